using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter left the punching state; its last punch position.</summary>
public class PunchEnded : APositionalCharacterEvent<PunchEnded>
{
    public PunchEnded(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterPunchEnded";

    /// <summary>Dispatches the end from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, EventPosition position)
    {
        var e = TakeSpare() ?? new PunchEnded(character, position);
        e.Fill(character, position);
        e.DispatchAsSpare();
    }
}
