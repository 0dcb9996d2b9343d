/*
 * Tests how Zelvra attacks, blocks, gets dazed and falls, by driving her state machine directly
 * instead of playing full fights. Each test first calls Open, which starts a match against an idle
 * bot, waits for her to stand idle and stores the session that the other helpers and Dispose use.
 * Punch and Special hand her a hit check and return her current state's answer, while NextAttack
 * forces one attack and names it. State changes may need a frame to take effect, so the tests run
 * 1/60 s, or wait for a condition, before reading the new state.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.Zelvra;

/// <summary>The seer's rules, on her shipped skeleton against the real player fighter in the game scene.</summary>
public sealed class CharacterZelvraTests : IDisposable
{
    /// <summary>
    /// Set by Open, so a test must call Open before any other helper; Dispose relies on it as well.
    /// </summary>
    private BotMatchSession _match = null!;

    public void Dispose() => _match.Dispose();

    private CharacterZelvra Open(int prestige)
    {
        _match = BotMatch.Open(CharacterType.Zelvra, prestige, BotSkill.Idle);
        var zelvra = (CharacterZelvra)_match.Opponent;
        Assert.True(_match.RunUntil(() => zelvra.IsIdle, 3f));
        // The tests start her attacks themselves.
        zelvra.FinishTimeoutsEarly(silently: true, finishTaunt: true);
        return zelvra;
    }

    /// <summary>
    /// Asks her state machine directly, with no punch thrown by the player fighter, so the answer
    /// depends on her state at this very moment.
    /// </summary>
    private AttackCheckResult Punch(CharacterZelvra zelvra, EventPosition at) =>
        zelvra.StateMachine!.PunchHitCheck(new PunchHitCheck(_match.Player, null, at, 0));

    private AttackCheckResult Special(CharacterZelvra zelvra) =>
        zelvra.StateMachine!.SpecialHitCheck(new SpecialHitCheck(_match.Player, null, EventPosition.upperRight, 0));

    // Starts her next attack and reads it: "jab L", "surprise R", "special".
    private string NextAttack(CharacterZelvra zelvra)
    {
        // Forcing idle cuts the previous attack short, and one frame lets the state take hold.
        // Timers are finished again because Open did so only for the first idle. Her place in the
        // attack loop outlives this, which is what lets repeated calls walk through it.
        zelvra.StateMachine!.SetIdleState();
        _match.Run(1f / 60f);
        zelvra.FinishTimeoutsEarly(silently: true, finishTaunt: true);
        zelvra.Attack();
        _match.Run(1f / 60f);
        if (zelvra.IsSpecialing) return "special";
        // Any side other than LEFT reads as R.
        var side = zelvra.PunchingPosition.horizontalPosition == HorizontalPosition.LEFT ? "L" : "R";
        return (zelvra.PunchingIndex == CharacterZelvra.Prestige1SurpriseAttackIndex ? "surprise " : "jab ") + side;
    }

    /// <summary>
    /// At prestige 0 the loop has four steps, three jabs and the special, so the fifth attack is
    /// the first jab again. Prestige 1 drops one jab, and 25 damage at that level turns the jabs
    /// into surprise punches.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { "jab L", "jab R", "jab L", "special", "jab L" })]
    [InlineData(1, false, new[] { "jab L", "jab R", "special", "jab L" })]
    [InlineData(1, true, new[] { "surprise L", "surprise R", "special" })]
    public void She_attacks_in_a_fixed_loop_that_restarts_after_her_special(int prestige, bool hurt, string[] loop)
    {
        var zelvra = Open(prestige);
        if (hurt) zelvra.TakeDamage(25f, _match.Player, EventPosition.upper, 0, StatModifySource.Punched);

        // One attack is started for each entry in the row, so the row's length decides how far the
        // loop is followed.
        Assert.Equal(loop, loop.Select(_ => NextAttack(zelvra)));
    }

    [Fact]
    public void From_prestige_2_every_round_opens_with_her_special_and_the_players_exhaustion_brings_it_forward()
    {
        var zelvra = Open(2);
        // Only the round-start reset puts the special first; the plain reset below goes back to
        // the left jab.
        zelvra.ResetAttackLoop(isRoundStart: true);
        Assert.Equal("special", NextAttack(zelvra));

        zelvra.ResetAttackLoop();
        Assert.Equal("jab L", NextAttack(zelvra));
        // Reports the player as dazed without dazing him. The special then comes after a single
        // jab, which shows that the event moved it forward.
        zelvra.OnOpponentDazedChanged(new Slamfall.Characters.Events.DazedStateChanged(_match.Player, true));
        Assert.Equal("special", NextAttack(zelvra));
    }

    [Fact]
    public void A_punch_while_she_idles_is_blocked_at_its_height_and_her_next_attack_follows_the_block_at_once()
    {
        var zelvra = Open(0);

        Assert.Equal(AttackCheckResult.Blocked, Punch(zelvra, EventPosition.lowerRight));
        _match.Run(1f / 60f);
        Assert.Equal("block_low", zelvra.CurrentAnimationName);

        // The block lasts 0.3 s; her attack timer (2 s) is not waited for.
        Assert.True(_match.RunUntil(() => zelvra.IsPunching, 0.5f));
    }

    [Theory]
    [InlineData(HorizontalPosition.LEFT, AttackCheckResult.CounterHit)]
    [InlineData(HorizontalPosition.RIGHT, AttackCheckResult.Miss)]
    public void A_counter_in_her_tell_lands_only_on_the_side_of_her_jab(HorizontalPosition side, AttackCheckResult expected)
    {
        var zelvra = Open(0);
        Assert.Equal("jab L", NextAttack(zelvra));
        // The counter is judged by side only during the tell, so the test waits for it before
        // punching.
        Assert.True(_match.RunUntil(() => zelvra.InTellState, 1f));

        Assert.Equal(expected, Punch(zelvra, new EventPosition(VerticalPosition.UPPER, side)));

        Assert.Equal(expected == AttackCheckResult.CounterHit, zelvra.IsDazed);
        // She starts with 100 health: a counter takes off exactly the counter damage, and a miss
        // leaves all 100. The last argument is the tolerance.
        Assert.Equal(expected == AttackCheckResult.CounterHit ? 100f - CharacterZelvra.DEFAULT_PLAYER_COUNTER_JAB_DAMAGE : 100f, zelvra.Health, 0.01f);
    }

    // Hurt (unhealthy) or from prestige 1 she strikes back; a healthy seer at prestige 0 recovers.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_healthy_daze_at_prestige_0_ends_in_recovery_and_above_it_in_one_retaliation_punch_until_she_next_idles(int prestige, bool retaliates)
    {
        var zelvra = Open(prestige);
        // A light hit of 10 gives her a side to strike back from and still leaves her healthy, so
        // prestige alone separates the two rows.
        zelvra.TakeDamage(10f, _match.Player, EventPosition.upperLeft, 0, StatModifySource.Punched);
        Assert.False(zelvra.IsUnhealthy);
        zelvra.StateMachine!.SetDazedState(0.5f);

        Assert.True(_match.RunUntil(() => !zelvra.IsDazed, 2f));
        _match.Run(1f / 60f);
        // The two outcomes exclude each other, so both flags are checked against the same expected
        // value.
        Assert.Equal(retaliates, zelvra.StateMachine.IsDazeRetaliating);
        Assert.Equal(!retaliates, zelvra.IsDazeRecovering);
        if (!retaliates) return;

        // The blow-out's follow-up throws the retaliation punch from the side she was hit on.
        Assert.True(_match.RunUntil(() => zelvra.IsPunching, 1f));
        Assert.Equal(CharacterZelvra.DazedFollowupPunchIndex, zelvra.PunchingIndex);
        // Records that she has used her strike back; it is still set when the second daze begins,
        // and that daze ends in recovery.
        Assert.True(zelvra.DidStaggerCounter);
        // Dazed again before she reaches idle: this time she only recovers.
        zelvra.StateMachine.SetDazedState(0.5f);
        Assert.True(_match.RunUntil(() => !zelvra.IsDazed, 2f));
        _match.Run(1f / 60f);
        Assert.True(zelvra.IsDazeRecovering);
    }

    [Fact]
    public void A_punch_counter_in_her_taunt_dazes_her_for_3_s_and_outside_its_tell_she_blocks()
    {
        var zelvra = Open(0);
        zelvra.StateMachine!.SetTauntingState();
        _match.Run(1f / 60f);
        Assert.True(zelvra.IsTaunting);
        Assert.False(zelvra.InTellState);
        Assert.Equal(AttackCheckResult.Blocked, Punch(zelvra, EventPosition.upperLeft));

        // The taunt is set again because the punch above was answered with a block, then run on
        // until its tell begins.
        zelvra.StateMachine.SetTauntingState();
        Assert.True(_match.RunUntil(() => zelvra.IsTaunting && zelvra.InTellState, 1f));
        Assert.Equal(AttackCheckResult.Hit, Punch(zelvra, EventPosition.upperRight));

        Assert.True(zelvra.IsDazed);
        // Compares the full length given to the daze, not the time left, so frames already run do
        // not matter.
        Assert.Equal(CharacterZelvra.LONG_DAZE_TIMER, zelvra.StateMachine.Dazed.Duration);
    }

    [Fact]
    public void A_special_into_her_taunt_while_the_player_is_unhurt_knocks_her_down_at_once()
    {
        var zelvra = Open(0);
        zelvra.StateMachine!.SetTauntingState();
        // Nothing has hit the player at this point, which meets the condition of an unhurt player.
        Assert.True(_match.RunUntil(() => zelvra.IsTaunting && zelvra.InTellState, 1f));

        Assert.Equal(AttackCheckResult.Hit, Special(zelvra));

        Assert.True(zelvra.IsKnockedDown);
        // A plain knock-down: it adds one to her total, is not flagged as an instant one, and
        // leaves her limit at 5.
        Assert.Equal(1, zelvra.TotalKnockdowns);
        Assert.False(zelvra.WasInstantSlamfall);
        Assert.Contains("qx2_achievement_11", _match.Achievements);
        Assert.Equal(5, zelvra.MaxKnockdowns);
    }
}
