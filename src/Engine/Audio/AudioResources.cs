using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Clips by resource path ("Sounds/UI/click", "Music/title_music"). There are no sound files: the game registers
/// each clip, or a function that makes it on first load, at start-up. A path nobody registered logs one warning
/// per load and gives null, which plays as silence; nothing here throws. Main thread only.
/// </summary>
public static class AudioResources
{
    private static readonly Dictionary<string, Entry> s_entries = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the clip found at <paramref name="path"/>.</summary>
    public static void Register(string path, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clip);
        s_entries[path] = new Entry { Clip = clip };
    }

    /// <summary>Registers (or replaces) a maker run once, on the first <see cref="Load"/> of <paramref name="path"/>.</summary>
    public static void Register(string path, Func<AudioClip> generator)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(generator);
        s_entries[path] = new Entry { Generator = generator };
    }

    public static bool IsRegistered(string path) => !string.IsNullOrEmpty(path) && s_entries.ContainsKey(path);

    public static bool Unregister(string path) => !string.IsNullOrEmpty(path) && s_entries.Remove(path);

    /// <summary>
    /// Puts the clip a maker made ahead of its first load in place of that maker (null: forgets the path); nothing
    /// when the path has been loaded or registered anew since.
    /// </summary>
    internal static void Fulfil(string path, Func<AudioClip> generator, AudioClip? clip)
    {
        if (!s_entries.TryGetValue(path, out var entry) || !ReferenceEquals(entry.Generator, generator)) return;
        if (clip is null)
        {
            s_entries.Remove(path);
            return;
        }
        entry.Generator = null;
        entry.Clip = clip;
    }

    /// <summary>Forgets every registration.</summary>
    public static void Clear() => s_entries.Clear();

    /// <summary>The clip at <paramref name="path"/>, made now if it was registered as a maker; null (and a warning) when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        if (string.IsNullOrEmpty(path) || !s_entries.TryGetValue(path, out var entry))
        {
            EngineLog.LogWarning($"AudioResources.Load: no audio clip at '{path}'.");
            return null;
        }
        if (entry.Generator is { } make)
        {
            entry.Generator = null;
            try
            {
                entry.Clip = make();
            }
            catch (Exception e)
            {
                entry.Clip = null;
                EngineLog.LogError($"AudioResources.Load: making the clip at '{path}' failed: {e.GetType().Name}: {e.Message}");
                s_entries.Remove(path);
                return null;
            }
        }
        if (entry.Clip is null)
        {
            s_entries.Remove(path);
            EngineLog.LogWarning($"AudioResources.Load: no audio clip at '{path}'.");
        }
        return entry.Clip;
    }

    private sealed class Entry
    {
        public AudioClip? Clip;
        public Func<AudioClip>? Generator;
    }
}
