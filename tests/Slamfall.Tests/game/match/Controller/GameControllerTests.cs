/*
 * Tests two calculations of GameController directly: the name of the round call and the clock
 * factor while an opponent is dazed. The constructor starts the scene states before adding the
 * controller, whose state machine the round test then writes to.
 */
using Engine.Core;
using Slamfall.Match.Constants;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>The controller's small sums, on a bare controller with no fight around it.</summary>
public sealed class GameControllerTests : IDisposable
{
    private readonly GameWorld _world = new(printLogs: false);
    private readonly GameController _controller;

    public GameControllerTests()
    {
        _world.StartSceneStates();
        _controller = new GameObject("GameController").AddComponent<GameController>();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, "Match/round_0")]
    [InlineData(1, "Match/round_1")]
    [InlineData(10, "Match/round_10")]
    [InlineData(11, null)]
    [InlineData(-1, null)]
    public void The_round_call_names_rounds_up_to_ten_and_shrugs_beyond(int round, string? sound)
    {
        _controller.StateMachine!.RoundCount = round;

        var name = _controller.GetRoundSoundFilename();

        // Outside 0 to 10 any of three names is accepted, so the test does not depend on which one
        // is picked.
        if (sound is not null) Assert.Equal(sound, name);
        else Assert.Contains(name, new[] { "Match/round_i_forgot", "Match/round_whatever", "Match/round_who_cares" });
    }

    [Fact]
    public void Each_hit_on_a_dazed_opponent_slows_the_clock_for_another_055_seconds()
    {
        _world.Host.Step();
        _controller.StartDazedTimer();
        _world.Host.RunFrames(24);
        _controller.StartDazedTimer();
        // At 60 frames a second 0.55 s is 33 frames. The first hit alone would have run out by
        // now, 54 frames in, but the second is only 30 old. Four frames later it has run out too,
        // so a hit restarts the time and does not add to it.
        _world.Host.RunFrames(30);
        Assert.Equal(MatchConstants.DazedRoundTimeSpeedFactor, _controller.MatchTimeFactor);

        _world.Host.RunFrames(4);
        Assert.Equal(MatchConstants.DefaultRoundTimeSpeedFactor, _controller.MatchTimeFactor);
    }
}
