using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The two font faces, for measuring and drawing. Raylib builds the glyph metrics without a window,
/// but uploads the atlas only once a GL context exists, so faces load twice: for metrics on first use,
/// and again with their textures after the window opens. A missing face falls back to the other one,
/// then to Raylib's built-in font (drawing) or to the approximate metrics (before the window).
/// </summary>
internal sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    private const float DefaultFontBaseSize = 10f;

    private readonly Font[] _faces = new Font[2];
    private readonly bool[] _loaded = new bool[2];
    private readonly HashSet<string> _reported = new();
    private readonly Utf8Buffer _utf8 = new();
    private readonly ApproximateFontMetrics _approximate = new();
    private string _folder;
    private Action<string>? _log;
    private FontFileMetrics _layout;
    private bool _triedMetrics;
    private bool _onGpu;

    public RaylibFonts(string folder, Action<string>? log)
    {
        _folder = folder;
        _log = log;
        _layout = new FontFileMetrics(folder, log);
    }

    /// <summary>Points at another folder; faces loaded for metrics from the old one are dropped.</summary>
    public void UseFolder(string folder, Action<string>? log)
    {
        _log = log ?? _log;
        if (folder == _folder || _onGpu) return;
        _folder = folder;
        _layout = new FontFileMetrics(folder, _log);
        FreeFaces();
        _triedMetrics = false;
    }

    /// <summary>Reloads every face with its atlas texture; call once, after the window exists.</summary>
    public void LoadForDrawing()
    {
        FreeFaces();
        _onGpu = true;
        LoadFaces();
    }

    public Vector2 Measure(string text, FontKind font, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, fontSize);
        EnsureMetrics();
        if (!TryPick(font, out var face, out var spacing)) return _approximate.Measure(text, font, fontSize);
        fixed (byte* p = _utf8.Encode(text))
            return Rl.MeasureTextEx(face, (sbyte*)p, fontSize, spacing * fontSize);
    }

    /// <summary>The advances rich text lays out with: read from the same files by the engine, as headless hosts do.</summary>
    public FontFace Face(FontKind font) => _layout.Face(font);

    /// <summary>
    /// The atlas image of a glyph and where it sits in its character cell, in atlas pixels: the cell's top-left is
    /// (0, 0), and it is <paramref name="cellWidth"/> wide and the atlas size tall. False when there is nothing to draw.
    /// </summary>
    public bool TryGetGlyph(FontKind kind, int codepoint, out Texture2D texture, out Rectangle source, out Rectangle inCell, out float cellWidth)
    {
        texture = default;
        source = default;
        inCell = default;
        cellWidth = 0f;
        if (!_onGpu || !_loaded[(int)kind] && !_loaded[1 - (int)kind]) return false;
        TryPick(kind, out var face, out _);
        var index = Rl.GetGlyphIndex(face, codepoint);
        var glyph = face.Glyphs[index];
        source = face.Recs[index];
        texture = face.Texture;
        var scale = AtlasGlyphs.AtlasSize / (float)face.BaseSize;
        inCell = new Rectangle(glyph.OffsetX * scale, glyph.OffsetY * scale, source.Width * scale, source.Height * scale);
        cellWidth = Face(kind).Advance(codepoint) * AtlasGlyphs.AtlasSize;
        return cellWidth > 0f && source.Width > 0f;
    }

    /// <summary>Draws with the top-left of the text box at <paramref name="position"/>.</summary>
    public void Draw(string text, FontKind font, Vector2 position, float fontSize, RlColor color)
    {
        if (!_onGpu || !TryPick(font, out var face, out var spacing)) return;
        fixed (byte* p = _utf8.Encode(text))
            Rl.DrawTextEx(face, (sbyte*)p, position, fontSize, spacing * fontSize, color);
    }

    public void Dispose() => FreeFaces();

    private void EnsureMetrics()
    {
        if (_triedMetrics || _onGpu) return;
        _triedMetrics = true;
        LoadFaces();
    }

    private void LoadFaces()
    {
        foreach (var kind in new[] { FontKind.Body, FontKind.Display })
        {
            var path = Path.Combine(_folder, FontFiles.FileName(kind));
            if (!File.Exists(path))
            {
                Report(path, $"Font file not found: {path}; using a fallback font.");
                continue;
            }
            var face = Rl.LoadFontEx(path, AtlasGlyphs.AtlasSize, AtlasGlyphs.Codepoints, AtlasGlyphs.Codepoints.Length);
            if (!IsUsable(face))
            {
                Report(path, $"Font file could not be read: {path}; using a fallback font.");
                continue;
            }
            if (_onGpu)
            {
                Rl.GenTextureMipmaps(ref face.Texture);
                Rl.SetTextureFilter(face.Texture, TextureFilter.Trilinear);
            }
            _faces[(int)kind] = face;
            _loaded[(int)kind] = true;
        }
    }

    /// <summary>
    /// A file Raylib cannot parse comes back as its built-in font (after the window) or as an empty one
    /// (before it); neither is ours to keep.
    /// </summary>
    private bool IsUsable(Font face) =>
        face.GlyphCount > 0 && face.Glyphs != null && (!_onGpu || (face.Texture.Id != 0 && face.Texture.Id != Rl.GetFontDefault().Texture.Id));

    /// <summary>The face to use and its letter spacing as a fraction of the size.</summary>
    private bool TryPick(FontKind kind, out Font face, out float spacing)
    {
        spacing = 0f;
        var index = (int)kind;
        if (_loaded[index]) { face = _faces[index]; return true; }
        var other = 1 - index;
        if (_loaded[other]) { face = _faces[other]; return true; }
        if (_onGpu)
        {
            // Raylib spaces its built-in font by one pixel per ten of size.
            face = Rl.GetFontDefault();
            spacing = 1f / DefaultFontBaseSize;
            return true;
        }
        face = default;
        return false;
    }

    private void FreeFaces()
    {
        for (var i = 0; i < _faces.Length; i++)
        {
            if (!_loaded[i]) continue;
            if (_onGpu)
            {
                Rl.UnloadFont(_faces[i]);
            }
            else
            {
                // No texture to release, and the GL calls behind UnloadFont must not run before the window.
                Rl.UnloadFontData(_faces[i].Glyphs, _faces[i].GlyphCount);
                Rl.MemFree(_faces[i].Recs);
            }
            _faces[i] = default;
            _loaded[i] = false;
        }
    }

    private void Report(string path, string message)
    {
        if (_reported.Add(path)) _log?.Invoke(message);
    }
}
