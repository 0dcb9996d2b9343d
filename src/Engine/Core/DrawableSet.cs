using Engine.Rendering;

namespace Engine.Core;

/// <summary>The enabled drawables, drawn each frame in ascending sorting order, ties in enable order.</summary>
internal sealed class DrawableSet
{
    // A cached comparison keeps the per-frame sort free of garbage; the sequence breaks ties in enable order.
    private static readonly Comparison<Entry> s_byOrder = static (x, y) =>
    {
        var c = x.Order.CompareTo(y.Order);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    };

    private readonly List<Entry> _entries = new();
    private Entry[] _sorted = new Entry[64];
    private long _sequence;

    public void Add(IDrawable drawable, Behaviour owner) => _entries.Add(new Entry(drawable, owner, _sequence++));

    public void Remove(IDrawable drawable)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!ReferenceEquals(_entries[i].Drawable, drawable)) continue;
            _entries.RemoveAt(i);
            return;
        }
    }

    public void Draw(DrawList list)
    {
        var n = _entries.Count;
        if (_sorted.Length < n) _sorted = new Entry[Math.Max(n, _sorted.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            _sorted[i] = e with { Order = e.Drawable.SortingOrder };
        }
        _sorted.AsSpan(0, n).Sort(s_byOrder);
        var camera = Camera.Main;
        var (scale, offset) = camera == null ? (1f, System.Numerics.Vector2.Zero) : camera.View;
        for (var i = 0; i < n; i++)
        {
            var e = _sorted[i];
            _sorted[i] = default;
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

    private readonly record struct Entry(IDrawable Drawable, Behaviour Owner, long Sequence, int Order = 0);
}
