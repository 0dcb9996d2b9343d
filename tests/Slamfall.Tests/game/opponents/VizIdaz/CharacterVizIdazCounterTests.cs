/*
 * Exercises the blows that hurt VizIdaz during his own attacks, and the daze, cat streak and
 * challenges that follow from them. Most tests build a VizIdazRing, request a state on its
 * machine, call Settle so that the request takes effect, then call OpenTell and throw a blow. That
 * order matters, because a state request only waits until the machine updates. What is delayed,
 * such as a returning cat or the end of a daze, is polled with RunUntil. Challenge results are
 * read from a shared controller, not from the ring.
 */
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterVizIdaz;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>How he is hurt: countering his punches and cats, the streak of commanded cats, the daze and its follow-up.</summary>
public sealed class CharacterVizIdazCounterTests
{
    /// <summary>
    /// Goes through the controller's singleton, so a test first makes the blows that count in its
    /// ring and reads the completion afterwards. The prestige defaults to 0, which matches the
    /// default of the ring.
    /// </summary>
    private static ChallengeCompletion Challenge(int id, int prestige = 0) =>
        CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VizIdaz, id, prestige);

    // ---- his punches ---------------------------------------------------------------------------------------------

    [Theory]
    [InlineData("punch same side", "CounterHit", 7.5f, 2f)]
    [InlineData("punch other side", "Miss", 0f, 0f)]
    [InlineData("punch outside a window", "Miss", 0f, 0f)]
    [InlineData("special", "CounterHit", 18f, 3f)]
    public void Only_a_punch_on_his_side_or_a_special_inside_a_window_of_his_punch_counters_it_and_dazes_him(string blow, string answer, float damage, float daze)
    {
        using var ring = new VizIdazRing();
        ring.Machine.SetPunchingState(EventPosition.left, DefaultPunchIndex);
        ring.Settle();
        Assert.Equal("punch_start_l_windup", ring.Body);
        // This row throws the same lowerLeft punch as the same-side row through the default arm
        // below. The unopened window is the only difference between them, so its Miss shows that
        // the side alone is not enough.
        if (blow != "punch outside a window") ring.OpenTell();
        var health = ring.VizIdaz.Health;

        // His punch is set to the left, and a punch at lowerLeft still counters it, so the
        // horizontal side decides. The special is thrown at upperRight, the side where a punch
        // misses, to show that a special counters regardless of side.
        var result = blow switch
        {
            "special" => ring.Special(EventPosition.upperRight),
            "punch other side" => ring.Punch(EventPosition.upperRight),
            _ => ring.Punch(EventPosition.lowerLeft),
        };

        Assert.Equal(answer, result.ToString());
        Assert.Equal(health - damage, ring.VizIdaz.Health, 3);
        Assert.Equal(daze > 0f, ring.VizIdaz.IsDazed);
        // The rows with a daze of 0 stop here, since they expect no daze whose duration could be
        // read.
        if (daze == 0f) return;
        Assert.Equal(daze, ring.VizIdaz.DazedTimeout!.Duration, 3);
        // Fresh, the daze will end with a cat swing.
        Assert.Equal(EndDazedWithState.SwingCat, ring.VizIdaz.EndDazeWith);
    }

    // ---- the cat throw ------------------------------------------------------------------------------------------------

    [Fact]
    public void A_punch_from_the_far_side_sends_the_thrown_cat_back_to_smack_him_for_20_and_he_follows_with_a_swing()
    {
        using var ring = new VizIdazRing();
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        ring.Machine.SetSpecialingState(EventPosition.right, ThrowCatSpecialIndex);
        ring.Settle();
        ring.OpenTell();
        var health = ring.VizIdaz.Health;

        // The near-side punch comes first on purpose. It misses without using up the window,
        // because the next punch counters with no second OpenTell.
        Assert.Equal(AttackCheckResult.Miss, ring.Punch(EventPosition.upperRight));
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
        Assert.Equal("throw_r_punch", ring.Body);
        // The counter itself costs him nothing. The 20 damage arrives only when the cat gets back
        // to him, so health is compared here and then polled until it falls.
        Assert.Equal(health, ring.VizIdaz.Health);

        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.Health < health, 2f));
        Assert.Equal(health - 20f, ring.VizIdaz.Health, 3);
        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.SpecialingIndex == SwingCatSpecialIndex && ring.Body.StartsWith("swing_"), 2f));
    }

    [Fact]
    public void A_special_into_the_cat_throw_dazes_him_and_completes_challenge_3_while_his_other_specials_shrug_it_off()
    {
        using var ring = new VizIdazRing();
        // These two specials also answer CounterHit, so the answer alone does not tell a
        // shrugged-off blow from a harmful one. The state, the index and the health have to be
        // checked as well.
        foreach (var index in new[] { SwingCatSpecialIndex, ThrowCatLitterSpecialIndex })
        {
            ring.Machine.SetSpecialingState(EventPosition.right, index);
            ring.Settle();
            ring.OpenTell();
            var before = ring.VizIdaz.Health;
            Assert.Equal(AttackCheckResult.CounterHit, ring.Special(EventPosition.upperLeft));
            // Applies any state change the blow may have requested. Without this update the checks
            // below would pass even if he were about to leave his special.
            ring.Settle();
            Assert.True(ring.VizIdaz.IsSpecialing);
            Assert.Equal(index, ring.VizIdaz.SpecialingIndex);
            Assert.Equal(before, ring.VizIdaz.Health);
        }
        // Read before the cat throw, so that the completion below can only come from the special
        // thrown into that attack.
        Assert.Equal(ChallengeCompletion.Incomplete, Challenge(3));

        ring.Machine.SetSpecialingState(EventPosition.right, ThrowCatSpecialIndex);
        ring.Settle();
        ring.OpenTell();
        var health = ring.VizIdaz.Health;
        Assert.Equal(AttackCheckResult.CounterHit, ring.Special(EventPosition.upperLeft));
        Assert.True(ring.VizIdaz.IsDazed);
        Assert.Equal(health - 18f, ring.VizIdaz.Health, 3);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, Challenge(3));
    }

    // ---- the command's ladder ------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, false, 2.5f)]
    [InlineData(1, false, 2.5f)]
    [InlineData(2, false, 5f)]
    [InlineData(3, false, 10f)]
    [InlineData(1, true, 7.5f)]
    [InlineData(2, true, 15f)]
    [InlineData(3, true, 30f)]
    [InlineData(4, false, 50f)]
    public void A_commanded_cat_smacks_him_harder_with_every_counter_of_the_streak(int streak, bool special, float damage)
    {
        using var ring = new VizIdazRing();
        // The damage is asked for directly, with no cat in play. Streaks 0 and 1 share the first
        // step, then a punch doubles it from 2.5 to 5 and 10 before jumping to 50 at streak 4. In
        // the rows for streaks 1 to 3 a special is worth three times the punch, for example 3 * 10
        // = 30.
        Assert.Equal(damage, ring.VizIdaz.GetCatCommandSmackDamage(streak, special), 3);
        // Asking for the damage has a side effect: a streak of 4 completes challenge 4 within that
        // call. The achievement below needs a special too, so the punch row at streak 4 leaves it
        // unawarded.
        Assert.Equal(streak >= 4 ? ChallengeCompletion.NewlyCompleted : ChallengeCompletion.Incomplete, Challenge(4));
        Assert.DoesNotContain(CatSmackKnockoutAchievement, ring.World.Achievements.Awarded);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void The_fourth_smack_in_a_row_from_a_special_knocks_him_down_at_once_and_out_when_it_is_his_last_knock_down(int knockdownsBefore, bool last)
    {
        using var ring = new VizIdazRing();
        // Set before the damage is asked for, since the count decides whether this knock-down is
        // his last: with 4 behind him it is, with 2 it is not.
        ring.VizIdaz.TotalKnockdowns = knockdownsBefore;
        var damage = ring.VizIdaz.GetCatCommandSmackDamage(4, true);

        // At streak 4 a special has no fixed step of its own. Its damage equals whatever
        // GetDamageForInstantKD returns for him.
        Assert.Equal(ring.VizIdaz.GetDamageForInstantKD(true), damage, 3);
        Assert.Equal(last, ring.VizIdaz.WasInstantSlamfall);
        Assert.Contains(CatSmackKnockoutAchievement, ring.World.Achievements.Awarded);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, Challenge(4));
    }

    [Fact]
    public void A_cat_that_lands_breaks_the_streak_so_the_next_counter_smacks_for_the_first_step_again()
    {
        using var ring = new VizIdazRing();
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        ring.Machine.SetCommandCatsState(EventPosition.right, CommandCatsSpecialIndex);
        ring.Settle();
        var command = ring.Machine.CommandCats;
        ring.OpenTell();
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
        Assert.Equal("command_r_cat_punch_1", ring.Track(2));
        Assert.Equal((1, 1), (command.CatIndex, command.CatCounteredCount));

        // Reports the landed cat by calling his handler directly, with him as the attacker,
        // instead of waiting for the second cat to arrive. The hit clears the streak but leaves
        // him in the command.
        ring.VizIdaz.OnCharacterSpecialHit(new SpecialHit(new SpecialHitCheck(ring.VizIdaz, null, EventPosition.right, CommandCatsSpecialIndex)));
        Assert.Equal(0, ring.VizIdaz.CommandCatsCountered);
        Assert.True(ring.VizIdaz.IsCommandState);

        // The window is opened again for the next cat. Its clip plays on track 3, where the first
        // cat used track 2, so the cats have to be checked on separate tracks.
        ring.OpenTell();
        ring.Punch(EventPosition.upperLeft);
        Assert.Equal("command_r_cat_punch_2", ring.Track(3));
        // One and not two: the first counter had raised the count to 1, the landed cat cleared it,
        // and this counter starts again from there.
        Assert.Equal(1, command.CatCounteredCount);
    }

    // ---- gloating over a fallen player ----------------------------------------------------------------------------------

    [Theory]
    [InlineData("retaliation")]
    [InlineData("throw follow-up")]
    [InlineData("command end")]
    public void When_a_special_would_start_while_the_player_is_down_he_gloats_instead(string moment)
    {
        using var ring = new VizIdazRing();
        ring.VizIdaz.FinishTimeoutsEarly(true, true, true, true);
        // Counts him as badly hurt for the follow-up and command cases. The retaliation case puts
        // the damage back to 0 to take the path of a fresh fighter.
        ring.VizIdaz.TotalDamageTaken = 200f;
        switch (moment)
        {
            case "retaliation":
                ring.VizIdaz.TotalDamageTaken = 0f;
                ring.VizIdaz.IsOpponentKnockedDown = true;
                ring.VizIdaz.CheckForThrowOrSwing();
                break;
            case "throw follow-up":
                ring.VizIdaz.IsOpponentKnockedDown = true;
                ring.VizIdaz.CheckForCommandOrSwing();
                break;
            default:
                ring.Machine.SetEndCommandCatsState();
                ring.Settle();
                // The player goes down only after the ending state has been entered, so the choice
                // made when that state finishes is the one under test.
                ring.VizIdaz.IsOpponentKnockedDown = true;
                // Stops as soon as the ending has requested its next state or has already left the
                // command. The Settle after the switch applies a request that is still waiting.
                Assert.True(ring.World.Host.RunUntil(() => ring.Machine.NextFrameState.State is not null || !ring.VizIdaz.IsCommandState, 2f));
                break;
        }
        ring.Settle();
        Assert.True(ring.VizIdaz.IsGloating);
        Assert.Equal("win_start", ring.Body);
    }

    // ---- the daze ------------------------------------------------------------------------------------------------------------

    [Fact]
    public void A_daze_hurts_him_on_every_blow_starts_the_brawl_loop_once_and_ends_in_the_follow_up_picked_when_it_began()
    {
        using var ring = new VizIdazRing();
        ring.VizIdaz.TotalDamageTaken = 130f; // hurt: the counter's follow-up is the cat throw
        ring.Machine.SetPunchingState(EventPosition.right, DefaultPunchIndex);
        ring.Settle();
        ring.OpenTell();
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperRight));
        Assert.Equal(EndDazedWithState.ThrowCat, ring.VizIdaz.EndDazeWith);
        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.DazedSfxIsPlaying, 1f), "the loop starts with the daze clip");
        Assert.Equal("dazed_effect", ring.Track(DazedEffectTrackIndex));

        var health = ring.VizIdaz.Health;
        Assert.Equal(AttackCheckResult.Hit, ring.Punch(EventPosition.lowerLeft));
        Assert.Equal("dazed_hooked_l", ring.Body);
        Assert.Equal(AttackCheckResult.Hit, ring.Special(EventPosition.upperRight));
        Assert.Equal("dazed_specialed_r", ring.Body);
        // The punch costs 4.5 and the special 12.5, so two blows take 17 in all. Both answer Hit
        // and not CounterHit, with no window opened for them.
        Assert.Equal(health - 4.5f - 12.5f, ring.VizIdaz.Health, 3);

        Assert.True(ring.World.Host.RunUntil(() => !ring.VizIdaz.IsDazed, 3f));
        Assert.False(ring.VizIdaz.DazedSfxIsPlaying);
        // The follow-up does not start in the frame that ends the daze, so it gets a wait of its
        // own.
        Assert.True(ring.World.Host.RunUntil(() => ring.VizIdaz.IsSpecialing, 2f));
        Assert.Equal(ThrowCatSpecialIndex, ring.VizIdaz.SpecialingIndex);
    }

    [Theory]
    [InlineData(false, ChallengeCompletion.NewlyCompleted)]
    [InlineData(true, ChallengeCompletion.Incomplete)]
    public void Winning_without_ever_being_dazed_completes_challenge_2(bool playerDazed, ChallengeCompletion expected)
    {
        using var ring = new VizIdazRing();
        if (playerDazed)
        {
            // The daze is started and ended again before the win, which shows that a daze already
            // over still spoils the challenge.
            new DazedStateChanged(ring.Player, true).Dispatch();
            new DazedStateChanged(ring.Player, false).Dispatch();
        }
        ring.VizIdaz.OnCharacterDefeated(ring.Player, MatchEndResult.FirstVictory);
        Assert.Equal(expected, Challenge(2));
    }
}
