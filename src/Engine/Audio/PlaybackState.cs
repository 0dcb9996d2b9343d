/*
 * Tells apart stopped, playing and paused playback.
 */
namespace Engine.Audio;

internal enum PlaybackState
{
    /// <summary>
    /// Value 0, so an unset field reads as stopped.
    /// </summary>
    Stopped,
    Playing,
    Paused,
}
