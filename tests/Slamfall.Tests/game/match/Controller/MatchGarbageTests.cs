using Slamfall.Inputs.Events;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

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
        Assert.True(perFrame < 5, $"{perFrame:0.0} bytes a frame");
    }

    [Fact]
    public void Exchange_frames_stay_under_their_garbage_bound()
    {
        // The boxer attacks, the player punches every 20 frames and cannot lose: punches, hits, blocks, knock-downs and counts.
        using var match = TestRing.Start(TestRing.Rules(rounds: 99, knockdowns: 1000, technical: 0), attackDelay: 0.5f, printLogs: false);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        match.Player!.MaxHealthStat!.Base = 1e9f;
        match.Player.Health = match.Player.MaxHealth;
        var cooldown = 0;
        match.EveryFrame = () =>
        {
            // The harness's own records are no garbage of the game's.
            match.States.Clear();
            match.Achievements.Awarded.Clear();
            if (--cooldown > 0) return;
            cooldown = 20;
            ControlPunch.Raise(EventPosition.upperLeft);
        };
        match.Run(5f);

        const int frames = 6000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        match.Run(frames * MatchHarness.Step);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.True(match.Controller!.IsFighting || match.Controller.StateMachine!.IsCharacterDown, match.StateName);
        Assert.True(perFrame < 10, $"{perFrame:0.0} bytes a frame");
    }
}
