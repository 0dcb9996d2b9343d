namespace Slamfall.Characters.Events;

/// <summary>The fighter finished getting up.</summary>
public class GotBackUp : ACharacterEvent<GotBackUp>
{
    public GotBackUp(ACharacter character) : base(character) => Name = "ACharacterGotBackUp";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new GotBackUp(character)).DispatchAsSpareAbout(character);
}
