using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The frame's drawing, as commands in the order they are drawn. Components that show something
/// add to it from <see cref="IDrawable.Draw"/>; the backend draws it, the headless host keeps it
/// for tests. Buffers are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[1024];
    private Color32[] _vertexColors = new Color32[1024];
    private int[] _glyphs = new int[256];
    private Vector2[] _uvs = new Vector2[1024];
    private int[] _indices = new int[1024];
    private int _indexCount;
    private int _glyphCount;
    private int _count;
    private int _pointCount;
    private float _viewScale = 1f;
    private Vector2 _viewOffset;

    public int Count => _count;

    /// <summary>
    /// The reference frame, in the coordinates drawables use under the current view (the camera's, for world
    /// drawables). What lies wholly outside it would not show, and drawables skip it.
    /// </summary>
    public Rect VisibleArea => new(-_viewOffset.X / _viewScale, -_viewOffset.Y / _viewScale,
        Hosting.ReferenceResolution.Width / _viewScale, Hosting.ReferenceResolution.Height / _viewScale);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _pointCount);

    /// <summary>Background colour the frame is cleared to; back to black at every <see cref="Clear"/>, so a
    /// colour lasts only while something keeps setting it.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The view commands are added through: screen = world × scale + offset (1 and zero: reference pixels).</summary>
    public float ViewScale => _viewScale;

    public Vector2 ViewOffset => _viewOffset;

    /// <summary>Adds the following commands through a camera's view: positions, sizes, thicknesses and font sizes scale with it.</summary>
    public void SetView(float scale, Vector2 offset)
    {
        _viewScale = float.IsFinite(scale) && scale > 0f ? scale : 1f;
        _viewOffset = offset;
    }

    public void ResetView() => SetView(1f, Vector2.Zero);

    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => _points.AsSpan(command.PointStart, command.PointCount);

    /// <summary>Flag on a <see cref="Triangles"/> glyph: drawn heavier than the face.</summary>
    public const int BoldGlyph = 1 << 30;

    /// <summary>The vertex colours of a <see cref="DrawCommandKind.Triangles"/> command, one per point.</summary>
    public ReadOnlySpan<Color32> VertexColorsOf(in DrawCommand command) => _vertexColors.AsSpan(command.PointStart, command.PointCount);

    /// <summary>The glyphs of a <see cref="DrawCommandKind.Triangles"/> command, one per quad.</summary>
    public ReadOnlySpan<int> GlyphsOf(in DrawCommand command) => _glyphs.AsSpan(command.GlyphStart, command.PointCount / 4);

    public void Clear()
    {
        ClearColor = Color.Black;
        ResetView();
        _count = 0;
        _pointCount = 0;
        _glyphCount = 0;
        _indexCount = 0;
    }

    public void Rectangle(Rect rect, Color color, float rotation = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Rectangle, Rect = rect, Color = color, Rotation = rotation });

    public void RectangleOutline(Rect rect, Color color, float thickness) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RectangleOutline, Rect = rect, Color = color, Thickness = thickness });

    public void RoundedRectangle(Rect rect, float roundness, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RoundedRectangle, Rect = rect, Color = color, Roundness = roundness });

    public void RoundedRectangleOutline(Rect rect, float roundness, Color color, float thickness) =>
        Add(new DrawCommand { Kind = DrawCommandKind.RoundedRectangleOutline, Rect = rect, Color = color, Roundness = roundness, Thickness = thickness });

    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Circle, Rect = Square(center, radius), Color = color });

    public void CircleOutline(Vector2 center, float radius, Color color, float thickness) =>
        Add(new DrawCommand { Kind = DrawCommandKind.CircleOutline, Rect = Square(center, radius), Color = color, Thickness = thickness });

    public void Ellipse(Vector2 center, Vector2 radii, Color color, float rotation = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Ellipse, Rect = new Rect(center.X - radii.X, center.Y - radii.Y, radii.X * 2, radii.Y * 2), Color = color, Rotation = rotation });

    public void EllipseOutline(Vector2 center, Vector2 radii, Color color, float thickness, float rotation = 0f) =>
        Add(new DrawCommand { Kind = DrawCommandKind.EllipseOutline, Rect = new Rect(center.X - radii.X, center.Y - radii.Y, radii.X * 2, radii.Y * 2), Color = color, Thickness = thickness, Rotation = rotation });

    /// <summary>A filled convex polygon; the points are copied, in any winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color) =>
        AddWithPoints(DrawCommandKind.Polygon, points, color, 0f);

    public void PolygonOutline(ReadOnlySpan<Vector2> points, Color color, float thickness) =>
        AddWithPoints(DrawCommandKind.PolygonOutline, points, color, thickness);

    public void Line(Vector2 from, Vector2 to, Color color, float thickness)
    {
        Span<Vector2> pts = stackalloc Vector2[2] { from, to };
        AddWithPoints(DrawCommandKind.Line, pts, color, thickness);
    }

    /// <summary>One thick line through all the points, joined at its bends and square at its ends; the points are copied.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, Color color, float thickness) =>
        AddWithPoints(DrawCommandKind.Line, points, color, thickness);

    /// <summary>Text whose top edge is at <paramref name="position"/>.y, anchored horizontally by <paramref name="align"/>.</summary>
    public void Text(string text, Vector2 position, float fontSize, Color color, FontKind font = FontKind.Body, TextAlign align = TextAlign.Left) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Text, Rect = new Rect(position.X, position.Y, 0, fontSize), Color = color, Text = text, FontSize = fontSize, Font = font, Align = align });

    /// <summary>
    /// Adds <paramref name="quadCount"/> quads of four vertices each (bottom-left, top-left, top-right, bottom-right),
    /// drawn as two triangles with the vertex colours blended across them, and answers the spans to fill in place.
    /// A glyph is a codepoint of <paramref name="font"/> (with <see cref="BoldGlyph"/> for a heavier stroke) whose image
    /// fills its quad as a character cell: the quad spans the glyph's advance and the face's ascender to descender
    /// lines. A glyph of 0 draws the plain coloured quad.
    /// </summary>
    public void Triangles(int quadCount, FontKind font, out Span<Vector2> positions, out Span<Color32> colors, out Span<int> glyphs)
    {
        var vertexCount = quadCount * 4;
        if (_pointCount + vertexCount > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + vertexCount));
        if (_points.Length > _vertexColors.Length) Array.Resize(ref _vertexColors, _points.Length);
        if (_glyphCount + quadCount > _glyphs.Length)
            Array.Resize(ref _glyphs, Math.Max(_glyphs.Length * 2, _glyphCount + quadCount));
        positions = _points.AsSpan(_pointCount, vertexCount);
        colors = _vertexColors.AsSpan(_pointCount, vertexCount);
        glyphs = _glyphs.AsSpan(_glyphCount, quadCount);
        Add(new DrawCommand { Kind = DrawCommandKind.Triangles, Font = font, PointStart = _pointCount, PointCount = vertexCount, GlyphStart = _glyphCount });
        _pointCount += vertexCount;
        _glyphCount += quadCount;
    }

    /// <summary>
    /// A part of <paramref name="texture"/> (<paramref name="source"/> in 0..1, (0,0) bottom-left; the whole texture
    /// when null) stretched over <paramref name="rect"/>, multiplied by <paramref name="tint"/>.
    /// </summary>
    public void Image(Texture texture, Rect rect, Color tint, Rect? source = null, BlendMode blend = BlendMode.Alpha, float rotation = 0f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Image, Texture = texture, Rect = rect, Color = tint, Rotation = rotation,
            Source = source ?? new Rect(0f, 0f, 1f, 1f), Blend = blend,
        });
    }

    /// <summary>
    /// Adds a mesh of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices (three per
    /// triangle, either winding) and answers the spans to fill in place: positions in reference pixels, UVs in 0..1
    /// with (0,0) at the texture's bottom-left, colours multiplied into the texture (white without one).
    /// </summary>
    public void Mesh(Texture? texture, int vertexCount, int indexCount, out Span<Vector2> positions, out Span<Vector2> uvs,
        out Span<Color32> colors, out Span<int> indices, BlendMode blend = BlendMode.Alpha)
    {
        if (_pointCount + vertexCount > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + vertexCount));
        if (_points.Length > _vertexColors.Length) Array.Resize(ref _vertexColors, _points.Length);
        if (_points.Length > _uvs.Length) Array.Resize(ref _uvs, _points.Length);
        if (_indexCount + indexCount > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indexCount));
        positions = _points.AsSpan(_pointCount, vertexCount);
        uvs = _uvs.AsSpan(_pointCount, vertexCount);
        colors = _vertexColors.AsSpan(_pointCount, vertexCount);
        indices = _indices.AsSpan(_indexCount, indexCount);
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Mesh, Texture = texture, Blend = blend, PointStart = _pointCount, PointCount = vertexCount,
            IndexStart = _indexCount, IndexCount = indexCount,
        });
        _pointCount += vertexCount;
        _indexCount += indexCount;
    }

    public ReadOnlySpan<Vector2> UVsOf(in DrawCommand command) => _uvs.AsSpan(command.PointStart, command.PointCount);

    public ReadOnlySpan<int> IndicesOf(in DrawCommand command) => _indices.AsSpan(command.IndexStart, command.IndexCount);

    /// <summary>Following commands draw into <paramref name="target"/> (in its own pixels) until <see cref="EndTexture"/>.</summary>
    public void BeginTexture(RenderTexture target) => Add(new DrawCommand { Kind = DrawCommandKind.BeginTexture, Texture = target });

    public void EndTexture() => Add(new DrawCommand { Kind = DrawCommandKind.EndTexture });

    public void ClearTexture(RenderTexture target, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.ClearTexture, Texture = target, Color = color });

    /// <summary>
    /// Downsamples the frame drawn so far to the size of <paramref name="target"/>, then blurs it
    /// <paramref name="iterations"/> times (a pass along (radius.x, 0), then one along (0, radius.y), in texels)
    /// into <paramref name="target"/>, which later commands can sample.
    /// </summary>
    /// <remarks>Without <paramref name="filtered"/> the frame is copied down plainly (nearest texels) before the passes.</remarks>
    public void Blur(RenderTexture target, int iterations, Vector2 radius, bool filtered = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Blur, Texture = target, Iterations = Math.Max(0, iterations), Direction = radius, Downsample = filtered ? 1 : 0,
        });
    }

    public void BeginScissor(Rect rect) => Add(new DrawCommand { Kind = DrawCommandKind.ScissorBegin, Rect = rect });

    public void EndScissor() => Add(new DrawCommand { Kind = DrawCommandKind.ScissorEnd });

    private void AddWithPoints(DrawCommandKind kind, ReadOnlySpan<Vector2> points, Color color, float thickness)
    {
        if (_pointCount + points.Length > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + points.Length));
        var copied = _points.AsSpan(_pointCount, points.Length);
        points.CopyTo(copied);
        if (!IsIdentityView)
            for (var i = 0; i < copied.Length; i++) copied[i] = copied[i] * _viewScale + _viewOffset;
        Add(new DrawCommand { Kind = kind, Color = color, Thickness = thickness, PointStart = _pointCount, PointCount = points.Length });
        _pointCount += points.Length;
    }

    private bool IsIdentityView => _viewScale == 1f && _viewOffset == Vector2.Zero;

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var added = ref _commands[_count++];
        added = command;
        if (IsIdentityView) return;
        // Point commands had their points moved as they were copied; only sizes scale for them.
        if (added.PointCount == 0)
            added.Rect = new Rect(added.Rect.X * _viewScale + _viewOffset.X, added.Rect.Y * _viewScale + _viewOffset.Y,
                added.Rect.Width * _viewScale, added.Rect.Height * _viewScale);
        added.Thickness *= _viewScale;
        added.FontSize *= _viewScale;
    }

    private static Rect Square(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);
}
