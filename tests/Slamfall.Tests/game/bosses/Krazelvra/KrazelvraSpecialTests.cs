/*
 * Checks her special attacks on a KrazelvraRing: what starts them, what a counter does to them,
 * and which clip, damage and follow-up come out. A test puts the state machine straight into an
 * attack and then calls Settle, because an ordinary state request waits for the machine's next
 * update. Where a counter is wanted before the clip has run, the test opens the tell by hand and
 * then punches or uses the special. Expected damage is taken from the character's own constants,
 * so a change of balance moves the expectation with it.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Characters.Players;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterKrazelvra;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

/// <summary>The self-hit, the siren scream and its counters, the desperation slap, and the slap's knock-out.</summary>
public sealed class KrazelvraSpecialTests
{
    [Fact]
    public void Countering_the_last_high_attack_over_a_countered_low_tentacle_makes_her_slap_herself_and_scream()
    {
        using var ring = new KrazelvraRing();
        // The low swipe is countered first and leaves its tentacle dazed; the high slam countered
        // after it is what turns the pair into the self-hit.
        ring.Machine.SetSwipeComboState(EventPosition.lowerLeft, TentacleSwipeAttackIndex);
        ring.Settle();
        ring.OpenTell(EventPosition.lowerLeft);
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.lowerLeft));
        // The instant variant has changed state by the time it returns, so no Settle stands
        // between it and the checks.
        ring.Machine.SetSwipeComboStateInstant(EventPosition.upperLeft, TentacleSlamAttackIndex);
        Assert.Equal(EventPosition.upperLeft, ring.Monster.LastTentaclePosition);
        ring.OpenTell(EventPosition.upperLeft);
        // Read after the first counter, so the sum below holds just the second counter's damage
        // and the self-hit's.
        var health = ring.Monster.Health;

        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
        // The clip's name carries both corners, bl for the dazed low tentacle and tl for the high
        // one just countered.
        Assert.Equal("t_masochism_bl_tl", ring.Track(TentacleMasochismLTrackIndex));
        ring.Run(1.5f);
        Assert.Equal(health - PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE - TENTACLE_MASOCHISM_SELF_DAMAGE, ring.Monster.Health, 3);
        Assert.Equal(Slamfall.Characters.Challenges.ChallengeCompletion.NewlyCompleted, Challenge(TentacleMasochismChallenge));
        Assert.True(ring.Monster.IsSpecialing);
        Assert.Equal(ZelvraScreamSpecialIndex, ring.Monster.SpecialingIndex);
        // From the side opposite the combo's last attack.
        Assert.Equal(HorizontalPosition.RIGHT, ring.Monster.SpecialingPosition.horizontalPosition);
    }

    private static Slamfall.Characters.Challenges.ChallengeCompletion Challenge(int id) =>
        Slamfall.Characters.Challenges.CharacterChallengeController.Instance.GetChallengeCompletion(Slamfall.GameStory.CharacterType.Krazelvra, id, 0);

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void The_scream_drains_330_stamina_a_second_whatever_the_frame_rate(float frameRate)
    {
        using var ring = new KrazelvraRing();
        var drained = 0f;
        // Stamina is the Y part of a stat change and a drain is negative, so subtracting it builds
        // a positive total.
        ChangeOpponentStats.AddListener(e => drained -= e.StatChanges.Y, 0);
        ring.Machine.SetSpecialingState(EventPosition.upperLeft, ZelvraScreamSpecialIndex);
        ring.Settle();
        var frame = 1f / frameRate;
        // The clip's scream event is handed straight to the handler instead of running frames up
        // to it; true means that the handler took it.
        Assert.True(ring.Monster.HandleSirenScreamSpineEvent(ring.Monster.GetCurrentTrackEntry(KrazelvraTrackIndex), new Engine.Skeleton.TimelineEvent(KrazelvraClips.SirenScreamEvent, 0f)));
        // Steps through a tenth of a second at each rate: 3 steps of 11 stamina at 30 frames, 6 of
        // 5.5 at 60 and 12 of 2.75 at 120, which make 33 each time.
        for (var i = 0; i < (int)frameRate / 10; i++) ring.Monster.SirenScreamStep(frame);
        Assert.Equal(33f, drained, 1);
    }

    [Fact]
    public void The_screams_tell_holds_from_its_wind_up_through_its_throw_and_closes_when_a_counter_cuts_it_short()
    {
        using var ring = new KrazelvraRing();
        ring.SetHealth(50f);
        ring.Machine.SetSpecialingState(EventPosition.upperRight, ZelvraScreamSpecialIndex);
        ring.Settle();
        // The tell is not opened by hand here, so the running wind-up clip itself has to open it.
        ring.Run(0.5f);
        Assert.True(ring.Monster.InTellState);
        // Into the throw, where the drain runs: her body and all four tentacles have started their throws.
        ring.Run(0.6f);
        Assert.Equal("zelvra_scream_r_throw", ring.Track(KrazelvraTrackIndex));
        Assert.True(ring.Monster.IsScreaming);
        Assert.True(ring.Monster.InTellState);

        Assert.Equal(AttackCheckResult.CounterHit, ring.Special(EventPosition.upperLeft));
        Assert.False(ring.Monster.IsScreaming);
        // The scream ends with the counter itself, while the tell is given a tenth of a second to
        // close.
        ring.Run(0.1f);
        Assert.False(ring.Monster.InTellState);
    }

    [Theory]
    [InlineData(50f, "zelvra_scream_r_punched_tl", false)]
    [InlineData(4f, "zelvra_scream_r_punched_tl", true)]
    public void A_punch_stops_the_scream_with_the_slap_from_the_other_side_or_near_the_end_with_the_healing_retreat(float health, string clip, bool retreat)
    {
        using var ring = new KrazelvraRing();
        // Both rows play the same punched clip; the health left decides whether the slap or the
        // healing retreat follows it.
        ring.SetHealth(health);
        ring.Machine.SetSpecialingState(EventPosition.upperRight, ZelvraScreamSpecialIndex);
        ring.Settle();
        ring.Monster.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
        Assert.False(ring.Monster.IsScreaming);
        Assert.Equal(clip, ring.Track(KrazelvraTrackIndex));
        // The counter leaves her at least 1 health, so with 4 left the result can be the floor
        // instead of the plain difference.
        Assert.Equal(Math.Max(1f, health - PLAYER_SIREN_SCREAM_COUNTER_PUNCHED_DAMAGE), ring.Monster.Health, 3);
        if (!retreat)
        {
            Assert.Equal(ZelvraSlapSpecialIndex, ring.Monster.SpecialingIndex);
            Assert.Equal(HorizontalPosition.LEFT, ring.Monster.SpecialingPosition.horizontalPosition);
            return;
        }
        // The retreat is looked for a second later, unlike the slap, which is already her current
        // special when the punch returns.
        ring.Run(1f);
        Assert.True(ring.Machine.IsHealingRetreat);
    }

    [Theory]
    [InlineData(HorizontalPosition.LEFT, true)]
    [InlineData(HorizontalPosition.RIGHT, false)]
    public void Only_a_dodge_away_from_the_desperation_slap_refills_the_player_any_other_is_punished(HorizontalPosition dodge, bool refilled)
    {
        using var ring = new KrazelvraRing();
        var refill = Vector3Zero();
        // Keeps the changes marked as healing and ignores others, so the vector stays zero when no
        // refill is sent.
        ChangeOpponentStats.AddListener(e => { if (e.Source == StatModifySource.Healing) refill = e.StatChanges; }, 0);
        ring.Machine.SetSpecialingState(EventPosition.upperRight, FinalDesperationSpecialIndex, true, false);
        ring.Settle();
        // The player has to be dodging before the miss is entered, so that the miss finds a
        // direction to judge. The slap comes from the right, which makes LEFT the way out and
        // RIGHT the way into it.
        ring.Player.StateMachine!.SetDodgingState(new EventPosition(dodge));
        ring.Machine.SetSpecialMissState(EventPosition.upperRight, FinalDesperationSpecialIndex);
        ring.Settle();
        if (refilled)
        {
            Assert.Equal(new System.Numerics.Vector3(0f, ring.Player.MaxStamina, ring.Player.MaxSpecialCharge), refill);
            Assert.Equal("zelvra_desperation_slap_r_dodged", ring.Track(KrazelvraTrackIndex));
            return;
        }
        Assert.Equal(System.Numerics.Vector3.Zero, refill);
        // The first update applied the miss; one more applies the punishing slap that the miss
        // asked for, now from the left.
        ring.Settle();
        Assert.Equal(FinalDesperationDodgedSpecialIndex, ring.Monster.SpecialingIndex);
        Assert.Equal(HorizontalPosition.LEFT, ring.Monster.SpecialingPosition.horizontalPosition);
    }

    private static System.Numerics.Vector3 Vector3Zero() => System.Numerics.Vector3.Zero;

    [Fact]
    public void The_special_after_a_dodged_desperation_slap_knocks_her_out_where_chip_damage_never_could()
    {
        using var ring = new KrazelvraRing();
        ring.SetHealth(4f);
        ring.Machine.SetSpecialingState(EventPosition.upperRight, FinalDesperationSpecialIndex, true, false);
        ring.Settle();
        ring.Machine.SetSpecialMissState(EventPosition.upperRight, FinalDesperationSpecialIndex);
        ring.Settle();
        ring.Monster.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);
        Assert.Equal(AttackCheckResult.CounterHit, ring.Special(EventPosition.upperRight));
        // She falls from 4 health because this special ends the fight by itself, past the floor of
        // 1 that holds against the punch counter.
        Assert.True(ring.Monster.IsKnockedDown);
        Assert.True(ring.Machine.WasInstantSlamfall);
        Assert.Equal("zelvra_qx_from_desperation", ring.Track(KrazelvraTrackIndex));
    }

    [Theory]
    [InlineData(ZelvraSlapSpecialIndex, HorizontalPosition.LEFT, "knocked_out_krazelvra_slap_r", true)]
    [InlineData(FinalDesperationTimeoutSpecialIndex, HorizontalPosition.RIGHT, "knocked_out_krazelvra_slap_l", true)]
    [InlineData(FinalDesperationSpecialIndex, HorizontalPosition.LEFT, null, false)]
    public void Her_slap_and_its_punishments_knock_the_player_out_with_their_own_fall_and_the_desperation_slap_with_the_ordinary_one(int index,
        HorizontalPosition side, string? fall, bool cutscene)
    {
        using var ring = new KrazelvraRing();
        // The fall is named for the side opposite the blow: a slap from the left gives the clip
        // ending in _r. Null means that she has no fall of her own for that attack.
        var animations = ring.Monster.GetOpponentKnockdownAnimation(ring.Monster, new EventPosition(VerticalPosition.UPPER, side), index, StatModifySource.Specialed);
        Assert.Equal(fall, animations?.Single().animationName);
        // The ring is no game scene: no cutscene is asked for without one, whatever the blow.
        Assert.False(ring.Monster.TryPlayOpponentSlamfallCutscene(ring.Monster, EventPosition.upperLeft, index, StatModifySource.Specialed));
        // The ring cannot play the cutscene, so the stage's skeleton is loaded to show at least
        // that the animation for this side exists.
        var (stage, _) = Slamfall.Tests.Game.Opponents.OpponentSkeletons.Load(CutsceneStage);
        if (cutscene) Assert.NotNull(stage.FindAnimation(side == HorizontalPosition.LEFT ? "player_final_desperation_r" : "player_final_desperation_l"));
    }
}
