using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The two-body boss's own names: which body stands in front, and its one state of its own, the winded beatdown.</summary>
public static class CharacterZirovezStates
{
    public const string WindedBeatdown = "WindedBeatdownState";

    /// <summary>The body in front: Dazezu and Rarari take turns in the first phase, the book holds the second.</summary>
    public enum ActiveCharacter
    {
        Dazezu = 0,
        Rarari = 1,
        Zelvranomicon = 2,
    }

    /// <summary>The flurry the front body throws at a winded player; like every state it hands its events to the boss.</summary>
    public class WindedBeatdownState : ACharacterState, IAttackState, IPositionalState
    {
        public WindedBeatdownState(CharacterZirovez character) : base(character)
        {
            Name = WindedBeatdown;
            Character = character;
        }

        public new CharacterZirovez Character { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        protected override void Entered(IState? previousState) => Character.OnEnterWindedBeatdownState(previousState);
        protected override void Exited(IState? nextState) => Character.OnExitWindedBeatdownState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnWindedBeatdownStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnWindedBeatdownStateSpecialHitCheck(gameEvent);
    }
}
