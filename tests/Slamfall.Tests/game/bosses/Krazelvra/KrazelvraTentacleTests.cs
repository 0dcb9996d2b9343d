/*
 * Checks the tentacles, each with its own record, layer and animation track, and the slam and
 * swipe combos built from them. The record found by corner holds the daze and attack index that
 * counters write and later moves read. Calls made directly on the monster take effect at once,
 * while combos asked for through the state machine wait for Settle. The tests of chances and
 * damage set health and call one rule without running a frame, so the result comes from the values
 * set and not from time.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterKrazelvra;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

/// <summary>Her tentacles' records and layers, and the tentacle combos with their counters.</summary>
public sealed class KrazelvraTentacleTests
{
    [Fact]
    public void A_tentacle_record_is_made_once_per_corner_and_any_other_position_is_the_invalid_record()
    {
        using var ring = new KrazelvraRing();
        // Daze, layer and attack index are written into the record, so a second lookup must give
        // the same object or those writes would be lost.
        var first = ring.Monster.GetTentacleState(EventPosition.upperLeft);
        Assert.Same(first, ring.Monster.GetTentacleState(EventPosition.upperLeft));
        Assert.Equal(TentacleTLTrackIndex, first.TrackIndex);
        var count = ring.Monster.TentacleStates.Count;
        // EventPosition.left has no upper or lower part and so names no corner.
        Assert.Same(CharacterKrazelvraTentacleState.invalid, ring.Monster.GetTentacleState(EventPosition.left));
        // A write through a position that is no corner must neither add a record nor mark the
        // shared invalid one, which every other failed lookup also gets.
        ring.Monster.SetTentacleDazed(EventPosition.upper, true);
        Assert.Equal(count, ring.Monster.TentacleStates.Count);
        Assert.False(CharacterKrazelvraTentacleState.invalid.IsDazed);
    }

    [Theory]
    [InlineData(TentacleBackgroundState.Foreground, "submerge")]
    [InlineData(TentacleBackgroundState.Background, "backgrounding_submerge")]
    public void Submerging_plays_by_the_layer_it_leaves_and_empties_the_track_and_only_an_underwater_tentacle_emerges(TentacleBackgroundState from, string clip)
    {
        using var ring = new KrazelvraRing();
        var corner = EventPosition.lowerRight;
        ring.Monster.SetTentacleBackgroundState(corner, from);
        ring.Monster.SubmergeTentacle(corner);
        Assert.Equal(KrazelvraClips.Tentacle(corner, clip), ring.Tentacle(corner));
        Assert.Equal(TentacleBackgroundState.Submerged, ring.Monster.GetTentacleBackgroundState(corner));
        // The empty animation queued behind the submerge clears the track, so the tentacle does
        // not stay in the clip's last pose.
        Assert.True(ring.Monster.GetCurrentTrackEntry(TentacleBRTrackIndex)!.Next!.IsEmptyAnimation);

        // With a delay she is gone at once and comes up later; she is in reach when the emerge starts.
        ring.Monster.EmergeTentacle(corner, 0.5f);
        Assert.True(ring.Monster.GetCurrentTrackEntry(TentacleBRTrackIndex)!.IsEmptyAnimation);
        Assert.Equal(TentacleBackgroundState.Submerged, ring.Monster.GetTentacleBackgroundState(corner));
        // Runs past the delay of 0.5 seconds, so the emerge has started and the layer has changed.
        ring.Run(0.7f);
        Assert.Equal(TentacleBackgroundState.Foreground, ring.Monster.GetTentacleBackgroundState(corner));

        // In reach already: neither pulling forward nor emerging changes anything.
        ring.Monster.ForegroundTentacle(corner);
        ring.Monster.EmergeTentacle(corner, 0f);
        Assert.Equal(TentacleBackgroundState.Foreground, ring.Monster.GetTentacleBackgroundState(corner));
    }

    [Fact]
    public void A_countered_tentacle_recovers_from_its_daze_before_it_is_pulled_back_and_a_pulled_back_one_is_left_alone()
    {
        using var ring = new KrazelvraRing();
        var corner = EventPosition.upperRight;
        // An attack index of -1 is what a counter leaves on a tentacle, and it makes the pull back
        // start with the recovery clip.
        ring.Monster.SetTentacleAttackIndex(corner, -1);
        ring.Monster.BackgroundTentacle(corner);
        Assert.Equal(KrazelvraClips.Tentacle(corner, "dazed_to_idle"), ring.Tentacle(corner));
        Assert.Equal(TentacleBackgroundState.Background, ring.Monster.GetTentacleBackgroundState(corner));
        var entry = ring.Monster.GetCurrentTrackEntry(TentacleTRTrackIndex);
        // Getting the same track entry afterwards shows that the second call did not start the
        // clip again.
        ring.Monster.BackgroundTentacle(corner);
        Assert.Same(entry, ring.Monster.GetCurrentTrackEntry(TentacleTRTrackIndex));
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(55f, 75f)]
    [InlineData(10f, 0f)]
    [InlineData(5f, -11.42f)]
    public void The_slam_combo_chance_eases_out_from_certain_at_full_health_to_none_at_a_tenth(float health, float chance)
    {
        using var ring = new KrazelvraRing();
        ring.SetHealth(health);
        // The rows fit 100 * t * (2 - t) with t = (health - 10) / 90. At 55 health t is 0.5 and
        // the chance 75; at 5 health t is about -0.056 and the chance -11.42, so the result is not
        // clamped at zero.
        Assert.Equal(chance, ring.Monster.SlamComboChance(), 1);
    }

    /// <summary>
    /// The first row meets all three conditions and each later row breaks one of them: health above
    /// half, no boat left, or a cool-down still running.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, true, true)]
    [InlineData(60f, 1f, true, false)]
    [InlineData(40f, 0f, true, false)]
    [InlineData(40f, 1f, false, false)]
    public void A_boat_barrage_needs_half_health_a_boat_left_and_its_cool_down_over(float health, float boats, bool coolDownOver, bool expected)
    {
        using var ring = new KrazelvraRing();
        ring.SetHealth(health);
        ring.Monster.BoatsAvailableCountStat!.Base = boats;
        // In a fresh ring the cool-down is already over, so it has to be started for the row that
        // wants it running.
        if (!coolDownOver) ring.Monster.BoatBarrageTimer!.Reset(BOAT_BARRAGE_TIMER);
        Assert.Equal(expected, ring.Monster.CanThrowBoat());
    }

    [Fact]
    public void A_combo_never_starts_on_a_tentacle_that_is_dazed_but_on_its_mirror()
    {
        using var ring = new KrazelvraRing();
        foreach (var corner in new[] { EventPosition.upperLeft, EventPosition.upperRight })
        {
            ring.Monster.PlayTentacleAnimation(corner, "dazed", true);
        }
        // Both upper tentacles were dazed above; putting the right one back to idle leaves the
        // left as the dazed one.
        ring.Monster.PlayTentacleIdleAnimation(EventPosition.upperRight);
        // Repeated because a single start could fall on the right corner by luck. If sides were
        // drawn evenly, ten lucky starts in a row would come about once in 1024 runs.
        for (var i = 0; i < 10; i++)
        {
            ring.Monster.SlamComboAttack();
            Assert.Equal(EventPosition.upperRight, ring.Machine.TentacleSlamCombo.Position);
        }
    }

    [Fact]
    public void Each_attack_of_a_combo_announces_its_tentacle_and_the_swipe_combo_goes_low_high_low_across_high()
    {
        // Each call passes the attack just made and gets the one after it. The four calls with
        // true go round once, from the lower left swipe back to itself.
        Assert.Equal((EventPosition.upperLeft, TentacleSlamAttackIndex), NextComboAttack(true, EventPosition.lowerLeft, TentacleSwipeAttackIndex));
        Assert.Equal((EventPosition.lowerRight, TentaclePunchAttackIndex), NextComboAttack(true, EventPosition.upperLeft, TentacleSlamAttackIndex));
        Assert.Equal((EventPosition.upperRight, TentacleSecondarySlamAttackIndex), NextComboAttack(true, EventPosition.lowerRight, TentaclePunchAttackIndex));
        Assert.Equal((EventPosition.lowerLeft, TentacleSwipeAttackIndex), NextComboAttack(true, EventPosition.upperRight, TentacleSecondarySlamAttackIndex));
        Assert.Equal((EventPosition.lowerRight, TentaclePunchAttackIndex), NextComboAttack(false, EventPosition.upperLeft, TentacleSlamAttackIndex));

        using var ring = new KrazelvraRing();
        var started = new List<(EventPosition, int)>();
        // The listener has to be in place before the combo is requested, or the announcement of
        // its first attack would be missed.
        Slamfall.Characters.Events.PunchStarted.AddListener(e => started.Add((e.Position, e.AttackIndex)), 0);
        ring.Machine.SetSlamComboState(EventPosition.upperLeft, TentacleSlamAttackIndex);
        ring.Settle();
        Assert.Equal(KrazelvraClips.Tentacle(EventPosition.upperLeft, "slam" + KrazelvraClips.Windup), ring.Tentacle(EventPosition.upperLeft));
        Assert.Contains((EventPosition.upperLeft, TentacleSlamAttackIndex), started);
        Assert.True(ring.Monster.IsPunching);
        // The combo has only begun, so no last tentacle is recorded yet.
        Assert.Equal(EventPosition.neutral, ring.Monster.LastTentaclePosition);
    }

    [Fact]
    public void A_punch_in_a_tentacles_window_counters_it_once_and_a_dazed_one_only_takes_a_jolt()
    {
        using var ring = new KrazelvraRing();
        ring.Machine.SetSwipeComboState(EventPosition.lowerLeft, TentacleSwipeAttackIndex);
        ring.Settle();
        var health = ring.Monster.Health;
        // The strike has begun but its tell is closed, so the punch misses and costs her nothing.
        Assert.Equal(AttackCheckResult.Miss, ring.Punch(EventPosition.lowerLeft));

        ring.OpenTell(EventPosition.lowerLeft);
        // A punch on the side opposite a swiping tentacle is taken by the swiping one.
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.lowerRight));
        Assert.True(ring.Monster.GetTentacleDazed(EventPosition.lowerLeft));
        Assert.Equal(-1, ring.Monster.GetTentacleAttackIndex(EventPosition.lowerLeft));
        Assert.Equal(health - PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE, ring.Monster.Health, 3);
        Assert.Equal(1, ring.Monster.SwipeComboAttacksCountered);

        // The tell is opened again so that the daze, and not a closed window, is what turns the
        // next punch into a plain hit.
        ring.OpenTell(EventPosition.lowerLeft);
        Assert.Equal(AttackCheckResult.Hit, ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(KrazelvraClips.Tentacle(EventPosition.lowerLeft, "dazed_punched"), ring.Tentacle(EventPosition.lowerLeft));
        Assert.Equal(health - PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE - PLAYER_TENTACLE_DAZED_PUNCHED_DAMAGE, ring.Monster.Health, 3);
        // A jolt to a dazed tentacle does damage but must not count as another counter of the
        // combo.
        Assert.Equal(1, ring.Monster.SwipeComboAttacksCountered);
    }

    [Theory]
    [InlineData(1.6f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(50f, 49.25f)]
    public void Protected_damage_never_takes_her_below_1_health_and_stops_at_1_percent(float health, float after)
    {
        using var ring = new KrazelvraRing();
        ring.SetHealth(health);
        ring.Monster.TakeProtectedDamage(PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE, ring.Player, EventPosition.upperLeft, 0, StatModifySource.Punched);
        // The blow takes 0.75, as the row from 50 to 49.25 shows. From 1.6 it would leave 0.85, so
        // health is held at 1; at 1.5 nothing is taken.
        Assert.Equal(after, ring.Monster.Health, 3);
    }
}
