using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// The line and advance metrics of one font file (TrueType or OpenType: the "head", "hhea", "hmtx" and "cmap"
/// tables), read in managed code so that layout needs no window and comes out the same headless and on screen.
/// Sizes follow the pixel-height convention of the drawing backend: a font size of N makes the distance from
/// the ascender line to the descender line N pixels.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advances;
    private readonly float _uniformAdvance;
    private readonly int _unitsPerHeight;

    private FontFace(int ascender, int descender, int lineGap, Dictionary<int, int> cmap, ushort[] advances, float uniformAdvance)
    {
        var height = Math.Max(1, ascender - descender);
        Ascender = ascender / (float)height;
        Descender = descender / (float)height;
        LineGap = lineGap / (float)height;
        _unitsPerHeight = height;
        _glyphOfCodepoint = cmap;
        _advances = advances;
        _uniformAdvance = uniformAdvance;
    }

    /// <summary>A face without a file: every glyph half as wide as the font is tall.</summary>
    public static FontFace Approximate { get; } = new(800, -200, 0, new Dictionary<int, int>(), Array.Empty<ushort>(), 0.5f);

    /// <summary>Height of the ascender line above the baseline, per pixel of font size.</summary>
    public float Ascender { get; }

    /// <summary>Depth of the descender line below the baseline, negative, per pixel of font size.</summary>
    public float Descender { get; }

    /// <summary>Extra space between lines, per pixel of font size.</summary>
    public float LineGap { get; }

    public bool IsApproximate => _advances.Length == 0;

    public bool HasGlyph(int codepoint) => IsApproximate || _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Horizontal advance of the codepoint per pixel of font size; a codepoint the font lacks advances like its missing-glyph box.</summary>
    public float Advance(int codepoint)
    {
        if (IsApproximate) return _uniformAdvance;
        var glyph = _glyphOfCodepoint.TryGetValue(codepoint, out var g) ? g : 0;
        var index = Math.Min(glyph, _advances.Length - 1);
        return _advances[index] / (float)_unitsPerHeight;
    }

    /// <summary>Reads the file; null, with the reason in <paramref name="error"/>, when it is missing or not a font.</summary>
    public static FontFace? Load(string path, out string? error)
    {
        try
        {
            return Parse(File.ReadAllBytes(path), out error);
        }
        catch (IOException e)
        {
            error = e.Message;
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static FontFace? Parse(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        try
        {
            var tables = ReadTableDirectory(data);
            if (!tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("hmtx", out var hmtx) || !tables.TryGetValue("cmap", out var cmap))
            {
                error = "not a font file (no hhea, hmtx or cmap table)";
                return null;
            }
            var h = data.Slice(hhea.Offset, hhea.Length);
            var ascender = BinaryPrimitives.ReadInt16BigEndian(h[4..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(h[6..]);
            var lineGap = BinaryPrimitives.ReadInt16BigEndian(h[8..]);
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(h[34..]);
            if (metricCount == 0 || hmtx.Length < metricCount * 4)
            {
                error = "the horizontal metrics are empty or cut short";
                return null;
            }
            var advances = new ushort[metricCount];
            var m = data.Slice(hmtx.Offset, hmtx.Length);
            for (var i = 0; i < metricCount; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(m[(i * 4)..]);
            var map = ReadCmap(data.Slice(cmap.Offset, cmap.Length));
            return new FontFace(ascender, descender, lineGap, map, advances, 0f);
        }
        catch (ArgumentOutOfRangeException)
        {
            error = "the file is cut short or damaged";
            return null;
        }
    }

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(ReadOnlySpan<byte> data)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        var tables = new Dictionary<string, (int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset < 0 || length < 0 || offset + length > data.Length) throw new ArgumentOutOfRangeException(nameof(data));
            tables[tag] = (offset, length);
        }
        return tables;
    }

    /// <summary>The Unicode subtable: format 12 (full range) when present, else format 4 (basic plane).</summary>
    private static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            if (format == 12 && bestFormat != 12) { best = offset; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = offset; bestFormat = 4; }
        }
        var map = new Dictionary<int, int>();
        if (best < 0) return map;
        var sub = cmap[best..];
        if (bestFormat == 12) ReadFormat12(sub, map);
        else ReadFormat4(sub, map);
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, Dictionary<int, int> map)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        var ends = sub[14..];
        var starts = ends[(segments * 2 + 2)..];
        var deltas = starts[(segments * 2)..];
        var rangeOffsets = deltas[(segments * 2)..];
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(s * 2)..]);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, Dictionary<int, int> map)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + g * 12, 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Private-use and astral ranges of a big font would only bloat the map; the game's texts are Latin.
            for (var c = start; c <= end && c <= 0xFFFF; c++) map[c] = glyph + (c - start);
        }
    }
}
