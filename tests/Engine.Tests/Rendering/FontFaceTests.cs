/*
 * Checks font reading at two levels. FontFace is loaded from the shipped files and also parsed
 * from damaged bytes, where failure must come back as a null face plus an error text. HeadlessHost
 * and FontFileMetrics are then used to check that text measuring takes its numbers from those same
 * files, and that a missing folder leads to an approximate face and log lines.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FontFaceTests
{
    private static string FontPath(FontKind kind) => Path.Combine(AppContext.BaseDirectory, "assets", FontFiles.Folder, FontFiles.FileName(kind));

    [Theory]
    [InlineData(FontKind.Body)]
    [InlineData(FontKind.Display)]
    public void The_shipped_faces_read_with_proportional_advances_and_every_accent_the_tables_use(FontKind kind)
    {
        var face = FontFace.Load(FontPath(kind), out var error);

        Assert.NotNull(face);
        Assert.Null(error);
        Assert.False(face.IsApproximate);
        // Metrics are scaled so that ascender minus descender is 1. The descender is negative,
        // which is why subtracting it adds its depth.
        Assert.Equal(1f, face.Ascender - face.Descender, 4);
        Assert.True(face.Ascender > 0f && face.Descender < 0f);
        Assert.True(face.Advance('W') > face.Advance('i'), "W is wider than i");
        Assert.All("éèêàçñãõôúíóœ€¡¿", c => Assert.True(face.HasGlyph(c), $"'{c}' has a glyph"));
        Assert.Equal(face.Advance('e'), face.Advance('é'), 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(400)]
    public void A_cut_or_foreign_file_is_refused_with_a_reason_not_thrown(int keep)
    {
        // Lengths 0 and 20 test cut files. For 400, the first 12 bytes stay real and the other 388
        // are overwritten, so the start still looks like a font while what follows is nonsense.
        var bytes = File.ReadAllBytes(FontPath(FontKind.Body)).AsSpan(0, keep).ToArray();
        if (keep == 400) Array.Fill(bytes, (byte)0x7F, 12, 388);

        var face = FontFace.Parse(bytes, out var error);

        Assert.Null(face);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Headless_hosts_lay_text_out_with_the_shipped_files_and_fall_back_when_they_are_missing()
    {
        using (var host = new HeadlessHost())
        {
            Assert.False(host.World.Fonts.Face(FontKind.Display).IsApproximate);
            // Advances are for size 1, so M at size 40 must measure 40 times its advance.
            Assert.Equal(FontFace.Load(FontPath(FontKind.Display), out _)!.Advance('M') * 40f, host.World.Fonts.Measure("M", FontKind.Display, 40f).X, 3);
        }
        var empty = Path.Combine(Path.GetTempPath(), "no-fonts-" + Guid.NewGuid().ToString("N"));
        var logged = new List<string>();
        var metrics = new FontFileMetrics(empty, logged.Add);

        Assert.True(metrics.Face(FontKind.Body).IsApproximate);
        Assert.True(metrics.Face(FontKind.Body).IsApproximate);
        Assert.Equal(2, logged.Count);
        Assert.All(logged, l => Assert.Contains("using a fallback font", l));
    }
}
