using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter, already blocking, blocks again at another position.</summary>
public class BlockPositionChanged : APositionalCharacterEvent<BlockPositionChanged>
{
    public BlockPositionChanged(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterBlockPositionChanged";
}
