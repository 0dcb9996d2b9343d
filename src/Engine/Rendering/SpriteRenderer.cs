using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A sprite in the world, centred on its transform's position and grown by its scale, seen through the camera. One
/// sprite pixel is one world unit unless <see cref="Size"/> says otherwise.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IDrawable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    /// <summary>The sprite's size in world units before scaling; null takes its pixel size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The size of the drawn sprite in world units: its size times the lossy scale.</summary>
    public Vector2 BoundsSize
    {
        get
        {
            var scale = Transform.LossyScale;
            return UnscaledSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    private Vector2 UnscaledSize => Size ?? (Sprite != null ? new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) : Vector2.Zero);

    public void Draw(DrawList list)
    {
        var sprite = Sprite;
        if (sprite?.Texture == null) return;
        var size = BoundsSize;
        var p = Transform.Position;
        var rect = new Rect(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
        var uv = sprite.OuterUV;
        list.Image(sprite.Texture, rect, Color, new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y));
    }
}
