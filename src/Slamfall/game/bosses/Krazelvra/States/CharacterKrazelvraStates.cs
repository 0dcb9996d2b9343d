/*
 * Holds the boss's five extra states, which keep a little data and pass their events on to methods
 * of the boss. The two combo states share a base class that overrides the hooks and picks the slam
 * or the swipe method by a flag. The other three fill Routes with the boss's methods when they are
 * constructed and override nothing. Positions and attack numbers are written by the state machine
 * before a state is entered, so the boss's entering methods can read them.
 */
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The sea monster's own states, by whose names the machine compares them. Each hands its hooks to the boss.</summary>
public static class CharacterKrazelvraStates
{
    /// <summary>
    /// These strings become each state's Name through the constructors below. Two states must not
    /// share one, since names are what the machine compares.
    /// </summary>
    public const string TentacleSlamCombo = "TentacleSlamComboState";
    public const string TentacleSwipeCombo = "TentacleSwipeComboState";
    public const string TentacleTangle = "TentacleTangleState";
    public const string TentacleTangleRecovery = "TentacleTangleRecoveryState";
    public const string HealingRetreat = "HealingRetreatState";

    /// <summary>Base of her states: the boss, typed.</summary>
    public abstract class KrazelvraState : ACharacterState
    {
        protected KrazelvraState(CharacterKrazelvra character, string name) : base(character)
        {
            // Set in the constructor so that the state can be compared by name as soon as it
            // exists.
            Name = name;
            Krazelvra = character;
        }

        /// <summary>
        /// The same object that goes to the base class, kept under its own type so that the hooks
        /// need no cast.
        /// </summary>
        public CharacterKrazelvra Krazelvra { get; }
    }

    /// <summary>A chain of tentacle attacks: the attacking tentacle, its attack and the combo's counters.</summary>
    public abstract class TentacleComboState : KrazelvraState, IAttackState, IPositionalState
    {
        /// <summary>
        /// Fixed at construction and selects the boss's method in each hook: true leads to the
        /// swipe methods, false to the slam methods.
        /// </summary>
        private readonly bool _isSwipe;

        protected TentacleComboState(CharacterKrazelvra character, string name, bool isSwipe) : base(character, name) => _isSwipe = isSwipe;

        /// <summary>
        /// Which tentacle attacks. It is neutral until the state machine sets it, and again after
        /// Reset.
        /// </summary>
        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        /// <summary>
        /// This count and the two below it are only stored and cleared here. They are not zeroed on
        /// entering or leaving, so they can run through a whole chain of attacks.
        /// </summary>
        public int AttacksThrown { get; set; }

        public int AttacksCountered { get; set; }

        public int AttacksHit { get; set; }

        /// <summary>
        /// Changes data only: no hook is called and the machine's current state is not affected.
        /// Position goes back to neutral and the four numbers to zero.
        /// </summary>
        public void Reset()
        {
            Position = EventPosition.neutral;
            AttackIndex = 0;
            AttacksThrown = 0;
            AttacksCountered = 0;
            AttacksHit = 0;
        }

        /// <summary>
        /// The previous state goes along, which lets the boss tell a chain's first attack from a
        /// later one.
        /// </summary>
        protected override void Entered(IState? previousState)
        {
            if (_isSwipe) Krazelvra.OnEnterSwipeComboState(previousState);
            else Krazelvra.OnEnterSlamComboState(previousState);
        }

        protected override void Exited(IState? nextState)
        {
            if (_isSwipe) Krazelvra.OnExitSwipeComboState(nextState);
            else Krazelvra.OnExitSlamComboState(nextState);
        }

        /// <summary>
        /// The two hit checks hand the flag to one shared boss method each, whereas the enter, exit
        /// and Spine hooks choose between two methods.
        /// </summary>
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Krazelvra.ComboAttackingPunchCheck(gameEvent, _isSwipe);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Krazelvra.ComboAttackingSpecialCheck(gameEvent, _isSwipe);
        protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => _isSwipe ? Krazelvra.HandleSwipeComboFollowupSpineEvent(trackEntry, spineEvent) : Krazelvra.HandleSlamComboFollowupSpineEvent(trackEntry, spineEvent);
    }

    /// <summary>Led by a high tentacle's slam.</summary>
    public sealed class TentacleSlamComboState(CharacterKrazelvra character) : TentacleComboState(character, TentacleSlamCombo, isSwipe: false);

    /// <summary>Led by a low tentacle's swipe.</summary>
    public sealed class TentacleSwipeComboState(CharacterKrazelvra character) : TentacleComboState(character, TentacleSwipeCombo, isSwipe: true);

    /// <summary>A low tentacle that missed is knotted with the dazed high one across; punches land on the knot.</summary>
    public sealed class TentacleTangleState : KrazelvraState
    {
        /// <summary>
        /// Routes binds the boss's methods once, at construction. Here it also covers the Spine
        /// event, through which the end of the tangle is handled.
        /// </summary>
        public TentacleTangleState(CharacterKrazelvra character) : base(character, TentacleTangle) =>
            Routes = new(entered: character.OnEnterTentacleTangleState, exited: character.OnExitTentacleTangleState,
                punchHitChecked: character.TentacleTanglePunchCheck, specialHitChecked: character.TentacleTangleSpecialCheck,
                spineEventChecked: character.HandleTentacleTangleEndSpineEvent);

        /// <summary>
        /// Not cleared by ResetTentacleComboStates, so the last side remains until the next
        /// SetTentacleTangleState.
        /// </summary>
        public HorizontalPosition Position { get; set; } = HorizontalPosition.NEUTRAL;
    }

    /// <summary>The knot comes apart; nothing lands until the slap that follows.</summary>
    public sealed class TentacleTangleRecoveryState : KrazelvraState
    {
        /// <summary>
        /// Uses the boss's base punch and special checks in place of the tangle's own, and routes
        /// no Spine event.
        /// </summary>
        public TentacleTangleRecoveryState(CharacterKrazelvra character) : base(character, TentacleTangleRecovery) =>
            Routes = new(entered: character.OnEnterTentacleTangleRecoveryState, exited: character.OnExitTentacleTangleRecoveryState,
                punchHitChecked: character.BasePunchCheck, specialHitChecked: character.BaseSpecialCheck);
    }

    /// <summary>She sinks to one side to heal, then comes up slapping.</summary>
    public sealed class HealingRetreatState : KrazelvraState
    {
        /// <summary>
        /// Shares the base hit checks with the recovery state, but also routes Spine events, so
        /// that the boss can act at moments within the retreat's animations.
        /// </summary>
        public HealingRetreatState(CharacterKrazelvra character) : base(character, HealingRetreat) =>
            Routes = new(entered: character.OnEnterHealingRetreatState, exited: character.OnExitHealingRetreatState,
                punchHitChecked: character.BasePunchCheck, specialHitChecked: character.BaseSpecialCheck,
                spineEventChecked: character.HandleHealingRetreatSpineEvent);

        /// <summary>
        /// The side she sinks to, written by SetHealingRetreatState before the state is entered.
        /// </summary>
        public HorizontalPosition Position { get; set; } = HorizontalPosition.NEUTRAL;
    }
}
