using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in reference pixels with y pointing down:
/// anchors (0..1 of the parent, (0,0) top-left), pivot (0..1 of the element), size delta (added to the
/// anchored span) and anchored position (pivot offset from the anchor point).
/// </summary>
public class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Anchors at both corners of the parent with no offset: the element fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's rectangle in canvas (reference) pixels.</summary>
    public Rect Rect
    {
        get
        {
            var parent = Parent as RectTransform;
            var p = parent == null ? new Rect(0, 0, ReferenceResolution.Width, ReferenceResolution.Height) : parent.Rect;
            var aMin = p.Position + p.Size * AnchorMin;
            var aMax = p.Position + p.Size * AnchorMax;
            var size = aMax - aMin + SizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            var min = pivotPoint - size * Pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size, keeping the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = Parent as RectTransform;
        var p = parent == null ? new Vector2(ReferenceResolution.Width, ReferenceResolution.Height) : parent.Rect.Size;
        SizeDelta = size - p * (AnchorMax - AnchorMin);
    }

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
}
