using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The states of the swamp brawler's jug phase. Like every fighter state they hold no behaviour: each hands its events to his hooks.</summary>
public static class CharacterDereverUdaStates
{
    public const string JugIdle = "JugIdleState";
    public const string JugTaunting = "JugTauntingState";
    public const string JugSlam = "JugSlamState";
    public const string JugBlocking = "JugBlockingState";
    public const string JugCenterSlam = "JugCenterSlamState";
    public const string GatorDrinking = "GatorDrinkingState";
    public const string TakeJugBack = "TakeJugBackState";

    /// <summary>Base of his states: the fighter as himself.</summary>
    public abstract class ADereverUdaState : ACharacterState
    {
        protected ADereverUdaState(ACharacter character, string name) : base(character)
        {
            Name = name;
            DereverUda = character as CharacterDereverUda;
        }

        public CharacterDereverUda? DereverUda { get; }
    }

    /// <summary>Guards behind his jug; the gator may change sides on entering.</summary>
    public class JugIdleState : ADereverUdaState
    {
        public JugIdleState(ACharacter character) : base(character, JugIdle) { }

        public bool ShouldGatorSwitchSides { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterJugIdleState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitJugIdleState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugIdleStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugIdleStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>Waves the jug at the player before he slams it.</summary>
    public class JugTauntingState : ADereverUdaState
    {
        public JugTauntingState(ACharacter character) : base(character, JugTaunting) { }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterJugTauntingState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitJugTauntingState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugTauntingStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugTauntingStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>Slams the jug down to one side.</summary>
    public class JugSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugSlamState(ACharacter character) : base(character, JugSlam) { }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterJugSlamState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitJugSlamState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugSlamStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugSlamStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>Takes a punch on the jug; the block data the game reads is the common Blocking state's.</summary>
    public class JugBlockingState : ADereverUdaState
    {
        public JugBlockingState(ACharacter character) : base(character, JugBlocking) { }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public EventPosition PreviousPosition { get; set; } = EventPosition.neutral;

        public bool JustStartedBlock { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterJugBlockingState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitJugBlockingState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugBlockingStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugBlockingStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>Brings the jug down in the middle after a daze; its position is always high and centred.</summary>
    public class JugCenterSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugCenterSlamState(ACharacter character) : base(character, JugCenterSlam) { }

        public EventPosition Position => EventPosition.upper;

        public int AttackIndex { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterJugSlamState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitJugSlamState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugSlamStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnJugSlamStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>The gator has caught the jug and drinks from it.</summary>
    public class GatorDrinkingState : ADereverUdaState
    {
        public GatorDrinkingState(ACharacter character) : base(character, GatorDrinking) { }

        public int DrinkCount { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterGatorDrinkingState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitGatorDrinkingState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnGatorDrinkingStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnGatorDrinkingStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>He pulls the jug back from the gator.</summary>
    public class TakeJugBackState : ADereverUdaState
    {
        public TakeJugBackState(ACharacter character) : base(character, TakeJugBack) { }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            DereverUda!.OnEnterTakeJugBackState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            DereverUda!.OnExitTakeJugBackState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnTakeJugBackStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return DereverUda!.OnTakeJugBackStateSpecialHitCheck(gameEvent);
        }

        public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
        {
            base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
            return DereverUda!.OnTakeJugBackStateSpineEventCheck(trackEntry, spineEvent);
        }
    }
}
