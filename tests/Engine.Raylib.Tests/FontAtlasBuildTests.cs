/*
 * Compares FontAtlasBuild with raylib's own font loader and checks the mip chain it makes. The
 * face test loads one file both ways and walks the glyphs side by side, comparing metrics, atlas
 * rectangles and pixels. The mip test feeds small hand-made images to WithMipLevels and compares
 * the bytes. The buffers are native memory, so each test releases them in a finally block, which
 * also runs when an assertion fails.
 */
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

public sealed unsafe class FontAtlasBuildTests
{
    private static string FontPath(FontKind kind) => Path.Combine(AppContext.BaseDirectory, "assets", FontFiles.Folder, FontFiles.FileName(kind));

    [Theory]
    [InlineData(FontKind.Body)]
    [InlineData(FontKind.Display)]
    public void A_face_made_off_the_window_has_the_glyphs_places_and_pixels_of_raylibs_own_loading(FontKind kind)
    {
        var path = FontPath(kind);
        var build = FontAtlasBuild.FromFile(path, AtlasGlyphs.AtlasSize, AtlasGlyphs.Codepoints)!;
        var loaded = Rl.LoadFontEx(path, AtlasGlyphs.AtlasSize, AtlasGlyphs.Codepoints, AtlasGlyphs.Codepoints.Length);
        try
        {
            var made = build.Font;
            Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (made.BaseSize, made.GlyphCount, made.GlyphPadding));
            for (var i = 0; i < made.GlyphCount; i++)
            {
                Assert.Equal(loaded.Recs[i], made.Recs[i]);
                // GlyphInfo holds a pointer to its pixels, so the fields are compared by value
                // here and the pixel bytes separately below.
                GlyphInfo a = loaded.Glyphs[i], b = made.Glyphs[i];
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal((a.Image.Width, a.Image.Height, a.Image.Format), (b.Image.Width, b.Image.Height, b.Image.Format));
                // The size follows from width, height and format, which were just found equal, so
                // one length is right for both buffers.
                var size = Rl.GetPixelDataSize(a.Image.Width, a.Image.Height, a.Image.Format);
                Assert.True(new ReadOnlySpan<byte>(a.Image.Data, size).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, size)), $"glyph {a.Value}");
            }
            var atlas = build.Atlas;
            Assert.Equal(FontAtlasBuild.MipLevelCount(atlas.Width, atlas.Height), atlas.Mipmaps);
        }
        finally
        {
            build.Free();
            // UnloadFontData frees the glyph array with its images; the rectangles are an
            // allocation of their own and are freed on the next line.
            Rl.UnloadFontData(loaded.Glyphs, loaded.GlyphCount);
            Rl.MemFree(loaded.Recs);
        }
    }

    [Fact]
    public void A_missing_file_makes_no_face() =>
        Assert.Null(FontAtlasBuild.FromFile(Path.Combine(Path.GetTempPath(), "no-font-" + Guid.NewGuid().ToString("N") + ".otf"),
            AtlasGlyphs.AtlasSize, AtlasGlyphs.Codepoints));

    // Gray-alpha texels, two bytes each; every level is the rounded two-by-two mean of the one above, down to one texel.
    [Theory]
    [InlineData(4, 2, new byte[] { 0, 0, 10, 10, 255, 1, 255, 3, 0, 0, 11, 10, 255, 2, 255, 3 }, new byte[] { 5, 5, 255, 2, 130, 4 })]
    [InlineData(1, 2, new byte[] { 0, 9, 255, 10 }, new byte[] { 128, 10 })]
    [InlineData(1, 1, new byte[] { 7, 8 }, new byte[] { })]
    public void Mip_levels_follow_the_image_each_the_mean_of_the_one_above(int width, int height, byte[] top, byte[] levels)
    {
        // The pixels go into raylib's allocator because UnloadImage frees them with the matching
        // call.
        var data = (byte*)Rl.MemAlloc((uint)top.Length);
        top.CopyTo(new Span<byte>(data, top.Length));
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };

        var mipmapped = FontAtlasBuild.WithMipLevels(image);
        try
        {
            Assert.Equal(FontAtlasBuild.MipLevelCount(width, height), mipmapped.Mipmaps);
            // For the 4 by 2 image the first gray is (0 + 10 + 0 + 11) / 4 = 5.25, stored as 5.
            // The last level averages 5 and 255 to 130, and alphas 5 and 2 to 3.5, stored as 4, so
            // halves round up.
            Assert.Equal([.. top, .. levels], new ReadOnlySpan<byte>(mipmapped.Data, top.Length + levels.Length).ToArray());
        }
        finally
        {
            // Both images are unloaded, so WithMipLevels must return a buffer of its own, even for
            // the single texel that gains no level.
            Rl.UnloadImage(mipmapped);
            Rl.UnloadImage(image);
        }
    }
}
