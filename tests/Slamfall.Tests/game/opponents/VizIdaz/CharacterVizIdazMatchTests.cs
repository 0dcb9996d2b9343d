/*
 * Plays complete fights in a MatchHarness, once with a passive player and once with a scripted
 * one, and checks the result and that no clip or event was missing. The scripted side is
 * WindowWorker, which reads the opponent's state but acts only by dispatching control events.
 * RunUntil calls the worker through its condition, so Step runs each time the condition is
 * evaluated. The visited states are joined into the failure messages to show where a fight got
 * stuck.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>Whole matches against him through the real game controller, on the shipped scenes.</summary>
public sealed class CharacterVizIdazMatchTests
{
    [Fact]
    public void A_player_who_never_moves_is_knocked_out_by_his_combos_with_no_clip_or_event_missing()
    {
        using var match = new MatchHarness(CharacterType.VizIdaz);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f), string.Join(" > ", match.States));
        Assert.IsType<CharacterVizIdaz>(match.Opponent);

        Assert.True(match.RunUntil(() => match.Results != null, 300f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
        Assert.DoesNotContain(match.Errors, static l => l.StartsWith("GameController", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_works_his_windows_through_the_controls_knocks_him_out_at_every_prestige(int prestige)
    {
        using var match = new MatchHarness(CharacterType.VizIdaz, prestige);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var vizIdaz = (CharacterVizIdaz)match.Opponent!;
        var corner = new WindowWorker(vizIdaz);

        Assert.True(match.RunUntil(() =>
        {
            // The worker acts before the results are checked, so the condition drives the fight as
            // well as watching for its end.
            corner.Step(match);
            return match.Results != null;
        }, 240f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstVictory, match.Results!.Result);
        Assert.True(vizIdaz.IsKnockedOut);
        // Keeps the test from passing on a fight that ended before any cat was punched.
        Assert.True(corner.CatsPunchedBack > 0, "the fight never reached his cats");
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }

    /// <summary>
    /// The player's side, through the controls only: counters each punch of his combo on its side, punches a thrown
    /// cat from the far side and each commanded cat in its tell, hits him while he is dazed, keeps the guard up while
    /// anything else comes, and taps back up from the floor.
    /// </summary>
    private sealed class WindowWorker(CharacterVizIdaz vizIdaz)
    {
        /// <summary>
        /// Steps left before the worker may act again. It goes on falling below zero while nothing
        /// is thrown, which still allows a punch.
        /// </summary>
        private int _cooldown;
        private bool _blocking;
        private bool _left;

        public int CatsPunchedBack { get; private set; }

        public void Step(MatchHarness match)
        {
            if (match.Player!.IsKnockedDown)
            {
                new ControlGetBackUp().Dispatch();
                return;
            }
            // After a punch sets 14, the next 13 steps return here and the 14th brings the count
            // to 0 and goes on. Steps spent on the floor do not count down, since they return
            // earlier.
            if (--_cooldown > 0 || !match.Controller!.IsFighting) return;
            if (Counter() is { } at)
            {
                // The guard is released before the punch is sent, so the two controls go out in
                // that order.
                Guard(false);
                new ControlPunch(at).Dispatch();
                _cooldown = 14;
                return;
            }
            Guard(vizIdaz.IsPunching || vizIdaz.IsSpecialing || vizIdaz.IsCommandState);
        }

        private EventPosition? Counter()
        {
            // The daze is checked first because hitting him then needs no tell. The side flips on
            // each call, starting with the left.
            if (vizIdaz.IsDazed) return (_left = !_left) ? EventPosition.upperLeft : EventPosition.upperRight;
            if (!vizIdaz.InTellState && !vizIdaz.InVulnerableState) return null;
            if (vizIdaz.IsPunching) return new EventPosition(VerticalPosition.UPPER, vizIdaz.LastPunchPosition.horizontalPosition);
            if (vizIdaz.IsSpecialing && vizIdaz.SpecialingIndex == CharacterVizIdaz.ThrowCatSpecialIndex)
            {
                // Counts punches thrown at a cat, whether or not they connect, since the result is
                // not known here.
                CatsPunchedBack++;
                return new EventPosition(VerticalPosition.UPPER, vizIdaz.LastSpecialPosition.InvertHorizontal().horizontalPosition);
            }
            if (!vizIdaz.IsCommandState) return null;
            CatsPunchedBack++;
            return EventPosition.upperLeft;
        }

        private void Guard(bool up)
        {
            // Sends a control only when the guard changes, because Step asks for the same guard
            // over and over.
            if (up == _blocking) return;
            _blocking = up;
            new ControlBlock(VerticalPosition.UPPER, didRelease: !up).Dispatch();
        }
    }
}
