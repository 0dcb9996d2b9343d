using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Match.Controller;

public sealed class MatchGarbageTests
{
    [Fact]
    public void Fight_frames_with_the_clock_crowd_and_hud_running_allocate_next_to_nothing()
    {
        // Logs off, as in the shipped game: printed lines are built on purpose.
        using var match = TestRing.Start(TestRing.Rules(rounds: 99), attackDelay: 1000f, printLogs: false);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        match.Run(2f);

        const int frames = 1800;
        var before = GC.GetAllocatedBytesForCurrentThread();
        match.Run(frames * MatchHarness.Step);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.True(match.Controller!.IsFighting, match.StateName);
        Assert.True(perFrame < 8, $"{perFrame:0.0} bytes a frame");
    }
}
