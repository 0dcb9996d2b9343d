using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// How many of a frame's leading commands are the same as the frame before's, so that the picture they leave can be
/// kept and shown again instead of drawn. The count ends where the frame can be copied as it stands (outside every
/// scissor and texture) and before anything whose pixels can change while its command stays the same: render
/// textures and blurs, and images whose pixels were given again. Each measure keeps a copy of the frame to compare
/// the next one with; the copies grow but are never made anew, so a steady frame allocates nothing.
/// </summary>
internal sealed class UnchangedPrefix
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _versions = new int[256];
    private int[] _dataAt = new int[256];
    private int[] _indexAt = new int[256];
    private int[] _glyphAt = new int[256];
    private Vector2[] _points = new Vector2[1024];
    private Vector2[] _uvs = new Vector2[1024];
    private Color32[] _colors = new Color32[1024];
    private int[] _glyphs = new int[256];
    private int[] _indices = new int[1024];
    private int _count;
    private int _pointCount;
    private int _indexCount;
    private int _glyphCount;
    private Color _clear;
    private bool _kept;

    /// <summary>The unchanged commands of <paramref name="list"/> (0 for the first frame); then it is the frame compared with.</summary>
    public int Measure(DrawList list)
    {
        var unchanged = _kept && list.ClearColor == _clear ? Common(list) : 0;
        Keep(list);
        return unchanged;
    }

    private int Common(DrawList list)
    {
        var commands = list.Commands;
        var n = Math.Min(commands.Length, _count);
        var depth = 0;
        var copyable = 0;
        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            if (!Steady(c) || !Same(list, c, i)) break;
            if (c.Kind == DrawCommandKind.ScissorBegin) depth++;
            else if (c.Kind == DrawCommandKind.ScissorEnd && depth > 0) depth--;
            if (depth == 0) copyable = i + 1;
        }
        return copyable;
    }

    // Whether the same command always leaves the same pixels.
    private static bool Steady(in DrawCommand c) =>
        c.Kind is not (DrawCommandKind.BeginTexture or DrawCommandKind.EndTexture or DrawCommandKind.ClearTexture or DrawCommandKind.Blur)
        && c.Texture is not RenderTexture;

    private bool Same(DrawList list, in DrawCommand c, int i)
    {
        ref readonly var k = ref _commands[i];
        if (c.Kind != k.Kind || c.Rect != k.Rect || c.Color != k.Color || c.Thickness != k.Thickness || c.Roundness != k.Roundness
            || c.Rotation != k.Rotation || c.PointCount != k.PointCount || c.IndexCount != k.IndexCount || c.Font != k.Font
            || c.FontSize != k.FontSize || c.Align != k.Align || !ReferenceEquals(c.Texture, k.Texture) || c.Source != k.Source
            || c.Blend != k.Blend || !string.Equals(c.Text, k.Text, StringComparison.Ordinal) || VersionOf(c) != _versions[i])
            return false;
        var at = _dataAt[i];
        if (!list.PointsOf(c).SequenceEqual(_points.AsSpan(at, c.PointCount))) return false;
        switch (c.Kind)
        {
            case DrawCommandKind.Triangles:
                return list.VertexColorsOf(c).SequenceEqual(_colors.AsSpan(at, c.PointCount))
                    && list.GlyphsOf(c).SequenceEqual(_glyphs.AsSpan(_glyphAt[i], c.PointCount / 4));
            case DrawCommandKind.Mesh:
                return list.VertexColorsOf(c).SequenceEqual(_colors.AsSpan(at, c.PointCount))
                    && list.UVsOf(c).SequenceEqual(_uvs.AsSpan(at, c.PointCount))
                    && list.IndicesOf(c).SequenceEqual(_indices.AsSpan(_indexAt[i], c.IndexCount));
            default:
                return true;
        }
    }

    private static int VersionOf(in DrawCommand c) => c.Texture is PixelTexture p ? p.Version : 0;

    private void Keep(DrawList list)
    {
        var commands = list.Commands;
        _count = 0;
        _pointCount = 0;
        _indexCount = 0;
        _glyphCount = 0;
        Grow(ref _commands, commands.Length);
        Grow(ref _versions, commands.Length);
        Grow(ref _dataAt, commands.Length);
        Grow(ref _indexAt, commands.Length);
        Grow(ref _glyphAt, commands.Length);
        foreach (ref readonly var c in commands)
        {
            var i = _count++;
            _commands[i] = c;
            _versions[i] = VersionOf(c);
            _dataAt[i] = _pointCount;
            _indexAt[i] = _indexCount;
            _glyphAt[i] = _glyphCount;
            Append(ref _points, _pointCount, list.PointsOf(c));
            if (c.Kind is DrawCommandKind.Triangles or DrawCommandKind.Mesh) Append(ref _colors, _pointCount, list.VertexColorsOf(c));
            if (c.Kind == DrawCommandKind.Mesh)
            {
                Append(ref _uvs, _pointCount, list.UVsOf(c));
                Append(ref _indices, _indexCount, list.IndicesOf(c));
                _indexCount += c.IndexCount;
            }
            if (c.Kind == DrawCommandKind.Triangles)
            {
                var glyphs = list.GlyphsOf(c);
                Append(ref _glyphs, _glyphCount, glyphs);
                _glyphCount += glyphs.Length;
            }
            _pointCount += c.PointCount;
        }
        _clear = list.ClearColor;
        _kept = true;
    }

    private static void Append<T>(ref T[] into, int at, ReadOnlySpan<T> items)
    {
        Grow(ref into, at + items.Length);
        items.CopyTo(into.AsSpan(at));
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
