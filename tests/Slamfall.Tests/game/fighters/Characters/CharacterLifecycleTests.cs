/*
 * Puts scripted fighters through waking, pausing, stopping, resetting and match events, and checks
 * the state each is left in. Each test runs on its own instance and so on its own Duel, whose
 * constructor has already started both fighters. A fighter made directly with
 * ScriptedFighter.Create has had no such start and belongs to no match until a controller is
 * given. Pausing and stopping show on the fighter at once, while state changes asked for by events
 * wait for a tick of the duel.
 */
using System.Numerics;
using Engine.Core;
using Slamfall.Characters.Events;
using Slamfall.Match.Events;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Characters;

public sealed class CharacterLifecycleTests : IDisposable
{
    private readonly Duel _duel = new();

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void A_fighter_wakes_stopped_and_disabled_with_its_stats_and_full_health()
    {
        // Made outside the Duel constructor, so nothing has called SetStopped(false) on it yet.
        var fresh = ScriptedFighter.Create("Fresh");

        Assert.True(fresh.IsStopped);
        Assert.False(fresh.Enabled);
        Assert.NotNull(fresh.Stats);
        Assert.Equal(100f, fresh.Health);
        Assert.True(fresh.StateMachine!.IsPaused);
        // The match limit is never below the round's technical one.
        fresh.MaxKnockdownsStat!.Base = 2f;
        // The base of 2 set above reads back as 3.
        Assert.Equal(3, fresh.MaxKnockdowns);
    }

    [Fact]
    public void Without_a_skeleton_a_fighter_reports_it_and_is_destroyed()
    {
        var go = new GameObject("Bare");
        var fighter = go.AddComponent<ScriptedFighter>();
        _duel.Tick();

        Assert.Null(fighter.StateMachine);
        Assert.Contains(_duel.World.Lines(LogKind.Error), m => m.Contains("ACharacter: Missing components!"));
        // The variable still holds a reference, so this passes through the engine's own equality,
        // which treats a destroyed object as null.
        Assert.True(go == null);
    }

    /// <summary>
    /// Pause and stop are separate flags, not a count: one resume undoes two pauses, but neither
    /// resume nor the forced resume lifts a stop, and start does not lift a pause.
    /// </summary>
    [Theory]
    [InlineData("pause stop resume", false)]
    [InlineData("pause stop resume start", true)]
    [InlineData("stop start", true)]
    [InlineData("pause pause resume", true)]
    [InlineData("stop pause start", false)]
    [InlineData("resume! ", true)]
    [InlineData("stop resume!", false)]
    public void The_fighter_is_enabled_only_when_neither_paused_nor_stopped(string steps, bool enabled)
    {
        var fighter = _duel.Attacker;
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A step that matches no case is passed over silently, so a misspelt word would weaken
            // a row without failing here.
            switch (step)
            {
                case "pause": fighter.SetPaused(true); break;
                case "resume": fighter.SetPaused(false); break;
                case "resume!": fighter.SetPaused(false, forceSet: true); break;
                case "stop": fighter.SetStopped(true); break;
                case "start": fighter.SetStopped(false); break;
            }
        }

        Assert.Equal(enabled, fighter.Enabled);
        Assert.Equal(!enabled, fighter.StateMachine!.IsPaused);
    }

    [Fact]
    public void After_any_number_of_pauses_every_event_reaches_the_fighter_exactly_once_and_none_while_paused()
    {
        var fighter = _duel.Attacker;
        // If each return to enabled added listeners without the old ones being removed, the single
        // block and dodge below would be counted more than once.
        for (var i = 0; i < 4; i++)
        {
            fighter.SetPaused(true);
            fighter.SetStopped(true);
            fighter.SetPaused(false);
            fighter.SetStopped(false);
        }

        new BlockStarted(fighter, EventPosition.upper).Dispatch();
        new DodgeStarted(fighter).Dispatch();
        // The block sent after this pause must leave the total at 1.
        fighter.SetPaused(true);
        new BlockStarted(fighter, EventPosition.upper).Dispatch();

        Assert.Equal(1, fighter.TotalBlocksDone);
        Assert.Equal(1, fighter.TotalDodgesDone);
    }

    [Fact]
    public void A_reset_rebuilds_everything_at_the_start_position_stopped_and_shows_the_fresh_health()
    {
        var fighter = _duel.Attacker;
        var start = fighter.Transform.Position;
        // Counter, stats and position are all disturbed first, so the reset has something to undo.
        // The journal is cleared last so that it holds only what the reset announces.
        fighter.TotalPunchesThrown = 7;
        fighter.ChangeStats(new Vector3(-40f, 0f, 0f), null, EventPosition.neutral, 0, StatModifySource.Punched);
        fighter.Transform.Position = new Vector3(50f, 60f, 0f);
        _duel.Events.Clear();

        fighter.ResetState();

        // Both numbers are the full 100: the rebuilt health is announced against itself, not
        // against what ChangeStats left.
        Assert.Equal(["HealthChanged(Attacker 100>100 Reset)"], _duel.Events);
        Assert.Equal(0, fighter.TotalPunchesThrown);
        Assert.Equal(100f, fighter.Health);
        Assert.True(fighter.IsStopped);
        Assert.False(fighter.Enabled);
        Assert.Equal(start, fighter.Transform.Position);
    }

    [Fact]
    public void A_match_start_without_a_controller_starts_round_one_and_the_fighter_comes_to_idle()
    {
        var fighter = _duel.Attacker;
        fighter.GameController = null;

        new MatchStart().Dispatch();
        // The event only leads to the round start on this tick; the next tick moves on to idle.
        _duel.Tick();
        Assert.Equal("RoundStartingState", fighter.CurrentStateName);
        _duel.Tick();
        Assert.True(fighter.IsIdle);
    }

    [Fact]
    public void The_opponent_is_the_other_fighter_of_the_match_and_none_outside_one()
    {
        // It shares the match but is neither its Player nor its Opponent, and is still answered
        // with the match's Opponent.
        var stranger = ScriptedFighter.Create("Stranger");
        stranger.GameController = _duel.Match;

        Assert.Same(_duel.Defender, _duel.Attacker.Opponent);
        Assert.Same(_duel.Attacker, _duel.Defender.Opponent);
        Assert.Same(_duel.Defender, stranger.Opponent);
        Assert.Null(ScriptedFighter.Create("Alone").Opponent);
        // Without a controller the round count is -1, which no running round of the test match
        // uses.
        Assert.Equal(-1, ScriptedFighter.Create("Alone2").RoundCount);
        Assert.False(ScriptedFighter.Create("Alone3").RoundEnded);
    }

    [Fact]
    public void The_end_of_the_rest_forgets_the_rounds_knock_downs()
    {
        _duel.Attacker.RoundKnockdowns = 2;
        _duel.Attacker.TotalKnockdowns = 2;

        // Only the count of the round is cleared; the total for the match must survive.
        new MatchRestEnding().Dispatch();

        Assert.Equal(0, _duel.Attacker.RoundKnockdowns);
        Assert.Equal(2, _duel.Attacker.TotalKnockdowns);
    }
}
