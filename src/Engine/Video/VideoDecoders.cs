namespace Engine.Video;

/// <summary>
/// The decoders the platform offers. This machine ships none: a clip plays only when the program (or a test)
/// registers a decoder for its format; every other file reports an error through the player.
/// </summary>
public static class VideoDecoders
{
    private static readonly List<IVideoDecoder> s_decoders = new();

    public static IReadOnlyList<IVideoDecoder> All => s_decoders;

    public static void Register(IVideoDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        if (!s_decoders.Contains(decoder)) s_decoders.Add(decoder);
    }

    public static void Unregister(IVideoDecoder decoder) => s_decoders.Remove(decoder);

    public static void Clear() => s_decoders.Clear();

    /// <summary>The first clip a decoder makes of <paramref name="localPath"/>, or none.</summary>
    public static VideoClip? Open(string localPath)
    {
        foreach (var decoder in s_decoders)
        {
            var clip = decoder.Open(localPath);
            if (clip is not null) return clip;
        }
        return null;
    }
}
