using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter, already blocking, blocks again at another position.</summary>
public class BlockPositionChanged : APositionalCharacterEvent<BlockPositionChanged>
{
    public BlockPositionChanged(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterBlockPositionChanged";

    /// <summary>Dispatches the change from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(ACharacter character, EventPosition position) =>
        (TakeSpare() ?? new BlockPositionChanged(character, position)).DispatchAsSpareAbout(character, position);
}
