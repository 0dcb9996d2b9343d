/*
 * Checks how StreamPacer limits the audio mixed when the device accepts every block. Run plays the
 * output loop, asking Wants and reporting each block through Submitted.
 */
namespace Engine.Raylib.Tests;

public sealed class StreamPacerTests
{
    private const int Rate = 44100;
    private const int Block = 1024;

    // Pushes blocks the way the stream output does on a device that always has room; answers the frames pushed per frame.
    private static List<int> Run(StreamPacer pacer, IEnumerable<double> frameSeconds)
    {
        var pushed = new List<int>();
        foreach (var seconds in frameSeconds)
        {
            var frames = 0;
            // The elapsed time is passed only on the first question of a frame; repeating it would
            // count the same time again.
            for (var elapsed = seconds; pacer.Wants(elapsed); elapsed = 0)
            {
                pacer.Submitted(Block);
                frames += Block;
            }
            pushed.Add(frames);
        }
        return pushed;
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    [InlineData(1.0 / 30)]
    public void A_device_that_drains_at_once_is_fed_only_what_the_clock_played_plus_a_block(double frame)
    {
        var pushed = Run(new StreamPacer(Rate, Block), Enumerable.Repeat(frame, (int)(2 / frame)));

        Assert.InRange(pushed.Sum(), 2 * Rate - Block, 2 * Rate + 3 * Block);
        // The first frame is left out because it also builds up the initial lead.
        Assert.All(pushed.Skip(1), frames => Assert.True(frames <= 2 * Block));
    }

    [Fact]
    public void A_long_stall_is_not_paid_back_as_a_burst_of_mixing()
    {
        var pushed = Run(new StreamPacer(Rate, Block), [1.0 / 60, 3.0, 1.0 / 60]);

        // Three seconds are 132300 frames, about 129 blocks, yet at most 3 may be pushed.
        Assert.True(pushed[1] <= 3 * Block, $"pushed {pushed[1]} frames after the stall");
    }
}
