namespace Engine.UI;

/// <summary>What one layer of a generated <see cref="Sprite"/> draws.</summary>
public enum SpriteShapeKind
{
    /// <summary>A rectangle with corners rounded by its roundness (0 square, 1 a pill).</summary>
    RoundedRectangle,

    /// <summary>The ellipse inscribed in its area.</summary>
    Ellipse,

    /// <summary>A convex polygon through its points, given in 0..1 of its area.</summary>
    Polygon,

    /// <summary>An open line through its points, given in 0..1 of its area, as thick as its outline width.</summary>
    Polyline,

    /// <summary>The shape's <see cref="SpriteShape.Art"/>, drawn into its area (its colours are unused).</summary>
    Art,
}
