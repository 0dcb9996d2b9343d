using Slamfall.Characters.States;
using Slamfall.Utils;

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
            Routes = new(entered: VizIdaz.OnEnterStartCommandCatsState, exited: VizIdaz.OnExitStartCommandCatsState,
                punchHitChecked: VizIdaz.OnStartCommandCatsStatePunchHitCheck,
                specialHitChecked: VizIdaz.OnStartCommandCatsStateSpecialHitCheck);
        }

        public CharacterVizIdaz VizIdaz { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;
    }

    /// <summary>Four cats attack one after the other; a punched cat flies back and smacks her.</summary>
    public class CommandCatsState : ACharacterState, IAttackState, IPositionalState
    {
        public CommandCatsState(CharacterVizIdaz character) : base(character)
        {
            Name = CommandCats;
            VizIdaz = character;
            Routes = new(entered: VizIdaz.OnEnterCommandCatsState, exited: VizIdaz.OnExitCommandCatsState,
                punchHitChecked: VizIdaz.OnCommandCatsStatePunchHitCheck,
                specialHitChecked: VizIdaz.OnCommandCatsStateSpecialHitCheck,
                spineEventChecked: VizIdaz.OnCommandCatsStateSpineEventCheck);
        }

        public CharacterVizIdaz VizIdaz { get; }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        /// <summary>Cats already out of play: landed, dodged, blocked or punched back.</summary>
        public int CatIndex { get; set; }

        /// <summary>The counter streak at the last counter.</summary>
        public int CatCounteredCount { get; set; }

        public ACharacter? CatCounterCharacter { get; set; }
    }

    /// <summary>The cats are called back into the hat.</summary>
    public class EndCommandCatsState : ACharacterState
    {
        public EndCommandCatsState(CharacterVizIdaz character) : base(character)
        {
            Name = EndCommandCats;
            VizIdaz = character;
            Routes = new(entered: VizIdaz.OnEnterEndCommandCatsState, exited: VizIdaz.OnExitEndCommandCatsState,
                punchHitChecked: VizIdaz.OnEndCommandCatsStatePunchHitCheck,
                specialHitChecked: VizIdaz.OnEndCommandCatsStateSpecialHitCheck);
        }

        public CharacterVizIdaz VizIdaz { get; }
    }
}
