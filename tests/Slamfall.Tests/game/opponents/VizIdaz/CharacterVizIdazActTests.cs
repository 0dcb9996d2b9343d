/*
 * Plays VizIdaz's moves in a running ring and checks them as they unfold. Each test clears his
 * timeouts, starts a move, and steps frames with RunUntil, whose predicate also samples his state
 * each time it is evaluated. Where the player must answer, the test waits for a tell and sends the
 * punch or special inside that window.
 */
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterVizIdaz;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>His moves played out frame by frame on the shipped clips, the player answering inside his windows.</summary>
public sealed class CharacterVizIdazActTests
{
    [Fact]
    public void The_combo_is_four_punches_on_one_side_each_with_its_tell_then_he_goes_idle()
    {
        using var ring = new VizIdazRing();
        var punches = new List<EventPosition>();
        // The event is raised for punches by either fighter, so only his own are collected.
        PunchHitCheck.AddListener(e =>
        {
            if (e.Character == ring.VizIdaz) punches.Add(e.Position);
        });
        var tells = 0;
        var inTell = false;
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        ring.VizIdaz.Attack();

        Assert.True(ring.World.Host.RunUntil(() =>
        {
            // Counts the change from no tell to tell, so a window that lasts many frames counts
            // once.
            if (ring.VizIdaz.InTellState && !inTell) tells++;
            inTell = ring.VizIdaz.InTellState;
            return punches.Count == 4 && ring.VizIdaz.IsIdle;
        }, 6f));
        Assert.Equal(4, tells);
        Assert.Single(punches.Select(p => p.horizontalPosition).Distinct());
        // Four punches at 13.5 each take 54 and leave the player at 46.
        Assert.Equal(100f - 4 * 13.5f, ring.Player.Health, 3);
    }

    [Fact]
    public void Four_commanded_cats_punched_back_in_a_row_smack_him_up_the_ladder_then_he_swings_a_cat()
    {
        using var ring = new VizIdazRing();
        var states = new List<string>();
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        ring.Machine.SetSpecialingState(EventPosition.right, CommandCatsSpecialIndex);
        var health = ring.VizIdaz.Health;
        var losses = new List<float>();
        var countered = 0;
        var wasInTell = false;

        Assert.True(ring.World.Host.RunUntil(() =>
        {
            var name = ring.VizIdaz.CurrentStateName ?? "";
            // Stores a name only when it differs from the last one, which turns frame samples into
            // a list of transitions for the comparison below.
            if (states.Count == 0 || states[^1] != name) states.Add(name);
            if (ring.VizIdaz.Health < health)
            {
                losses.Add(health - ring.VizIdaz.Health);
                health = ring.VizIdaz.Health;
            }
            // Punch each cat once, a little into its tell.
            if (ring.VizIdaz.InTellState && !wasInTell && ring.VizIdaz.IsCommandState)
            {
                // The wasInTell test limits this to one punch per window. Without it the same cat
                // would be punched again on each later frame of its tell.
                Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
                countered++;
            }
            wasInTell = ring.VizIdaz.InTellState;
            return ring.VizIdaz.IsSpecialing && ring.VizIdaz.SpecialingIndex == SwingCatSpecialIndex;
        }, 12f), string.Join(" > ", states));

        Assert.Equal(4, countered);
        // The loss doubles from 2.5 to 5 to 10, then the fourth cat takes 50, making 67.5 in all.
        Assert.Equal([2.5f, 5f, 10f, 50f], losses.Select(l => MathF.Round(l, 2)));
        // Names seen before the first special are skipped. SpecialingState stands at both ends
        // because the cat swing that follows the command is a special of its own.
        Assert.Equal(["SpecialingState", "StartCommandCatsState", "CommandCatsState", "EndCommandCatsState", "SpecialingState"], states.Skip(states.IndexOf("SpecialingState")));
        Assert.Equal(ChallengeCompletion.NewlyCompleted, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VizIdaz, 4, 0));
    }

    [Fact]
    public void A_special_into_a_commanded_cat_scatters_the_rest_and_its_smack_dazes_him_for_five_seconds()
    {
        using var ring = new VizIdazRing();
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        ring.Machine.SetSpecialingState(EventPosition.left, CommandCatsSpecialIndex);
        // Stops in the first tell of the command, so the special meets the first cat while the
        // others are still waiting.
        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.IsCommandState && ring.VizIdaz.InTellState, 4f));
        var health = ring.VizIdaz.Health;

        Assert.Equal(AttackCheckResult.CounterHit, ring.Special(EventPosition.upperRight));
        Assert.Equal("countered_command_l", ring.Body);
        // The second cat's scatter clip runs on track 3, alongside the body's countered clip.
        Assert.Equal("cat_scatter_l_2", ring.Track(3));
        // The daze does not start with the counter but when the cat smacks him, so frames have to
        // run before the loss of 7.5 and the five second timeout can be read.
        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.IsDazed, 2f));
        Assert.Equal(health - 7.5f, ring.VizIdaz.Health, 3);
        Assert.Equal(5f, ring.VizIdaz.DazedTimeout!.Duration, 3);
        Assert.Equal(EndDazedWithState.Idle, ring.VizIdaz.EndDazeWith);
    }
}
