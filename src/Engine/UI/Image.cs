using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A filled rectangle, optionally rounded and outlined.</summary>
public class Image : Graphic
{
    /// <summary>Corner roundness 0..1.</summary>
    public float Roundness { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        var half = OutlineWidth > 0f ? OutlineWidth / 2f : 0f;
        if (!list.VisibleArea.Overlaps(new Rect(rect.X - half, rect.Y - half, rect.Width + 2f * half, rect.Height + 2f * half))) return;
        var fill = Color.WithAlpha(Color.A * alpha);
        if (Roundness > 0f) list.RoundedRectangle(rect, Roundness, fill);
        else list.Rectangle(rect, fill);
        if (OutlineWidth <= 0f) return;
        var outline = OutlineColor.WithAlpha(OutlineColor.A * alpha);
        if (Roundness > 0f) list.RoundedRectangleOutline(rect, Roundness, outline, OutlineWidth);
        else list.RectangleOutline(rect, outline, OutlineWidth);
    }
}
