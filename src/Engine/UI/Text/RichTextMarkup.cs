using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Reads the inline tags of a rich text: "&lt;b&gt;" … "&lt;/b&gt;" and "&lt;color=#RRGGBB&gt;" (or #RRGGBBAA, or one of
/// the named colours below) … "&lt;/color&gt;", in any letter case, colours nesting. Anything else in angle brackets is
/// plain text.
/// </summary>
internal static class RichTextMarkup
{
    public enum Tag : byte { None, BoldOn, BoldOff, ColorOn, ColorOff }

    /// <summary>Recognises a tag starting at <paramref name="start"/> (a '&lt;'); its length and, for a colour, the colour.</summary>
    public static Tag Read(ReadOnlySpan<char> text, int start, out int length, out Color32 color)
    {
        color = default;
        length = 0;
        var close = text[start..].IndexOf('>');
        if (close < 0) return Tag.None;
        var body = text.Slice(start + 1, close - 1);
        length = close + 1;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) return Tag.BoldOn;
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Tag.BoldOff;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Tag.ColorOff;
        if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase) && TryParseHex(body[7..], out color)) return Tag.ColorOn;
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryName(body[6..], out color)) return Tag.ColorOn;
        length = 0;
        return Tag.None;
    }

    private static readonly (string Name, uint Rgba)[] Names =
    [
        ("black", 0x000000FF), ("white", 0xFFFFFFFF), ("red", 0xFF0000FF), ("green", 0x00FF00FF), ("blue", 0x0000FFFF),
        ("yellow", 0xFFFF00FF), ("orange", 0xFFA500FF), ("purple", 0xA020F0FF), ("grey", 0x808080FF), ("gray", 0x808080FF),
    ];

    private static bool TryName(ReadOnlySpan<char> name, out Color32 color)
    {
        foreach (var (known, v) in Names)
        {
            if (!name.Equals(known, StringComparison.OrdinalIgnoreCase)) continue;
            color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        color = default;
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color32 color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
