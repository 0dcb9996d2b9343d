using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter left the blocking state; its last block position.</summary>
public class BlockEnded : APositionalCharacterEvent<BlockEnded>
{
    public BlockEnded(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterBlockEnded";
}
