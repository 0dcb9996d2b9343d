using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Metrics of the shipped font files, read without drawing. Both hosts lay text out with it, the window's backend
/// through its own fonts, so text lands on the same pixels headless and on screen. A face whose file is missing or
/// unreadable is reported once through the log callback and falls back to the other face, then to the
/// approximate one.
/// </summary>
public sealed class FontFileMetrics : IFontMetrics
{
    private readonly FontFace?[] _faces = new FontFace?[2];
    private readonly bool[] _tried = new bool[2];
    private readonly string _folder;
    private readonly Action<string>? _log;

    public FontFileMetrics(string folder, Action<string>? log = null)
    {
        _folder = folder;
        _log = log;
    }

    public Vector2 Measure(string text, FontKind font, float fontSize)
    {
        var face = Face(font);
        var width = 0f;
        foreach (var c in text) width += face.Advance(c);
        return new Vector2(width * fontSize, fontSize);
    }

    public FontFace Face(FontKind font) => Load(font) ?? Load(font == FontKind.Body ? FontKind.Display : FontKind.Body) ?? FontFace.Approximate;

    private FontFace? Load(FontKind kind)
    {
        var index = (int)kind;
        if (_tried[index]) return _faces[index];
        _tried[index] = true;
        var path = Path.Combine(_folder, FontFiles.FileName(kind));
        string? error = "not found";
        var face = File.Exists(path) ? FontFace.Load(path, out error) : null;
        if (face is null) _log?.Invoke($"Font file {path}: {error}; using a fallback font.");
        return _faces[index] = face;
    }
}
