using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A graphic that builds its own vertex list (lines, bands, sliced and filled images). The list is rebuilt before a
/// draw when the graphic was marked dirty, its rectangle changed size or its colour changed; otherwise the last one is
/// drawn again, moved with the element.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly VertexHelper _mesh = new();
    private bool _dirty = true;
    private Vector2 _builtSize = new(float.NaN);
    private Vector2 _builtPivot;
    private Color _builtColor;

    /// <summary>The texture the mesh samples; null draws plain vertex colours.</summary>
    public virtual Texture? MainTexture => null;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The mesh as last built, rebuilt first when stale.</summary>
    public VertexHelper Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh;
        }
    }

    /// <summary>How many times the mesh was built; tests and benchmarks watch it.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>The element's rectangle in its local space with y up: (left, bottom, width, height), the pivot at the origin.</summary>
    public Rect GetPixelAdjustedRect()
    {
        var rt = RectTransform;
        if (rt == null) return new Rect(0, 0, 0, 0);
        var size = rt.Size;
        return new Rect(-rt.Pivot.X * size.X, -(1f - rt.Pivot.Y) * size.Y, size.X, size.Y);
    }

    /// <summary>Fills <paramref name="vh"/> (already cleared) with the mesh.</summary>
    protected abstract void OnPopulateMesh(VertexHelper vh);

    protected override void OnEnable() => SetVerticesDirty();

    protected override void Render(DrawList list, Rect rect, float alpha) =>
        Render(list, new Rect(0, 0, rect.Width, rect.Height), Matrix3x2.CreateTranslation(rect.X, rect.Y), alpha);

    protected override void Render(DrawList list, Rect local, in Matrix3x2 toCanvas, float alpha)
    {
        EnsureMesh();
        if (_mesh.CurrentIndexCount == 0) return;
        if (!list.VisibleArea.Overlaps(RectTransform.Bounds(local, toCanvas))) return;
        var tint = StateTint.WithAlpha(StateTint.A * alpha);
        list.Mesh(MainTexture, _mesh.CurrentVertCount, _mesh.CurrentIndexCount, out var p, out var uv, out var c, out var idx, Blend);
        var src = _mesh.Positions;
        for (var i = 0; i < src.Length; i++) p[i] = Vector2.Transform(new Vector2(src[i].X, -src[i].Y), toCanvas);
        _mesh.UVs.CopyTo(uv);
        var colors = _mesh.Colors;
        for (var i = 0; i < colors.Length; i++) c[i] = (Color32)((Color)colors[i] * tint);
        _mesh.Indices.CopyTo(idx);
    }

    private void EnsureMesh()
    {
        var rt = RectTransform;
        var size = rt != null ? rt.Size : Vector2.Zero;
        var pivot = rt != null ? rt.Pivot : Vector2.Zero;
        if (!_dirty && size == _builtSize && pivot == _builtPivot && Color == _builtColor) return;
        _dirty = false;
        _builtSize = size;
        _builtPivot = pivot;
        _builtColor = Color;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        RebuildCount++;
    }
}
