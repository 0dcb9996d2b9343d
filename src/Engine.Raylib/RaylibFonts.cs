using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The two font faces, for measuring and drawing. Each face is made once on the CPU (glyphs, atlas and its mip levels,
/// see <see cref="FontAtlasBuild"/>), on a worker from <see cref="BeginLoading"/> on or else at first use; only the
/// atlas upload waits for the window. A missing face falls back to the other one, then to Raylib's built-in font
/// (drawing) or to the approximate metrics (before the window).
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
    private Task<FaceResult[]>? _building;
    private FontAtlasBuild?[] _builds = new FontAtlasBuild?[2];
    private bool _taken;
    private bool _onGpu;

    /// <summary>A face made from its file, or why it could not be.</summary>
    private readonly record struct FaceResult(string Path, FontAtlasBuild? Build, string? Problem);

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
    }

    /// <summary>Starts making both faces on a worker, so that they are ready when the window is.</summary>
    public void BeginLoading()
    {
        if (_building is not null || _taken) return;
        var folder = _folder;
        _building = Task.Run(() => new[] { Build(folder, FontKind.Body), Build(folder, FontKind.Display) });
    }

    /// <summary>Gives every face its atlas texture; call once, after the window exists.</summary>
    public void LoadForDrawing()
    {
        TakeFaces();
        _onGpu = true;
        for (var i = 0; i < _builds.Length; i++)
        {
            var build = _builds[i];
            if (build is null) continue;
            _builds[i] = null;
            var face = build.Upload();
            _faces[i] = face;
            if (face.Texture.Id != 0)
            {
                Rl.SetTextureFilter(face.Texture, TextureFilter.Trilinear);
                continue;
            }
            Rl.UnloadFont(face);
            _faces[i] = default;
            _loaded[i] = false;
            var path = Path.Combine(_folder, FontFiles.FileName((FontKind)i));
            Report(path, $"Font atlas could not be made for {path}; using a fallback font.");
        }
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
        if (!_onGpu) TakeFaces();
    }

    private static FaceResult Build(string folder, FontKind kind)
    {
        var path = Path.Combine(folder, FontFiles.FileName(kind));
        if (!File.Exists(path)) return new FaceResult(path, null, $"Font file not found: {path}; using a fallback font.");
        var build = FontAtlasBuild.FromFile(path, AtlasGlyphs.AtlasSize, AtlasGlyphs.Codepoints);
        if (build is not null && build.Font.GlyphCount > 0) return new FaceResult(path, build, null);
        build?.Free();
        return new FaceResult(path, null, $"Font file could not be read: {path}; using a fallback font.");
    }

    /// <summary>The faces made (waiting for the worker, or making them here), once; their problems are reported here.</summary>
    private void TakeFaces()
    {
        if (_taken) return;
        _taken = true;
        BeginLoading();
        var results = _building!.GetAwaiter().GetResult();
        _building = null;
        for (var i = 0; i < results.Length; i++)
        {
            if (results[i].Problem is { } problem) Report(results[i].Path, problem);
            if (results[i].Build is not { } build) continue;
            _builds[i] = build;
            _faces[i] = build.Font;
            _loaded[i] = true;
        }
    }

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
        // A build still running is waited for, so that its memory is freed too.
        if (_building is not null)
        {
            foreach (var result in _building.GetAwaiter().GetResult()) result.Build?.Free();
            _building = null;
        }
        for (var i = 0; i < _faces.Length; i++)
        {
            // Not uploaded: no texture to release, and the GL calls behind UnloadFont must not run before the window.
            if (_builds[i] is { } build) build.Free();
            else if (_loaded[i]) Rl.UnloadFont(_faces[i]);
            _builds[i] = null;
            _faces[i] = default;
            _loaded[i] = false;
        }
        _taken = false;
    }

    private void Report(string path, string message)
    {
        if (_reported.Add(path)) _log?.Invoke(message);
    }
}
