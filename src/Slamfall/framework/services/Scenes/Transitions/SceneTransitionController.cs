/*
 * Runs a change in two halves, in this order: StartTransition() covers the old screen and sets the
 * flag, EndTransition() uncovers the new one and clears the flag once its animation ends. Both go
 * through PlayTransitionAnimation(), which picks a wipe on the skeleton's track 0 or a tween of
 * the veil. The caller's callback is passed down each route and runs when the animation finishes,
 * or at once when there is nothing to play. Successive transitions share the skeleton, the veil
 * and the two kept tween sequences, so a new fade first settles the opposite one.
 */
using System.Collections;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Singleton;

namespace Rodidu.Scenes.Transitions;

/// <summary>
/// Plays the animations that hide a screen change: wipes of a full-screen skeleton and fades of a black veil. It
/// raises <see cref="SceneTransitionStarted"/>, <see cref="SceneTransitionEnding"/> and
/// <see cref="SceneTransitionEnded"/>, and keeps <see cref="IsSceneTransitioning"/> set from the first to the last,
/// which every button, dialog and screen consults before reacting to input. A wipe whose skeleton or animation is
/// missing completes at once with an error line, so a change never waits for a completion that cannot come.
/// </summary>
public class SceneTransitionController : RodiduSingletonPersistent<SceneTransitionController>
{
    /// <summary>
    /// These names must match the animations in the skeleton; a wipe whose name finds no entry is
    /// reported and completed at once by WhenComplete().
    /// </summary>
    public const string IdleAnimation = "idle";
    public const string WipeOutLeftAnimation = "wipe_out_to_left";
    public const string WipeOutRightAnimation = "wipe_out_to_right";
    public const string WipeOutLeftSlowAnimation = "wipe_out_to_left_slow";
    public const string WipeOutRightSlowAnimation = "wipe_out_to_right_slow";
    public const string WipeInLeftAnimation = "wipe_in_to_left";
    public const string WipeInRightAnimation = "wipe_in_to_right";
    public const string WipeInZipperAnimation = "wipe_in_zipper";
    public const string WipeOutFightEndAnimation = "wipe_out_fight_end";

    /// <summary>
    /// Static, so SceneStateMachine.IsSwitchingScenes can read it without an instance; it also
    /// outlives the instance, hence ResetStatics().
    /// </summary>
    private static bool s_isSceneTransitioning;

    public SkeletonGraphic? TransitionSpine;
    public Image? TransitionVeil;
    /// <summary>
    /// The two durations are named for the veil, not the screen: this one times the veil becoming
    /// opaque, which is TransitionType.FadeOut.
    /// </summary>
    public float FadeInDuration = 0.5f;
    public float FadeOutDuration = 0.5f;

    /// <summary>
    /// Named for the veil as well: this sequence is played by PlaySceneFadeOutAnimation(), the next
    /// by PlaySceneFadeInAnimation(). Each is built at its first use and then restarted while it
    /// stays active, so a later change of its duration field has no effect on it.
    /// </summary>
    private Sequence? _fadeInSequence;
    private Sequence? _fadeOutSequence;
    /// <summary>
    /// The state Awake() subscribed to, kept so that OnDestroy() unsubscribes from that same one
    /// even if TransitionSpine has been reassigned.
    /// </summary>
    private AnimationState? _soundCueState;

    internal static void ResetStatics() => s_isSceneTransitioning = false;

    public static bool IsSceneTransitioning
    {
        get => s_isSceneTransitioning;
        set => s_isSceneTransitioning = value;
    }

    /// <summary>First half of a change: the flag is set, the start event raised and the out animation played.</summary>
    public virtual void StartTransition(TransitionType animationType, Action? onComplete = null)
    {
        // Set before the event, so listeners already see a transition running. With
        // TransitionType.None the callback runs before this method returns.
        IsSceneTransitioning = true;
        new SceneTransitionStarted().Dispatch();
        PlayTransitionAnimation(animationType, onComplete);
    }

    /// <summary>Second half of a change: the ending event, the in animation, then the end of the transition.</summary>
    public virtual void EndTransition(TransitionType animationType, Action? onComplete = null)
    {
        new SceneTransitionEnding().Dispatch();
        PlayTransitionAnimation(animationType, () => OnTransitionEnded(onComplete));
        // Queued behind a wipe so that the skeleton goes on to its idle loop afterwards. The null
        // callback makes a missing skeleton pass silently here.
        AddIdleAnimation(null);
    }

    public virtual void OnTransitionEnded(Action? onComplete)
    {
        // Cleared before the callback, which therefore already sees no transition running, while
        // SceneTransitionEnded is raised only after it.
        IsSceneTransitioning = false;
        onComplete?.Invoke();
        // Needed for a change such as FadeOut followed by None, where no in animation takes the
        // opaque veil away.
        if (TransitionVeil.IsAlive()) TransitionVeil.Enabled = false;
        new SceneTransitionEnded().Dispatch();
    }

    public virtual void PlayTransitionAnimation(TransitionType animationType, Action? onComplete)
    {
        // Each case must get the callback run in the end, or the switch would stall with the flag
        // set; a value outside the enum, such as 11, therefore completes at once too.
        switch (animationType)
        {
            case TransitionType.None:
                onComplete?.Invoke();
                break;
            case TransitionType.WipeOutLeft:
                PlayWipeOutLeftAnimation(onComplete);
                break;
            case TransitionType.WipeOutRight:
                PlayWipeOutRightAnimation(onComplete);
                break;
            case TransitionType.WipeOutLeftSlow:
                PlayWipeOutSlowLeftAnimation(onComplete);
                break;
            case TransitionType.WipeOutRightSlow:
                PlayWipeOutSlowRightAnimation(onComplete);
                break;
            case TransitionType.WipeInLeft:
                PlayWipeInLeftAnimation(onComplete);
                break;
            case TransitionType.WipeInRight:
                PlayWipeInRightAnimation(onComplete);
                break;
            case TransitionType.WipeInZipper:
                PlayWipeInZipperAnimation(onComplete);
                break;
            case TransitionType.WipeOutFightEnd:
                PlayWipeOutFightEndAnimation(onComplete);
                break;
            case TransitionType.FadeIn:
                PlaySceneFadeInAnimation(onComplete);
                break;
            case TransitionType.FadeOut:
                PlaySceneFadeOutAnimation(onComplete);
                break;
            default:
                RodiduDebug.LogError("SceneTransitionController.PlayTransitionAnimation(): ERROR! Unknown transition " + (int)animationType + "; it completes at once!");
                onComplete?.Invoke();
                break;
        }
    }

    /// <summary>The veil turns opaque over <see cref="FadeInDuration"/>; the old screen disappears.</summary>
    public virtual void PlaySceneFadeOutAnimation(Action? onComplete)
    {
        // Replaces a wipe still showing on track 0. It leaves the veil alone, since hiding it one
        // frame later would cut the fade off.
        PlayIdleAnimation(null);
        if (MissingVeil(onComplete)) return;
        // The tween names only its end value, so the starting alpha has to be set here.
        ShowVeil(0f);
        // Stops the opposite tween from working on the same alpha; its end value of 0 agrees with
        // the start just set.
        CompleteQuietly(_fadeOutSequence);
        if (_fadeInSequence is { IsActive: true })
        {
            // The callback is replaced before the restart, so this run reports to the present
            // caller and not to the one before.
            _fadeInSequence.OnComplete(onComplete).Restart();
            return;
        }
        // Without SetAutoKill(false) the sequence would be gone after its first run and could not
        // be restarted.
        _fadeInSequence = Tweens.Sequence()
            .Append(TransitionVeil!.TweenAlpha(1f, FadeInDuration))
            .SetTarget(this)
            .SetAutoKill(false)
            .OnComplete(onComplete);
    }

    /// <summary>The veil turns clear over <see cref="FadeOutDuration"/>, one frame after it is shown; the new screen comes into view.</summary>
    public virtual void PlaySceneFadeInAnimation(Action? onComplete)
    {
        PlayIdleAnimation(null);
        if (MissingVeil(onComplete)) return;
        ShowVeil(1f);
        // Ends the opposite tween at alpha 1, which is where this fade starts.
        CompleteQuietly(_fadeInSequence);
        if (_fadeOutSequence is { IsActive: true })
        {
            _fadeOutSequence.OnComplete(onComplete).Restart();
            return;
        }
        // One frame at the target rate: 60 gives about 0.017 s and 30 about 0.033 s. A rate of
        // zero or below, meaning no fixed target, gives no wait and avoids a division by zero. The
        // interval is fixed when the sequence is built.
        var rate = Time.TargetFrameRate;
        _fadeOutSequence = Tweens.Sequence()
            .AppendInterval(rate > 0 ? 1f / rate : 0f)
            .Append(TransitionVeil!.TweenAlpha(0f, FadeOutDuration))
            .SetTarget(this)
            .SetAutoKill(false)
            .OnComplete(onComplete);
    }

    /// <summary>Plays <paramref name="animationName"/> on track 0; <paramref name="onTransitionComplete"/> runs when it has played to its end.</summary>
    public TrackEntry? PlayAnimation(string animationName, Action? onTransitionComplete = null, bool loop = false, bool hideVeil = true)
    {
        // Comes before the skeleton check, so an opaque veil left by a fade is removed even when
        // the wipe cannot play.
        if (hideVeil) HideVeilAfterDelay();
        var state = SkeletonState(animationName, onTransitionComplete);
        // SkeletonState() has already run the callback in this case; calling it here would
        // complete the transition twice.
        if (state is null) return null;
        return WhenComplete(state.SetAnimation(0, animationName, loop), animationName, onTransitionComplete);
    }

    /// <summary>Queues <paramref name="animationName"/> on track 0 after the current animation.</summary>
    public TrackEntry? AddAnimation(string animationName, Action? onTransitionComplete = null, bool loop = false)
    {
        var state = SkeletonState(animationName, onTransitionComplete);
        if (state is null) return null;
        return WhenComplete(state.AddAnimation(0, animationName, loop, 0f), animationName, onTransitionComplete);
    }

    /// <summary>
    /// Loops, and unlike the wipes keeps the veil by default, because both fades call it while they
    /// use the veil.
    /// </summary>
    public TrackEntry? PlayIdleAnimation(Action? onTransitionComplete, bool hideVeil = false) =>
        PlayAnimation(IdleAnimation, onTransitionComplete, true, hideVeil);

    public TrackEntry? AddIdleAnimation(Action? onTransitionComplete) => AddAnimation(IdleAnimation, onTransitionComplete, true);

    /// <summary>
    /// This and the other wipes use PlayAnimation()'s defaults: played once, with the veil hidden a
    /// frame later.
    /// </summary>
    public TrackEntry? PlayWipeOutLeftAnimation(Action? onComplete) => PlayAnimation(WipeOutLeftAnimation, onComplete);

    public TrackEntry? PlayWipeOutRightAnimation(Action? onComplete) => PlayAnimation(WipeOutRightAnimation, onComplete);

    public TrackEntry? PlayWipeOutSlowLeftAnimation(Action? onComplete) => PlayAnimation(WipeOutLeftSlowAnimation, onComplete);

    public TrackEntry? PlayWipeOutSlowRightAnimation(Action? onComplete) => PlayAnimation(WipeOutRightSlowAnimation, onComplete);

    public TrackEntry? PlayWipeInLeftAnimation(Action? onComplete) => PlayAnimation(WipeInLeftAnimation, onComplete);

    public TrackEntry? PlayWipeInRightAnimation(Action? onComplete) => PlayAnimation(WipeInRightAnimation, onComplete);

    public TrackEntry? PlayWipeInZipperAnimation(Action? onComplete) => PlayAnimation(WipeInZipperAnimation, onComplete);

    public TrackEntry? PlayWipeOutFightEndAnimation(Action? onComplete) => PlayAnimation(WipeOutFightEndAnimation, onComplete);

    /// <summary>One frame from now (and <paramref name="delay"/> seconds more), the veil is switched off and made clear.</summary>
    public void HideVeilAfterDelay(float delay = 0f) => StartRoutine(HideVeil(delay));

    protected override void Awake()
    {
        base.Awake();
        // Tested after base.Awake(), which may have left this instance destroyed. Returning here
        // leaves _soundCueState null, so OnDestroy() has nothing to undo.
        if (IsDestroyed || !Application.IsPlaying || SceneStateController.isQuitting) return;
        var state = TransitionSpine.IsNull() ? null : TransitionSpine.AnimationState;
        if (state is null) return;
        _soundCueState = state;
        state.Event += PlaySoundCue;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Application.IsPlaying || SceneStateController.isQuitting || _soundCueState is null) return;
        _soundCueState.Event -= PlaySoundCue;
        _soundCueState = null;
    }

    /// <summary>
    /// Forwards the events on the skeleton's timelines to the sound controller, so a wipe's sounds
    /// follow its animation.
    /// </summary>
    private static void PlaySoundCue(TrackEntry entry, TimelineEvent timelineEvent) =>
        SoundController.Instance.HandleSpineAudioEvent(timelineEvent);

    /// <summary>The skeleton's state; null when there is none, after completing a waiting caller at once.</summary>
    private AnimationState? SkeletonState(string animationName, Action? onComplete)
    {
        var state = TransitionSpine.IsNull() ? null : TransitionSpine.AnimationState;
        if (state is not null) return state;
        // Nobody waits for the animation, as with the idle calls, so its absence is not reported.
        if (onComplete is null) return null;
        RodiduDebug.LogError("SceneTransitionController: ERROR! No transition skeleton to play '" + animationName + "'; the transition completes at once!");
        onComplete();
        return null;
    }

    /// <summary>
    /// Ties the callback to one track entry and runs it once: at the entry's first completion, or
    /// immediately when the entry is null.
    /// </summary>
    private static TrackEntry? WhenComplete(TrackEntry? entry, string animationName, Action? onComplete)
    {
        if (onComplete is null) return entry;
        if (entry is null)
        {
            RodiduDebug.LogError("SceneTransitionController: ERROR! The transition skeleton has no animation '" + animationName + "'; the transition completes at once!");
            onComplete();
            return null;
        }
        // A completion per play: a looping entry would otherwise call it at the end of every loop.
        void Completed(TrackEntry completed)
        {
            // Unsubscribes before calling out, so nothing the callback does can bring it here
            // again for this entry.
            completed.Complete -= Completed;
            onComplete();
        }
        entry.Complete += Completed;
        return entry;
    }

    /// <summary>
    /// True means the callback has already run, so the fade must return without touching the veil
    /// or the sequences.
    /// </summary>
    private bool MissingVeil(Action? onComplete)
    {
        if (TransitionVeil.IsAlive()) return false;
        RodiduDebug.LogError("SceneTransitionController: ERROR! No transition veil to fade; the transition completes at once!");
        onComplete?.Invoke();
        return true;
    }

    private void ShowVeil(float alpha)
    {
        var veil = TransitionVeil;
        if (veil.IsNull()) return;
        veil.Enabled = true;
        veil.Color = Color.Black.WithAlpha(alpha);
    }

    /// <summary>
    /// Waits one frame even with a delay of 0. The veil is read only after the waits, so one that
    /// has gone in the meantime ends the routine quietly.
    /// </summary>
    private IEnumerator HideVeil(float delay)
    {
        yield return null;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var veil = TransitionVeil;
        if (veil.IsNull()) yield break;
        veil.Enabled = false;
        veil.Color = Color.Black.WithAlpha(0f);
    }

    private static void CompleteQuietly(Sequence? sequence)
    {
        if (sequence is not { IsActive: true }) return;
        // The callback is removed first, because Complete() would otherwise run it and carry on a
        // transition that has been superseded.
        sequence.OnComplete(null).Complete();
    }
}
