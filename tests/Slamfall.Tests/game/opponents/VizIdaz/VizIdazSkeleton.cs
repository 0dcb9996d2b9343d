/*
 * Parses the skeleton JSON on the first read of Data and keeps the result in a static field that
 * later readers share; a failed load throws and leaves the field empty, so the next read tries
 * again.
 */
using Engine.Skeleton;
using Slamfall.Characters.Opponents;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>The shipped magician, read once from the assets beside the build.</summary>
public static class VizIdazSkeleton
{
    private static SkeletonData? s_data;

    public static SkeletonData Data => s_data ??= Load();

    private static SkeletonData Load()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", VizIdazClips.Skeleton + ".json"));
        return SkeletonDataLoader.Parse(text, VizIdazClips.Skeleton) ?? throw new InvalidOperationException("the magician does not load");
    }
}
