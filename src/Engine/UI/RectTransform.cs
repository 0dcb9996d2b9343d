using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in reference pixels with y pointing down:
/// anchors (0..1 of the parent, (0,0) top-left), pivot (0..1 of the element), size delta (added to the
/// anchored span) and anchored position (pivot offset from the anchor point). The transform's local position
/// moves the element further, and its local rotation (degrees, clockwise on screen), its rotation about y (which
/// narrows it) and its scale turn and grow it about its pivot; children follow. A root element lies in the 1920x1080 design screen.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; DimensionsChanged(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; DimensionsChanged(); } }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; DimensionsChanged(); } }
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Anchors at both corners of the parent with no offset: the element fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's own rectangle in its local space, the pivot at the origin; unaffected by its scale and rotation.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's size: the anchored span of the parent plus the size delta.</summary>
    public Vector2 Size => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Local space to canvas (reference) pixels: the parents' placements, then this one's offset, rotation and scale.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var own = LocalMatrix();
            return Parent is RectTransform parent ? own * parent.LocalToCanvas : own;
        }
    }

    /// <summary>Whether the placement has no rotation, so the element's rectangle is drawn axis-aligned.</summary>
    public static bool IsAxisAligned(in Matrix3x2 m) => MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;

    /// <summary>The element's rectangle in canvas (reference) pixels: the bounds of its placed corners.</summary>
    public Rect Rect => Bounds(LocalRect, LocalToCanvas);

    /// <summary>Whether the canvas point lies in the element's (possibly turned and scaled) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    /// <summary>The canvas point in the element's local space (pivot at the origin), or false when the element has no area.</summary>
    public bool CanvasToLocal(Vector2 point, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(point, inverse);
        return true;
    }

    /// <summary>The bounds in canvas pixels of a local rectangle under a placement.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Position, m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Sets the size, keeping the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (_anchorMax - _anchorMin);

    /// <summary>Sets the size on one axis (0 horizontal, 1 vertical), keeping the anchors and the other axis.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = ParentSize() * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>The height on screen (its size's y); setting it keeps the anchors.</summary>
    public float Height { get => Size.Y; set => SetSizeWithCurrentAnchors(1, value); }

    /// <summary>The width on screen (its size's x); setting it keeps the anchors.</summary>
    public float Width { get => Size.X; set => SetSizeWithCurrentAnchors(0, value); }

    protected internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        if (other is not RectTransform r) return;
        AnchorMin = r.AnchorMin;
        AnchorMax = r.AnchorMax;
        Pivot = r.Pivot;
        SizeDelta = r.SizeDelta;
        AnchoredPosition = r.AnchoredPosition;
    }

    private Matrix3x2 LocalMatrix()
    {
        var parentRect = Parent is RectTransform parent
            ? parent.LocalRect
            : new Rect(0, 0, ReferenceResolution.Width, ReferenceResolution.Height);
        var aMin = parentRect.Position + parentRect.Size * _anchorMin;
        var aMax = parentRect.Position + parentRect.Size * _anchorMax;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition + new Vector2(LocalPosition.X, LocalPosition.Y);
        var m = Matrix3x2.CreateScale(LocalScale.X * YTurnFactor, LocalScale.Y);
        if (LocalRotation != 0f) m *= Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f);
        m.M31 = pivotPoint.X + m.M31;
        m.M32 = pivotPoint.Y + m.M32;
        return m;
    }

    private Vector2 ParentSize() =>
        Parent is RectTransform parent ? parent.Size : new Vector2(ReferenceResolution.Width, ReferenceResolution.Height);

    private void DimensionsChanged() => LayoutRebuilder.MarkLayoutForRebuild(this);
}
