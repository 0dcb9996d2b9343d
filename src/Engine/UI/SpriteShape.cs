using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One layer of a generated <see cref="Sprite"/>: a shape in a share of the image's rectangle (<see cref="Area"/>
/// in 0..1, (0,0) top-left), filled and outlined; the image's colour tints both.
/// </summary>
public sealed record SpriteShape(SpriteShapeKind Kind, Rect Area, Color Fill)
{
    public float Roundness { get; init; }
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The polygon's or line's points in 0..1 of <see cref="Area"/>.</summary>
    public Vector2[] Points { get; init; } = [];

    /// <summary>What an <see cref="SpriteShapeKind.Art"/> layer draws.</summary>
    public ISpriteArt? Art { get; init; }

    public static readonly Rect Whole = new(0f, 0f, 1f, 1f);
}
