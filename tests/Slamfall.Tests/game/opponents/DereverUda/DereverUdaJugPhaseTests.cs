/*
 * Tests the first phase of the DereverUda fight, where he stands behind a jug that takes the
 * blows. The ring starts in this phase, so no test calls StartBrawl. The phase can end by the jug
 * wearing out, by the gator getting drunk on it, or by a fall, and tests follow those ends along
 * with his slams, taunts and recovery. States are requested on his state machine or provoked with
 * blows, windows are opened by hand, and the outcome is read from state, health and the separate
 * jug and gator tracks.
 */
using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>The jug phase: the jug soaks punches and wears under specials, his slams and their counters, and the gator drinking until it is drunk.</summary>
public sealed class DereverUdaJugPhaseTests : IDisposable
{
    private readonly DereverUdaRing _ring = new();

    public void Dispose() => _ring.Dispose();

    private CharacterDereverUda Du => _ring.Du;

    /// <summary>
    /// Read afresh on each use, so the waiting conditions below see the state of the current frame.
    /// </summary>
    private string? State => Du.CurrentStateName;

    [Theory]
    [InlineData(0, 1f, 5)]   // 50 points, 10 a special: the fifth breaks it
    [InlineData(10, 1f, 1)]  // ten punches wear it by 40: the next special breaks it
    [InlineData(3, 2f, 2)]   // the jug's damage factor doubles the wear: 50 - 24 - 20, then broken
    public void Punches_into_the_jug_are_blocked_and_wear_it_and_only_a_special_breaks_it(int punches, float jugDamageFactor, int specialThatBreaks)
    {
        // The factor scales the wear from punches and specials alike, but not the health he loses.
        Du.JugDamageTakeFactor!.Base = jugDamageFactor;
        Assert.Equal("JugIdleState", State);
        for (var i = 0; i < punches; i++)
        {
            Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.upperLeft));
            _ring.Settle();
        }
        Assert.Equal(100f, Du.Health);
        // A punch wears the jug by 4 times the factor: ten at factor 1 leave 10 points, three at
        // factor 2 leave 26.
        Assert.Equal(50f - punches * 4f * jugDamageFactor, Du.JugHitPoints, 3);

        for (var special = 1; special <= specialThatBreaks; special++)
        {
            // Checked before each special, so a jug that breaks one blow too early fails here.
            Assert.True(Du.IsJugPhase);
            Assert.Equal(AttackCheckResult.Hit, _ring.Special());
            // Every special into the guard costs him 15, broken jug or not.
            Assert.Equal(100f - 15f * special, Du.Health, 3);
            Assert.Equal(special == specialThatBreaks ? "1_idle_specialed_jug_shatter" : "1_idle_specialed", Du.CurrentAnimationName);
            _ring.Settle();
        }
        Assert.Equal("1_jug_shatter", Du.GetCurrentAnimationName(CharacterDereverUda.JugAnimationTrack));
        Assert.Equal("0_sink_" + (Du.GatorSide == HorizontalPosition.LEFT ? "l" : "r"), Du.GetCurrentAnimationName(CharacterDereverUda.GatorAnimationTrack));
        // The state changes to idle before the fight's second phase is visible, so the wait also
        // asks for that phase's idle clip.
        Assert.True(_ring.RunUntil(() => State == "IdleState" && Du.CurrentAnimationName == "2_idle", 2f));
        Assert.False(Du.IsJugPhase);
        Assert.True(Du.IsGatorSunk);
    }

    /// <summary>
    /// The first punch puts him in his block and the second, landing during it, earns an answer. At
    /// full health he taunts before he slams; at 40 he slams directly.
    /// </summary>
    [Theory]
    [InlineData(100f, "JugTauntingState")]
    [InlineData(40f, "JugSlamState")]
    public void A_second_punch_during_his_block_makes_him_strike_back_taunting_first_with_half_his_health_left(float health, string answer)
    {
        Du.Health = health;
        _ring.Punch(EventPosition.lowerRight);
        _ring.Settle();
        Assert.Equal("JugBlockingState", State);
        _ring.Punch(EventPosition.lowerLeft);
        _ring.Settle();
        Assert.True(_ring.RunUntil(() => State != "JugBlockingState", 1f));
        Assert.Equal(answer, State);
    }

    /// <summary>
    /// The counterpart of the test above: without a second punch the block runs out and he goes
    /// back to his jug idle.
    /// </summary>
    [Fact]
    public void One_punch_into_his_block_leaves_him_behind_the_jug()
    {
        _ring.Punch(EventPosition.upperRight);
        _ring.Settle();
        Assert.True(_ring.RunUntil(() => State != "JugBlockingState", 1f));
        Assert.Equal("JugIdleState", State);
    }

    /// <summary>
    /// The countering punch is upperLeft in all rows, so the countered clip ends in "_l" whichever
    /// side he slams. The window decides the rest: the tell gives a daze and 9.5 damage, the
    /// vulnerable window an open state and 8.
    /// </summary>
    [Theory]
    [InlineData(HorizontalPosition.LEFT, true, "1_attack_countered_l", "DazedState", 0.95f, 9.5f)]
    [InlineData(HorizontalPosition.RIGHT, true, "1_attack_countered_l", "DazedState", 0.95f, 9.5f)]
    [InlineData(HorizontalPosition.LEFT, false, "1_telegraph_countered_l", "OpenState", 0.95f, 8f)]
    public void A_side_slam_plays_the_mirrored_clip_and_its_counter_follows_the_players_side(HorizontalPosition side, bool tell, string countered,
        string after, float seconds, float damage)
    {
        // Punch events are reused from one dispatch to the next: what is heard is copied.
        var announced = new List<(Slamfall.Characters.ACharacter Character, EventPosition Position, int AttackIndex)>();
        void Heard(Slamfall.Characters.Events.PunchStarted e) => announced.Add((e.Character, e.Position, e.AttackIndex));
        Slamfall.Characters.Events.PunchStarted.AddListener(Heard);
        Du.StateMachine!.SetJugSlamState(new EventPosition(side), CharacterDereverUda.JugSlamIndex);
        _ring.Settle();
        // Listeners belong to the event type and would outlive this test, so this one is removed
        // before any assertion can fail.
        Slamfall.Characters.Events.PunchStarted.RemoveListener(Heard, 0);
        // The slam is announced with its own side and index, as every punch is.
        var started = Assert.Single(announced, e => e.Character == Du);
        Assert.True(started.Position.ExactlyEquals(new EventPosition(side)));
        Assert.Equal(CharacterDereverUda.JugSlamIndex, started.AttackIndex);
        // The clip carries the opposite side to the slam: a slam at LEFT plays "1_jug_atk_r".
        var mirrored = side == HorizontalPosition.LEFT ? "1_jug_atk_r" : "1_jug_atk_l";
        Assert.Equal([mirrored + "_windup", mirrored + "_throw"], _ring.Clips(0));
        Assert.Equal(CharacterOpponent.BlockableLevel.PerfectBlockable, Du.GetPunchBlockability(0));
        Assert.Equal(-30f, Du.GetPunchStatChanges(0).X);

        if (tell) _ring.OpenTell();
        else _ring.OpenVulnerable();
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(countered, Du.CurrentAnimationName);
        Assert.Equal(after, State);
        // The two states keep their own durations, so the value is read from the one he ended in.
        Assert.Equal(seconds, after == "DazedState" ? Du.StateMachine.Dazed.Duration : Du.StateMachine.Open.Duration);
        Assert.Equal(100f - damage, Du.Health, 3);
    }

    [Fact]
    public void Outside_its_windows_a_slam_cannot_be_countered()
    {
        Du.StateMachine!.SetJugSlamState(EventPosition.left, CharacterDereverUda.JugSlamIndex);
        _ring.Settle();
        // The same upperLeft punch counters this slam once a window is open; here it misses and
        // costs him nothing.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(100f, Du.Health);
    }

    /// <summary>
    /// One more counter than DrinksBeforeGatorIsDrunk makes the gator drunk. At prestige 0 that
    /// number is 2, so it idles happy after the first counter, excited after the second and is
    /// drunk on the third.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void Countered_centre_slams_lose_the_jug_to_the_gator_until_it_is_drunk(int prestige, int countersToDrunk)
    {
        Du.PrestigeLevel = prestige;
        // Raised so that repeated counters cannot floor him, since a fall takes the drink back and
        // would upset the count.
        Du.MaxHealthStat!.Base = 1000f;
        Du.Health = 1000f;
        for (var counter = 1; counter <= countersToDrunk; counter++)
        {
            Du.StateMachine!.SetJugCenterSlamState(CharacterDereverUda.JugCenterSlamIndex);
            _ring.Settle();
            Assert.Equal(["1_jug_atk_center_windup", "1_jug_atk_center_throw"], _ring.Clips(0));
            // Either window, any side: the jug goes to the gator.
            if (counter % 2 == 0) _ring.OpenTell();
            else _ring.OpenVulnerable();
            Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(counter % 2 == 0 ? EventPosition.lowerLeft : EventPosition.upperRight));
            Assert.Equal(counter, Du.GatorDrinksTaken);
            // Taken while the gator still has the jug, because it changes sides when he takes the
            // jug back.
            var gator = Du.GatorSide == HorizontalPosition.LEFT ? "l" : "r";
            _ring.Settle();
            Assert.Equal("GatorDrinkingState", State);
            if (counter == countersToDrunk)
            {
                Assert.True(Du.IsGatorDrunk());
                Assert.False(Du.IsJugPhase);
                Assert.Equal("1_attack_countered_lose_jug_to_brawl_" + gator, Du.CurrentAnimationName);
                Assert.Equal("0_catch_break_" + gator, Du.GetCurrentAnimationName(CharacterDereverUda.GatorAnimationTrack));
                Assert.True(_ring.RunUntil(() => State == "IdleState", 2f));
                // The last counter ends the jug phase, so there is no jug to take back and the
                // checks below do not apply.
                return;
            }
            Assert.False(Du.IsGatorDrunk());
            Assert.Equal(["1_attack_countered_lose_jug_" + gator, "1_winded_" + gator], _ring.Clips(0));
            Assert.Equal(["0_catch_" + gator, "0_drink_" + gator], _ring.Clips(CharacterDereverUda.GatorAnimationTrack));
            // He takes the jug back; the gator lets go, changes sides and idles the happier for it.
            Assert.True(_ring.RunUntil(() => State == "JugIdleState", 4f));
            Assert.NotEqual(gator, Du.GatorSide == HorizontalPosition.LEFT ? "l" : "r");
            var mood = counter == Du.DrinksBeforeGatorIsDrunk() ? "excited_" : "happy_";
            Assert.Contains("0_idle_" + mood + (Du.GatorSide == HorizontalPosition.LEFT ? "l" : "r"), _ring.Clips(CharacterDereverUda.GatorAnimationTrack));
        }
        // Reached just when the loop ends without its last counter returning, as with a row that
        // asks for 0 counters.
        Assert.Fail("the gator never got drunk");
    }

    [Fact]
    public void A_counter_that_floors_him_while_making_the_gator_drunk_takes_the_drink_back_and_the_fall_shatters_the_jug()
    {
        // At the threshold but not beyond it, so the next counter is the one that would make the
        // gator drunk.
        Du.GatorDrinksTaken = Du.DrinksBeforeGatorIsDrunk();
        // Low enough for the counter to floor him.
        Du.Health = 10f;
        Du.StateMachine!.SetJugCenterSlamState(CharacterDereverUda.JugCenterSlamIndex);
        _ring.Settle();
        _ring.OpenTell();

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));

        Assert.Equal("FallingDownState", State);
        // The drink is undone by the fall, yet the jug phase ends all the same, because the fall
        // breaks the jug.
        Assert.False(Du.IsGatorDrunk());
        Assert.False(Du.IsJugPhase);
        Assert.Equal("1_jug_shatter", Du.GetCurrentAnimationName(CharacterDereverUda.JugAnimationTrack));
        Assert.Equal("qx_fall", Du.CurrentAnimationName);
    }

    /// <summary>
    /// A window matters to a punch but not to a special, which lands without one, takes twice the
    /// damage (15 against 7.5) and dazes for longer.
    /// </summary>
    [Theory]
    [InlineData(false, false, AttackCheckResult.Miss, 0f)]
    [InlineData(false, true, AttackCheckResult.Hit, 7.5f)]
    [InlineData(true, false, AttackCheckResult.Hit, 15f)]
    public void During_the_jug_taunt_a_special_always_counters_him_and_a_punch_only_inside_a_window(bool special, bool window, AttackCheckResult answer,
        float damage)
    {
        Du.StateMachine!.SetJugTauntingState();
        _ring.Settle();
        Assert.Equal("1_taunt_w_jug", Du.CurrentAnimationName);
        if (window) _ring.OpenVulnerable();

        Assert.Equal(answer, special ? _ring.Special() : _ring.Punch(EventPosition.upperLeft));

        Assert.Equal(100f - damage, Du.Health, 3);
        // A missed punch leaves the taunt running, so there is no daze to check.
        if (answer == AttackCheckResult.Miss) return;
        Assert.Equal("DazedState", State);
        Assert.Equal(special ? 1.85f : 1.25f, Du.StateMachine.Dazed.Duration);
        Assert.Equal("1_taunt_countered", _ring.Clips(0).First());
    }

    /// <summary>
    /// At prestige 0 the limit is about half his health; at prestige 1 it lies between 80 and 85.
    /// He slams without taunting above it.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, "JugSlamState")]
    [InlineData(0, 50.4f, "JugTauntingState")]  // at most half, within half a point
    [InlineData(0, 60f, "JugSlamState")]
    [InlineData(1, 80f, "JugTauntingState")]
    [InlineData(1, 85f, "JugSlamState")]
    public void He_taunts_before_slamming_once_his_health_is_low_which_comes_sooner_at_prestige(int prestige, float health, string attack)
    {
        // Set before the attack is chosen, since the choice reads both prestige and health.
        Du.PrestigeLevel = prestige;
        Du.Health = health;
        _ring.AttackNow();
        _ring.Settle();
        Assert.Equal(attack, State);
    }

    [Fact]
    public void His_recovery_from_a_jug_daze_brings_the_centre_slam_and_a_blow_in_its_window_only_brings_it_sooner()
    {
        // A short daze is requested directly to reach the recovery quickly.
        Du.StateMachine!.SetDazedState(0.3f);
        Assert.True(_ring.RunUntil(() => State == "DazedRecoveryState", 1f));
        Assert.Equal("1_stagger_blowout", Du.CurrentAnimationName);
        // Before the recovery's window opens both kinds of blow miss, so neither can hurry the
        // slam.
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(AttackCheckResult.Miss, _ring.Special());

        Assert.True(_ring.RunUntil(() => Du.InTellState, 1f));
        // In the window the blow is blocked and costs no health; its one effect is to start the
        // slam early.
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(100f, Du.Health);
        _ring.Settle();
        // A blow brings him to JugSlamState playing the centre clip, while the recovery left alone
        // ends in JugCenterSlamState, as the next test shows. Code that looks for a centre slam by
        // state name has to allow for both.
        Assert.Equal("JugSlamState", State);
        Assert.Equal("1_jug_atk_center_windup", Du.CurrentAnimationName);
    }

    [Fact]
    public void Left_alone_his_recovery_ends_in_the_centre_slam()
    {
        Du.StateMachine!.SetDazedState(0.3f);
        Assert.True(_ring.RunUntil(() => State == "JugCenterSlamState", 2f));
        // The index is read from the state itself, which shows that the recovery asked for the
        // centre slam's own attack.
        Assert.Equal(CharacterDereverUda.JugCenterSlamIndex, Du.StateMachine.JugCenterSlam.AttackIndex);
    }

    [Fact]
    public void An_idle_asked_for_in_the_jug_phase_puts_him_back_behind_the_jug()
    {
        // The round's end asks for the round-starting state, whose entry asks for the idle.
        Du.OnRoundEnd(new Slamfall.Match.Events.RoundEnd(_ring.Match, 1));
        // Each settle carries out one handover, from round start to idle and from idle to jug
        // idle. Leaving one out would read the state before.
        _ring.Settle();
        Assert.Equal("RoundStartingState", State);
        _ring.Settle();
        Assert.Equal("IdleState", State);
        _ring.Settle();
        Assert.Equal("JugIdleState", State);
        Assert.Equal("idle", _ring.Clips(0).Last());
    }

    [Fact]
    public void The_gator_changing_sides_is_an_ordinary_log_line()
    {
        // The switch goes to the opposite of the current side, so the test compares with the side
        // before and does not assume a starting one.
        var before = Du.GatorSide;
        Du.SwitchGatorSides();
        Assert.NotEqual(before, Du.GatorSide);
        // The message must be in the ordinary log and absent from the errors, so that other tests
        // can treat any error as a failure.
        Assert.Contains(CharacterDereverUda.GatorSwitchSidesMessage, _ring.World.Log.Messages(LogKind.Log));
        Assert.DoesNotContain(_ring.World.Errors, e => e.Contains(CharacterDereverUda.GatorSwitchSidesMessage, StringComparison.Ordinal));
    }
}
