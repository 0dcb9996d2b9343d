/*
 * Pins down how VizIdaz defends when no attack of his is open: which punches he takes, which he
 * blocks, and what he answers with. Two counters drive this, StacksUntilBlock and
 * StacksUntilRetaliate, whose starting values depend on his damage and prestige when ResetStacks
 * is called. The tests set those inputs on a VizIdazRing, throw blows, and call Settle before
 * reading the state he has moved to.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;
using static Slamfall.Characters.Opponents.CharacterVizIdaz;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>His guard: the block and retaliation stacks, the damage thresholds that set them, and the litter-box answer.</summary>
public sealed class CharacterVizIdazGuardTests
{
    // L and R: punches from the player's left and right, in order; the answers, and what he does next.
    [Theory]
    [InlineData("LLL", "Hit Hit Miss", "SpecialingState")] // the first punch counts as the same side: retaliation on the third
    [InlineData("LRL", "Hit Hit Blocked", "BlockingState")] // two switches of side: a block on the second switch
    [InlineData("RRLR", "Hit Hit Hit Blocked", "BlockingState")]
    [InlineData("LLRR", "Hit Hit Hit Miss", "SpecialingState")]
    public void Fresh_at_prestige_0_the_side_of_each_punch_counts_down_the_block_or_the_retaliation(string sides, string answers, string next)
    {
        using var ring = new VizIdazRing();
        var health = ring.VizIdaz.Health;
        // ToList is needed because Select is lazy. Without it the punches would be thrown only
        // after Settle, and again when the hits are counted.
        var got = sides.Select(c => ring.Punch(c == 'L' ? EventPosition.upperLeft : EventPosition.upperRight).ToString()).ToList();
        ring.Settle();

        // He starts with 2 until a block and 3 until a retaliation. For RRLR the two R punches
        // bring the retaliation to 1, L brings the block to 1, and the last R is the second
        // switch, which brings it to 0 and is blocked.
        Assert.Equal(answers, string.Join(' ', got));
        Assert.Equal(next, ring.VizIdaz.CurrentStateName);
        Assert.Equal(health - 4.5f * got.Count(a => a == "Hit"), ring.VizIdaz.Health, 3);
        // Fresh, his retaliation is the cat swing, from the side opposite the last hit.
        if (next == "SpecialingState") Assert.Equal(SwingCatSpecialIndex, ring.VizIdaz.SpecialingIndex);
    }

    [Theory]
    [InlineData(-1, 124.9f, DamageThreshold.Low)]
    [InlineData(-1, 125f, DamageThreshold.Med)]
    [InlineData(-1, 190f, DamageThreshold.High)]
    [InlineData(0, 189.9f, DamageThreshold.Med)]
    [InlineData(1, 44.9f, DamageThreshold.Low)]
    [InlineData(1, 45f, DamageThreshold.Med)]
    [InlineData(1, 90f, DamageThreshold.High)]
    public void The_damage_thresholds_drop_from_prestige_1_and_the_time_trial_keeps_the_normal_ones(int prestige, float damage, DamageThreshold expected)
    {
        using var ring = new VizIdazRing(prestige);
        ring.VizIdaz.TotalDamageTaken = damage;
        // The bounds are inclusive, as the rows on each side of them show: 124.9 is still Low and
        // 125 is Med.
        Assert.Equal(expected, ring.VizIdaz.GetDamageThreshold());
        Assert.Equal(prestige >= 1 ? BlockableLevel.PerfectBlockable : BlockableLevel.Blockable, ring.VizIdaz.GetPunchBlockability(DefaultPunchIndex));
    }

    [Theory]
    [InlineData(0, 0f, 2, 3)]
    [InlineData(-1, 130f, 1, 2)]
    [InlineData(0, 200f, 0, 1)]
    [InlineData(1, 0f, 0, 1)]
    public void Hurt_or_at_prestige_1_the_stacks_start_lower_and_at_the_bottom_every_punch_is_blocked(int prestige, float damage, int block, int retaliate)
    {
        using var ring = new VizIdazRing(prestige);
        ring.VizIdaz.TotalDamageTaken = damage;
        // The ring has already reset the stacks once with no damage taken, so they must be reset
        // again for the new damage to count.
        ring.VizIdaz.ResetStacks();
        Assert.Equal((block, retaliate), (ring.VizIdaz.StacksUntilBlock, ring.VizIdaz.StacksUntilRetaliate));
        if (block != 0) return;

        var health = ring.VizIdaz.Health;
        // Two punches on one side and then a switch, at another height, so neither the side nor
        // the height gets past the guard.
        foreach (var at in new[] { EventPosition.upperLeft, EventPosition.upperLeft, EventPosition.lowerRight })
        {
            Assert.Equal(AttackCheckResult.Blocked, ring.Punch(at));
            ring.Settle();
            Assert.True(ring.VizIdaz.IsBlocking);
        }
        Assert.Equal(health, ring.VizIdaz.Health);
    }

    [Theory]
    [InlineData("IdleState")]
    [InlineData("BlockingState")]
    [InlineData("DazedRecoveryState")]
    [InlineData("GloatingState")]
    public void A_special_at_his_guard_misses_and_draws_the_litter_box_from_his_right_which_only_drains_stamina(string state)
    {
        using var ring = new VizIdazRing();
        var machine = ring.Machine;
        // IdleState has no case, because he already stands idle in a new ring.
        switch (state)
        {
            case "BlockingState": machine.SetBlockingState(EventPosition.upper); break;
            case "DazedRecoveryState": machine.SetDazedRecoveryState(); break;
            case "GloatingState": machine.SetGloatingState(); break;
        }
        ring.Settle();
        Assert.Equal(state, ring.VizIdaz.CurrentStateName);
        var health = ring.VizIdaz.Health;

        Assert.Equal(AttackCheckResult.Miss, ring.Special(EventPosition.upperLeft));
        ring.Settle();

        Assert.True(ring.VizIdaz.IsSpecialing);
        Assert.Equal(ThrowCatLitterSpecialIndex, ring.VizIdaz.SpecialingIndex);
        // The special came from the left in each row, and the litter box still comes from the
        // right.
        Assert.True(ring.VizIdaz.SpecialingPosition.ExactlyEquals(EventPosition.right));
        Assert.Equal("litterbox_r_windup", ring.Body);
        Assert.Equal(health, ring.VizIdaz.Health);
        Assert.Equal(new System.Numerics.Vector3(0f, -90f, 0f), ring.VizIdaz.GetSpecialStatChanges(ThrowCatLitterSpecialIndex));
    }
}
