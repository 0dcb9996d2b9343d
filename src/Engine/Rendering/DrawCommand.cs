using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>, in reference-resolution pixels (1920x1080, y down).
/// Polygon and line points live in the list's shared point buffer (<see cref="PointStart"/>,
/// <see cref="PointCount"/>) so that building a frame allocates nothing.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Rect Rect;
    public Color Color;
    /// <summary>Outline or line thickness.</summary>
    public float Thickness;
    /// <summary>Corner roundness 0..1 for rounded rectangles.</summary>
    public float Roundness;
    /// <summary>Rotation in degrees about the rect centre (rectangles and ellipses).</summary>
    public float Rotation;
    public int PointStart;
    public int PointCount;
    /// <summary>First glyph of a triangles command in the list's glyph buffer.</summary>
    public int GlyphStart;
    public string? Text;
    public FontKind Font;
    public float FontSize;
    public TextAlign Align;
    /// <summary>The image, mesh, render-target or blur texture.</summary>
    public Texture? Texture;
    /// <summary>Image: the part of the texture drawn, in 0..1 with (0,0) at the bottom-left.</summary>
    public Rect Source;
    public BlendMode Blend;
    /// <summary>Mesh: first index in the list's index buffer and how many (three per triangle).</summary>
    public int IndexStart;
    public int IndexCount;
    /// <summary>Blur: 1 to box-filter the frame down (0 copies it plainly), the passes, and each pass's tap direction (x, then y).</summary>
    public int Downsample;
    public int Iterations;
    public System.Numerics.Vector2 Direction;

    public readonly Vector2 Center => Rect.Center;
}
