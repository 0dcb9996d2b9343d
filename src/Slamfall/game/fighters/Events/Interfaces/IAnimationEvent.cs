using Engine.Skeleton;

namespace Slamfall.Characters.Events;

public interface IAnimationEvent
{
    /// <summary>The track entry whose timeline event triggered the check.</summary>
    TrackEntry? Track { get; }
}
