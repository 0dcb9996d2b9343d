using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A generated <see cref="Sprite"/> tinted by the colour, or without one a filled rectangle, optionally rounded and
/// outlined. <see cref="OverrideSprite"/> is shown in place of the sprite while set (selection looks use it).
/// </summary>
public class Image : Graphic
{
    /// <summary>Corner roundness 0..1.</summary>
    public float Roundness { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    public Sprite? Sprite { get; set; }

    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite drawn now: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    protected override void Render(DrawList list, Rect rect, float alpha) =>
        Render(list, new Rect(0, 0, rect.Width, rect.Height), Matrix3x2.CreateTranslation(rect.X, rect.Y), alpha);

    protected override void Render(DrawList list, Rect local, in Matrix3x2 toCanvas, float alpha)
    {
        var bounds = RectTransform.Bounds(local, toCanvas);
        var half = OutlineWidth > 0f ? OutlineWidth / 2f : 0f;
        if (!list.VisibleArea.Overlaps(new Rect(bounds.X - half, bounds.Y - half, bounds.Width + 2f * half, bounds.Height + 2f * half))) return;
        var tint = Color * StateTint;
        tint = tint.WithAlpha(tint.A * alpha);
        var sprite = ActiveSprite;
        if (sprite != null)
        {
            UIPainter.Sprite(list, sprite, local, toCanvas, tint);
            return;
        }
        UIPainter.RoundedRectangle(list, local, toCanvas, Roundness, tint, OutlineColor.WithAlpha(OutlineColor.A * alpha), OutlineWidth);
    }
}
