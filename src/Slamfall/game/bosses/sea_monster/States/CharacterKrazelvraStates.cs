/*
 * Connects the character state machine's callbacks to the sea monster's fight logic, which lives
 * on the boss. Each override runs the base version first, then calls the matching boss method; for
 * hit checks and skeleton events the boss's answer is returned and the base's is dropped. The
 * states themselves hold only a little data, such as a side or a combo's counters, which outside
 * code sets and reads. Both combos share one class, and a flag fixed at construction sends them to
 * different boss methods.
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
    /// Each of these strings becomes the Name of one state through its constructor. They must stay
    /// distinct, since two states with the same name would compare as one.
    /// </summary>
    public const string TentacleSlamCombo = "TentacleSlamComboState";
    public const string TentacleSwipeCombo = "TentacleSwipeComboState";
    public const string TentacleTangle = "TentacleTangleState";
    public const string TentacleTangleRecovery = "TentacleTangleRecoveryState";
    public const string HealingRetreat = "HealingRetreatState";

    /// <summary>Base of her states: the boss, typed.</summary>
    public abstract class KrazelvraState : ACharacterState
    {
        /// <summary>
        /// The one character goes to the base and is also kept under its own type, so both refer to
        /// the same boss.
        /// </summary>
        protected KrazelvraState(CharacterKrazelvra character, string name) : base(character)
        {
            // Set during construction, so a state can be compared by name before it is ever
            // entered.
            Name = name;
            Krazelvra = character;
        }

        /// <summary>
        /// Has no setter: a state belongs to one boss for its whole life.
        /// </summary>
        public CharacterKrazelvra Krazelvra { get; }
    }

    /// <summary>A chain of tentacle attacks: the attacking tentacle, its attack and the combo's counters.</summary>
    public abstract class TentacleComboState : KrazelvraState, IAttackState, IPositionalState
    {
        /// <summary>
        /// Chooses between the swipe and slam methods in each hook below; it cannot change once the
        /// state is built, and Reset leaves it alone.
        /// </summary>
        private readonly bool _isSwipe;

        protected TentacleComboState(CharacterKrazelvra character, string name, bool isSwipe) : base(character, name) => _isSwipe = isSwipe;

        /// <summary>
        /// Starts neutral, meaning no tentacle has been chosen yet; the setter is public so that
        /// the combo's driver can fill it in.
        /// </summary>
        public EventPosition Position { get; set; } = EventPosition.neutral;

        /// <summary>
        /// This class only sets the index and the three counters below to zero; advancing them is
        /// left to the code that runs the combo.
        /// </summary>
        public int AttackIndex { get; set; }

        public int AttacksThrown { get; set; }

        public int AttacksCountered { get; set; }

        public int AttacksHit { get; set; }

        /// <summary>
        /// Neither EnterState nor ExitState calls this. Values set before entry therefore survive
        /// into the combo, and counts can still be read after it ends; whoever reuses the instance
        /// must reset it, or the old counts carry over.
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
        /// The base runs first, so its own entry work is done before the boss's hook starts acting.
        /// The previous state may be null and is passed on as it is.
        /// </summary>
        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            if (_isSwipe) Krazelvra.OnEnterSwipeComboState(previousState);
            else Krazelvra.OnEnterSlamComboState(previousState);
        }

        /// <summary>
        /// Leaves the counters untouched, so the boss's exit hook can still read how the combo
        /// went.
        /// </summary>
        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            if (_isSwipe) Krazelvra.OnExitSwipeComboState(nextState);
            else Krazelvra.OnExitSlamComboState(nextState);
        }

        /// <summary>
        /// The base check is called only for its effects. The boss decides the result, and the flag
        /// tells its shared method which kind of combo is being hit.
        /// </summary>
        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return Krazelvra.ComboAttackingPunchCheck(gameEvent, _isSwipe);
        }

        /// <summary>
        /// Same path as a punch, with a separate boss method, so specials can be judged by other
        /// rules.
        /// </summary>
        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return Krazelvra.ComboAttackingSpecialCheck(gameEvent, _isSwipe);
        }

        /// <summary>
        /// Both the track entry and the event may be null and are not checked here, so the boss's
        /// handlers have to cope with that.
        /// </summary>
        public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
        {
            base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
            return _isSwipe ? Krazelvra.HandleSwipeComboFollowupSpineEvent(trackEntry, spineEvent) : Krazelvra.HandleSlamComboFollowupSpineEvent(trackEntry, spineEvent);
        }
    }

    /// <summary>Led by a high tentacle's slam.</summary>
    public sealed class TentacleSlamComboState(CharacterKrazelvra character) : TentacleComboState(character, TentacleSlamCombo, isSwipe: false);

    /// <summary>Led by a low tentacle's swipe.</summary>
    public sealed class TentacleSwipeComboState(CharacterKrazelvra character) : TentacleComboState(character, TentacleSwipeCombo, isSwipe: true);

    /// <summary>A low tentacle that missed is knotted with the dazed high one across; punches land on the knot.</summary>
    public sealed class TentacleTangleState(CharacterKrazelvra character) : KrazelvraState(character, TentacleTangle)
    {
        /// <summary>
        /// A plain left-or-right side, unlike the combos' EventPosition. Entering or leaving does
        /// not clear it, so it keeps the last side written until someone sets it again.
        /// </summary>
        public HorizontalPosition Position { get; set; } = HorizontalPosition.NEUTRAL;

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            Krazelvra.OnEnterTentacleTangleState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            Krazelvra.OnExitTentacleTangleState(nextState);
        }

        /// <summary>
        /// Uses a check of its own rather than BasePunchCheck, because this is the state in which
        /// the knot can be struck.
        /// </summary>
        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return Krazelvra.TentacleTanglePunchCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return Krazelvra.TentacleTangleSpecialCheck(gameEvent);
        }

        /// <summary>
        /// The boss's handler watches the animation's events for the end of the tangle; the state
        /// keeps no timer.
        /// </summary>
        public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
        {
            base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
            return Krazelvra.HandleTentacleTangleEndSpineEvent(trackEntry, spineEvent);
        }
    }

    /// <summary>The knot comes apart; nothing lands until the slap that follows.</summary>
    public sealed class TentacleTangleRecoveryState(CharacterKrazelvra character) : KrazelvraState(character, TentacleTangleRecovery)
    {
        /// <summary>
        /// This state does not override SpineEventCheck, so skeleton events during the recovery get
        /// only the inherited handling.
        /// </summary>
        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            Krazelvra.OnEnterTentacleTangleRecoveryState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            Krazelvra.OnExitTentacleTangleRecoveryState(nextState);
        }

        /// <summary>
        /// Goes to the boss's general check, not the tangle's, so the knot's rules stop applying as
        /// soon as this state is entered.
        /// </summary>
        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return Krazelvra.BasePunchCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return Krazelvra.BaseSpecialCheck(gameEvent);
        }
    }

    /// <summary>She sinks to one side to heal, then comes up slapping.</summary>
    public sealed class HealingRetreatState(CharacterKrazelvra character) : KrazelvraState(character, HealingRetreat)
    {
        /// <summary>
        /// Separate from the tangle's Position though of the same type; setting one does not move
        /// the other.
        /// </summary>
        public HorizontalPosition Position { get; set; } = HorizontalPosition.NEUTRAL;

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            Krazelvra.OnEnterHealingRetreatState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            Krazelvra.OnExitHealingRetreatState(nextState);
        }

        /// <summary>
        /// Punches and specials here take the same general checks as in the tangle's recovery, so a
        /// change to BasePunchCheck or BaseSpecialCheck affects both states.
        /// </summary>
        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return Krazelvra.BasePunchCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return Krazelvra.BaseSpecialCheck(gameEvent);
        }

        /// <summary>
        /// Unlike the recovery, the retreat is driven by its animation: each skeleton event reaches
        /// the boss's handler, whose answer is returned.
        /// </summary>
        public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
        {
            base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
            return Krazelvra.HandleHealingRetreatSpineEvent(trackEntry, spineEvent);
        }
    }
}
