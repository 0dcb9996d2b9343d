using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture drawn by code rather than loaded from a file: layers of shapes (rounded panels, badges, icon strokes)
/// laid into whatever rectangle an <see cref="Image"/> gives it, so it stays sharp at any size; or a part of a
/// <see cref="Rendering.Texture"/> generated at start-up, with borders for nine-slicing.
/// </summary>
public sealed class Sprite
{
    private readonly SpriteShape[] _shapes;

    public Sprite(string name, params SpriteShape[] shapes)
    {
        Name = name;
        _shapes = shapes;
    }

    /// <summary>A sprite cut from <paramref name="texture"/>: <paramref name="rect"/> in texture pixels (y from the bottom),
    /// <paramref name="border"/> the slices kept whole (left, bottom, right, top in pixels).</summary>
    public Sprite(string name, Texture texture, Rect rect, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        _shapes = [];
        Texture = texture;
        TextureRect = rect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
    }

    /// <summary>A sprite showing the whole of <paramref name="texture"/>.</summary>
    public static Sprite FromTexture(string name, Texture texture, Vector4 border = default, float pixelsPerUnit = 100f) =>
        new(name, texture, new Rect(0, 0, texture.Width, texture.Height), border, pixelsPerUnit);

    public string Name { get; }

    /// <summary>The texture the sprite is cut from; null for a sprite of shapes.</summary>
    public Texture? Texture { get; }

    /// <summary>The sprite's rectangle in its texture, in pixels from the bottom-left.</summary>
    public Rect TextureRect { get; }

    /// <summary>The sprite's rectangle; the same as <see cref="TextureRect"/> (sprites are not trimmed).</summary>
    public Rect Rect => TextureRect;

    /// <summary>Left, bottom, right and top slices kept unstretched, in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>Transparent pixels trimmed away at each side (left, bottom, right, top); none for generated sprites.</summary>
    public Vector4 Padding => Vector4.Zero;

    public float PixelsPerUnit { get; } = 100f;

    /// <summary>The sprite's rectangle in UVs (x, y min; z, w max), (0,0) at the texture's bottom-left.</summary>
    public Vector4 OuterUV => Texture == null ? new Vector4(0, 0, 1, 1)
        : new Vector4(TextureRect.X / Texture.Width, TextureRect.Y / Texture.Height, TextureRect.XMax / Texture.Width, TextureRect.YMax / Texture.Height);

    /// <summary>The rectangle inside the borders, in UVs.</summary>
    public Vector4 InnerUV => Texture == null ? new Vector4(0, 0, 1, 1)
        : new Vector4((TextureRect.X + Border.X) / Texture.Width, (TextureRect.Y + Border.Y) / Texture.Height,
            (TextureRect.XMax - Border.Z) / Texture.Width, (TextureRect.YMax - Border.W) / Texture.Height);

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    public override string ToString() => Name;
}
