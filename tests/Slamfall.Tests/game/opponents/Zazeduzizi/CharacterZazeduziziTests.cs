/*
 * Checks an opponent whose behaviour turns on a rage value: how it rises and falls, and how it
 * steers her speed, attacks, taunts and answers to blows. Four test classes each own a
 * ZazeduziziRing, which sets rage, throws the player's blows, steps frames and names the clip on
 * her body. The rage class starts its ring only in the tests that need a running round, while the
 * other three start it when the field is built, which leaves her taunting. Tests set a state or
 * throw a blow, then run frames before they read what came of it.
 */
using Engine.Skeleton;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Game.Opponents.Zazeduzizi;

/// <summary>Her rage meter: thresholds, speed factors, rounding, and what raises and lowers it.</summary>
public sealed class ZazeduziziRageTests : IDisposable
{
    /// <summary>
    /// Left unstarted, so the tests of thresholds, factors and rounding can set rage and
    /// knock-downs without the round's opening taunt. Tests that need the round call Started
    /// themselves.
    /// </summary>
    private readonly ZazeduziziRing _ring = new();

    public void Dispose() => _ring.Dispose();

    private CharacterZazeduzizi Her => _ring.Her;

    /// <summary>
    /// The rows fit a threshold of 100 that falls by 25 per knock-down, with low meaning strictly
    /// below it: after three, 25 is not low and 24 is. After four the threshold is 0, which rage
    /// cannot go below.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(0, 99, true)]
    [InlineData(1, 75, false)]
    [InlineData(2, 74, true)]
    [InlineData(3, 25, false)]
    [InlineData(3, 24, true)]
    [InlineData(4, 0, false)]
    public void Her_low_rage_threshold_drops_with_each_knockdown_and_ends_after_four(int knockdowns, int rage, bool low)
    {
        Her.TotalKnockdowns = knockdowns;
        _ring.Rage(rage);
        Assert.Equal(low, Her.IsLowRage());
    }

    /// <summary>
    /// With no knock-downs, rage of exactly 100 leaves the factor at 1. At prestige 0, 125 already
    /// gives 1.1 and 400 gives no more, so the cap is reached by then. The row with two knock-downs
    /// and no rage shows that the factor can exceed 1 without any rage at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 125, 1.1f)]
    [InlineData(1, 0, 125, 1.1375f)]
    [InlineData(0, 0, 100, 1f)]
    [InlineData(1, 0, 100, 1f)]
    [InlineData(0, 0, 400, 1.1f)]
    [InlineData(1, 2, 0, 1.05f)]
    [InlineData(-1, 3, 50, 1.15f)]
    [InlineData(1, 5, 200, 1.45f)]
    public void Her_windups_speed_up_above_her_threshold_up_to_a_cap(int prestige, int knockdowns, int rage, float factor)
    {
        Her.PrestigeLevel = prestige;
        Her.TotalKnockdowns = knockdowns;
        _ring.Rage(rage);

        Assert.Equal(factor, Her.GetRageSpeedFactor(), 4);
        Assert.Equal(factor, Her.PunchWindupSpeedFactor, 4);
        Assert.Equal(factor, Her.SpecialWindupSpeedFactor, 4);
        // A combo laid out now winds up at this factor; its throws keep the throw speed.
        Her.SetupComboAttacks(EventPosition.upperLeft);
        // The laid-out combo is a chain of track entries: the current one is the wind-up and Next
        // is its throw. Only the first takes the rage factor as its time scale.
        var windup = Her.CurrentTrackEntry!;
        Assert.Equal(factor, windup.TimeScale, 4);
        Assert.Equal(1f, windup.Next!.TimeScale);
    }

    /// <summary>
    /// The sign of the amount picks the factor: 5 × 1.5 uses the gain factor and -25 × 0.5 the loss
    /// factor. In the last row 50 - 300 stops at 0, which makes the change -50.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 5, 8)] // 7.5 rounds to even
    [InlineData(1f, 0.5f, -25, -12)] // -12.5 rounds to even
    [InlineData(2.5f, 1f, 1, 2)] // 2.5 rounds to even
    [InlineData(1f, 1f, -300, -50)] // never below 0
    public void Rage_changes_by_the_amount_times_its_gain_or_loss_factor_rounded_half_to_even(float gain, float loss, int amount, int change)
    {
        // Starting at 50 leaves room below, so the lower bound comes into play only in the last
        // row.
        _ring.Rage(50);
        Her.RageGainFactorStat!.Base = gain;
        Her.RageLossFactorStat!.Base = loss;
        Her.ModifyRage(amount);
        Assert.Equal(50 + change, Her.RageValue);
    }

    [Fact]
    public void She_starts_at_no_rage_opens_the_round_with_her_taunt_and_every_round_start_costs_25()
    {
        Assert.Equal(0, Her.RageValue);
        _ring.Started();
        Assert.True(Her.IsTaunting);
        Assert.Equal("taunt", _ring.Body);
        Assert.Equal(0, Her.RageValue);

        // 110 less the round's cost of 25 is 85, which is under the first threshold of 100. Had
        // she chosen by the new value she would count as low in rage, so standing idle shows that
        // the choice came before the cost.
        _ring.Rage(110);
        new Slamfall.Match.Events.RoundStart(_ring.Match, 2).Dispatch();
        _ring.Frames();
        Assert.Equal(85, Her.RageValue);
        Assert.True(Her.IsIdle); // decided on the 110 carried over
    }

    [Theory]
    [InlineData(0, false, 1.6f)]
    [InlineData(120, false, 0.9f)]
    [InlineData(120, true, 0.4f)]
    public void Her_idle_delay_follows_her_rage_and_is_short_after_a_missed_special(int rage, bool afterMiss, float delay)
    {
        _ring.Started();
        _ring.Rage(rage);
        var machine = Her.StateMachine!;
        if (afterMiss)
        {
            // The missed special has to be entered, and given a frame, before the idle state,
            // because the delay is set on going idle. With the same rage of 120 it shortens the
            // wait from 0.9 to 0.4 seconds.
            machine.SetSpecialMissState(EventPosition.upperLeft, CharacterZazeduzizi.GarterSpecialIndex);
            _ring.Frames();
        }
        machine.SetIdleState();
        _ring.Frames();
        ZazeduziziRing.AssertSeconds(delay, Her.AttackTimeout!.TimeRemaining);
    }

    [Fact]
    public void Every_damage_adds_one_rage_and_puts_the_next_drop_two_seconds_away_while_time_takes_three_every_two_seconds()
    {
        _ring.Started();
        Her.StateMachine!.SetIdleState(); // no heals of her taunt
        _ring.Rage(60);
        _ring.Frames(60); // one second into the drop timer
        var machine = Her.StateMachine!;
        // Dazed first so that the punch lands: a punch at her while idle is blocked and would add
        // no rage.
        machine.SetDazedState(5f);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(61, Her.RageValue);
        ZazeduziziRing.AssertSeconds(CharacterZazeduzizi.RAGE_DROP_TIMER, Her.RageDropTimeout!.TimeRemaining);

        // 121 frames are just over two seconds, enough for one drop: 61 - 3 = 58. Had the hit not
        // restarted the timer, the drop would have come about a second earlier.
        _ring.Frames(121);
        Assert.Equal(58, Her.RageValue);
        // With the player down, the next drop takes 20 where it took 3 before: 58 - 20 = 38.
        Her.IsOpponentKnockedDown = true;
        _ring.Frames(125);
        Assert.Equal(38, Her.RageValue);
    }

    [Fact]
    public void The_player_going_down_costs_her_60_rage_and_she_gloats()
    {
        _ring.Started();
        _ring.Rage(100);
        // The two events do different work. The start of the fall takes the 60 rage at once, and
        // the completed knock-down is what makes her gloat.
        new FallingDown(_ring.Player).Dispatch();
        Assert.Equal(40, Her.RageValue);
        new KnockedDown(_ring.Player).Dispatch();
        _ring.Frames();
        Assert.True(Her.IsGloating);
        Assert.Equal("win", _ring.Body);
    }
}

/// <summary>The player's blows: counters during her combo, the follow-up while she is open, her blocks and the dodged special.</summary>
public sealed class ZazeduziziCheckTests : IDisposable
{
    /// <summary>
    /// Started begins the round, so rage is 0 and she is taunting when a test begins. Tests that
    /// need her standing set the idle state first.
    /// </summary>
    private readonly ZazeduziziRing _ring = new ZazeduziziRing().Started();

    public void Dispose() => _ring.Dispose();

    private CharacterZazeduzizi Her => _ring.Her;

    // Her combo to the left, until its wind-up shows the tell.
    private void ComboLeft()
    {
        Her.Attack(EventPosition.upperLeft);
        // Waits for both conditions, because the counters tested here count only while a punch is
        // in its tell.
        Assert.True(_ring.RunUntil(() => Her.IsPunching && Her.InTellState, 1f));
    }

    [Fact]
    public void The_combo_runs_cross_jab_switch_and_low_hook_then_back_to_idle_for_ten_rage()
    {
        _ring.Rage(150);
        var punches = new List<string>();
        PunchStarted.AddListener(e =>
        {
            if (e.Character == Her) punches.Add(e.Position + " " + e.AttackIndex);
        });
        Her.Attack(EventPosition.upperLeft);
        Assert.True(_ring.RunUntil(() => Her.IsIdle, 4f));

        // Two punches start at upper left with index 0, then one at lower right with index 1. The
        // switch between them starts no punch of its own and so leaves no entry.
        Assert.Equal([EventPosition.upperLeft + " 0", EventPosition.upperLeft + " 0", EventPosition.lowerRight + " 1"], punches);
        Assert.Equal(140, Her.RageValue);
        Assert.Equal(-18f, Her.GetPunchStatChanges(CharacterZazeduzizi.HookPunchIndex).X);
        // Index 7 is not one the combo uses; it shows the change given for an index other than the
        // hook's.
        Assert.Equal(-7.5f, Her.GetPunchStatChanges(7).X);
    }

    [Fact]
    public void A_counter_lands_only_on_her_punch_side_and_then_only_the_other_side_follows_up_into_her_dodge()
    {
        ComboLeft();
        var full = Her.Health;
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperRight));
        Assert.Equal(full, Her.Health);

        // The tell shows a punch on her left, so only a blow on that side counters, for 7 health.
        // The miss before it has not used up the chance.
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(full - 7f, Her.Health);
        Assert.True(Her.IsOpen);
        Assert.Equal("hit_high_l", _ring.Body);
        // Once open she can be followed up only from the other side. Lower left fails although its
        // height differs from the counter's, and lower right lands for 6 more, 13 in all.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerRight));
        Assert.Equal(full - 13f, Her.Health);
        // Each landed blow brings 5 rage, plus the 1 that damage adds, starting from 0.
        Assert.Equal(5 + 1 + 5 + 1, Her.RageValue);
        _ring.Frames();
        Assert.True(Her.IsDodging);
        Assert.True(Her.LastDodgePosition.ExactlyEquals(EventPosition.lowerLeft));
    }

    [Fact]
    public void A_special_into_her_punch_dazes_her_for_two_and_a_half_seconds()
    {
        ComboLeft();
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Special(EventPosition.upperLeft));
        Assert.True(Her.IsDazed);
        ZazeduziziRing.AssertSeconds(2.5f, Her.DazedTimeout!.TimeRemaining);
        // 30 for the counter plus 1 for the damage, from a start of 0.
        Assert.Equal(31, Her.RageValue);
        Assert.Equal("specialed_r", _ring.Body); // the reaction leans away from a blow on her left
    }

    [Fact]
    public void She_blocks_high_punches_in_the_middle_and_low_ones_where_they_come_and_a_high_punch_misses_her_low_block()
    {
        var full = Her.Health;
        var machine = Her.StateMachine!;
        // The round opens with her taunt, during which a punch would land. Idle has to be set
        // first for her to block.
        machine.SetIdleState();
        _ring.Frames();
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.upperRight));
        _ring.Frames();
        Assert.Equal("block_neutral", _ring.Body);

        // Back to idle between the two cases, so that the low punch is judged afresh and not
        // against the neutral guard still up.
        machine.SetIdleState();
        _ring.Frames();
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.lowerLeft));
        _ring.Frames();
        Assert.Equal("block_l", _ring.Body);
        // Her guard is now low left, so a punch at another height or another side misses her
        // altogether and only one at lower left is blocked. None of them costs health.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.lowerRight));
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(full, Her.Health);

        // She answers with an attack half a second after the last block ends.
        Assert.True(_ring.RunUntil(() => Her.IsPunching, 1.2f));
    }

    [Fact]
    public void A_special_while_she_stands_misses_costs_her_25_rage_and_her_dodge_strikes_back_with_the_garter_even_in_high_rage()
    {
        _ring.Rage(200);
        Her.StateMachine!.SetIdleState();
        _ring.Frames();
        Assert.Equal(AttackCheckResult.Miss, _ring.Special(EventPosition.upperRight));
        Assert.Equal(175, Her.RageValue);
        Assert.True(_ring.RunUntil(() => Her.IsSpecialing, 1f));
        // Rage is still 175, above the threshold of 100, where a dodge would otherwise bring the
        // cake. The garter toss here comes from ForceGarterTossOnDodge, which must be down again
        // by the time she strikes.
        Assert.Equal("garter_toss_r_from_dodge_windup", _ring.Body);
        Assert.Equal(CharacterZazeduzizi.GarterSpecialIndex, Her.SpecialingIndex);
        Assert.False(Her.ForceGarterTossOnDodge);
    }

    [Fact]
    public void The_seventh_perfect_block_in_a_round_completes_challenge_2_and_the_third_in_one_combo_awards_the_achievement()
    {
        int Awards() => _ring.World.Achievements.Awarded.Count(a => a == CharacterZazeduzizi.ComboPerfectBlocksAchievement);
        bool Completed() => CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Zazeduzizi, 2, 0) == ChallengeCompletion.NewlyCompleted;
        // Dispatches the blocked-punch event directly, so the test can pick perfect or imperfect
        // without timing a real block.
        void Block(bool perfect = true) => new PunchBlocked(Her, null, EventPosition.upperLeft, 0, EventPosition.neutral, perfect, default).Dispatch();

        Her.Attack(EventPosition.upperLeft);
        Block();
        // An imperfect block adds to neither count, so the next one is only the second perfect
        // block of the combo and awards nothing.
        Block(perfect: false);
        Block();
        Assert.Equal(0, Awards());
        Block();
        Block();
        Assert.Equal(2, Awards()); // the third and every one after it
        // The new attack resets the combo's count but not the round's. Four perfect blocks came
        // before it, so the three that follow are numbers five, six and seven, and the seventh
        // completes the challenge.
        Her.Attack(EventPosition.upperRight); // a new combo starts the count again
        Block();
        Assert.Equal(2, Awards());
        Assert.False(Completed());
        Block();
        Assert.Equal(6, Her.PerfectBlocksThisRound);
        Assert.False(Completed());
        Block();
        Assert.True(Completed());
    }
}

/// <summary>Her dodges' strike-backs, the cake smash and the garter toss, and the player's counters to them.</summary>
public sealed class ZazeduziziSpecialTests : IDisposable
{
    private readonly ZazeduziziRing _ring = new ZazeduziziRing().Started();

    public void Dispose() => _ring.Dispose();

    private CharacterZazeduzizi Her => _ring.Her;

    /// <summary>
    /// Forces a dodge and waits for the special that ends it. Rage must be set beforehand, because
    /// it decides whether that special is the garter toss or the cake.
    /// </summary>
    private void DodgeTo(EventPosition at)
    {
        Her.StateMachine!.SetDodgingState(at);
        Assert.True(_ring.RunUntil(() => Her.IsSpecialing, 1f), "the dodge struck back");
    }

    [Fact]
    public void In_low_rage_her_dodge_strikes_back_with_the_garter_toss()
    {
        DodgeTo(EventPosition.lowerLeft);
        Assert.Equal("garter_toss_l_from_dodge_windup", _ring.Body);
        // The dodge went low, yet the toss comes from upper left: it keeps the side of the dodge
        // and not its height.
        Assert.True(Her.SpecialingPosition.ExactlyEquals(EventPosition.upperLeft));
        Assert.Equal(BlockableLevel.Blockable, Her.GetSpecialBlockability(Her.SpecialingIndex));
    }

    [Fact]
    public void Out_of_low_rage_her_dodge_slides_in_the_cake_whose_smash_ends_in_a_combo_from_the_other_side_for_50_rage()
    {
        _ring.Rage(200);
        // Held before the waits, so that the difference measured at the end is the combo's cost of
        // 50 and not also the drop over time.
        _ring.HoldRage();
        DodgeTo(EventPosition.right);
        // The cake has a track of its own, so it plays beside the body clip, and the two names are
        // read separately.
        Assert.Equal("cake_slide_in_r", Her.GetCurrentAnimationName(CharacterZazeduzizi.CakeEffectTrackIndex));
        Assert.Equal("cake_attack_r_windup", _ring.Body);
        Assert.Equal(CharacterZazeduzizi.RageSpecialIndex, Her.SpecialingIndex);
        // Every blow during the wind-up misses, even inside its tell.
        Assert.True(_ring.RunUntil(() => Her.InTellState, 1f));
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperRight));
        Assert.Equal(AttackCheckResult.Miss, _ring.Special(EventPosition.upperRight));

        Assert.True(_ring.RunUntil(() => _ring.Body == "cake_attack_r_throw", 1f));
        _ring.Frames();
        // The special changes its index on the way: the rage index during the wind-up, the cake
        // index from the throw. The block rule is looked up by index, so the smash becomes
        // unblockable only now.
        Assert.Equal(CharacterZazeduzizi.CakeSpecialIndex, Her.SpecialingIndex);
        Assert.Equal(BlockableLevel.Unblockable, Her.GetSpecialBlockability(Her.SpecialingIndex));
        var before = Her.RageValue;
        Assert.True(_ring.RunUntil(() => Her.IsPunching, 2f));
        Assert.Equal(before - 50, Her.RageValue);
        Assert.True(Her.PunchingPosition.ExactlyEquals(EventPosition.upperLeft));
    }

    [Theory]
    [InlineData(false, 1.8f, 5f, 20)]
    [InlineData(true, 2.5f, 15f, 25)]
    public void The_cake_smash_is_countered_only_at_her_smash_position_and_dazes_her_towards_a_taunting_recovery(bool special, float daze, float damage, int rage)
    {
        _ring.Rage(200);
        DodgeTo(EventPosition.left);
        // Both conditions are needed. The wind-up has a tell of its own in which blows miss, and
        // only the tell under the cake index can be countered.
        Assert.True(_ring.RunUntil(() => Her.SpecialingIndex == CharacterZazeduzizi.CakeSpecialIndex && Her.InTellState, 1.5f));
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperRight));
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.lowerLeft));
        // Taken after the two misses, so the differences below belong to the counter alone.
        var (health, before) = (Her.Health, Her.RageValue);

        Assert.Equal(AttackCheckResult.CounterHit, special ? _ring.Special(EventPosition.upperLeft) : _ring.Punch(EventPosition.upperLeft));
        Assert.True(Her.IsDazed);
        ZazeduziziRing.AssertSeconds(daze, Her.DazedTimeout!.TimeRemaining);
        Assert.Equal(health - damage, Her.Health);
        // The row's rage, 20 for a punch or 25 for a special, plus the 1 that damage adds.
        Assert.Equal(before + rage + 1, Her.RageValue);
        Assert.True(Her.DazeRecoverySpecialWillDaze);
        Assert.Equal(special, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Zazeduzizi, 3, 0) == ChallengeCompletion.NewlyCompleted);
        Assert.StartsWith("cake_attack_cake_countered_", Her.GetCurrentAnimationName(CharacterZazeduzizi.CakeEffectTrackIndex));

        // The daze ends in the taunting recovery and a garter toss (not out of a dodge).
        Assert.True(_ring.RunUntil(() => _ring.Body.StartsWith("recover_taunt_", StringComparison.Ordinal), daze + 0.5f));
        Assert.True(_ring.RunUntil(() => Her.IsSpecialing && _ring.Body.EndsWith("_windup", StringComparison.Ordinal), 1.5f));
        Assert.Matches("^garter_toss_[lr]_windup$", _ring.Body);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_into_the_garter_toss_knocks_her_down_at_once_where_allowed_else_deals_25_and_dazes(bool allowed)
    {
        // The stat has to be set before the blow lands, since the counter picks between a
        // knock-down and a daze by it.
        Her.AllowInstantKnockdowns!.Base = allowed ? 1f : 0f;
        DodgeTo(EventPosition.left);
        Assert.True(_ring.RunUntil(() => Her.InTellState, 1f));
        var health = Her.Health;

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Special(EventPosition.upperLeft));
        var awarded = _ring.World.Achievements.Awarded.Contains(CharacterZazeduzizi.GarterInstantKnockdownAchievement);
        if (allowed)
        {
            Assert.True(Her.IsKnockedDown);
            Assert.Equal(1, Her.TotalKnockdowns);
            Assert.True(awarded);
        }
        else
        {
            Assert.True(Her.IsDazed);
            ZazeduziziRing.AssertSeconds(2.5f, Her.DazedTimeout!.TimeRemaining);
            Assert.Equal(health - 25f, Her.Health);
            Assert.False(awarded);
        }
    }

    [Fact]
    public void A_punch_into_the_garter_toss_on_its_side_sends_her_into_a_dodge_that_strikes_back_again()
    {
        DodgeTo(EventPosition.right);
        Assert.True(_ring.RunUntil(() => Her.InTellState, 1f));
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft));
        // Only the side has to match: the dodge went right, and lower right counters although the
        // toss itself comes from high. The blow adds 30 + 1 rage and sends her off to the left,
        // where the new dodge throws again.
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.lowerRight));
        Assert.Equal(31, Her.RageValue);
        Assert.True(_ring.RunUntil(() => Her.IsDodging, 1f));
        Assert.True(Her.LastDodgePosition.ExactlyEquals(EventPosition.lowerLeft));
        Assert.True(_ring.RunUntil(() => Her.IsSpecialing, 1f));
        Assert.Equal("garter_toss_l_from_dodge_windup", _ring.Body);
    }

    /// <summary>
    /// The figures are changes from 50: a toss that lands or is blocked leaves 30, and a dodged one
    /// leaves 60. Both are still low rage, yet only after the first two does she go back to her
    /// taunt.
    /// </summary>
    [Theory]
    [InlineData("takes it", -20)]
    [InlineData("blocks", -20)]
    [InlineData("dodges", 10)]
    public void After_her_garter_toss_lands_or_is_blocked_she_taunts_again_in_low_rage_and_after_a_miss_she_follows_up_fast(string player, int rage)
    {
        _ring.Rage(50);
        _ring.HoldRage();
        DodgeTo(EventPosition.left);
        // The player's defence is set only once the throw has begun, so that it is still up when
        // the toss arrives. In the first row no defence is set and the toss lands.
        Assert.True(_ring.RunUntil(() => _ring.Body.EndsWith("_throw", StringComparison.Ordinal), 1f));
        var defence = _ring.Player.StateMachine!;
        if (player == "blocks") defence.SetBlockingState(EventPosition.neutral);
        if (player == "dodges") defence.SetDodgingState(EventPosition.left);

        var missed = player == "dodges";
        Assert.True(_ring.RunUntil(() => missed ? Her.IsIdle : Her.IsTaunting, 1f));
        Assert.Equal(50 + rage, Her.RageValue);
        if (missed) ZazeduziziRing.AssertSeconds(CharacterZazeduzizi.FOLLOWUP_ATTACK_DELAY, Her.AttackTimeout!.TimeRemaining);
    }

    [Fact]
    public void The_dodge_trigger_does_nothing_while_the_player_is_down_and_the_dodge_ends_in_idle()
    {
        // This flag keeps the dodge from striking back, so she goes from the dodge to idle with no
        // special between.
        Her.IsOpponentKnockedDown = true;
        Her.StateMachine!.SetDodgingState(EventPosition.left);
        Assert.True(_ring.RunUntil(() => Her.IsIdle, 1f));
        Assert.False(Her.IsSpecialing);
    }
}

/// <summary>Her healing taunt and the instant rage of a countered taunt.</summary>
public sealed class ZazeduziziTauntTests : IDisposable
{
    private readonly ZazeduziziRing _ring = new ZazeduziziRing().Started();

    public void Dispose() => _ring.Dispose();

    private CharacterZazeduzizi Her => _ring.Her;

    /// <summary>
    /// Hands one heal event straight to the handler, so that a single heal can be measured without
    /// playing the taunt. The result says whether the event was taken, not whether health changed.
    /// </summary>
    private bool Heal() => Her.HandleTauntHealSpineEvent(Her.CurrentTrackEntry, new TimelineEvent("heal", 0.4f));

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 6f)]
    [InlineData(4, 7f)]
    [InlineData(5, 10f)]
    public void Each_heal_of_her_taunt_restores_more_in_the_late_rounds_and_costs_two_rage(int round, float heal)
    {
        _ring.Match.RoundCount = round;
        _ring.Rage(50);
        // 40 leaves room for the largest heal of 10, so full health cannot cut the measured amount
        // short.
        Her.Health = 40f;
        Assert.True(Her.IsTaunting);
        Assert.True(Heal());
        Assert.Equal(40f + heal, Her.Health, 3);
        Assert.Equal(48, Her.RageValue);
    }

    [Fact]
    public void No_heal_happens_while_the_player_is_down_or_she_is_dazed()
    {
        Her.Health = 40f;
        _ring.Rage(50);
        Her.IsOpponentKnockedDown = true;
        Assert.True(Heal()); // taken, without a heal
        // Lowered again before the daze, so that each of the two causes is shown to stop the heal
        // by itself.
        Her.IsOpponentKnockedDown = false;
        Her.StateMachine!.SetDazedState(2f);
        Assert.True(Heal());
        Assert.Equal(40f, Her.Health);
        Assert.Equal(50, Her.RageValue);
    }

    [Fact]
    public void The_taunt_heals_through_its_clip_and_ends_in_a_jab_combo()
    {
        Her.Health = 40f;
        Assert.True(_ring.RunUntil(() => Her.IsPunching, 2.5f));
        // A gain of 15 over the whole clip, as much as three heals of 5.
        Assert.Equal(55f, Her.Health, 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Countering_her_taunt_with_the_players_first_attack_completes_challenge_4(int attacksThrown, bool completed)
    {
        // Set by hand to stand for the blow about to land: at 1 the counter is the player's first
        // attack and completes the challenge, at 2 an earlier one has been thrown and it does not.
        _ring.Player.TotalPunchesThrown = attacksThrown;
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(completed, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Zazeduzizi, 4, 0) == ChallengeCompletion.NewlyCompleted);
    }

    [Fact]
    public void A_countered_taunt_boils_over_into_the_bouquet_the_cake_smash_and_a_combo_from_the_other_side()
    {
        // Rage is held through the long sequence, so the exact sums below hold: 1 for the damage
        // and 100 as she boils over make 101, and the combo takes 50, leaving 51.
        _ring.HoldRage();
        var specials = new List<int>();
        SpecialStarted.AddListener(e =>
        {
            if (e.Character == Her) specials.Add(e.AttackIndex);
        });
        var health = Her.Health;
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(health - 4f, Her.Health);
        Assert.Equal("taunt_countered_to_rage_r", _ring.Body);

        Assert.True(_ring.RunUntil(() => _ring.Body == "rage_throw_bouquet_r_windup", 1.5f));
        Assert.Equal(101, Her.RageValue);
        // The blow came from the left, so the rage, the bouquet and the cake all go to her right,
        // and the closing combo comes from upper left.
        Assert.True(Her.SpecialingPosition.ExactlyEquals(EventPosition.upperRight));
        // The bouquet: every blow misses.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperRight));
        Assert.Equal(BlockableLevel.PerfectBlockable, Her.GetSpecialBlockability(CharacterZazeduzizi.RageSpecialIndex));

        Assert.True(_ring.RunUntil(() => _ring.Body == "cake_attack_r_throw", 2f));
        Assert.True(_ring.RunUntil(() => Her.IsPunching, 2f));
        Assert.Equal(1 + 100 - 50, Her.RageValue);
        Assert.True(Her.PunchingPosition.ExactlyEquals(EventPosition.upperLeft));
        Assert.Equal(CharacterZazeduzizi.RageSpecialIndex, specials[0]);
        // Only the first and last specials are pinned: the rage index opens the sequence and the
        // cake index closes it, whatever is recorded between them.
        Assert.Equal(CharacterZazeduzizi.CakeSpecialIndex, specials[^1]);
    }

    [Fact]
    public void A_special_into_her_taunt_leaves_her_taunting_until_the_rage_begins()
    {
        var health = Her.Health;
        Assert.Equal(AttackCheckResult.Hit, _ring.Special(EventPosition.upperRight));
        _ring.Frames();
        Assert.True(Her.IsTaunting);
        Assert.Equal(health - 12f, Her.Health);
        // The mirror of the punch case: a blow from the right turns the reaction and the first
        // special to the left. It costs 12 health where the punch took 4.
        Assert.Equal("taunt_countered_to_rage_l", _ring.Body);
        Assert.True(_ring.RunUntil(() => Her.IsSpecialing, 1.5f));
        Assert.True(Her.SpecialingPosition.ExactlyEquals(EventPosition.upperLeft));
    }
}
