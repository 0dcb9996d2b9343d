using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture a <see cref="SpriteShape"/> of kind <see cref="SpriteShapeKind.Art"/> draws into its area.</summary>
public interface ISpriteArt
{
    /// <summary>Draws into <paramref name="local"/> (the layer's area, in the element's space) under <paramref name="m"/>, tinted.</summary>
    void Draw(DrawList list, Rect local, in Matrix3x2 m, Color tint);
}
