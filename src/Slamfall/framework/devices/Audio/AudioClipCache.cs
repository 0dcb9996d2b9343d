using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Rodidu.Debug;

namespace Rodidu.Audio;

/// <summary>
/// A set of clips by sound name. The list keeps the entries in the order they were added; the dictionary is
/// built from it on first read and after <see cref="ApplyModifiedClipCache"/>.
/// </summary>
public class AudioClipCache
{
    private Dictionary<string, AudioClipWithPath>? _dictionary;

    public List<AudioClipWithPath> AudioClips { get; set; } = new();

    public Dictionary<string, AudioClipWithPath> AudioClipDictionary
    {
        get => _dictionary ??= BuildDictionaryFromClips(AudioClips);
        set => _dictionary = value;
    }

    /// <summary>The paths of every cached entry, as a new list.</summary>
    public List<string> AudioClipPaths
    {
        get
        {
            var paths = new List<string>();
            foreach (var (key, entry) in AudioClipDictionary)
                if (!string.IsNullOrWhiteSpace(key) && entry != null) paths.Add(entry.Path);
            return paths;
        }
    }

    /// <summary>A cache holding the same entries, so that changing it leaves this one alone.</summary>
    public AudioClipCache Copy() => new() { AudioClips = new List<AudioClipWithPath>(AudioClips) };

    public virtual AudioClip? GetClipFromName(string fileName)
    {
        if (AudioClipDictionary.Count == 0)
        {
            RodiduDebug.LogWarning("Warning: AudioClipCache.GetClipFromName: Empty Audio Cache Dictionary!");
            return null;
        }
        if (fileName != null && AudioClipDictionary.TryGetValue(fileName, out var entry)) return entry.Clip;
        RodiduDebug.LogWarning("Warning: AudioClipCache.GetClipFromName: No clip for " + fileName + " found in this AudioCache!");
        return null;
    }

    /// <summary>The clip under <paramref name="fileName"/>; a name not cached yet is loaded once, a missing clip cached as none.</summary>
    public virtual AudioClip? TryLoadClipFromName(string fileName)
    {
        fileName ??= "";
        if (AudioClipDictionary.TryGetValue(fileName, out var cached)) return cached.Clip;
        RodiduDebug.LogWarning("AudioClipCache.TryLoadClipFromName Clip " + fileName + " NOT Loaded from Cache!");
        var entry = new AudioClipWithPath(fileName, fileName);
        if (entry.Clip == null) RodiduDebug.LogError("ERROR: AudioClipCache.TryLoadClipFromName No Clip Found for " + fileName);
        AudioClips.Add(entry);
        AudioClipDictionary[fileName] = entry;
        return entry.Clip;
    }

    public virtual void AddAudioClip(AudioClipWithPath? clipWithPath)
    {
        if (!IsValid(clipWithPath))
        {
            RodiduDebug.LogWarning("AudioClipCache.AddAudioClip clipWithPath is null or invalid!");
            return;
        }
        if (AudioClipDictionary.ContainsKey(clipWithPath.Path)) return;
        RodiduDebug.Log("AudioClipCache.AddAudioClip Adding Clip: " + clipWithPath.Path);
        AudioClips.Add(clipWithPath);
        AudioClipDictionary[clipWithPath.Path] = clipWithPath;
    }

    public virtual void AddAllAudioClips(AudioClipCache? audioClips)
    {
        if (audioClips == null)
        {
            RodiduDebug.LogWarning("AudioClipCache.AddAllAudioClips audioClips is null!");
            return;
        }
        foreach (var entry in audioClips.AudioClips.ToArray()) AddAudioClip(entry);
    }

    public virtual void RemoveAudioClip(AudioClipWithPath? clipWithPath)
    {
        if (!IsValid(clipWithPath))
        {
            RodiduDebug.LogWarning("AudioClipCache.RemoveAudioClip clipWithPath is null or invalid!");
            return;
        }
        if (!AudioClipDictionary.Remove(clipWithPath.Path, out var removed)) return;
        RodiduDebug.Log("AudioClipCache.RemoveAudioClip Removed Clip: " + clipWithPath.Path);
        AudioClips.Remove(removed);
    }

    public virtual void RemoveAllAudioClips(AudioClipCache? audioClips)
    {
        if (audioClips == null)
        {
            RodiduDebug.LogWarning("AudioClipCache.RemoveAllAudioClips audioClips is null!");
            return;
        }
        foreach (var entry in audioClips.AudioClips.ToArray()) RemoveAudioClip(entry);
    }

    public virtual void ApplyModifiedClipCache() => _dictionary = BuildDictionaryFromClips(AudioClips);

    /// <summary>Gives the first entry holding <paramref name="audioClip"/> a new path; the dictionary follows at <see cref="ApplyModifiedClipCache"/>.</summary>
    public void SetClipPath(AudioClip audioClip, string path)
    {
        foreach (var entry in AudioClips)
        {
            if (entry == null || !ReferenceEquals(entry.Clip, audioClip)) continue;
            entry.Path = path;
            return;
        }
    }

    /// <summary>Path to entry for every entry with a path and a clip; a path listed twice keeps its first entry.</summary>
    public static Dictionary<string, AudioClipWithPath> BuildDictionaryFromClips(List<AudioClipWithPath>? entries)
    {
        var map = new Dictionary<string, AudioClipWithPath>(StringComparer.Ordinal);
        if (entries is null) return map;
        foreach (var entry in entries)
            if (entry != null && !string.IsNullOrEmpty(entry.Path) && entry.Clip != null) map.TryAdd(entry.Path, entry);
        return map;
    }

    private static bool IsValid([NotNullWhen(true)] AudioClipWithPath? entry) =>
        entry != null && entry.Clip != null && !string.IsNullOrWhiteSpace(entry.Path);
}
