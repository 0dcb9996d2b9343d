using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Skeleton;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>A shipped opponent skeleton, read from the assets beside the build, with the errors its loading logged.</summary>
public static class OpponentSkeletons
{
    public static (SkeletonData Data, List<string> Errors) Load(string name)
    {
        using var log = new LogCapture();
        // Read as the game reads it, with its borrowed parts, from the shipped assets.
        var root = Resources.Root;
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        JsonObject? file;
        try
        {
            file = SkeletonFiles.Read(name);
        }
        finally
        {
            Resources.Root = root;
        }
        if (file is null) throw new InvalidOperationException(name + " cannot be read");
        var data = SkeletonDataLoader.Parse(file.ToJsonString(), name) ?? throw new InvalidOperationException(name + " does not load");
        return (data, log.Messages(LogKind.Error).ToList());
    }

    /// <summary>The entry's clip and every clip queued behind it.</summary>
    public static IEnumerable<string> Chain(TrackEntry? entry)
    {
        for (; entry is not null; entry = entry.Next) yield return entry.AnimationName;
    }

    /// <summary>The names of the events of a clip, in time order.</summary>
    public static List<string> Events(SkeletonData data, string clip) =>
        data.FindAnimation(clip) is { } animation ? animation.Events.Select(e => e.Name).ToList() : ["<no clip " + clip + ">"];
}
