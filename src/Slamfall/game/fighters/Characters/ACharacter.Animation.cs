/*
 * Turns requests from the fight into clips on the skeleton's tracks, and answers how long a clip
 * or an event on it lasts in real time. A setter returns the track entry after its time scale is
 * in place; the caller can pass that entry to the timing methods, which divide by the scale, so a
 * later change of scale makes earlier answers stale. In the other direction, the skeleton's events
 * go to the state machine. Queries without a skeleton mostly answer null, an empty string or -1,
 * while calls that empty or clear tracks log an error and do nothing. Sounds go to the shared
 * controller, either by full name or with the fighter's prefix.
 */
using System.Text;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Events;
using Slamfall.GameStory.Dialogue;
using Slamfall.Utils;

namespace Slamfall.Characters;

// Animation and sound: setting and queueing clips at the fighter's speed factors (fixed on the entry when it is
// set or queued), emptying tracks, current entries, the real time until a timeline event, the skeleton's notices,
// the knock-out presentation hooks and the sound helpers.
public abstract partial class ACharacter
{
    /// <summary>
    /// Bounds the walk along the Next links in TimeToEvent. The entry passed in counts as the
    /// first, so at most 31 queued behind it are looked at.
    /// </summary>
    private const int MaxQueuedEntriesSearched = 32;

    /// <summary>
    /// The timing overloads that take a track number fall back to this one for any negative number,
    /// so an override redirects them together with CurrentTrackEntry and CurrentAnimationName.
    /// </summary>
    public virtual int DefaultAnimationTrackIndex => 0;

    public virtual TrackEntry? CurrentTrackEntry => GetCurrentTrackEntry(DefaultAnimationTrackIndex);

    public virtual string CurrentAnimationName => GetCurrentAnimationName(DefaultAnimationTrackIndex);

    // ---- setting and queueing ---------------------------------------------------------------

    public TrackEntry? SetAnimation(string animationName, bool loop = false, int trackIdx = 0) => Skeleton.SetAnimation(animationName, loop, trackIdx);

    /// <summary>
    /// Returns the queued entry, not the one now playing, so a time scale set on the result leaves
    /// the current clip alone.
    /// </summary>
    public TrackEntry? AddAnimation(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        Skeleton.AddAnimation(animationName, loop, trackIdx, delay);

    public TrackEntry? PlayAllAnimations(List<StoryDialogueEntry.AnimationData>? animations) => Skeleton.PlayAllAnimations(animations);

    /// <summary>As <see cref="SetAnimation"/>, played at real speed whatever the fighter's animation speed.</summary>
    public TrackEntry? SetAnimationIgnoreSpeed(string animationName, bool loop = false, int trackIdx = 0) =>
        WithTimeScale(SetAnimation(animationName, loop, trackIdx), 1f / AnimationSpeedFactor);

    /// <summary>
    /// The inverse cancels the fighter's factor: at 1.25 the entry gets 0.8, and 0.8 * 1.25 = 1.
    /// The factor is read when queueing, not when the clip starts, and must not be zero.
    /// </summary>
    public TrackEntry? AddAnimationIgnoreSpeed(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        WithTimeScale(AddAnimation(animationName, loop, trackIdx, delay), 1f / AnimationSpeedFactor);

    /// <summary>
    /// The factor replaces the entry's time scale and the state's own scale still applies on top. A
    /// factor of 2 therefore halves the time that GetTimeToEvent reports for the returned entry.
    /// </summary>
    public virtual TrackEntry? SetPunchWindupAnimation(string animationName, bool loop = false, int trackIdx = 0) =>
        WithTimeScale(SetAnimation(animationName, loop, trackIdx), PunchWindupSpeedFactor);

    public virtual TrackEntry? SetSpecialWindupAnimation(string animationName, bool loop = false, int trackIdx = 0) =>
        WithTimeScale(SetAnimation(animationName, loop, trackIdx), SpecialWindupSpeedFactor);

    public virtual TrackEntry? SetPunchThrowAnimation(string animationName, bool loop = false, int trackIdx = 0) =>
        WithTimeScale(SetAnimation(animationName, loop, trackIdx), PunchThrowSpeedFactor);

    public virtual TrackEntry? SetSpecialThrowAnimation(string animationName, bool loop = false, int trackIdx = 0) =>
        WithTimeScale(SetAnimation(animationName, loop, trackIdx), SpecialThrowSpeedFactor);

    /// <summary>
    /// The factor is the one in force at the moment of queueing; a stat change while the clip waits
    /// does not reach it.
    /// </summary>
    public virtual TrackEntry? AddPunchWindupAnimation(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        WithTimeScale(AddAnimation(animationName, loop, trackIdx, delay), PunchWindupSpeedFactor);

    public virtual TrackEntry? AddSpecialWindupAnimation(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        WithTimeScale(AddAnimation(animationName, loop, trackIdx, delay), SpecialWindupSpeedFactor);

    public virtual TrackEntry? AddPunchThrowAnimation(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        WithTimeScale(AddAnimation(animationName, loop, trackIdx, delay), PunchThrowSpeedFactor);

    public virtual TrackEntry? AddSpecialThrowAnimation(string animationName, bool loop = false, int trackIdx = 0, float delay = 0f) =>
        WithTimeScale(AddAnimation(animationName, loop, trackIdx, delay), SpecialThrowSpeedFactor);

    /// <summary>
    /// Loops on track 0 by number, not on DefaultAnimationTrackIndex, so a fighter that moves its
    /// default track must override this and AddIdleAnimation to idle there.
    /// </summary>
    public virtual TrackEntry? PlayIdleAnimation() => SetAnimation("idle", true, 0);

    public virtual TrackEntry? AddIdleAnimation() => AddAnimation("idle", true, 0, 0f);

    // ---- emptying and clearing --------------------------------------------------------------------

    public void SetEmptyAnimation(int trackIdx = 0, float mixDuration = 0f)
    {
        if (State("ACharacter.SetEmptyAnimation _skeleton is null!") is { } state) state.SetEmptyAnimation(trackIdx, mixDuration);
    }

    /// <summary>
    /// Acts on the tracks together, where SetEmptyAnimation takes a single one; the mix duration is
    /// handed on to the animation state.
    /// </summary>
    public void SetEmptyAnimations(float mixDuration = 0f)
    {
        if (State("ACharacter.SetEmptyAnimations _skeleton is null!") is { } state) state.SetEmptyAnimations(mixDuration);
    }

    public void AddEmptyAnimation(int trackIdx = 0, float mixDuration = 0f, float delay = 0f)
    {
        if (State("ACharacter.AddEmptyAnimation _skeleton is null!") is { } state) state.AddEmptyAnimation(trackIdx, mixDuration, delay);
    }

    public void ClearTrack(int trackIdx = 0, float mixDuration = 0f)
    {
        if (State("ACharacter.ClearTrack _skeleton is null!") is { } state) state.ClearTrack(trackIdx);
    }

    public void ClearAllTracks(bool setEmpty = true, float mixDuration = 0f)
    {
        if (State("ACharacter.ClearAllTracks _skeleton is null!") is { } state) state.ClearTracks();
    }

    // ---- current entries and names ------------------------------------------------------------------

    public TrackEntry? GetCurrentTrackEntry(int trackIdx)
    {
        var skeleton = Skeleton;
        // Null has several causes that callers cannot tell apart: no skeleton, no animation state
        // yet, or nothing current on the track. No error is logged, since asking is allowed at any
        // time.
        return skeleton.IsNull() ? null : skeleton.AnimationState?.GetCurrent(trackIdx);
    }

    /// <summary>
    /// Gives an empty string instead of null, so callers can compare names without a null check.
    /// </summary>
    public string GetCurrentAnimationName(int trackIdx) => GetCurrentTrackEntry(trackIdx)?.AnimationName ?? "";

    /// <summary>The entry's clip and those queued behind it, joined by " -> "; "null" without an entry.</summary>
    public static string GetCurrentAndQueuedAnimationNames(TrackEntry? track)
    {
        if (track is null) return "null";
        var text = new StringBuilder(track.AnimationName);
        // Walks the queue to its end without a limit, so a jab with idle queued behind it reads
        // "jab -> idle".
        for (var next = track.Next; next is not null; next = next.Next) text.Append(" -> ").Append(next.AnimationName);
        return text.ToString();
    }

    /// <summary>A diagnostic text of every track's clips.</summary>
    public string GetAllCurrentAnimationNames()
    {
        var skeleton = Skeleton;
        var state = skeleton.IsNull() ? null : skeleton.AnimationState;
        if (state is null || state.Tracks.Count == 0) return "<None>";
        // A single track is written without its index; if it is empty, the text is "null".
        if (state.Tracks.Count == 1) return GetCurrentAndQueuedAnimationNames(state.Tracks[0]);
        var text = "";
        // Empty tracks are skipped but the others keep their real index: idle on 0, nothing on 1
        // and blink on 2 give lines for [0] and [2]. The text begins with a line break, and stays
        // empty when no track has an entry.
        for (var i = 0; i < state.Tracks.Count; i++)
            if (state.Tracks[i] is { } entry) text = string.Format("{0}\n[{1}]: {2}", text, i, GetCurrentAndQueuedAnimationNames(entry));
        return text;
    }

    // ---- timeline events and timing ------------------------------------------------------------------

    public static TimelineEvent? GetFirstEvent(string? eventName, TrackEntry? trackEntry)
    {
        // A blank name finds nothing, even if the clip had an event with a blank name.
        if (string.IsNullOrWhiteSpace(eventName) || trackEntry is null) return null;
        // By index: a foreach over the list interface would box its enumerator on every punch.
        var events = trackEntry.Animation.Events;
        // The first in list order wins, whatever the times of later events with the same name. The
        // comparison is case-sensitive.
        for (var i = 0; i < events.Count; i++)
            if (string.Equals(events[i].Name, eventName, StringComparison.Ordinal)) return events[i];
        return null;
    }

    /// <summary>The first event whose name matches the pattern ("jab*": every name that begins with "jab").</summary>
    public static TimelineEvent? GetFirstEventMatching(string? eventNameMatch, TrackEntry? trackEntry)
    {
        if (string.IsNullOrWhiteSpace(eventNameMatch) || trackEntry is null) return null;
        var events = trackEntry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
            if (events[i].Name.Matches(eventNameMatch)) return events[i];
        return null;
    }

    public float GetTimeToEvent(string eventName, TrackEntry? trackEntry) => TimeToEvent(eventName, trackEntry, match: false);

    public float GetTimeToEventMatching(string eventNameMatch, TrackEntry? trackEntry) => TimeToEvent(eventNameMatch, trackEntry, match: true);

    /// <summary>
    /// A call with only a name lands here, because the overload that takes an entry has no default
    /// for it. The result counts from the start of the entry, not from the present moment; time
    /// already played is not subtracted.
    /// </summary>
    public float GetTimeToEvent(string eventName, int trackIdx = -1) => GetTimeToEvent(eventName, GetCurrentTrackEntry(Track(trackIdx)));

    public float GetTimeToEventMatching(string eventNameMatch, int trackIdx = -1) =>
        GetTimeToEventMatching(eventNameMatch, GetCurrentTrackEntry(Track(trackIdx)));

    public float GetRealTimeTrackDuration(TrackEntry? trackEntry) => Skeleton.GetRealTimeTrackDuration(trackEntry);

    public float GetRealTimeTrackDuration(int trackIdx = -1) => GetRealTimeTrackDuration(GetCurrentTrackEntry(Track(trackIdx)));

    // ---- notices from the skeleton ----------------------------------------------------------------------

    public void OnSpineEventHandler(TrackEntry trackEntry, TimelineEvent spineEvent) => OnSpineEvent(trackEntry, spineEvent);

    /// <summary>Hands the event to the current state; an event no state handles is reported.</summary>
    public virtual bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // Without a state machine the event counts as unhandled, so the result is false and the
        // warning may be written.
        var handled = StateMachine is { } machine && machine.SpineEventCheck(trackEntry, spineEvent);
        // The line is built only when someone reads it: a fight hears many events no state takes.
        if (!handled && RodiduDebug.WarningIsHeard)
            RodiduDebug.LogWarning(string.Format(nameof(ACharacter) + ".OnSpineEvent(trackEntry, spineEvent): WARNING! Unknown event fired: {0} Data: {1}",
                spineEvent?.Name, spineEvent?.Name));
        return handled;
    }

    /// <summary>
    /// An override that leaves out BaseCharacterOnSpineStart also leaves out the discarding of
    /// pending notices. That method is not virtual, so a deeper subclass can reach it directly,
    /// past its parent's override.
    /// </summary>
    public virtual void OnSpineStart(TrackEntry trackEntry) => BaseCharacterOnSpineStart(trackEntry);

    public virtual void OnSpineComplete(TrackEntry trackEntry) { }

    /// <summary>Drops the skeleton's notices not delivered yet, so an entry about to start begins clean.</summary>
    public void BaseCharacterOnSpineStart(TrackEntry trackEntry)
    {
        var skeleton = Skeleton;
        if (skeleton.IsAlive()) skeleton.AnimationState?.DiscardNotifications();
    }

    // ---- knock-out presentation --------------------------------------------------------------------

    /// <summary>What the falling opponent plays for being knocked down by this fighter; none: it plays its own.</summary>
    public virtual List<StoryDialogueEntry.AnimationData>? GetOpponentKnockdownAnimation(ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source) => null;

    /// <summary>
    /// The base fighter has no cutscene and answers false; a fighter that has one overrides this.
    /// </summary>
    public virtual bool TryPlayOpponentSlamfallCutscene(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source) => false;

    // ---- assets and sounds -------------------------------------------------------------------------------

    public virtual string GetAssetName(string assetSuffix) => AssetPrefix + assetSuffix;

    /// <summary>
    /// The controller takes loop before balance, the reverse of the order here, so keep the
    /// arguments in step when changing either signature.
    /// </summary>
    public virtual (string, int) PlayGenericSound(string soundName, float volume = 1f, float pitch = 1f, float balance = 0f, bool loop = false) =>
        SoundController.Instance.PlaySound(soundName, volume, pitch, loop, 256, balance);

    public virtual (string, int) PlayRandomGenericSound(string soundName, int count, float volume = 1f, float pitch = 1f, float balance = 0f,
        bool loop = false) =>
        SoundController.Instance.PlayRandomSound(soundName, count, volume, pitch, loop, 256, balance);

    /// <summary>
    /// Goes through the virtual PlayGenericSound, so an override there also catches the fighter's
    /// prefixed sounds.
    /// </summary>
    public virtual (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, float balance = 0f, bool loop = false) =>
        PlayGenericSound(JoinedNames.Join(SfxPrefix, soundName), volume, pitch, balance, loop);

    public virtual (string, int) PlayRandomSound(string soundName, int count, float volume = 1f, float pitch = 1f, float balance = 0f, bool loop = false) =>
        PlayRandomGenericSound(JoinedNames.Join(SfxPrefix, soundName), count, volume, pitch, balance, loop);

    public virtual void StopGenericSound(string soundName) => SoundController.Instance.StopSound(soundName);

    public virtual void StopGenericSound(string soundName, int instanceId) => SoundController.Instance.StopSound(soundName, instanceId);

    /// <summary>
    /// Adds the same prefix as PlaySound, so a sound is stopped by the short name it was started
    /// with. StopGenericSound needs the full name instead.
    /// </summary>
    public virtual void StopSound(string soundName) => StopGenericSound(JoinedNames.Join(SfxPrefix, soundName));

    public virtual void StopSound(string soundName, int instanceId) => StopGenericSound(JoinedNames.Join(SfxPrefix, soundName), instanceId);

    /// <summary>A jab sound after a head-high (or neutral) punch, a hook sound after a low one.</summary>
    public virtual (string, int) PlayPunchHitSound(int attackIdx = 0) =>
        PlayRandomGenericSound(LastPunchPosition == VerticalPosition.UPPER ? "Generic/punch_jab" : "Generic/punch_hook", 4,
            RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());

    /// <summary>
    /// Uses the jab sounds whatever the height of the last punch, unlike PlayPunchHitSound; volume
    /// and pitch are drawn anew for each hit.
    /// </summary>
    public virtual (string, int) PlaySpecialHitSound(int attackIdx = 0) =>
        PlayRandomGenericSound("Generic/punch_jab", 4, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());

    // ---- helpers --------------------------------------------------------------------------------------------

    /// <summary>The real seconds from the start of the entry to the first matching event in it or in the entries queued behind it; -1 when none.</summary>
    private float TimeToEvent(string name, TrackEntry? entry, bool match)
    {
        var skeleton = Skeleton;
        if (entry is null || skeleton.IsNull() || skeleton.AnimationState is not { } state) return -1f;
        var sum = 0f;
        for (var i = 0; i < MaxQueuedEntriesSearched && entry is not null; i++)
        {
            var e = match ? GetFirstEventMatching(name, entry) : GetFirstEvent(name, entry);
            if (e is not null)
            {
                // Both scales shorten the wait: an event at 0.6 on an entry scaled 1.5 under a
                // state scaled 2 comes after 0.6 / 1.5 / 2 = 0.2 seconds.
                var t = e.Time / entry.TimeScale / state.TimeScale;
                if (t >= 0f) return sum + t;
                // A slightly negative time is returned as it is, without the sum. At -1 or below
                // it would look like "none", so the search moves on to the next entry instead.
                if (t > -1f) return t;
            }
            // An entry without the event adds its whole real duration: 0.5 seconds here and an
            // event 0.2 seconds into the next entry give 0.7.
            sum += GetRealTimeTrackDuration(entry);
            entry = entry.Next;
        }
        return -1f;
    }

    /// <summary>
    /// Any negative number means the default track, not only the -1 used as default argument.
    /// </summary>
    private int Track(int trackIdx) => trackIdx < 0 ? DefaultAnimationTrackIndex : trackIdx;

    /// <summary>
    /// Guards the calls that change tracks: the caller's message is logged both when the skeleton
    /// is missing and when it has no animation state, and the null result makes the caller skip its
    /// work.
    /// </summary>
    private AnimationState? State(string missingMessage)
    {
        var skeleton = Skeleton;
        if (skeleton.IsAlive() && skeleton.AnimationState is { } state) return state;
        RodiduDebug.LogError(missingMessage);
        return null;
    }

    /// <summary>
    /// Lets a null entry through, so the setters can wrap a call that started nothing. The scale is
    /// overwritten, not multiplied, and the same entry is returned for timing.
    /// </summary>
    private static TrackEntry? WithTimeScale(TrackEntry? entry, float timeScale)
    {
        if (entry is not null) entry.TimeScale = timeScale;
        return entry;
    }
}
