namespace Slamfall.Characters.Events;

/// <summary>The fighter entered the falling-down state: a knock-down begins.</summary>
public class FallingDown : ACharacterEvent<FallingDown>
{
    public FallingDown(ACharacter character) : base(character) => Name = "ACharacterFallingDown";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new FallingDown(character)).DispatchAsSpareAbout(character);
}
