namespace Slamfall.Characters.Events;

/// <summary>The fighter became open to punishment (true) or closed.</summary>
public class OpenStateChanged : AEnabledChangedEvent<OpenStateChanged>
{
    public OpenStateChanged(ACharacter character, bool enabled) : base(character, enabled) => Name = "ACharacterOpenStateChanged";

    /// <summary>Dispatches the change from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, bool enabled)
    {
        var e = TakeSpare() ?? new OpenStateChanged(character, enabled);
        e.Enabled = enabled;
        e.DispatchAsSpareAbout(character);
    }
}
