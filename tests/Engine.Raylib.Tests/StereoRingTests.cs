/*
 * Checks StereoRing, which counts in frames of two floats: order across the wrap, silence once it
 * is empty, and a short write when full.
 */
namespace Engine.Raylib.Tests;

public sealed class StereoRingTests
{
    private static float[] Frames(int from, int count) =>
        Enumerable.Range(from, count).SelectMany(i => new[] { (float)i, -(float)i }).ToArray();

    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_and_silence_follows_when_it_runs_dry()
    {
        var ring = new StereoRing(4);
        var into = new float[6 * 2];
        ring.Write(Frames(1, 3));
        ring.Read(into.AsSpan(0, 4));

        // Frame 3 is still waiting, so three more fill the four places; the next read gives frames
        // 3 to 6, then two silent ones.
        Assert.Equal(3, ring.Write(Frames(4, 3)));
        var sound = ring.Read(into);

        Assert.Equal(4, sound);
        Assert.Equal([.. Frames(3, 4), 0f, 0f, 0f, 0f], into);
    }

    [Fact]
    public void A_full_ring_takes_only_what_fits()
    {
        var ring = new StereoRing(4);

        Assert.Equal(4, ring.Write(Frames(0, 6)));
        Assert.Equal((4, 0), (ring.Buffered, ring.Free));
    }
}
