namespace Slamfall.Characters.Events;

/// <summary>The fighter entered the dodging state.</summary>
public class DodgeStarted : ACharacterEvent<DodgeStarted>
{
    public DodgeStarted(ACharacter character) : base(character) => Name = "ACharacterDodgeStarted";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new DodgeStarted(character)).DispatchAsSpareAbout(character);
}
