/*
 * Owns one reusable object for each opponent state and switches between them on request. Setters
 * that carry data, such as a duration or an attack position, write it into the state object before
 * asking for the switch, so the entered hook can read it. The switch then goes through
 * InternalSetStateInstant or InternalSetState, which decides whether it applies inside the call or
 * waits. Values that outlive a single state, such as the last attack positions and the fake get-up
 * flag, live in the match data instead.
 */
using Rodidu.States;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.States;
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>
/// An opponent's machine: the common fighter states plus the nine opponent states, their queries and setters.
/// Opener, Dazed, Open and FakeGetUp apply at once (a hit check can daze or open the opponent inside the check);
/// the others wait for the next update in the single waiting slot, where the last request wins.
/// </summary>
public class CharacterOpponentStateMachine : ACharacterStateMachine
{
    /// <summary>
    /// Caches the cast of the base match data. Only a successful cast is kept; while it yields
    /// null, each read of StateData tries again.
    /// </summary>
    private CharacterOpponentStateData? _opponentStateData;

    public CharacterOpponentStateMachine(CharacterOpponent character) : base(character) => SetupStates(character);

    /// <summary>
    /// The base constructor receives the starting state before SetupStates has run, so the nine
    /// properties are still null at that point.
    /// </summary>
    public CharacterOpponentStateMachine(CharacterOpponent character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public virtual OpenerState Opener { get; set; } = null!;

    public virtual DazedState Dazed { get; set; } = null!;

    public virtual DazedRecoveryState DazedRecovery { get; set; } = null!;

    public virtual DazedRetaliationState DazedRetaliation { get; set; } = null!;

    public virtual OpenState Open { get; set; } = null!;

    public virtual OpenRecoveryState OpenRecovery { get; set; } = null!;

    public virtual TauntingState Taunting { get; set; } = null!;

    public virtual GloatingState Gloating { get; set; } = null!;

    public virtual FakeGetUpState FakeGetUp { get; set; } = null!;

    /// <summary>The match data as an opponent's; none when it is of another kind.</summary>
    public new CharacterOpponentStateData? StateData
    {
        get => _opponentStateData ??= base.StateData as CharacterOpponentStateData;
        set
        {
            // Base and cache are written together, because the getter returns the cached object
            // without looking at the base again. Replace the data through this property to keep
            // the two in step.
            base.StateData = value!;
            _opponentStateData = value;
        }
    }

    public virtual CharacterOpponent? OpponentCharacter => Character as CharacterOpponent;

    public virtual bool IsOpener => IsCurrent(Opener);

    public virtual bool IsDazed => IsCurrent(Dazed);

    public virtual bool IsDazeRecovering => IsCurrent(DazedRecovery);

    public virtual bool IsDazeRetaliating => IsCurrent(DazedRetaliation);

    public virtual bool IsOpen => IsCurrent(Open);

    public virtual bool IsOpenRecovering => IsCurrent(OpenRecovery);

    public virtual bool IsTaunting => IsCurrent(Taunting);

    public virtual bool IsGloating => IsCurrent(Gloating);

    public virtual bool IsFakeGettingUp => IsCurrent(FakeGetUp);

    /// <summary>
    /// Without opponent match data this reads false and a write is dropped silently, so callers
    /// need no null check but cannot count on the value being stored.
    /// </summary>
    public virtual bool HasDoneGetUpFakeOut
    {
        get => StateData is { } data && data.HasDoneGetUpFakeOut;
        set
        {
            if (StateData is { } data) data.HasDoneGetUpFakeOut = value;
        }
    }

    /// <summary>
    /// Called from the constructors, so an override runs before the subclass's own constructor body
    /// and must not use anything set up there. A subclass overload with a narrower parameter type
    /// does not override this one; both then run, this one first.
    /// </summary>
    public virtual void SetupStates(CharacterOpponent character)
    {
        Opener = new OpenerState(character);
        Dazed = new DazedState(character);
        DazedRecovery = new DazedRecoveryState(character);
        DazedRetaliation = new DazedRetaliationState(character);
        Open = new OpenState(character);
        OpenRecovery = new OpenRecoveryState(character);
        Taunting = new TauntingState(character);
        Gloating = new GloatingState(character);
        FakeGetUp = new FakeGetUpState(character);
    }

    public virtual void SetOpenerState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetStateInstant(Opener, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>Dazed at once; asked again while dazed, the daze restarts with the new duration.</summary>
    public virtual void SetDazedState(float duration, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Stored before the instant switch, since entering may happen inside the next call and
        // would otherwise read the previous daze's duration.
        Dazed.Duration = duration;
        InternalSetStateInstant(Dazed, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetDazedRecoveryState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(DazedRecovery, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetDazedRetaliationState(EventPosition position, int attackIndex, bool isSpecialAttack = false, bool withOnExiting = true,
        bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        DazedRetaliation.Position = position;
        DazedRetaliation.AttackIndex = attackIndex;
        ResetAttackHitsChecks();
        // Records the retaliation under the kind of attack it stands for, leaving the other kind's
        // last position untouched. It writes to the base match data directly, so it also works
        // where the typed StateData is null.
        if (isSpecialAttack) base.StateData.LastSpecialPosition = position;
        else base.StateData.LastPunchPosition = position;
        InternalSetState(DazedRetaliation, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetOpenState(float duration, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Open.Duration = duration;
        InternalSetStateInstant(Open, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetOpenRecoveryState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(OpenRecovery, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// Waits in the shared slot: if SetGloatingState is called after this and before the next
    /// update, the taunt is never entered.
    /// </summary>
    public virtual void SetTauntingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(Taunting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// Unlike most setters here, onlySetStateIfDifferent defaults to true, so repeated requests do
    /// not restart a gloat already running; pass false to force a restart.
    /// </summary>
    public virtual void SetGloatingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetState(Gloating, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// Also defaults to leaving a running fake get-up alone. It only switches state and does not
    /// touch HasDoneGetUpFakeOut, which has to be set separately.
    /// </summary>
    public virtual void SetFakeGetUpState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetStateInstant(FakeGetUp, withOnExiting, withOnEntering, onlySetStateIfDifferent);
}
