/*
 * Extends the opponent state machine with five states built for one boss, and offers a setter for
 * each. A combo setter goes through SetComboState, which writes the tentacle's position and the
 * attack number into the state, prepares the shared punch data and only then asks the base class
 * for the change. The tangle and retreat setters follow the same order with a horizontal side. The
 * state objects live as long as the machine, so whatever is written into them stays until it is
 * overwritten or, for the two combos, cleared by ResetTentacleComboStates.
 */
using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The sea monster's machine: the opponent states plus her two tentacle combos, the tangle, its recovery and the healing retreat.</summary>
public class CharacterKrazelvraStateMachine : CharacterOpponentStateMachine
{
    /// <summary>
    /// The base constructor runs before SetupStates, so the five state properties are still null
    /// while it works.
    /// </summary>
    public CharacterKrazelvraStateMachine(CharacterKrazelvra character) : base(character) => SetupStates(character);

    /// <summary>
    /// The base class receives the starting state, and the wish to run its entering hook, before
    /// SetupStates has built this machine's own states. An entering hook run there would find them
    /// null.
    /// </summary>
    public CharacterKrazelvraStateMachine(CharacterKrazelvra character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public CharacterKrazelvraStates.TentacleSlamComboState TentacleSlamCombo { get; set; } = null!;

    public CharacterKrazelvraStates.TentacleSwipeComboState TentacleSwipeCombo { get; set; } = null!;

    public CharacterKrazelvraStates.TentacleTangleState TentacleTangle { get; set; } = null!;

    public CharacterKrazelvraStates.TentacleTangleRecoveryState TentacleTangleRecovery { get; set; } = null!;

    public CharacterKrazelvraStates.HealingRetreatState HealingRetreat { get; set; } = null!;

    /// <summary>
    /// Gives null when the character is of another type, so callers have to check it.
    /// </summary>
    public virtual CharacterKrazelvra? TypedCharacter => Character as CharacterKrazelvra;

    /// <summary>A tentacle combo is a punch of hers, though the base punching state is not current.</summary>
    public override bool IsStatePunchState(IState? state) =>
        base.IsStatePunchState(state) || (state is not null && (state.Equals(TentacleSlamCombo) || state.Equals(TentacleSwipeCombo)));

    public virtual bool IsSlamCombo => IsCurrent(TentacleSlamCombo);

    public virtual bool IsSwipeCombo => IsCurrent(TentacleSwipeCombo);

    public virtual bool IsHealingRetreat => IsCurrent(HealingRetreat);

    public virtual bool IsTentacleTangle => IsCurrent(TentacleTangle);

    public virtual bool IsTentacleTangleRecovery => IsCurrent(TentacleTangleRecovery);

    /// <summary>Both combos forget their tentacle and counters; the current state stays.</summary>
    public virtual void ResetTentacleComboStates()
    {
        TentacleSlamCombo.Reset();
        TentacleSwipeCombo.Reset();
    }

    /// <summary>
    /// Builds fresh state objects. Calling it again would drop the positions and counters kept in
    /// the old ones.
    /// </summary>
    public virtual void SetupStates(CharacterKrazelvra character)
    {
        TentacleSlamCombo = new CharacterKrazelvraStates.TentacleSlamComboState(character);
        TentacleSwipeCombo = new CharacterKrazelvraStates.TentacleSwipeComboState(character);
        TentacleTangle = new CharacterKrazelvraStates.TentacleTangleState(character);
        TentacleTangleRecovery = new CharacterKrazelvraStates.TentacleTangleRecoveryState(character);
        HealingRetreat = new CharacterKrazelvraStates.HealingRetreatState(character);
    }

    /// <summary>
    /// Attack counters are not touched here. A chain can call this again with the next attackIndex
    /// while AttacksThrown, AttacksCountered and AttacksHit keep their totals.
    /// </summary>
    public virtual void SetSlamComboState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false) => SetComboState(TentacleSlamCombo, position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetSwipeComboState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false) => SetComboState(TentacleSwipeCombo, position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// InternalSetStateInstant takes no arguments and acts on the change requested just before it,
    /// so the order of the two calls matters.
    /// </summary>
    public virtual void SetSlamComboStateInstant(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        SetSlamComboState(position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        InternalSetStateInstant();
    }

    public virtual void SetSwipeComboStateInstant(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        SetSwipeComboState(position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        InternalSetStateInstant();
    }

    /// <summary>
    /// The side is stored first so that the entering hook can already read it. It is stored even
    /// when onlySetStateIfDifferent is true and the tangle is already current.
    /// </summary>
    public virtual void SetTentacleTangleState(HorizontalPosition horizontal, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        TentacleTangle.Position = horizontal;
        InternalSetState(TentacleTangle, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetTentacleTangleRecoveryState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(TentacleTangleRecovery, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// Works as the tangle setter does: the side she sinks to must be in the state before its
    /// entering hook runs.
    /// </summary>
    public virtual void SetHealingRetreatState(HorizontalPosition horizontal, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        HealingRetreat.Position = horizontal;
        InternalSetState(HealingRetreat, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// Common path of both combos. All the data is written before InternalSetState sees
    /// onlySetStateIfDifferent, so a call that leaves the state as it is still moves Position,
    /// AttackIndex and LastPunchPosition.
    /// </summary>
    private void SetComboState(CharacterKrazelvraStates.TentacleComboState combo, EventPosition position, int attackIndex, bool withOnExiting,
        bool withOnEntering, bool onlySetStateIfDifferent)
    {
        combo.Position = position;
        combo.AttackIndex = attackIndex;
        ((ACharacterStateMachine)this).StateData.LastPunchPosition = position;
        // Clears the hit checks of the previous attack before the new one begins, as one combo
        // state can cover several attacks.
        ResetAttackHitsChecks();
        InternalSetState(combo, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }
}
