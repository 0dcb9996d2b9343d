/*
 * Checks how the player's state machine answers requests for a state, with a TestPlayer that
 * writes each enter and exit to a journal. Every test starts with a machine built from that player
 * in a new GameWorld, and Request turns the names listed in Requests into calls on the machine. A
 * request takes effect inside its own call, so the tests read the state straight afterwards; the
 * host is stepped only to show that a frame adds nothing more.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Players.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Players;

public sealed class PlayerCharacterStateMachineTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the world is up before the player is created, and
    /// both exist when the constructor builds the machine.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly TestPlayer _player = TestPlayer.Create();
    /// <summary>
    /// Replaced by the test that changes the starting stats and needs a second machine.
    /// </summary>
    private PlayerCharacterStateMachine _machine;

    public PlayerCharacterStateMachineTests() => _machine = _player.Build();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pairs of a request name and the state it must lead to. A new name also needs its own case in
    /// Request.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        { "MatchStarting", "MatchStartingState" }, { "RoundStarting", "RoundStartingState" }, { "Idle", "IdleState" },
        { "Punching", "PunchingState" }, { "PunchHit", "PunchHitState" }, { "PunchBlock", "PunchBlockState" },
        { "PunchMiss", "PunchMissState" }, { "Specialing", "SpecialingState" }, { "SpecialHit", "SpecialHitState" },
        { "SpecialBlock", "SpecialBlockState" }, { "SpecialMiss", "SpecialMissState" }, { "Blocking", "BlockingState" },
        { "Dodging", "DodgingState" }, { "FallingDown", "FallingDownState" }, { "KnockedDown", "KnockedDownState" },
        { "GettingUp", "GettingUpState" }, { "KnockedOut", "KnockedOutState" }, { "Exhausted", "ExhaustedState" },
        { "ExhaustedRecovery", "ExhaustedRecoveryState" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_request_enters_its_state_before_it_returns(string request, string state)
    {
        Request(request);

        Assert.Equal(state, _machine.CurrentStateName);
        // Nothing may be left waiting for the next frame, and the single journal entry shows that
        // a newly built machine has no earlier state to exit.
        Assert.Null(_machine.NextFrameState.State);
        Assert.Equal(["enter " + state], _player.Journal);
    }

    [Fact]
    public void Two_requests_in_a_row_enter_both_states_in_turn()
    {
        _machine.SetPunchingState(EventPosition.upperLeft, 0);
        _machine.SetPunchHitState(EventPosition.upperLeft, 0);
        // The step would bring out a state that was queued or entered a second time; the journal
        // must hold just these three entries.
        _world.Host.Step();

        Assert.Equal(["enter PunchingState", "exit PunchingState", "enter PunchHitState"], _player.Journal);
    }

    [Fact]
    public void Idle_asked_only_if_different_changes_nothing_on_an_idle_player()
    {
        _machine.SetIdleState();
        // The first call enters idle. The second, with all four flags set, must leave the journal
        // as it is.
        _machine.SetIdleState(true, true, true, true);

        Assert.Equal(["enter IdleState"], _player.Journal);
        Assert.True(_machine.IsIdle);
    }

    [Fact]
    public void Fresh_resources_start_from_the_players_stats()
    {
        var stats = CharacterStatsController.Instance;
        // Set before Build, because the machine made in the constructor has already taken its
        // starting values. Factors of 0.5 and 0.25 then give 50 and 25, shares of a full 100.
        stats.TrySetCharacterStatBase(CharacterType.Player, "StartingStaminaFactor", 0.5f);
        stats.TrySetCharacterStatBase(CharacterType.Player, "StartingSpecialChargeFactor", 0.25f);
        _machine = _player.Build();

        Assert.Equal(50f, _machine.Stamina);
        Assert.Equal(25f, _machine.SpecialCharge);
        Assert.Equal((0f, 0f, true), (_machine.TotalStaminaUsed, _machine.TotalSpecialChargeUsed, _machine.UseResources));
        // The cast reads the property as the base class declares it. Both must give one object, or
        // code holding the base type would work on other data.
        Assert.Same(_machine.StateData, ((Slamfall.Characters.States.ACharacterStateMachine)_machine).StateData);
        Assert.Same(_player, _machine.StateData!.PlayerCharacter);
    }

    [Fact]
    public void Exhaustion_keeps_the_duration_it_was_asked_with()
    {
        _machine.SetIdleState();
        _machine.SetExhaustedState(2.5f);

        Assert.Equal(2.5f, _machine.Exhausted.Duration);
        Assert.True(_machine.IsExhausted);
        Assert.False(_machine.IsExhaustedRecovery);
    }

    [Fact]
    public void A_request_made_by_the_exhaustion_hook_takes_over_at_once()
    {
        // The hook makes its request while SetExhaustedState is still running. The outer call must
        // not put exhaustion back afterwards, yet its duration of 4 must already be stored.
        _player.OnExhausted = p => ((PlayerCharacterStateMachine)p.StateMachine!).SetExhaustedRecoveryState();

        _machine.SetExhaustedState(4f);

        Assert.Equal(4f, _machine.Exhausted.Duration);
        Assert.True(_machine.IsExhaustedRecovery);
    }

    private void Request(string request)
    {
        var at = EventPosition.upper;
        // A name without a case makes no call, so the theory fails on its assertions and not here.
        switch (request)
        {
            case "MatchStarting": _machine.SetMatchStartingState(); break;
            case "RoundStarting": _machine.SetRoundStartingState(); break;
            case "Idle": _machine.SetIdleState(); break;
            case "Punching": _machine.SetPunchingState(at, 0); break;
            case "PunchHit": _machine.SetPunchHitState(at, 0); break;
            case "PunchBlock": _machine.SetPunchBlockState(at, 0, false); break;
            case "PunchMiss": _machine.SetPunchMissState(at, 0); break;
            case "Specialing": _machine.SetSpecialingState(at, 0); break;
            case "SpecialHit": _machine.SetSpecialHitState(at, 0); break;
            case "SpecialBlock": _machine.SetSpecialBlockState(at, 0, true); break;
            case "SpecialMiss": _machine.SetSpecialMissState(at, 0); break;
            case "Blocking": _machine.SetBlockingState(at); break;
            case "Dodging": _machine.SetDodgingState(at); break;
            // The first argument is null here, so entering this state has to work without that
            // object.
            case "FallingDown": _machine.SetFallingDownState(null, at, 0, StatModifySource.Punched); break;
            case "KnockedDown": _machine.SetKnockedDownState(); break;
            case "GettingUp": _machine.SetGettingUpState(); break;
            case "KnockedOut": _machine.SetKnockedOutState(); break;
            case "Exhausted": _machine.SetExhaustedState(1f); break;
            case "ExhaustedRecovery": _machine.SetExhaustedRecoveryState(); break;
        }
    }
}
