using Slamfall.Characters.States;
using Slamfall.Utils;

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
            Routes = new(entered: Character.OnEnterWindedBeatdownState, exited: Character.OnExitWindedBeatdownState,
                punchHitChecked: Character.OnWindedBeatdownStatePunchHitCheck,
                specialHitChecked: Character.OnWindedBeatdownStateSpecialHitCheck);
        }

        public new CharacterZirovez Character { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }
    }
}
