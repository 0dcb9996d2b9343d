namespace Engine.Video;

/// <summary>
/// A codec the <see cref="VideoPlayer"/> can use: given a local file, the clip it can play, or none when it cannot
/// read that file. The player asks every registered decoder in turn.
/// </summary>
public interface IVideoDecoder
{
    VideoClip? Open(string localPath);
}
