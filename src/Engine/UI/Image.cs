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

    /// <summary>How the sprite fills the rectangle; <see cref="ImageType.Filled"/> shows <see cref="FillAmount"/> of it from the left.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    private float _fillAmount = 1f;

    /// <summary>The share shown of a filled image, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>How the image mixes with what is below it, unless a <see cref="Material"/> says so.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>When set, its colour tints the image and its blend mode replaces <see cref="Blend"/>.</summary>
    public Material? Material { get; set; }

    private BlendMode ActiveBlend => Material != null ? Material.Blend : Blend;

    /// <summary>
    /// A texture drawn over the whole rectangle in place of the sprite, looked up by name among the world's shader
    /// globals at each draw (a blurred copy of the screen behind a panel); nothing is drawn while none is published.
    /// </summary>
    public string? GlobalTextureName { get; set; }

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
        if (Material != null) tint *= Material.Color;
        tint = tint.WithAlpha(tint.A * alpha);
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            local = new Rect(local.X, local.Y, local.Width * _fillAmount, local.Height);
        }
        if (GlobalTextureName != null)
        {
            var global = ShaderGlobals.Current.GetTexture(GlobalTextureName);
            if (global != null) ScreenCopy(list, global, local, toCanvas, tint, ActiveBlend);
            return;
        }
        var sprite = ActiveSprite;
        if (sprite?.Texture != null && Type == ImageType.Filled)
        {
            var uv = sprite.OuterUV;
            UIPainter.TexturedQuad(list, sprite.Texture, local, toCanvas, new Rect(uv.X, uv.Y, (uv.Z - uv.X) * _fillAmount, uv.W - uv.Y), tint, ActiveBlend);
            return;
        }
        if (sprite?.Texture != null)
        {
            var uv = sprite.OuterUV;
            UIPainter.TexturedQuad(list, sprite.Texture, local, toCanvas, new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y), tint, ActiveBlend);
            return;
        }
        if (sprite != null)
        {
            UIPainter.Sprite(list, sprite, local, toCanvas, tint);
            return;
        }
        UIPainter.RoundedRectangle(list, local, toCanvas, Roundness, tint, OutlineColor.WithAlpha(OutlineColor.A * alpha), OutlineWidth);
    }

    /// <summary>
    /// Draws a copy of the screen (a texture the size of the reference frame, or a scaled one) over the rectangle,
    /// sampled where the rectangle lies on screen, so the backdrop lines up with what it copies.
    /// </summary>
    protected static void ScreenCopy(DrawList list, Texture screen, Rect local, in Matrix3x2 toCanvas, Color tint, BlendMode blend)
    {
        var b = RectTransform.Bounds(local, toCanvas);
        var uv = new Rect(b.X / Hosting.ReferenceResolution.Width, 1f - b.YMax / Hosting.ReferenceResolution.Height,
            b.Width / Hosting.ReferenceResolution.Width, b.Height / Hosting.ReferenceResolution.Height);
        UIPainter.TexturedQuad(list, screen, local, toCanvas, uv, tint, blend);
    }
}
