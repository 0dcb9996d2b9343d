/*
 * Plays the opponent's attacks against the player and checks the answer, the change in health,
 * stamina and charge, and the way down to the canvas and up again. Each test opens its own
 * PlayerRing, whose foe is set up through properties and then punches, while keys and time go
 * through the ring. Results are read from the ring's record of answers, from event listeners and
 * from the fighter itself. The numbers rest on a start with 100 health, 100 stamina and no special
 * charge.
 */
using System.Numerics;
using Engine.Input;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>How the player answers the opponent's attacks, takes damage, goes down and gets up.</summary>
public sealed class PlayerDefenceTests : IDisposable
{
    private readonly PlayerRing _ring = PlayerRing.Open();

    public void Dispose() => _ring.Dispose();

    /// <summary>
    /// A and D dodge left and right, and a direction-dodgeable blow from the upper left is missed
    /// only by the dodge to the left. Space and L are the two guards: both stop a plain blow from
    /// the upper left, but only Space stops a direction-blockable one.
    /// </summary>
    public static TheoryData<string, float, BlockableLevel, DodgeableLevel, string, string> Defences => new()
    {
        // guard (key, seconds before the blow), the attack's levels and position, the answer
        { "A", 0.1f, BlockableLevel.Blockable, DodgeableLevel.Dodgeable, "upperRight", "missed" },
        { "A", 0.1f, BlockableLevel.Blockable, DodgeableLevel.DirectionDodgeable, "upperLeft", "missed" },
        { "D", 0.1f, BlockableLevel.Blockable, DodgeableLevel.DirectionDodgeable, "upperLeft", "hit Normal" },
        { "A", 0.1f, BlockableLevel.Blockable, DodgeableLevel.Undodgeable, "upperLeft", "hit Normal" },
        { "Space", 0.1f, BlockableLevel.PerfectBlockable, DodgeableLevel.Dodgeable, "upperLeft", "perfect" },
        { "Space", 0.3f, BlockableLevel.PerfectBlockable, DodgeableLevel.Dodgeable, "upperLeft", "hit Normal" }, // late: the guard breaks
        { "Space", 0.3f, BlockableLevel.Blockable, DodgeableLevel.Dodgeable, "upperLeft", "blocked" },
        { "L", 0.3f, BlockableLevel.DirectionBlockable, DodgeableLevel.Dodgeable, "upperLeft", "hit Normal" },
        { "Space", 0.3f, BlockableLevel.DirectionBlockable, DodgeableLevel.Dodgeable, "upperLeft", "blocked" },
        { "L", 0.3f, BlockableLevel.Blockable, DodgeableLevel.Dodgeable, "upperLeft", "blocked" },
        { "Space", 0.05f, BlockableLevel.Unblockable, DodgeableLevel.Dodgeable, "upperLeft", "hit Normal" },
    };

    [Theory]
    [MemberData(nameof(Defences))]
    public void Dodges_and_blocks_meet_each_level_of_attack(string guard, float before, BlockableLevel b, DodgeableLevel d, string at, string answer)
    {
        // With a window of 0.2 s, a guard raised 0.1 s before the blow is perfect and one raised
        // 0.3 s before is late.
        var foe = _ring.Foe;
        (foe.Blockability, foe.Dodgeability, foe.PerfectWindow) = (b, d, 0.2f);
        var player = _ring.Fighter;
        var key = Enum.Parse<Key>(guard);
        _ring.Hold(key, true);
        // One frame is taken off for the one that Hold uses up, so that the blow lands the full
        // time after the key press.
        _ring.Wait(before - 1f / 60f);

        foe.Punch(Position(at));

        Assert.Equal([answer], _ring.AnswersTo(foe));
        // The "or" belongs to the pattern, so this reads: hit, with either block key, by a blow
        // that is not direction-blockable. Space held too long against a perfect-blockable blow
        // breaks; L on the wrong side is hit without breaking, and dodge keys never count.
        var guardBroken = answer.StartsWith("hit", StringComparison.Ordinal) && guard is "Space" or "L" && b != BlockableLevel.DirectionBlockable;
        Assert.Equal(guardBroken ? "vfx_shield_break" : "", player.GetCurrentAnimationName(player.BlockBreakLayerAnimationTrackIndex));
        // Awarded in the unblockable row and required to be absent in all the others.
        Assert.Equal(b == BlockableLevel.Unblockable, _ring.Achievements.Awarded.Contains("qx2_achievement_7"));
        // Health, stamina and special charge after the blow: a hit takes 10 health, and a perfect
        // block adds 5 charge.
        var expected = answer switch
        {
            "hit Normal" => (90f, 100f, 0f),
            "blocked" => (100f, 100f, 0f), // (0, 10, -5): stamina is full and there is no charge to lose
            "perfect" => (100f, 100f, 5f),
            _ => (100f, 100f, 0f),
        };
        Assert.Equal(expected, (player.Health, player.Stamina, player.SpecialCharge));
        _ring.Hold(key, false);
    }

    [Fact]
    public void A_perfect_block_while_exhausted_is_an_achievement()
    {
        var player = _ring.Fighter;
        // Taking away the whole bar is what brings on the exhaustion; the punch then follows the
        // raised guard without any wait.
        player.ModifyStamina(-player.MaxStamina, player, EventPosition.neutral, -1, StatModifySource.Punch);
        _ring.Hold(Key.Space, true);

        _ring.Foe.Punch(EventPosition.upperLeft);

        Assert.Equal(["perfect"], _ring.AnswersTo(_ring.Foe));
        Assert.Contains("qx2_achievement_5", _ring.Achievements.Awarded);
        // The perfect block's stamina ends the exhaustion; the block goes on.
        Assert.Equal("BlockingState", _ring.State);
        Assert.False(player.IsExhausted);
    }

    [Theory]
    [InlineData(false, true)] // no match controller
    [InlineData(true, false)] // a controller that is not fighting (or has no match machine)
    public void Outside_the_fight_every_attack_misses_with_no_change(bool controller, bool fighting)
    {
        var player = _ring.Fighter;
        _ring.IsFighting = fighting;
        // In the first row the ring says it is fighting, so the missing controller alone must turn
        // the attack into a miss.
        if (!controller) player.GameController = null;
        var missed = new List<Vector3>();
        PunchMissed.AddListener(e => missed.Add(e.StatChanges), 10);

        _ring.Foe.Punch(EventPosition.upperLeft);

        // Exactly one miss is reported, and it carries no change at all.
        Assert.Equal([Vector3.Zero], missed);
        Assert.Equal(100f, player.Health);
    }

    [Fact]
    public void Knock_downs_cost_health_on_each_get_up_and_the_third_in_a_round_is_a_technical_knock_out()
    {
        var player = _ring.Fighter;
        var outs = new List<bool>();
        KnockedOut.AddListener(e => outs.Add(e.TechnicalSlamfall), 10);
        var risen = new List<float>();
        // More than the full 100 health, so every punch puts the player down.
        _ring.Foe.Landed = new Vector3(-200f, 0f, 0f);

        for (var down = 1; down <= 2; down++)
        {
            _ring.Foe.Punch(EventPosition.upperLeft);
            Assert.True(player.IsKnockedDown);
            Assert.Equal(player.MaxStamina, player.Stamina);
            // IsKnockedDown already holds right after the blow, so the wait is for the state
            // itself by name, before the control to get up is sent.
            Assert.True(_ring.Host.RunUntil(() => player.CurrentStateName == "KnockedDownState", 3f));
            new Slamfall.Inputs.Events.ControlGetBackUp().Dispatch();
            // Read directly after the control, before time can change it. The player rises with 80
            // and then 60, 20 less each time; rounding hides float noise.
            risen.Add(MathF.Round(player.Health, 3));
            Assert.True(_ring.Host.RunUntil(() => player.IsIdle, 3f));
        }
        _ring.Foe.Punch(EventPosition.upperLeft);
        // No control and no count is sent after the third fall: it must lead to the knock-out by
        // itself.
        Assert.True(_ring.Host.RunUntil(() => player.IsKnockedOut, 3f));

        Assert.Equal([80f, 60f], risen);
        // One entry means the knock-out was announced once, and true marks it as technical.
        Assert.Equal([true], outs);
        // An offset left behind by any of the falls or get-ups would show in this exact position.
        Assert.Equal(new Vector3(960f, 1080f, 0f), player.Transform.Position);
    }

    [Fact]
    public void The_count_of_ten_knocks_out_once_and_a_get_up_after_it_is_ignored()
    {
        var player = _ring.Fighter;
        var outs = 0;
        KnockedOut.AddListener(_ => outs++, 10);
        _ring.Foe.Landed = new Vector3(-200f, 0f, 0f);
        _ring.Foe.Punch(EventPosition.upperLeft);
        Assert.True(_ring.Host.RunUntil(() => player.CurrentStateName == "KnockedDownState", 3f));

        // Nine is still too early and ten ends it. The tick of eleven and the late control must
        // neither announce a second knock-out nor bring the player back up.
        new MatchCountdownTick(9).Dispatch();
        Assert.Equal(0, outs);
        new MatchCountdownTick(10).Dispatch();
        new MatchCountdownTick(11).Dispatch();
        new Slamfall.Inputs.Events.ControlGetBackUp().Dispatch();

        Assert.Equal(1, outs);
        Assert.True(player.IsKnockedOut);
    }

    [Fact]
    public void A_round_limit_of_zero_never_makes_a_technical_knock_out()
    {
        var player = _ring.Fighter;
        // Zero switches the limit off. Treated as an ordinary limit, it would already be reached
        // by the first knock-down.
        player.MaxKnockdownsTQXStat = new CharacterStat(CharacterType.Player, "MaxKnockdownsTQX", 0f);
        _ring.Foe.Landed = new Vector3(-200f, 0f, 0f);

        _ring.Foe.Punch(EventPosition.upperLeft);
        Assert.True(_ring.Host.RunUntil(() => player.CurrentStateName == "KnockedDownState", 3f));

        Assert.False(player.WasTechnicalSlamfall);
        Assert.False(player.IsKnockedOut);
    }

    [Theory]
    [InlineData(StatModifySource.Draining, false)]
    [InlineData(StatModifySource.Punched, true)]
    public void A_loss_from_the_opponent_pauses_regeneration_and_only_a_non_drain_locks_the_controls(StatModifySource source, bool locks)
    {
        var player = _ring.Fighter;
        // Sent in the foe's name, so it is the player who loses the 20 stamina, and within the
        // dispatch: 100 becomes 80.
        new ChangeOpponentStats(_ring.Foe, EventPosition.upperLeft, 0, new Vector3(0f, -20f, 0f), source).Dispatch();

        Assert.Equal(80f, player.Stamina);
        Assert.Equal(locks, !player.CanHandleControl());
        // Only the punched loss plays the reaction for the left side; a drain leaves the idle
        // animation running.
        Assert.Equal(locks ? "damaged_l" : "idle", player.CurrentAnimationName);
        _ring.Wait(0.5f);
        Assert.Equal(80f, player.Stamina); // still paused
        // The player is idle again half a second after either kind of loss.
        Assert.Equal("IdleState", _ring.State);
        _ring.Wait(0.6f);
        // Regeneration has to resume somewhere between 0.5 s and 1.1 s after the loss.
        Assert.True(player.Stamina > 80f);
    }

    /// <summary>
    /// Any name not listed, a misspelt one included, becomes lowerRight; the table above uses only
    /// the two upper names.
    /// </summary>
    private static EventPosition Position(string name) => name switch
    {
        "upperLeft" => EventPosition.upperLeft,
        "upperRight" => EventPosition.upperRight,
        "lowerLeft" => EventPosition.lowerLeft,
        _ => EventPosition.lowerRight,
    };
}
