/*
 * Tests the picture comparison on frames drawn in memory, so no renderer or stored image is
 * needed. `Frame` draws a box on a backdrop, `Reference` shrinks the default frame to the
 * reference size, and the tests count the blocks that differ between that reference and a
 * full-size frame. The PNG round trip writes into a temporary folder made with the test instance
 * and deleted by `Dispose`.
 */
using Engine.Testing;

namespace Engine.Tests.Testing;

public sealed class PictureCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("picture-check").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A 1920 by 1080 frame: a grey backdrop with a red box of 240 by 120 pixels at (x, y).</summary>
    private static Picture Frame(int x = 600, int y = 480, byte noise = 0, (byte R, byte G, byte B)? box = null)
    {
        var (r, g, b) = box ?? (200, 30, 40);
        var rgb = new byte[1920 * 1080 * 3];
        for (var py = 0; py < 1080; py++)
            for (var px = 0; px < 1920; px++)
            {
                var inside = px >= x && px < x + 240 && py >= y && py < y + 120;
                // Jitter runs from 0 to `noise`, as the remainder is taken by `noise + 1`; the
                // default of 0 gives flat colours. With 12 the default box's red falls no lower
                // than 188, so no channel wraps.
                var jitter = (byte)((px * 7 + py * 13) % (noise + 1));
                var i = (py * 1920 + px) * 3;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = inside ? ((byte)(r - jitter), (byte)(g + jitter), (byte)(b + jitter)) : ((byte)(90 + jitter), (byte)90, (byte)(90 - jitter));
            }
        return new Picture(1920, 1080, rgb);
    }

    private static Picture Reference() => Frame().Shrink(PictureCheck.ReferenceWidth, PictureCheck.ReferenceHeight);

    [Fact]
    public void A_picture_written_as_png_reads_back_the_same()
    {
        var path = Path.Combine(_folder, "small.png");
        var small = Reference();
        small.WritePng(path);

        var read = Picture.ReadPng(path);
        Assert.Equal((small.Width, small.Height), (read.Width, read.Height));
        Assert.Equal(small.Rgb, read.Rgb);
    }

    /// <summary>
    /// At x = 1080 the box stands clear of its old columns, 600 to 839. At x = 4000 it lies past
    /// the right edge, so no pixel counts as inside.
    /// </summary>
    public static TheoryData<string, Picture, bool> Frames => new()
    {
        { "the same frame", Frame(), true },
        { "the GL's rounding: every pixel off by up to 12", Frame(noise: 12), true },
        { "the box moved by a few pixels", Frame(x: 606, y: 483), true },
        { "the box moved by a quarter of the screen", Frame(x: 1080), false },
        { "the box in another colour", Frame(box: (40, 200, 30)), false },
        { "no box at all", Frame(x: 4000), false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_matches_its_reference_through_rounding_and_small_moves_but_not_when_drawn_wrong(string what, Picture frame, bool matches) =>
        Assert.True((PictureCheck.DifferingBlocks(Reference(), frame) <= PictureCheck.MaxDifferingBlocks) == matches, what);

    [Fact]
    public void Blocks_painted_free_in_the_reference_are_not_compared()
    {
        var reference = Reference();
        var moved = Frame(x: 1080);
        var wrong = PictureCheck.DifferingBlocks(reference, moved);
        var small = moved.Shrink(reference.Width, reference.Height);
        // Red alone tells box from backdrop here, 200 against 90, so testing one channel frees
        // both the place the box left and the place it went to. `wrong` must be counted before
        // this loop, which repaints the reference in place.
        for (var i = 0; i < reference.Rgb.Length; i += 3)
            if (Math.Abs(reference.Rgb[i] - small.Rgb[i]) > PictureCheck.BlockTolerance)
                (reference.Rgb[i], reference.Rgb[i + 1], reference.Rgb[i + 2]) = PictureCheck.Free;

        Assert.True(wrong > PictureCheck.MaxDifferingBlocks);
        Assert.Equal(0, PictureCheck.DifferingBlocks(reference, moved));
    }
}
