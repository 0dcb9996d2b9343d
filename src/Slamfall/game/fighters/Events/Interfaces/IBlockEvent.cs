/*
 * Lets a listener tell a perfect block from an ordinary one, and where it was made.
 */
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

public interface IBlockEvent
{
    EventPosition BlockPosition { get; }

    bool PerfectBlocked { get; }
}
