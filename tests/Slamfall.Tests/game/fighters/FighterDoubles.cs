using Engine.Core;
using Rodidu.States;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Characters.Players.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;

namespace Slamfall.Tests.Game.Fighters;

/// <summary>
/// An opponent that builds its stats and machine on demand, records every state entry and exit (through the
/// framework's callbacks, so the fighter hooks stay free to act) and lets a test script its match-start hooks.
/// </summary>
public sealed class TestOpponent : CharacterOpponent
{
    // The tests drive its states themselves.
    public override void Attack() { }

    // A type with no opponent class of its own, so its stats are the generic opponent's.
    public CharacterType FighterType = CharacterType.HarderBasicBrawler;
    public readonly List<string> Journal = new();
    public bool ChainMatchStart;
    public AttackCheckResult BlockingPunchAnswer = AttackCheckResult.Blocked;

    public override CharacterType Type => FighterType;

    public static TestOpponent Create(CharacterType type = CharacterType.HarderBasicBrawler)
    {
        var opponent = FighterObject.Make("Opponent").AddComponent<TestOpponent>();
        opponent.FighterType = type;
        return opponent;
    }

    /// <summary>The opponent's roster entry: its stats class populated for its type.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) => OpponentCharacterStats.PopulateDefaultStats(type);

    public ACharacterStateMachine Build()
    {
        Stats = (OpponentCharacterStats)GetCharacterStats();
        StateMachine = (CharacterOpponentStateMachine)GetCharacterStateMachine();
        FighterJournal.Follow(StateMachine, Journal);
        return StateMachine;
    }

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        if (ChainMatchStart) StateMachine!.SetRoundStartingState();
    }

    public override void OnEnterRoundStartingState(IState? previousState)
    {
        if (ChainMatchStart) StateMachine!.SetIdleState();
    }

    public override void OnEnterPunchingState(IState? previousState) => Journal.Add("hook Punching after " + previousState?.Name);

    public override void OnExitPunchingState(IState? nextState) => Journal.Add("hook left Punching for " + nextState?.Name);

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchAnswer;
}

/// <summary>The player, built on demand, with the same journal.</summary>
public sealed class TestPlayer : CharacterPlayer
{
    public readonly List<string> Journal = new();
    public Action<TestPlayer>? OnExhausted;

    public static TestPlayer Create() => FighterObject.Make("Player").AddComponent<TestPlayer>();

    public PlayerCharacterStateMachine Build()
    {
        Stats = GetCharacterStats();
        var machine = (PlayerCharacterStateMachine)GetCharacterStateMachine();
        StateMachine = machine;
        FighterJournal.Follow(machine, Journal);
        FighterJournal.Follow(machine.Exhausted, Journal);
        FighterJournal.Follow(machine.ExhaustedRecovery, Journal);
        return machine;
    }

    /// <summary>Off: the match-start states stay put, so a test sees each request on its own.</summary>
    public bool ChainMatchStart;

    public override void OnEnterExhaustedState(IState? previousState) => OnExhausted?.Invoke(this);

    // The machine's own tests see each request on its own: the recovery does not move on to Idle here.
    public override void OnEnterExhaustedRecoveryState(IState? previousState) { }

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        if (ChainMatchStart) base.OnEnterMatchStartingState(previousState);
    }

    public override void OnEnterRoundStartingState(IState? previousState)
    {
        if (ChainMatchStart) base.OnEnterRoundStartingState(previousState);
    }
}

/// <summary>An object ready for a fighter: it carries the skeleton a fighter needs to wake.</summary>
public static class FighterObject
{
    public static GameObject Make(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Engine.Skeleton.SkeletonAnimation>();
        go.AddComponent<Engine.Skeleton.SkeletonRenderTexture>();
        return go;
    }
}

public static class FighterJournal
{
    public static IReadOnlyList<ACharacterState> CommonStates(ACharacterStateMachine m) =>
    [
        m.MatchStarting, m.RoundStarting, m.Idle, m.Punching, m.PunchHit, m.PunchBlock, m.PunchMiss, m.Specialing, m.SpecialHit,
        m.SpecialBlock, m.SpecialMiss, m.Blocking, m.Dodging, m.FallingDown, m.KnockedDown, m.GettingUp, m.KnockedOut,
    ];

    public static void Follow(ACharacterStateMachine machine, List<string> journal)
    {
        foreach (var state in CommonStates(machine)) Follow(state, journal);
    }

    public static void Follow(ACharacterState state, List<string> journal)
    {
        state.OnEnterState += _ => journal.Add("enter " + state.Name);
        state.OnExitState += _ => journal.Add("exit " + state.Name);
    }
}
