using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter left the blocking state; its last block position.</summary>
public class BlockEnded : APositionalCharacterEvent<BlockEnded>
{
    public BlockEnded(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterBlockEnded";

    /// <summary>Dispatches the end from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(ACharacter character, EventPosition position) =>
        (TakeSpare() ?? new BlockEnded(character, position)).DispatchAsSpareAbout(character, position);
}
