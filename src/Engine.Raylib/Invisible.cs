using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Commands that would leave every pixel as it was: fully transparent ones under alpha or additive blending. Fading
/// layers rest at alpha 0 most of the time, and skipping them saves their whole fill. Multiplied blending is never
/// skipped: there the colour acts even at alpha 0.
/// </summary>
internal static class Invisible
{
    public static bool Of(DrawList list, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Rectangle or DrawCommandKind.RectangleOutline or DrawCommandKind.RoundedRectangle
                or DrawCommandKind.RoundedRectangleOutline or DrawCommandKind.Circle or DrawCommandKind.CircleOutline
                or DrawCommandKind.Ellipse or DrawCommandKind.EllipseOutline or DrawCommandKind.Polygon
                or DrawCommandKind.PolygonOutline or DrawCommandKind.Line or DrawCommandKind.Text:
                return c.Color.A8 == 0;
            case DrawCommandKind.Image:
                return c.Blend != BlendMode.Multiply && c.Color.A8 == 0;
            case DrawCommandKind.Mesh:
                return c.Blend != BlendMode.Multiply && AllClear(list.VertexColorsOf(c));
            case DrawCommandKind.Triangles:
                return AllClear(list.VertexColorsOf(c));
            default:
                return false;
        }
    }

    private static bool AllClear(ReadOnlySpan<Engine.Core.Color32> colors)
    {
        foreach (var color in colors)
            if (color.A != 0) return false;
        return true;
    }
}
