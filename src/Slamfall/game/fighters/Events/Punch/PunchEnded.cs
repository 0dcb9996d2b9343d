using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter left the punching state; its last punch position.</summary>
public class PunchEnded : APositionalCharacterEvent<PunchEnded>
{
    public PunchEnded(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterPunchEnded";
}
