namespace Slamfall.Characters.Events;

/// <summary>The fighter left the dodging state.</summary>
public class DodgeEnded : ACharacterEvent<DodgeEnded>
{
    public DodgeEnded(ACharacter character) : base(character) => Name = "ACharacterDodgeEnded";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new DodgeEnded(character)).DispatchAsSpareAbout(character);
}
