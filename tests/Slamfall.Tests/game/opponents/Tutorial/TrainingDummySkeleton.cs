/*
 * Parses the training dummy's skeleton on first use and keeps it, so callers share one object and
 * a change made by one would reach the others.
 */
using Engine.Skeleton;

namespace Slamfall.Tests.Game.Opponents.Tutorial;

/// <summary>The shipped punching bag, read from the assets beside the build.</summary>
public static class TrainingDummySkeleton
{
    private static SkeletonData? s_data;

    public static SkeletonData Data => s_data ??= Load();

    private static SkeletonData Load()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "training_dummy.json"));
        // Fails loudly here instead of caching null.
        return SkeletonDataLoader.Parse(text, "training_dummy") ?? throw new InvalidOperationException("the bag does not load");
    }
}
