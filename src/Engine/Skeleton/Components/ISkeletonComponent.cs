namespace Engine.Skeleton;

/// <summary>What either kind of skeleton component offers: the world one (<see cref="SkeletonAnimation"/>) and the interface one (<see cref="SkeletonGraphic"/>).</summary>
public interface ISkeletonComponent
{
    /// <summary>Name of the skeleton file ("Skeletons/&lt;name&gt;.json").</summary>
    string SkeletonDataName { get; }

    /// <summary>The data in use; null when none was found.</summary>
    SkeletonData? SkeletonData { get; }

    Skeleton? Skeleton { get; }

    AnimationState? AnimationState { get; }

    /// <summary>True once a skeleton was built from data.</summary>
    bool Valid { get; }
}
