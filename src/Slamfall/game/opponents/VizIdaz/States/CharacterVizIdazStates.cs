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

        protected override void Entered(IState? previousState) => VizIdaz.OnEnterStartCommandCatsState(previousState);
        protected override void Exited(IState? nextState) => VizIdaz.OnExitStartCommandCatsState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => VizIdaz.OnStartCommandCatsStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => VizIdaz.OnStartCommandCatsStateSpecialHitCheck(gameEvent);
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

        protected override void Entered(IState? previousState) => VizIdaz.OnEnterCommandCatsState(previousState);
        protected override void Exited(IState? nextState) => VizIdaz.OnExitCommandCatsState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => VizIdaz.OnCommandCatsStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => VizIdaz.OnCommandCatsStateSpecialHitCheck(gameEvent);
        protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => VizIdaz.OnCommandCatsStateSpineEventCheck(trackEntry, spineEvent);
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

        protected override void Entered(IState? previousState) => VizIdaz.OnEnterEndCommandCatsState(previousState);
        protected override void Exited(IState? nextState) => VizIdaz.OnExitEndCommandCatsState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => VizIdaz.OnEndCommandCatsStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => VizIdaz.OnEndCommandCatsStateSpecialHitCheck(gameEvent);
    }
}
