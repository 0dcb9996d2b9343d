namespace Slamfall.Characters.Events;

/// <summary>The fighter became dazed (true) or is no longer dazed.</summary>
public class DazedStateChanged : AEnabledChangedEvent<DazedStateChanged>
{
    public DazedStateChanged(ACharacter character, bool enabled) : base(character, enabled) => Name = "ACharacterDazedStateChanged";

    /// <summary>Dispatches the change from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, bool enabled)
    {
        var e = TakeSpare() ?? new DazedStateChanged(character, enabled);
        e.Enabled = enabled;
        e.DispatchAsSpareAbout(character);
    }
}
