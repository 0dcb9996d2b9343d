using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Skeleton files read once: "Skeletons/&lt;name&gt;" through <see cref="SkeletonFiles.Read"/>, parsed by
/// <see cref="SkeletonDataLoader"/>, and shared by every skeleton made from them. Entries are kept per assets folder.
/// A missing or unreadable file is logged at each request and gives null.
/// </summary>
public static class SkeletonDataCache
{
    private static readonly Dictionary<(string Root, string Name), SkeletonData> s_loaded = new();

    public static SkeletonData? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var key = (Resources.Root, name);
        lock (s_loaded)
            if (s_loaded.TryGetValue(key, out var cached)) return cached;
        var file = SkeletonFiles.Read(name);
        if (file is null) return null;
        var data = SkeletonDataLoader.Parse(file.ToJsonString(), name);
        if (data is null) return null;
        lock (s_loaded) s_loaded[key] = data;
        return data;
    }

    public static void Clear()
    {
        lock (s_loaded) s_loaded.Clear();
    }
}
