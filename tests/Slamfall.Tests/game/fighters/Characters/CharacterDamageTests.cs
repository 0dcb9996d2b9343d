/*
 * Checks how a hit, a cost or a healing becomes a change of health, and what follows from it:
 * knock-downs, knock-outs, the health left to rise with and the decision. Tests set stat bases on
 * the two fighters of a duel, apply a change to the defender, and read its counters, its state and
 * the duel's list of events. The factors used depend on the source of the change, on its sign and
 * on who dealt it. Expected numbers rest on a full health of 100.
 */
using System.Numerics;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Characters;

public sealed class CharacterDamageTests : IDisposable
{
    private readonly Duel _duel = new();

    public void Dispose() => _duel.Dispose();

    private ScriptedFighter Taker => _duel.Defender;

    private ScriptedFighter Dealer => _duel.Attacker;

    /// <summary>
    /// Writes only the base and leaves the stat's Factor and Bonus as they were. A missing stat
    /// throws here.
    /// </summary>
    private static void Set(CharacterStat? stat, float value) => stat!.Base = value;

    /// <summary>
    /// Punched: -10 × 1.5 × 2 × 1.2 = -36. Healing uses the gain alone: 10 × 0.5 = 5. Punch and
    /// Recoil use only the general take and deal: -10 × 1.5 × 2 = -30 and -10 × 2 × 0.5 = -10.
    /// Specialed adds the special pair: -10 × 0.5 × 4 = -20. Factors that must not count are mostly
    /// set away from 1, so that using them would show.
    /// </summary>
    [Theory]
    // amount (negative: a loss), source, taker: health take, gain, punch take, special take; dealer: deal, punch deal, special deal; expected change
    [InlineData(-10f, StatModifySource.Punched, 1.5f, 1f, 1f, 1f, 2f, 1.2f, 1f, -36f)]
    [InlineData(10f, StatModifySource.Healing, 1.5f, 0.5f, 1f, 1f, 2f, 1.2f, 1f, 5f)]
    [InlineData(-10f, StatModifySource.Punch, 1.5f, 1f, 3f, 1f, 2f, 1.2f, 1f, -30f)]
    [InlineData(-10f, StatModifySource.Specialed, 1f, 1f, 3f, 0.5f, 1f, 1.2f, 4f, -20f)]
    [InlineData(-10f, StatModifySource.Recoil, 2f, 1f, 3f, 3f, 0.5f, 3f, 3f, -10f)]
    public void A_change_is_scaled_by_the_takers_and_the_dealers_factors_for_its_source(float amount, StatModifySource source, float take, float gain,
        float punchTake, float specialTake, float deal, float punchDeal, float specialDeal, float expected)
    {
        Set(Taker.HealthTakeFactorStat, take);
        Set(Taker.HealthGainFactorStat, gain);
        Set(Taker.PunchDamageTakeFactorStat, punchTake);
        Set(Taker.SpecialDamageTakeFactorStat, specialTake);
        Set(Dealer.DamageDealFactorStat, deal);
        Set(Dealer.PunchDamageDealFactorStat, punchDeal);
        Set(Dealer.SpecialDamageDealFactorStat, specialDeal);
        // Starting halfway keeps every row between 0 and 100, so neither end cuts the change short
        // and hides a wrong factor.
        Taker.Health = 50f;

        Taker.ChangeStats(new Vector3(amount, 0f, 0f), Dealer, EventPosition.upper, 0, source);

        Assert.Equal(50f + expected, Taker.Health, 0.001f);
    }

    [Fact]
    public void A_fighters_own_change_takes_no_dealer_factor()
    {
        Set(Taker.DamageDealFactorStat, 3f);

        // Taker and dealer are the same fighter, so the deal factor of 3 is left out and the
        // vector comes back unchanged in all three parts.
        Assert.Equal(new Vector3(-10f, 2f, 3f), Taker.CalculateStatChanges(new Vector3(-10f, 2f, 3f), Taker, StatModifySource.Punched));
    }

    [Fact]
    public void A_hit_beyond_the_health_left_counts_only_that_much_and_the_fall_is_announced_before_the_health()
    {
        Taker.Health = 5f;
        // Emptied after the health is set up, so that the list compared below holds the events of
        // the hit alone.
        _duel.Events.Clear();

        Taker.TakeDamage(20f, Dealer, EventPosition.upper, 1, StatModifySource.Punched);

        // The hit was 20, but only the 5 points that were left are counted, so the total never
        // exceeds what was really lost.
        Assert.Equal(5f, Taker.TotalDamageTaken);
        Assert.Equal(0f, Taker.Health);
        Assert.Equal(["FallingDown(Defender)", "HealthChanged(Defender 5>0 Punched)"], _duel.Events);
        Assert.Equal("FallingDownState", Taker.CurrentStateName);
        Assert.Equal(EventPosition.upper, Taker.LastDamagedPosition);
    }

    [Fact]
    public void Health_left_within_half_a_point_of_zero_knocks_down()
    {
        // 100 - 99.6 leaves 0.4, which is within half a point of zero and so already counts as
        // down.
        Taker.TakeDamage(99.6f, Dealer, EventPosition.upper, 1, StatModifySource.Punched);

        Assert.True(Taker.IsKnockedDown);
        Assert.Equal(1, Taker.TotalKnockdowns);
    }

    [Fact]
    public void Only_a_loss_knocks_down_and_never_a_fighter_already_down()
    {
        Taker.Health = 0f;
        // The result, 0.3, lies inside the half-point range that knocks down after a loss; a gain
        // ending there must not.
        Taker.ModifyHealth(0.3f, null, EventPosition.neutral, 0, StatModifySource.Healing);
        Assert.False(Taker.IsKnockedDown);

        Taker.TakeDamage(10f, Dealer, EventPosition.upper, 1, StatModifySource.Punched);
        // Gives the fallen fighter health again so the next hit takes it to zero a second time;
        // the counters must still stand at one.
        Taker.Health = 3f;
        Taker.TakeDamage(10f, Dealer, EventPosition.upper, 1, StatModifySource.Punched);

        Assert.Equal(1, Taker.TotalKnockdowns);
        Assert.Equal(1, Taker.RoundKnockdowns);
    }

    [Theory]
    // Every hit of a huge punch take factor costs the whole health whatever the factors.
    [InlineData("PunchTake", StatModifySource.Punched)]
    [InlineData("PunchDeal", StatModifySource.Punched)]
    [InlineData("SpecialTake", StatModifySource.Specialed)]
    [InlineData("SpecialDeal", StatModifySource.Specialed)]
    // Every hit through the health take factor: a special must cost the whole health through the special factors too.
    [InlineData("HealthTake", StatModifySource.Specialed)]
    [InlineData("HealthTake", StatModifySource.Punched)]
    public void A_hit_that_must_knock_down_costs_exactly_the_whole_health_and_keeps_the_other_changes(string hugeStat, StatModifySource source)
    {
        // These ordinary factors differ from 1, so a damage worked out without dividing by all
        // that apply would not come to 100. The one named by the row is then overwritten with
        // 20000.
        Set(Taker.SpecialDamageTakeFactorStat, 0.5f);
        Set(Taker.PunchDamageTakeFactorStat, 1.5f);
        Set(Dealer.SpecialDamageDealFactorStat, 0.8f);
        Set(Dealer.DamageDealFactorStat, 1.25f);
        var huge = hugeStat switch
        {
            "PunchTake" => Taker.PunchDamageTakeFactorStat,
            "SpecialTake" => Taker.SpecialDamageTakeFactorStat,
            "PunchDeal" => Dealer.PunchDamageDealFactorStat,
            "SpecialDeal" => Dealer.SpecialDamageDealFactorStat,
            _ => Taker.HealthTakeFactorStat,
        };
        Set(huge, 20000f);

        Taker.TakeDamage(new Vector3(1f, 5f, 7f), Dealer, EventPosition.upper, 0, source);

        Assert.True(Taker.IsKnockedDown);
        Assert.Equal(100f, Taker.TotalDamageTaken, 0.01f);
        // Checks the way back: the damage the method returns, once multiplied by the factors for
        // the source, must come to the full health of 100. The comparer allows for rounding in the
        // division.
        Assert.Equal(new Vector3(100f, 0f, 0f), Taker.GetSourceDamageForInstantKD(default, source) * Factors(source), new Vector3Comparer());
    }

    /// <summary>
    /// Sends a loss of one health point through the normal calculation and turns the sign, which
    /// gives the product of all factors that apply. The last multiplication clears the second and
    /// third parts.
    /// </summary>
    private Vector3 Factors(StatModifySource source) => -Taker.CalculateStatChanges(new Vector3(-1f, 0f, 0f), Dealer, source) * new Vector3(1f, 0f, 0f);

    [Fact]
    public void The_damage_of_a_hit_that_must_knock_down_is_zero_when_a_factor_is_zero()
    {
        Set(Taker.PunchDamageTakeFactorStat, 0f);

        // No damage times zero can reach the full health, and dividing by the factor would give no
        // finite number, so a zero vector is expected.
        Assert.Equal(Vector3.Zero, Taker.GetPunchDamageForInstantKD(new Vector3(10f, 0f, 0f)));
    }

    /// <summary>
    /// The fall itself adds one to both counts before the limits are compared. With 5, 3, 2, 2 the
    /// round count reaches 3 and ends the match; with 5, 3, 1, 1 the counts become 2 and 2 and the
    /// fighter may rise. A round limit of 0 sets no limit, as 5, 0, 3, 3 shows, while a match limit
    /// of 0 ends it at the first fall.
    /// </summary>
    [Theory]
    // match limit, round limit, knock-downs before (total, round), state after entering KnockedDown, announced knock-out
    [InlineData(1, 0, 0, 0, "KnockedOutState", "KnockedOut(Defender)")]
    [InlineData(1, 1, 0, 0, "KnockedOutState", "KnockedOut(Defender tqx)")]
    [InlineData(5, 3, 2, 2, "KnockedOutState", "KnockedOut(Defender tqx)")]
    [InlineData(5, 3, 4, 2, "KnockedOutState", "KnockedOut(Defender tqx)")]
    [InlineData(5, 3, 1, 1, "KnockedDownState", null)]
    [InlineData(5, 0, 3, 3, "KnockedDownState", null)]
    [InlineData(0, 0, 0, 0, "KnockedOutState", "KnockedOut(Defender)")]
    [InlineData(4, 0, 3, 0, "KnockedOutState", null)]
    public void A_knock_down_ends_the_match_by_the_limits(int maxKnockdowns, int maxTqx, int total, int round, string state, string? announced)
    {
        Set(Taker.MaxKnockdownsStat, maxKnockdowns);
        Set(Taker.MaxKnockdownsTQXStat, maxTqx);
        Taker.TotalKnockdowns = total;
        Taker.RoundKnockdowns = round;

        Taker.TakeDamage(100f, Dealer, EventPosition.upper, 0, StatModifySource.Punched);
        // The hit only starts the fall. The limits are applied on entering this state, which the
        // test does by hand and without waiting for the fall to finish.
        Taker.StateMachine!.SetKnockedDownState();

        Assert.Equal(state, Taker.CurrentStateName);
        Assert.Equal(announced is null ? [] : [announced], _duel.Events.Where(e => e.StartsWith("KnockedOut", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With a limit of 5 a knock-down costs a fifth of 100: two leave 60, four leave 20. Five would
    /// leave 0 but the floor is 10. Limits of 1 and 0 still lose a fifth each time, giving 60 after
    /// two and 40 after three.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 80f)]
    [InlineData(5, 2, 60f)]
    [InlineData(5, 4, 20f)]
    [InlineData(5, 5, 10f)]
    [InlineData(5, 7, 10f)]
    [InlineData(1, 2, 60f)]
    [InlineData(0, 3, 40f)]
    public void Health_after_knock_downs_loses_a_share_per_knock_down_down_to_a_tenth(int maxKnockdowns, int knockdowns, float expected)
    {
        Set(Taker.MaxKnockdownsStat, maxKnockdowns);
        Set(Taker.MaxKnockdownsTQXStat, 0f);

        Assert.Equal(expected, Taker.GetAdjustedMaxHealth(knockdowns), 0.001f);
    }

    /// <summary>
    /// The first row is a tie, where both fighters get a win when asked; a caller must therefore
    /// ask only one of them.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, ACharacter.DecisionResult.CharacterWon, ACharacter.DecisionResult.CharacterWon)]
    [InlineData(10f, 12f, ACharacter.DecisionResult.CharacterWon, ACharacter.DecisionResult.CharacterLost)]
    public void A_decision_goes_to_the_one_who_took_less_and_a_tie_to_the_one_asked(float takerDamage, float dealerDamage,
        ACharacter.DecisionResult taker, ACharacter.DecisionResult dealer)
    {
        Taker.TotalDamageTaken = takerDamage;
        Dealer.TotalDamageTaken = dealerDamage;

        Assert.Equal(taker, Taker.CheckForDecisionWin(Dealer));
        Assert.Equal(dealer, Dealer.CheckForDecisionWin(Taker));
    }

    /// <summary>
    /// The share of 0.3 is 30 points of 100. 30.4 is within half a point of it and counts as low,
    /// 31 does not.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.3f, true)]
    [InlineData(30.4f, 0.3f, true)]
    [InlineData(31f, 0.3f, false)]
    public void Low_health_is_below_or_within_half_a_point_of_the_share(float health, float share, bool low)
    {
        Taker.Health = health;

        Assert.Equal(low, Taker.IsLowHealth(share));
    }

    [Fact]
    public void The_base_fighter_applies_only_health_changes()
    {
        _duel.Events.Clear();

        // The first part, health, is 0, so the other two must leave no trace in health or events.
        Taker.ChangeStats(new Vector3(0f, -5f, 10f), Dealer, EventPosition.upper, 0, StatModifySource.Punch);

        Assert.Equal(100f, Taker.Health);
        Assert.Empty(_duel.Events);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
