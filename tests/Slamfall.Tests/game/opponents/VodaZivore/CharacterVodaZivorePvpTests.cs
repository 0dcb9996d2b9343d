/*
 * Drives the second fighter by simulated keys in a real match whose player side is an idle bot,
 * and checks its actions, guard, lockout and defeat. Press feeds keys through the host, while the
 * daze, the punch on its guard and the knock-downs are applied directly to the fighter. Each test
 * gets its own match, since xUnit creates the class anew for every case and disposes it
 * afterwards.
 */
using Engine.Input;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.Experimental;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.VodaZivore;

/// <summary>The keyboard-driven test variant of the scam caller, in its own fight through the game scene.</summary>
public sealed class CharacterVodaZivorePvpTests : IDisposable
{
    private readonly BotMatchSession _match = BotMatch.Open(CharacterType.VodaZivorePvP, 0, BotSkill.Idle);

    private CharacterVodaZivorePvp Second => (CharacterVodaZivorePvp)_match.Opponent;

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// Holds the key for one frame and releases it for another, so each press takes two frames and
    /// the next one starts from a released key.
    /// </summary>
    private void Press(Key key)
    {
        var host = _match.Harness.Host;
        host.SetKey(key, true);
        _match.Harness.Frame();
        host.SetKey(key, false);
        _match.Harness.Frame();
    }

    [Theory]
    [InlineData(Key.Keypad7, "PunchingState", HorizontalPosition.LEFT, VerticalPosition.NEUTRAL)]
    [InlineData(Key.Digit9, "PunchingState", HorizontalPosition.RIGHT, VerticalPosition.NEUTRAL)]
    [InlineData(Key.Keypad8, "BlockingState", HorizontalPosition.NEUTRAL, VerticalPosition.UPPER)]
    [InlineData(Key.Digit0, "BlockingState", HorizontalPosition.NEUTRAL, VerticalPosition.LOWER)]
    [InlineData(Key.KeypadPlus, "TauntingState", HorizontalPosition.NEUTRAL, VerticalPosition.NEUTRAL)]
    public void Each_key_starts_its_action(Key key, string state, HorizontalPosition side, VerticalPosition height)
    {
        Press(key);

        Assert.Equal(state, Second.CurrentStateName);
        // A block and a punch record their positions separately, so the one to compare depends on
        // the state. The taunt has no position, and the neutral values in its row are not checked.
        var position = state == "BlockingState" ? Second.LastBlockPosition : Second.LastPunchPosition;
        if (state != "TauntingState") Assert.True(new EventPosition(height, side).ExactlyEquals(position), position.ToString());
    }

    [Fact]
    public void Without_keys_it_never_attacks_and_a_second_key_within_its_lockout_is_ignored()
    {
        _match.Run(5f);
        Assert.True(Second.IsIdle);
        Assert.Equal(100f, _match.Player.Health);

        Press(Key.Digit7);
        // Comes only two frames after the first key. If it were accepted, the last punch position
        // would be right instead of left.
        Press(Key.Digit9);
        Assert.True(Second.LastPunchPosition.ExactlyEquals(EventPosition.left));
        Assert.True(_match.RunUntil(() => Second.IsIdle, 2f));
        // One punch costs the idle player 22, so 78 left also shows that no second punch landed.
        Assert.Equal(100f - 22f, _match.Player.Health, 0.01f);
    }

    [Fact]
    public void Keys_do_nothing_while_it_is_dazed()
    {
        Second.StateMachine!.SetDazedState(3f);
        Press(Key.Keypad7);

        Assert.True(Second.IsDazed);
    }

    [Theory]
    [InlineData(VerticalPosition.UPPER, AttackCheckResult.Hit, 96f)]
    [InlineData(VerticalPosition.LOWER, AttackCheckResult.Blocked, 100f)]
    public void Its_low_guard_stops_only_low_punches(VerticalPosition height, AttackCheckResult expected, float health)
    {
        Press(Key.Keypad0);
        Assert.True(Second.IsBlocking);

        // Asks the state machine directly, so no punch has to be played by the bot. The upper
        // punch takes 4 of its 100 health, and the lower one takes none.
        var result = Second.StateMachine!.PunchHitCheck(new PunchHitCheck(_match.Player, null, new EventPosition(height, HorizontalPosition.LEFT), 0));

        Assert.Equal(expected, result);
        Assert.Equal(health, Second.Health, 0.01f);
    }

    [Fact]
    public void Its_third_knock_down_ends_the_fight_and_the_win_leaves_no_campaign_record()
    {
        Assert.Equal(3, Second.MaxKnockdowns);
        Assert.Equal(4, Second.MaxRounds);
        for (var knockdown = 1; knockdown <= 3; knockdown++)
        {
            // 500 is far more than its 100 health, so each call is one knock-down. The first two
            // must be followed by a wait until it is idle again, while the third ends the match
            // and is left to the wait below.
            Second.TakeDamage(500f, _match.Player, EventPosition.upper, 0, StatModifySource.Punched);
            if (knockdown < 3) Assert.True(_match.RunUntil(() => Second.IsIdle, 25f), $"up after knock-down {knockdown}");
        }
        Assert.True(_match.RunUntil(() => _match.Harness.Results != null, 20f));

        Assert.True(Second.IsKnockedOut);
        Assert.Equal(ProgressionCompletion.Locked, ProgressionController.Instance.GetCharacterCompletion(CharacterType.VodaZivorePvP, 0));
    }
}
