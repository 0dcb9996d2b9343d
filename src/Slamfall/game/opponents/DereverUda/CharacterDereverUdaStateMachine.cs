/*
 * Adds the jug phase to the opponent machine: seven state objects built once, queries that test
 * which one is current, and setters that request a switch. A setter first stores its arguments in
 * the target state object and only then passes it to InternalSetState, so the fighter's entered
 * hook finds the data in place. Since the objects are reused, a second request overwrites the
 * arguments of the first even if no switch has happened in between. Both slams and the swing also
 * record LastPunchPosition, while jug blocks record LastBlockPosition.
 */
using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterDereverUdaStates;

namespace Slamfall.Characters.Opponents.States;

/// <summary>
/// The swamp brawler's machine: an opponent's, plus the seven states of his jug phase. His punches and his gator
/// swing share one last-attack position, so mirroring one mirrors the other.
/// </summary>
public class CharacterDereverUdaStateMachine : CharacterOpponentStateMachine
{
    /// <summary>
    /// The base constructor has already built the nine opponent states through its own SetupStates.
    /// This call picks the overload below, which adds the jug states and leaves those nine alone.
    /// </summary>
    public CharacterDereverUdaStateMachine(CharacterDereverUda character) : base(character) => SetupStates(character);

    /// <summary>
    /// The base constructor runs first, so the jug states are still null while it handles the
    /// starting state; nothing it triggers may rely on them.
    /// </summary>
    public CharacterDereverUdaStateMachine(CharacterDereverUda character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public JugIdleState JugIdle = null!;
    public JugTauntingState JugTaunting = null!;
    public JugSlamState JugSlam = null!;
    public JugBlockingState JugBlocking = null!;
    public JugCenterSlamState JugCenterSlam = null!;
    public GatorDrinkingState GatorDrinking = null!;
    public TakeJugBackState TakeJugBack = null!;

    public virtual CharacterDereverUda? TypedCharacter => Character as CharacterDereverUda;

    public override EventPosition LastSpecialPosition
    {
        get => LastPunchPosition;
        set => LastPunchPosition = value;
    }

    public bool IsJugIdle => IsCurrent(JugIdle);

    public bool IsJugBlocking => IsCurrent(JugBlocking);

    public bool IsJugTaunting => IsCurrent(JugTaunting);

    /// <summary>
    /// Either slam counts, because both route to the same enter, exit and hit-check hooks; a hook
    /// that must tell them apart has to query the state itself.
    /// </summary>
    public bool IsJugSlamming => IsCurrent(JugSlam) || IsCurrent(JugCenterSlam);

    public bool IsGatorDrinking => IsCurrent(GatorDrinking);

    public bool IsTakingJugBack => IsCurrent(TakeJugBack);

    public void SetupStates(CharacterDereverUda character)
    {
        JugIdle = new JugIdleState(character);
        JugTaunting = new JugTauntingState(character);
        JugSlam = new JugSlamState(character);
        JugBlocking = new JugBlockingState(character);
        JugCenterSlam = new JugCenterSlamState(character);
        GatorDrinking = new GatorDrinkingState(character);
        TakeJugBack = new TakeJugBackState(character);
    }

    // The swing's side is also the punch position the counters read.
    public override void SetSpecialingState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        LastPunchPosition = position;
        base.SetSpecialingState(position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public override EventPosition InvertLastSpecialPosition() => InvertLastPunchPosition();

    public virtual void SetJugIdleState(bool shouldGatorSwitchSides, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        JugIdle.ShouldGatorSwitchSides = shouldGatorSwitchSides;
        InternalSetState(JugIdle, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetJugTauntingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(JugTaunting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetJugSlamState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        JugSlam.Position = position;
        JugSlam.AttackIndex = attackIndex;
        LastPunchPosition = position;
        ResetAttackHitsChecks();
        InternalSetState(JugSlam, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>Fills the common Blocking state's block data as a block would, then asks for the jug block.</summary>
    public virtual void SetJugBlockingState(EventPosition position, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Blocking.Position = position;
        // LastBlockPosition has to be read, here and for the jug state below, before it is
        // overwritten. With the last block on the left and a new one on the right,
        // PreviousPosition becomes left and LastBlockPosition right; writing it earlier would make
        // both right.
        Blocking.PreviousPosition = LastBlockPosition;
        Blocking.JustStartedBlock = !IsBlocking;
        JugBlocking.Position = position;
        JugBlocking.PreviousPosition = LastBlockPosition;
        JugBlocking.JustStartedBlock = !IsBlocking;
        LastBlockPosition = position;
        InternalSetState(JugBlocking, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetJugCenterSlamState(int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        JugCenterSlam.AttackIndex = attackIndex;
        // The centre slam has no side, so the last punch position turns neutral, while the state's
        // own Position is fixed at upper. Readers of the two therefore see different values during
        // this attack.
        LastPunchPosition = EventPosition.neutral;
        ResetAttackHitsChecks();
        InternalSetState(JugCenterSlam, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetTakeJugBackState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(TakeJugBack, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetGatorDrinkingState(int gatorDrinksTaken, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Replaces the stored count instead of adding to it, so the caller keeps the tally: with 2
        // stored and 3 passed, the state holds 3.
        GatorDrinking.DrinkCount = gatorDrinksTaken;
        InternalSetState(GatorDrinking, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }
}
