using Engine.Skeleton;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>
/// Base of the fighter states. A state holds no behaviour: it keeps the parameters of the request that entered it
/// and hands every event of its life to its fighter's hooks named after it. Two states are the same state when
/// their names are equal.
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
        if (RodiduDebug.IsLogging) RodiduDebug.Log("ACharacterState.PunchHitCheck(" + Name + ")");
        OnPunchHitCheck?.Invoke(stateMachine, gameEvent);
        return AttackCheckResult.Miss;
    }

    public virtual AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log("ACharacterState.SpecialHitCheck(" + Name + ")");
        OnSpecialHitCheck?.Invoke(stateMachine, gameEvent);
        return AttackCheckResult.Miss;
    }

    public virtual bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log("ACharacterState.SpineEventCheck(" + Name + ")");
        OnSpineEvent?.Invoke(stateMachine, trackEntry, spineEvent);
        return false;
    }
}
