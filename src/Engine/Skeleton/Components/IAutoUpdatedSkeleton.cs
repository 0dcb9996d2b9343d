namespace Engine.Skeleton;

/// <summary>A skeleton component the <see cref="SkeletonAnimationSystem"/> advances each frame.</summary>
internal interface IAutoUpdatedSkeleton
{
    bool InSystem { get; set; }

    bool Listed { get; set; }

    bool ManualUpdate { get; }

    bool IsActiveAndEnabled { get; }

    void UpdateSkeleton(float deltaTime);
}
