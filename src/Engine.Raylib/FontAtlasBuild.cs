using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A font face made on the CPU, so on any thread: its glyphs rasterised and packed into one atlas image as Raylib's
/// own font loading does, and the atlas's mip levels (each the two-by-two average of the one above, as the GL driver
/// makes them) laid after it. Only <see cref="Upload"/> needs the GL context. Owns its native memory until it is
/// uploaded or freed.
/// </summary>
internal sealed unsafe class FontAtlasBuild
{
    /// <summary>Space around each glyph in the atlas, as Raylib leaves it for TrueType faces.</summary>
    public const int GlyphPadding = 4;

    private Font _font;
    private Image _atlas;

    private FontAtlasBuild(Font font, Image atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The face's glyphs and their places in the atlas; it has a texture only once uploaded.</summary>
    public Font Font => _font;

    /// <summary>The atlas with its mip levels, while not uploaded.</summary>
    public Image Atlas => _atlas;

    /// <summary>The face in the file at <paramref name="path"/>, or null when the file cannot be read as a font.</summary>
    public static FontAtlasBuild? FromFile(string path, int size, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
            glyphs = Rl.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var count = codepoints.Length;
        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
        // Each glyph keeps its own cut of the atlas, for drawing into images.
        for (var i = 0; i < count; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        var mipmapped = WithMipLevels(atlas);
        if (mipmapped.Data != atlas.Data) Rl.UnloadImage(atlas);
        return new FontAtlasBuild(font, mipmapped);
    }

    /// <summary>Makes the atlas texture (every mip level at once); the face is then the caller's, and this build empty.</summary>
    public Font Upload()
    {
        var font = _font;
        font.Texture = Rl.LoadTextureFromImage(_atlas);
        Rl.UnloadImage(_atlas);
        _atlas = default;
        _font = default;
        return font;
    }

    /// <summary>Frees what was not handed on.</summary>
    public void Free()
    {
        if (_atlas.Data != null) Rl.UnloadImage(_atlas);
        if (_font.Glyphs != null) Rl.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        if (_font.Recs != null) Rl.MemFree(_font.Recs);
        _atlas = default;
        _font = default;
    }

    /// <summary>
    /// The image followed by its mip levels down to one pixel, each texel the rounded mean of the two-by-two block above
    /// it. Formats of other than one byte per channel, and images that already have levels, are returned as they are.
    /// </summary>
    public static Image WithMipLevels(Image image)
    {
        var channels = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (channels == 0 || image.Mipmaps != 1 || image.Width < 1 || image.Height < 1) return image;
        var levels = MipLevelCount(image.Width, image.Height);
        long total = 0;
        for (var level = 0; level < levels; level++)
            total += (long)Math.Max(1, image.Width >> level) * Math.Max(1, image.Height >> level) * channels;
        var data = (byte*)Rl.MemAlloc((uint)total);
        var top = (long)image.Width * image.Height * channels;
        Buffer.MemoryCopy(image.Data, data, total, top);
        var source = data;
        int width = image.Width, height = image.Height;
        for (var level = 1; level < levels; level++)
        {
            var target = source + (long)width * height * channels;
            var nextWidth = Math.Max(1, width >> 1);
            var nextHeight = Math.Max(1, height >> 1);
            Downsample(source, width, height, target, nextWidth, nextHeight, channels);
            source = target;
            width = nextWidth;
            height = nextHeight;
        }
        return new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
    }

    public static int MipLevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    // A one-texel-thin side repeats its texel, so the mean is then of two texels.
    private static void Downsample(byte* source, int width, int height, byte* target, int nextWidth, int nextHeight, int channels)
    {
        for (var y = 0; y < nextHeight; y++)
        {
            var row0 = source + (long)Math.Min(2 * y, height - 1) * width * channels;
            var row1 = source + (long)Math.Min(2 * y + 1, height - 1) * width * channels;
            var output = target + (long)y * nextWidth * channels;
            for (var x = 0; x < nextWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * channels;
                var right = Math.Min(2 * x + 1, width - 1) * channels;
                for (var c = 0; c < channels; c++)
                    output[x * channels + c] = (byte)((row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c] + 2) / 4);
            }
        }
    }
}
