/*
 * Tests the second phase of the DereverUda fight, in which he boxes without the jug and the gator
 * may be in play. A test usually calls StartBrawl, sets fields such as GatorSide or
 * GatorDrinksTaken to reach a situation, starts an attack and settles the ring before reading the
 * state. Windows are opened by hand through the ring, so the answer to a blow does not hang on
 * clip timing. Results are read from his state, health and track clips, and from the challenge
 * controller and the world's achievement record.
 */
using Engine.Core;
using Slamfall.Audio;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>The brawl: mirrored punch pairs, his guard, the unblockable gator swing, the retaliation, and the gator biting and eating him.</summary>
public sealed class DereverUdaBrawlTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each row of a theory gets
    /// its own ring and Dispose tears it down.
    /// </summary>
    private readonly DereverUdaRing _ring = new();

    public void Dispose() => _ring.Dispose();

    private CharacterDereverUda Du => _ring.Du;

    private string? State => Du.CurrentStateName;

    private static string Side(HorizontalPosition side) => side == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>
    /// Builds the position code used in clip names, height first and then side: lowerRight gives
    /// "br", upperLeft gives "tl".
    /// </summary>
    private static string Clip(EventPosition p) => (p.verticalPosition == VerticalPosition.UPPER ? "t" : "b") + Side(p.horizontalPosition);

    [Fact]
    public void His_punches_come_in_pairs_the_second_mirroring_both_axes_of_the_first()
    {
        _ring.StartBrawl();
        // Four pairs are run, so the check does not rest on one choice of first position.
        for (var pair = 0; pair < 4; pair++)
        {
            _ring.AttackNow();
            _ring.Settle();
            Assert.Equal("PunchingState", State);
            // Kept now, because the second punch is compared with it once the pair has moved on.
            var first = Du.LastPunchPosition;
            Assert.Equal(["2_punch_" + Clip(first) + "_windup", "2_punch_" + Clip(first) + "_throw"], _ring.Clips(0));
            Assert.Equal(CharacterDereverUda.DefaultPunchIndex, Du.PunchingIndex);

            // Invert flips height and side together, so a first punch at upperLeft must be
            // followed by one at lowerRight.
            Assert.True(_ring.RunUntil(() => Du.PunchingPosition.ExactlyEquals(first.Invert()), 2f), $"pair {pair}: no mirrored second punch");
            Assert.Equal("PunchingState", State);
            // Either state counts as the end of the pair, as he may return straight to his guard.
            Assert.True(_ring.RunUntil(() => State is "IdleState" or "BlockingState", 2f), $"pair {pair}: no idle after the pair");
            // Neutral stands for no punch waiting; a leftover position would mean a third punch in
            // the pair.
            Assert.True(Du.NextPunchPosition.ExactlyEquals(EventPosition.neutral));
        }
    }

    [Fact]
    public void Countering_the_first_punch_in_its_tell_dazes_him_and_drops_the_second()
    {
        _ring.StartBrawl();
        _ring.AttackNow();
        _ring.Settle();
        var first = Du.LastPunchPosition;
        // Waits for the punch's own tell rather than opening one by hand, so this also covers the
        // events in his clip.
        Assert.True(_ring.RunUntil(() => Du.InTellState, 1f));
        // The same side, the other height; the punch's own height misses.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(first));
        // For a first punch at upperLeft the countering blow is lowerLeft: the height changes and
        // the side stays.
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(first.InvertVertical()));

        Assert.Equal("DazedState", State);
        Assert.Equal(0.9f, Du.StateMachine!.Dazed.Duration);
        Assert.Equal("2_punch_stagger_" + Clip(first), _ring.Clips(0).First());
        // The second punch was already planned, so the counter has to clear it or he would strike
        // out of the daze.
        Assert.True(Du.NextPunchPosition.ExactlyEquals(EventPosition.neutral));
        Assert.Equal(91f, Du.Health, 3);
    }

    /// <summary>
    /// The punch is upperLeft, but once it has missed he reports lowerRight. Counters flip the
    /// height of the reported position, so upperRight now hits, while lowerLeft, which would have
    /// countered the original punch, misses.
    /// </summary>
    [Fact]
    public void After_a_punch_its_outcome_states_see_it_mirrored_so_the_countering_side_flips()
    {
        _ring.StartBrawl();
        Du.StateMachine!.SetPunchingState(EventPosition.upperLeft, CharacterDereverUda.DefaultPunchIndex);
        _ring.Settle();
        // The miss is requested directly, so the player needs no dodge.
        Du.StateMachine.SetPunchMissState(EventPosition.upperLeft, CharacterDereverUda.DefaultPunchIndex);
        _ring.Settle();
        Assert.True(Du.LastPunchPosition.ExactlyEquals(EventPosition.lowerRight));
        _ring.OpenVulnerable();

        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperRight));
        Assert.Equal("OpenState", State);
        Assert.Equal("2_punch_open_br", _ring.Clips(0).First());
    }

    /// <summary>
    /// The rows cross punch or special with no window or an open tell. Outside a window both are
    /// blocked without damage, but the special also provokes a retaliation. Inside it a punch takes
    /// 9 and dazes him, while a special takes 17.5 and leaves him idle.
    /// </summary>
    [Theory]
    [InlineData(false, false, AttackCheckResult.Blocked, "BlockingState", 0f)]
    [InlineData(false, true, AttackCheckResult.CounterHit, "DazedState", 9f)]
    [InlineData(true, false, AttackCheckResult.Blocked, "DazedRetaliationState", 0f)]
    [InlineData(true, true, AttackCheckResult.Hit, "IdleState", 17.5f)]
    public void His_guard_blocks_every_blow_outside_a_window_and_answers_a_special_with_a_retaliation(bool special, bool window, AttackCheckResult answer,
        string next, float damage)
    {
        _ring.StartBrawl();
        if (window) _ring.OpenTell();

        Assert.Equal(answer, special ? _ring.Special() : _ring.Punch(EventPosition.lowerLeft));
        _ring.Settle();

        Assert.Equal(next, State);
        Assert.Equal(100f - damage, Du.Health, 3);
        // A counter out of his guard dazes for 1.45, longer than the 0.9 given for countering the
        // first punch of a pair.
        if (next == "DazedState") Assert.Equal(1.45f, Du.StateMachine!.Dazed.Duration);
        // The remaining checks describe the retaliation, which just the row with a special outside
        // a window reaches.
        if (next != "DazedRetaliationState") return;
        Assert.True(Du.DazedRetaliationPosition.ExactlyEquals(EventPosition.upperRight));
        Assert.Equal(CharacterDereverUda.DazedFollowupPunchIndex, Du.DazedRetaliationIndex);
        Assert.Equal(BlockableLevel.Blockable, Du.GetPunchBlockability(Du.DazedRetaliationIndex));
        Assert.Equal(-25f, Du.GetPunchStatChanges(Du.DazedRetaliationIndex).X);
        // The clip queue shows the whole answer in order: the block, the punch's windup and throw,
        // then the idle he returns to.
        Assert.Equal(["2_stagger_block", "2_stagger_block_punch_windup", "2_stagger_block_punch_throw", "2_block_counter_idle"], _ring.Clips(0));
    }

    [Fact]
    public void The_gator_swing_is_unblockable_takes_the_gator_from_its_pool_and_a_winner_who_dodged_every_swing_completes_challenge_3()
    {
        _ring.StartBrawl(gatorUp: true);
        // The side is fixed so the expected position and the "r" in the clip names are known in
        // advance.
        Du.GatorSide = HorizontalPosition.RIGHT;
        _ring.AttackNow();
        _ring.Settle();

        Assert.Equal("SpecialingState", State);
        Assert.Equal(CharacterDereverUda.GatorSwingSpecialIndex, Du.SpecialingIndex);
        Assert.True(Du.SpecialingPosition.ExactlyEquals(EventPosition.right));
        Assert.Equal(BlockableLevel.Unblockable, Du.GetSpecialBlockability(CharacterDereverUda.GatorSwingSpecialIndex));
        Assert.Equal(DodgeableLevel.DirectionDodgeable, Du.GetSpecialDodgeability(CharacterDereverUda.GatorSwingSpecialIndex));
        Assert.Equal(-55f, Du.GetSpecialStatChanges(CharacterDereverUda.GatorSwingSpecialIndex).X);
        Assert.Equal(["2_swing_r_windup", "2_swing_r_throw"], _ring.Clips(0));
        Assert.True(Du.IsGatorSunk);
        // "hide_gator" empties the gator's track as he lifts it out of the pool.
        Assert.True(_ring.RunUntil(() => Du.GetCurrentTrackEntry(CharacterDereverUda.GatorAnimationTrack) is null or { IsEmptyAnimation: true }, 0.5f));

        // The player dodges to the swing's side: it misses, and he idles.
        _ring.Player.StateMachine!.SetDodgingState(EventPosition.right);
        // A zero-length update lets the requested dodge take effect without moving the swing's
        // clip forward.
        _ring.Player.StateMachine.Update(0f);
        Assert.True(_ring.RunUntil(() => State == "SpecialMissState", 2f));
        Assert.True(_ring.RunUntil(() => State == "IdleState", 2f));
        Assert.True(Du.HasSwungGator);
        Assert.True(Du.OpponentDidDodgeEachGatorSwing);

        // The defeat is reported directly. The challenge is judged at that moment from what the
        // swings left behind, so the rest of the fight need not be played.
        Du.OnCharacterDefeated(_ring.Player, MatchEndResult.FirstVictory);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.DereverUda, 3, 0));
    }

    [Fact]
    public void One_landed_swing_loses_challenge_3_for_the_match()
    {
        _ring.StartBrawl(gatorUp: true);
        _ring.AttackNow();
        _ring.Settle();
        // Reports the swing as landed without a real hit. The flag drops at once and stays down,
        // so the victory below cannot complete the challenge.
        Du.StateMachine!.SetSpecialHitState(Du.SpecialingPosition, CharacterDereverUda.GatorSwingSpecialIndex);
        _ring.Settle();
        Assert.False(Du.OpponentDidDodgeEachGatorSwing);

        Du.OnCharacterDefeated(_ring.Player, MatchEndResult.FirstVictory);
        Assert.NotEqual(ChallengeCompletion.NewlyCompleted, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.DereverUda, 3, 0));
    }

    [Theory]
    [InlineData(0, false, "IdleState")]
    [InlineData(1, true, "SpecialingState")]
    public void Once_the_gator_is_drunk_he_stops_swinging_it_below_prestige_1(int prestige, bool swings, string firstAttack)
    {
        // Prestige is set before the drinks, since DrinksBeforeGatorIsDrunk depends on it.
        Du.PrestigeLevel = prestige;
        _ring.StartBrawl(gatorUp: true);
        // The gator is drunk when its drinks exceed the threshold, not when they equal it, hence
        // the + 1.
        Du.GatorDrinksTaken = Du.DrinksBeforeGatorIsDrunk() + 1;

        _ring.AttackNow();
        _ring.Settle();

        Assert.Equal(firstAttack, State);
        // He worries in place of his first attack when he will not swing, so the flag is the
        // opposite of the row's swings value.
        Assert.Equal(!swings, Du.IsWorried);
        if (swings) return;
        Assert.Equal(["2_reaction_worried", "2_idle_worried"], _ring.Clips(0));
        // Worrying uses up one attack; the next one is an ordinary punch.
        _ring.AttackNow();
        _ring.Settle();
        Assert.Equal("PunchingState", State);
    }

    /// <summary>
    /// The same upperLeft blow is tried three times against a retaliation at upperRight: before any
    /// window it misses, in the vulnerable window it is blocked, and in the tell it counters. The
    /// first two must cost him nothing, so the final health of 91 comes from the bite alone.
    /// </summary>
    [Fact]
    public void A_punch_in_his_retaliations_tell_with_the_drunk_gator_up_gets_him_bitten()
    {
        _ring.StartBrawl(gatorUp: true);
        Du.GatorSide = HorizontalPosition.LEFT;
        Du.GatorDrinksTaken = Du.DrinksBeforeGatorIsDrunk() + 1;
        Du.StateMachine!.SetDazedRetaliationState(EventPosition.upperRight, CharacterDereverUda.DazedFollowupPunchIndex);
        _ring.Settle();
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft));
        _ring.OpenVulnerable();
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(100f, Du.Health);
        // The vulnerable window is closed first, so the next answer comes from the tell and not
        // from two windows open together.
        Du.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Vulnerable, false);
        _ring.OpenTell();

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));

        Assert.Equal(91f, Du.Health, 3);
        // He survives the bite, so the gator goes under and its cooldown runs, but he is not
        // marked as being eaten.
        Assert.True(Du.IsGatorSunk);
        Assert.False(Du.IsBeingEaten);
        Assert.Equal("2_counter_punch_bite_l", Du.CurrentAnimationName);
        Assert.True(_ring.RunUntil(() => State == "DazedState", 1.5f));
        Assert.Equal(1.45f, Du.StateMachine.Dazed.Duration);
        // An unfinished cooldown keeps the gator down for a while after the bite.
        Assert.False(Du.GatorAttackCooldown!.IsFinished);
    }

    [Theory]
    [InlineData(false, 0, false)]  // a bite that finishes him, not on his last knock-down of the round
    [InlineData(false, 2, true)]   // a bite that finishes him on the round's third knock-down: challenge 4
    [InlineData(true, 0, false)]   // a special at full health: the gator eats him at once
    public void The_drunk_gator_eats_him_when_the_bite_finishes_him_or_at_once_for_a_special(bool special, int roundKnockdowns, bool challenge4)
    {
        _ring.StartBrawl(gatorUp: true);
        Du.GatorSide = HorizontalPosition.RIGHT;
        Du.GatorDrinksTaken = Du.DrinksBeforeGatorIsDrunk() + 1;
        Du.RoundKnockdowns = roundKnockdowns;
        // The round and match counts are set alike, so the match total is never below that of the
        // round.
        Du.TotalKnockdowns = roundKnockdowns;
        // The bite costs 9, as the test above shows, so 8 health makes it the finishing blow. A
        // special needs no such help and is tried at full health.
        if (!special) Du.Health = 8f;
        Du.StateMachine!.SetDazedRetaliationState(EventPosition.upperRight, CharacterDereverUda.DazedFollowupPunchIndex);
        _ring.Settle();
        _ring.OpenTell();

        Assert.Equal(AttackCheckResult.CounterHit, special ? _ring.Special() : _ring.Punch(EventPosition.upperLeft));

        Assert.Equal("FallingDownState", State);
        Assert.True(Du.IsBeingEaten);
        Assert.Equal(HorizontalPosition.RIGHT, Du.GatorEatPosition);
        Assert.Equal("2_counter_punch_eat_r", Du.CurrentAnimationName);
        Assert.Contains("qx2_achievement_28", _ring.World.Achievements.Awarded);
        // The first achievement comes with being eaten in whichever way; this one belongs to the
        // special alone.
        Assert.Equal(special, _ring.World.Achievements.Awarded.Contains("qx2_achievement_11"));
        Assert.Equal(challenge4 ? ChallengeCompletion.NewlyCompleted : ChallengeCompletion.Incomplete,
            CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.DereverUda, 4, 0));
        // Both ends of the fall are accepted, because the knock-down counts set above may make it
        // a knock-out.
        Assert.True(_ring.RunUntil(() => State is "KnockedDownState" or "KnockedOutState", 2f));
        Assert.StartsWith("kd_eaten_idle_r", Du.CurrentAnimationName);
    }

    [Theory]
    [InlineData(CharacterDereverUda.DazedBeerCanRetaliateIndex, true, true)]
    [InlineData(CharacterDereverUda.DazedBeerCanRetaliateIndex, false, false)]
    [InlineData(CharacterDereverUda.DazedFollowupPunchIndex, true, false)]
    public void Perfect_blocking_his_counter_retaliation_completes_challenge_2(int attackIndex, bool perfect, bool completes)
    {
        _ring.StartBrawl();
        Du.StateMachine!.SetDazedRetaliationState(EventPosition.upperRight, attackIndex);
        _ring.Settle();

        // Dispatches the block event itself with him as the attacker, so no player has to time a
        // perfect block. The challenge needs both the perfect flag and the beer can retaliation's
        // index: the last row is perfect but carries the follow-up punch's index.
        new PunchBlocked(new PunchHitCheck(Du, null, EventPosition.upperRight, attackIndex), EventPosition.upper, perfect).Dispatch();

        Assert.Equal(completes, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.DereverUda, 2, 0) == ChallengeCompletion.NewlyCompleted);
    }

    [Fact]
    public void Countered_in_his_retaliations_tell_with_no_drunk_gator_he_strikes_straight_back_harder()
    {
        _ring.StartBrawl();
        Du.StateMachine!.SetDazedRetaliationState(EventPosition.upperRight, CharacterDereverUda.DazedFollowupPunchIndex);
        _ring.Settle();
        _ring.OpenTell();

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));

        // The counter does not daze him here. It replaces the running retaliation with a stronger
        // one, 27.5 against the 25 of the follow-up punch, and costs him 8 health on the way.
        Assert.Equal(CharacterDereverUda.DazedBeerCanRetaliateIndex, Du.DazedRetaliationIndex);
        Assert.Equal(-27.5f, Du.GetPunchStatChanges(Du.DazedRetaliationIndex).X);
        Assert.Equal(["2_retaliate_windup", "2_retaliate_throw"], _ring.Clips(0));
        Assert.Equal(92f, Du.Health, 3);
    }

    [Fact]
    public void The_players_fall_sinks_the_gator_which_stays_under_until_he_gets_up_from_a_fall_of_his_own()
    {
        _ring.StartBrawl(gatorUp: true);
        new FallingDown(_ring.Player).Dispatch();
        Assert.True(Du.IsGatorSunk);
        // The cooldown is already finished, so it is not what keeps the gator under when he
        // attacks below.
        Assert.True(Du.GatorAttackCooldown!.IsFinished);
        Assert.StartsWith("0_sink_", Du.GetCurrentAnimationName(CharacterDereverUda.GatorAnimationTrack));
        new GotBackUp(_ring.Player).Dispatch();

        _ring.AttackNow();
        _ring.Settle();
        // With the gator up this attack would have been the swing; a punch shows that the player
        // getting up did not bring the gator back.
        Assert.Equal("PunchingState", State);
    }

    [Fact]
    public void A_brawl_round_starts_with_the_gator_under_for_its_cooldown_after_which_it_surfaces_on_the_other_side()
    {
        _ring.StartBrawl(gatorUp: true);
        // Remembered before the round starts, because the gator changes sides while it is under.
        var side = Du.GatorSide;
        Du.OnRoundStart(new Slamfall.Match.Events.RoundStart(_ring.Match, 2));
        Assert.True(Du.IsGatorSunk);
        Assert.Equal(CharacterDereverUda.GATOR_ATTACK_COOLDOWN_DURATION, Du.GatorAttackCooldown!.Duration);

        // 60 * 5 is 300 frames, five seconds at 60 a second. The gator must still be under then
        // and surface within a further 1.5, which brackets the cooldown from both sides.
        _ring.Host.RunFrames(60 * 5);
        Assert.True(Du.IsGatorSunk);
        Assert.True(_ring.RunUntil(() => !Du.IsGatorSunk, 1.5f));
        Assert.NotEqual(side, Du.GatorSide);
    }

    [Fact]
    public void Every_sound_he_plays_has_a_clip()
    {
        // The lookup below asks the audio registry, so the sounds have to be registered first.
        GameSounds.RegisterAll();
        var (taunt, _) = Du.PlayTauntSound();
        Assert.Equal("Sounds/8_DereverUda/florida_man_taunt", taunt);
        // The numbered names are built from his prefix and counts, running from 0 to count - 1, so
        // raising a count without adding a clip fails here.
        string[] played = [taunt, .. Enumerable.Range(0, Du.DialogueSfxCount).Select(i => "Sounds/" + Du.SfxPrefix + "dialogue_short_" + i),
            .. Enumerable.Range(0, Du.LongDialogueSfxCount).Select(i => "Sounds/" + Du.SfxPrefix + "dialogue_long_" + i),
            "Sounds/" + Du.SfxPrefix + "special_delivery"];
        Assert.All(played, name => Assert.True(Engine.Audio.AudioResources.IsRegistered(name), name));
    }

    /// <summary>
    /// The name is put together from parts: "player_" in front when the player's side is shown,
    /// "_alligator" when he was eaten, and the prestige as a suffix above 0. With all three it is
    /// "player_animation_alligator_1".
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "animation")]
    [InlineData(0, true, false, "animation_alligator")]
    [InlineData(1, false, false, "animation_1")]
    [InlineData(1, true, true, "player_animation_alligator_1")]
    public void His_knock_out_cutscene_names_the_gator_when_it_ate_him_and_the_prestige_level(int prestige, bool eaten, bool wasPlayer, string animation)
    {
        // The level is set on the progression controller, not through Du.PrestigeLevel as in the
        // fight tests.
        ProgressionController.Instance.SetCurrentPrestigeLevel(prestige);
        // A set eat position is what marks him as eaten; no fight is needed.
        if (eaten) Du.GatorEatPosition = HorizontalPosition.RIGHT;
        Assert.Equal(animation, Assert.Single(Du.GetCutsceneAnimations(MatchEndResult.FirstVictory, wasPlayer)).animationName);
    }

    [Fact]
    public void Eaten_on_his_last_allowed_knock_down_he_is_out_at_once()
    {
        _ring.StartBrawl(gatorUp: true);
        Du.GatorDrinksTaken = Du.DrinksBeforeGatorIsDrunk() + 1;
        // One below the maximum, so the fall that follows uses up his last knock-down.
        Du.TotalKnockdowns = Du.MaxKnockdowns - 1;
        Du.StateMachine!.SetDazedRetaliationState(EventPosition.upperRight, CharacterDereverUda.DazedFollowupPunchIndex);
        _ring.Settle();
        _ring.OpenTell();

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Special());

        Assert.True(Du.WasInstantSlamfall);
        Assert.True(_ring.RunUntil(() => Du.IsKnockedOut, 2f));
    }
}
