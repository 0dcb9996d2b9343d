namespace Slamfall.Characters.Events;

/// <summary>The fighter lies down and the count runs.</summary>
public class KnockedDown : ACharacterEvent<KnockedDown>
{
    public KnockedDown(ACharacter character) : base(character) => Name = "ACharacterKnockedDown";

    /// <summary>Dispatches the event from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character) => (TakeSpare() ?? new KnockedDown(character)).DispatchAsSpareAbout(character);
}
