namespace Slamfall.Characters.Events;

/// <summary>The fighter began to get up (an opponent also on a fake get-up).</summary>
public class GettingBackUp : ACharacterEvent<GettingBackUp>
{
    public GettingBackUp(ACharacter character) : base(character) => Name = "ACharacterGettingBackUp";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new GettingBackUp(character)).DispatchAsSpareAbout(character);
}
