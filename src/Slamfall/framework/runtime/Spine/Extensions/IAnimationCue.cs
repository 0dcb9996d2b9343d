namespace Rodidu.Utils.Spine.Extensions;

/// <summary>One animation to play on a skeleton: set on its track, or queued behind the track's current entry.</summary>
public interface IAnimationCue
{
    string AnimationName { get; }

    bool Looping { get; }

    int TrackIndex { get; }

    /// <summary>Queue behind the track's current entry instead of replacing it.</summary>
    bool AddAnimation { get; }
}

/// <summary>A cue that names an animation and nothing else (track 0, set, not looping).</summary>
public readonly record struct NamedAnimationCue(string AnimationName) : IAnimationCue
{
    public bool Looping => false;

    public int TrackIndex => 0;

    public bool AddAnimation => false;
}
