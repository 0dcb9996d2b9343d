namespace Slamfall.Characters.Events;

/// <summary>The fighter left the special state.</summary>
public class SpecialEnded : ACharacterEvent<SpecialEnded>
{
    public SpecialEnded(ACharacter character) : base(character) => Name = "ACharacterSpecialEnded";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new SpecialEnded(character)).DispatchAsSpareAbout(character);
}
