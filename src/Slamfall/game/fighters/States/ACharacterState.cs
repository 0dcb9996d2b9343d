using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>
/// Base of the fighter states. A state holds no behaviour: it keeps the parameters of the request that entered it
/// and hands every event of its life to its fighter's hooks named after it, through its <see cref="Routes"/> (or, for a
/// state that decides between hooks, its own overrides of <see cref="Entered"/>, <see cref="Exited"/>,
/// <see cref="PunchHitChecked"/>, <see cref="SpecialHitChecked"/> and <see cref="SpineEventChecked"/>); the rest do nothing. Two states are the same state when their names are equal.
/// </summary>
public abstract class ACharacterState : Rodidu.States.AState
{
    public delegate void PunchHitCheckDispatcher(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent);

    public delegate void SpecialHitCheckDispatcher(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent);

    public delegate void SpineEventDispatcher(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent);

    public PunchHitCheckDispatcher? OnPunchHitCheck;
    public SpecialHitCheckDispatcher? OnSpecialHitCheck;
    public SpineEventDispatcher? OnSpineEvent;

    protected ACharacterState(ACharacter character) => Character = character;

    public virtual ACharacter Character { get; }

    public virtual AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log(nameof(ACharacterState) + ".PunchHitCheck(" + Name + ")");
        OnPunchHitCheck?.Invoke(stateMachine, gameEvent);
        return PunchHitChecked(gameEvent);
    }

    public virtual AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log(nameof(ACharacterState) + ".SpecialHitCheck(" + Name + ")");
        OnSpecialHitCheck?.Invoke(stateMachine, gameEvent);
        return SpecialHitChecked(gameEvent);
    }

    public virtual bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log(nameof(ACharacterState) + ".SpineEventCheck(" + Name + ")");
        OnSpineEvent?.Invoke(stateMachine, trackEntry, spineEvent);
        return SpineEventChecked(trackEntry, spineEvent);
    }

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Entered(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Exited(nextState);
    }

    // ---- the routes to the fighter's hooks ----------------------------------------------------------------------------

    /// <summary>The fighter's hooks named after this state; a state with routes of its own overrides the methods below.</summary>
    protected StateRoutes Routes { get; init; } = StateRoutes.None;

    protected virtual void Entered(IState? previousState) => Routes.Entered?.Invoke(previousState);

    protected virtual void Exited(IState? nextState) => Routes.Exited?.Invoke(nextState);

    protected virtual AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) =>
        Routes.PunchHitChecked is { } route ? route(gameEvent) : AttackCheckResult.Miss;

    protected virtual AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) =>
        Routes.SpecialHitChecked is { } route ? route(gameEvent) : AttackCheckResult.Miss;

    protected virtual bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        Routes.SpineEventChecked is { } route && route(trackEntry, spineEvent);
}
