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
    /// <summary>A part of a texture in a rectangle, tinted and blended (<see cref="DrawList.Image"/>).</summary>
    Image,
    /// <summary>Indexed triangles with UVs and vertex colours, optionally textured (<see cref="DrawList.Mesh"/>).</summary>
    Mesh,
    /// <summary>Following commands draw into a render texture, until <see cref="EndTexture"/>.</summary>
    BeginTexture,
    EndTexture,
    /// <summary>Clears a render texture to the command's colour.</summary>
    ClearTexture,
    /// <summary>Downsamples what is drawn so far and blurs it into a render texture (<see cref="DrawList.Blur"/>).</summary>
    Blur,
}
