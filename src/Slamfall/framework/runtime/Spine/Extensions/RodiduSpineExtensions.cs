using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;

namespace Rodidu.Utils.Spine.Extensions;

/// <summary>
/// Guarded operations on either kind of skeleton component: a missing skeleton is logged and answered with none or
/// false. An animation name the skeleton lacks is not caught here; callers check names first with
/// <see cref="HasAnimation{T}"/> or <see cref="HasAllAnimations{T, TCue}"/>.
/// </summary>
public static class RodiduSpineExtensions
{
    public static TrackEntry? SetAnimation<T>(this T? skeleton, string animationName, bool loop = false, int trackIdx = 0) where T : class, ISkeletonComponent
    {
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(string.Format("RodiduSpineExtensions.SetAnimation({0}, {1}, {2}): ERROR! skeleton is null!", animationName, loop, trackIdx));
            return null;
        }
        return skeleton.AnimationState?.SetAnimation(trackIdx, animationName, loop);
    }

    public static TrackEntry? AddAnimation<T>(this T? skeleton, string animationName, bool loop = false, int trackIdx = 0, float delay = 0f)
        where T : class, ISkeletonComponent
    {
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(string.Format("RodiduSpineExtensions.AddAnimation({0}, {1}, {2}): ERROR! skeleton is null!", animationName, loop, trackIdx));
            return null;
        }
        return skeleton.AnimationState?.AddAnimation(trackIdx, animationName, loop, delay);
    }

    /// <summary>
    /// Sets or queues every cue; answers the entry to wait for: the last queued one, or else the longest set one
    /// (the first among equals).
    /// </summary>
    public static TrackEntry? PlayAllAnimations<T, TCue>(this T? skeleton, List<TCue>? animations)
        where T : class, ISkeletonComponent where TCue : IAnimationCue
    {
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(string.Format("RodiduSpineExtensions.PlayAllAnimation({0}): ERROR! skeleton is null!", animations));
            return null;
        }
        if (animations is null || animations.Count == 0) return null;
        TrackEntry? result = null;
        foreach (var cue in animations)
        {
            if (cue.AddAnimation)
            {
                result = skeleton.AddAnimation(cue.AnimationName, cue.Looping, cue.TrackIndex);
                continue;
            }
            var entry = skeleton.SetAnimation(cue.AnimationName, cue.Looping, cue.TrackIndex);
            if (entry is not null && (result is null || entry.Duration > result.Duration)) result = entry;
        }
        return result;
    }

    /// <summary>Tweens the entry's speed while it plays the clip it was kept for; once reused for another clip it is left alone.</summary>
    public static Tweener<float> TweenTimeScale(this KeptTrackEntry kept, float endValue, float duration) =>
        Tweens.To(() => kept.Entry?.TimeScale ?? 0f, v =>
        {
            if (kept.Entry is { } entry) entry.TimeScale = v;
        }, endValue, duration);

    public static bool HasAnimation<T>(this T? skeleton, string animationName) where T : class, ISkeletonComponent =>
        skeleton.HasAllAnimations(new List<NamedAnimationCue> { new(animationName) });

    /// <summary>Whether the skeleton's data holds the animation of every cue; true for an empty list.</summary>
    public static bool HasAllAnimations<T, TCue>(this T? skeleton, List<TCue>? animations)
        where T : class, ISkeletonComponent where TCue : IAnimationCue
    {
        var prefix = string.Format("RodiduSpineExtensions.HasAnimation({0}): ", animations);
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(prefix + "skeleton is null!");
            return false;
        }
        var state = skeleton.AnimationState;
        if (state is null)
        {
            RodiduDebug.LogError(prefix + "skeleton has no AnimationState!");
            return false;
        }
        if (state.Data is null)
        {
            RodiduDebug.LogError(prefix + "AnimationState has no SkeletonData!");
            return false;
        }
        if (animations is null) return true;
        foreach (var cue in animations)
            if (!state.Data.HasAnimation(cue.AnimationName)) return false;
        return true;
    }

    /// <summary>Whether the data the component loads from holds the named animation.</summary>
    public static bool HasAssetAnimation<T>(this T? skeleton, string animationName) where T : class, ISkeletonComponent
    {
        var prefix = "RodiduSpineExtensions.HasAnimation(" + animationName + "): ";
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(prefix + "skeleton is null!");
            return false;
        }
        var data = skeleton.SkeletonData;
        if (data is null)
        {
            RodiduDebug.LogError(prefix + (string.IsNullOrEmpty(skeleton.SkeletonDataName)
                ? "skeleton has no SkeletonDataAsset!"
                : "SkeletonDataAsset has no SkeletonData!"));
            return false;
        }
        return data.HasAnimation(animationName);
    }

    /// <summary>Clears every track at once.</summary>
    public static void ClearAllTracks<T>(this T? skeleton, bool setEmpty = true, float mixDuration = 0f) where T : class, ISkeletonComponent
    {
        if (skeleton.IsNull())
        {
            RodiduDebug.LogError(string.Format("RodiduSpineExtensions.ClearAllTracks({0}, {1}): ERROR! skeleton is null!", setEmpty, mixDuration));
            return;
        }
        skeleton.AnimationState?.ClearTracks();
    }

    /// <summary>The first current entry from track 0 upwards; none without a skeleton, a state or a playing track.</summary>
    public static TrackEntry? GetCurrentTrackEntry<T>(this T? skeleton) where T : class, ISkeletonComponent
    {
        if (skeleton.IsNull()) return null;
        var state = skeleton.AnimationState;
        if (state is null) return null;
        foreach (var entry in state.Tracks)
            if (entry is not null) return entry;
        return null;
    }

    /// <summary>The entry's length in real seconds: its duration over its own and the state's time scales.</summary>
    public static float GetRealTimeTrackDuration<T>(this T? skeleton, TrackEntry? trackEntry) where T : class, ISkeletonComponent
    {
        if (trackEntry is null) return 0f;
        var stateScale = skeleton.IsNull() || skeleton.AnimationState is null ? 1f : skeleton.AnimationState.TimeScale;
        return trackEntry.Duration / trackEntry.TimeScale / stateScale;
    }

    /// <summary>A tween of the entry's time scale to <paramref name="endValue"/>; the entry is its target.</summary>
    public static Tweener<float> DOTimeScaleTo(this TrackEntry track, float endValue, float duration) =>
        Tweens.To(() => track.TimeScale, v => track.TimeScale = v, endValue, duration).SetTarget(track);
}
