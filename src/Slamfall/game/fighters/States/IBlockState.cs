namespace Slamfall.Characters.States;

/// <summary>A state showing a blocked attack; tells whether the block was perfect.</summary>
public interface IBlockState
{
    bool PerfectBlocked { get; }
}
