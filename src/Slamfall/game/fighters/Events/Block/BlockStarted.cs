using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter entered the blocking state from another state, at this block position.</summary>
public class BlockStarted : APositionalCharacterEvent<BlockStarted>
{
    public BlockStarted(ACharacter character, EventPosition position) : base(character, position) => Name = "ACharacterBlockStarted";

    /// <summary>Dispatches the start from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(ACharacter character, EventPosition position) =>
        (TakeSpare() ?? new BlockStarted(character, position)).DispatchAsSpareAbout(character, position);
}
