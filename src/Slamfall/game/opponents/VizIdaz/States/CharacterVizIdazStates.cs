using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The three states of VizIdaz's cat command, by which the machine compares them, and the states themselves.</summary>
public static class CharacterVizIdazStates
{
    public const string StartCommandCats = "StartCommandCatsState";
    public const string CommandCats = "CommandCatsState";
    public const string EndCommandCats = "EndCommandCatsState";

    /// <summary>The hat comes off and the cats climb out.</summary>
    public class StartCommandCatsState : ACharacterState, IPositionalState
    {
        public StartCommandCatsState(CharacterVizIdaz character) : base(character)
        {
            Name = StartCommandCats;
            VizIdaz = character;
        }

        public CharacterVizIdaz VizIdaz { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            VizIdaz.OnEnterStartCommandCatsState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            VizIdaz.OnExitStartCommandCatsState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnStartCommandCatsStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnStartCommandCatsStateSpecialHitCheck(gameEvent);
        }
    }

    /// <summary>Four cats attack one after the other; a punched cat flies back and smacks her.</summary>
    public class CommandCatsState : ACharacterState, IAttackState, IPositionalState
    {
        public CommandCatsState(CharacterVizIdaz character) : base(character)
        {
            Name = CommandCats;
            VizIdaz = character;
        }

        public CharacterVizIdaz VizIdaz { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        /// <summary>Cats already out of play: landed, dodged, blocked or punched back.</summary>
        public int CatIndex { get; set; }

        /// <summary>The counter streak at the last counter.</summary>
        public int CatCounteredCount { get; set; }

        public ACharacter? CatCounterCharacter { get; set; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            VizIdaz.OnEnterCommandCatsState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            VizIdaz.OnExitCommandCatsState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnCommandCatsStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnCommandCatsStateSpecialHitCheck(gameEvent);
        }

        public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
        {
            base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
            return VizIdaz.OnCommandCatsStateSpineEventCheck(trackEntry, spineEvent);
        }
    }

    /// <summary>The cats are called back into the hat.</summary>
    public class EndCommandCatsState : ACharacterState
    {
        public EndCommandCatsState(CharacterVizIdaz character) : base(character)
        {
            Name = EndCommandCats;
            VizIdaz = character;
        }

        public CharacterVizIdaz VizIdaz { get; }

        public override void EnterState(IStateMachine stateMachine, IState? previousState)
        {
            base.EnterState(stateMachine, previousState);
            VizIdaz.OnEnterEndCommandCatsState(previousState);
        }

        public override void ExitState(IStateMachine stateMachine, IState? nextState)
        {
            base.ExitState(stateMachine, nextState);
            VizIdaz.OnExitEndCommandCatsState(nextState);
        }

        public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
        {
            base.PunchHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnEndCommandCatsStatePunchHitCheck(gameEvent);
        }

        public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
        {
            base.SpecialHitCheck(stateMachine, gameEvent);
            return VizIdaz.OnEndCommandCatsStateSpecialHitCheck(gameEvent);
        }
    }
}
