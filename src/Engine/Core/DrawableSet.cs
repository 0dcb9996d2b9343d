using Engine.Rendering;

namespace Engine.Core;

/// <summary>
/// The enabled drawables, drawn each frame in ascending sorting order, ties in enable order. The order is kept from
/// frame to frame and sorted again only when the set changes or a drawable's sorting order does, so a frame costs one
/// look at each order rather than a sort.
/// </summary>
internal sealed class DrawableSet
{
    // A cached comparison keeps the sort free of garbage; the sequence breaks ties in enable order.
    private static readonly Comparison<Entry> s_byOrder = static (x, y) =>
    {
        var c = x.Order.CompareTo(y.Order);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    };

    private readonly List<Entry> _entries = new();
    private Entry[] _sorted = new Entry[64];
    private int _sortedCount;
    private bool _setChanged;
    private long _sequence;

    /// <summary>How many times the order was sorted; a steady frame sorts nothing.</summary>
    internal int SortCount { get; private set; }

    public void Add(IDrawable drawable, Behaviour owner)
    {
        _entries.Add(new Entry(drawable, owner, _sequence++));
        _setChanged = true;
    }

    public void Remove(IDrawable drawable)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!ReferenceEquals(_entries[i].Drawable, drawable)) continue;
            _entries.RemoveAt(i);
            _setChanged = true;
            return;
        }
    }

    public void Draw(DrawList list)
    {
        if (_setChanged) Rebuild();
        else if (OrderChanged()) Sort();
        var camera = Camera.Main;
        var (scale, offset) = camera == null ? (1f, System.Numerics.Vector2.Zero) : camera.View;
        // Drawables enabled or disabled by a draw call take effect next frame; the array is not touched meanwhile.
        for (var i = 0; i < _sortedCount; i++)
        {
            var e = _sorted[i];
            if (!e.Owner.IsActiveAndEnabled) continue;
            // World drawables go through the camera; canvases draw in the reference frame.
            if (e.Drawable is IScreenSpaceDrawable) list.ResetView();
            else list.SetView(scale, offset);
            try
            {
                e.Drawable.Draw(list);
            }
            catch (Exception ex)
            {
                EngineLog.LogException(ex, e.Owner);
            }
        }
        list.ResetView();
    }

    private void Rebuild()
    {
        _setChanged = false;
        var n = _entries.Count;
        if (_sorted.Length < n) _sorted = new Entry[Math.Max(n, _sorted.Length * 2)];
        // Clearing what falls off the end lets removed drawables be collected.
        Array.Clear(_sorted, n, Math.Max(0, _sortedCount - n));
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            _sorted[i] = e with { Order = e.Drawable.SortingOrder };
        }
        _sortedCount = n;
        Sort();
    }

    private bool OrderChanged()
    {
        var changed = false;
        for (var i = 0; i < _sortedCount; i++)
        {
            var order = _sorted[i].Drawable.SortingOrder;
            if (order == _sorted[i].Order) continue;
            _sorted[i] = _sorted[i] with { Order = order };
            changed = true;
        }
        return changed;
    }

    private void Sort()
    {
        _sorted.AsSpan(0, _sortedCount).Sort(s_byOrder);
        SortCount++;
    }

    private readonly record struct Entry(IDrawable Drawable, Behaviour Owner, long Sequence, int Order = 0);
}
