namespace Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawCommandKind : byte
{
    Rectangle,
    RectangleOutline,
    RoundedRectangle,
    RoundedRectangleOutline,
    Circle,
    CircleOutline,
    Ellipse,
    EllipseOutline,
    Polygon,
    PolygonOutline,
    Line,
    Text,
    ScissorBegin,
    ScissorEnd,
    /// <summary>Vertex-coloured quads, optionally textured with glyphs (<see cref="DrawList.Triangles"/>).</summary>
    Triangles,
}
