/*
 * Turns what the fighter does into skeleton animations. Callers ask for a stance, punch, reaction,
 * curl or press, and the method picks the clip and sends it through a layer helper, which settles
 * the speed and whether the clip replaces or follows what is playing. In a sequence the Set call
 * therefore comes first and the Add calls after it. The entry handed back is what callers hang
 * their next step on, as the bravado and hit code do with WhenComplete. The head track runs apart
 * from the body: animation events change CurrentHeadBaseAnimationName, and finished one-off head
 * clips return to it.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Utils;
using C = Slamfall.Characters.Opponents.DazuDevoClips;

namespace Slamfall.Characters.Opponents;

// What he plays: the body on track 0 at his speed factors (or at normal speed), the head layer on track 1 that
// one-off head reactions return from, the blocked flashes on track 2. The names come from DazuDevoClips.
public partial class CharacterDazuDevo
{
    // ---- layer helpers ---------------------------------------------------------------------------------------------

    public virtual TrackEntry? SetBodyLayer(string animName, bool loop = false, int trackIdx = 0) => SetAnimation(animName, loop, trackIdx);

    /// <summary>
    /// Leaves his speed factors out, so the clip keeps its own pace; the round start, taunts, falls
    /// and getting up go this way.
    /// </summary>
    public virtual TrackEntry? SetBodyLayerIgnoreSpeed(string animName, bool loop = false, int trackIdx = 0) => SetAnimationIgnoreSpeed(animName, loop, trackIdx);

    /// <summary>
    /// Windups and throws have separate helpers because each has its own speed: a throw sent
    /// through here would run at windup speed.
    /// </summary>
    public virtual TrackEntry? SetPunchWindupBodyLayer(string animName, bool loop = false, int trackIdx = 0) => SetPunchWindupAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? SetPunchThrowBodyLayer(string animName, bool loop = false, int trackIdx = 0) => SetPunchThrowAnimation(animName, loop, trackIdx);

    /// <summary>
    /// Specials are timed apart from punches, so the curl and the press use this pair and not the
    /// punch helpers.
    /// </summary>
    public virtual TrackEntry? SetSpecialWindupBodyLayer(string animName, bool loop = false, int trackIdx = 0) => SetSpecialWindupAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? SetSpecialThrowBodyLayer(string animName, bool loop = false, int trackIdx = 0) => SetSpecialThrowAnimation(animName, loop, trackIdx);

    /// <summary>
    /// Queues behind what the track already holds instead of cutting it off. The caller picks the
    /// clip when it calls, not when the clip starts.
    /// </summary>
    public virtual TrackEntry? AddBodyLayer(string animName, bool loop = false, int trackIdx = 0) => AddAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? AddBodyLayerIgnoreSpeed(string animName, bool loop = false, int trackIdx = 0) => AddAnimationIgnoreSpeed(animName, loop, trackIdx);

    public virtual TrackEntry? AddPunchWindupBodyLayer(string animName, bool loop = false, int trackIdx = 0) => AddPunchWindupAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? AddPunchThrowBodyLayer(string animName, bool loop = false, int trackIdx = 0) => AddPunchThrowAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? AddSpecialWindupBodyLayer(string animName, bool loop = false, int trackIdx = 0) => AddSpecialWindupAnimation(animName, loop, trackIdx);

    public virtual TrackEntry? AddSpecialThrowBodyLayer(string animName, bool loop = false, int trackIdx = 0) => AddSpecialThrowAnimation(animName, loop, trackIdx);

    /// <summary>A head animation on the head layer (its idle for a blank name); a one-off returns to the head's base animation.</summary>
    public virtual TrackEntry? SetHeadLayer(string animName, bool loop = true)
    {
        // A blank name plays the default head idle without storing it:
        // CurrentHeadBaseAnimationName stays as it was.
        var name = string.IsNullOrWhiteSpace(animName) ? DefaultHeadBaseAnimationName : animName;
        var entry = SetAnimation(name, loop, HeadTrackIndex);
        // Only a one-off gets the handler: a looping clip completes at the end of every pass, and
        // the handler would then replace it with the base. A null entry means there is nothing to
        // hook on to.
        if (entry is not null && !loop) entry.Complete += _backToHeadBase ??= _ => SetAnimation(CurrentHeadBaseAnimationName, true, HeadTrackIndex);
        var skeleton = Skeleton;
        // Poses the skeleton at once, so the new head clip shows without waiting for the next
        // animation update. The checks come first because the skeleton may be gone or have no
        // animation state.
        if (skeleton.IsAlive() && skeleton.AnimationState is { } state && skeleton.Skeleton is { } body) state.Apply(body);
        return entry;
    }

    /// <summary>
    /// Made at the first one-off and reused after that. It reads CurrentHeadBaseAnimationName when
    /// it runs, so a base changed during a one-off is the one the head returns to.
    /// </summary>
    private Action<TrackEntry>? _backToHeadBase;

    /// <summary>
    /// The filter for OnSpineEvent. A name added here without its own case there falls into the
    /// default branch and is treated like "set_head_anim".
    /// </summary>
    private static readonly string[] HeadLayerEvents = ["play_head_layer", "clear_head_layer", "set_head_anim"];

    /// <summary>
    /// The head layer's events (the opponent base knows none of them): the current state first, as for every event,
    /// then a new head base animation, stored or set. Every other event is the opponent base's.
    /// </summary>
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // A null event, or one not listed above, goes to the base untouched and its answer is
        // passed on.
        if (spineEvent is null || Array.IndexOf(HeadLayerEvents, spineEvent.Name) < 0) return base.OnSpineEvent(trackEntry, spineEvent);
        // The state may claim the event by answering true; the head base then stays unchanged.
        if (base.StateMachine is { } machine && machine.SpineEventCheck(trackEntry, spineEvent)) return true;
        var text = spineEvent.String;
        switch (spineEvent.Name)
        {
            case "play_head_layer":
                // Blank text means "play what is stored": the name is replaced only when the event
                // brings one, and the head clip starts in either case.
                if (!string.IsNullOrWhiteSpace(text)) CurrentHeadBaseAnimationName = text!;
                SetHeadLayer(CurrentHeadBaseAnimationName);
                break;
            case "clear_head_layer":
                // Only the stored name changes; whatever is on the head track plays on, and the
                // name counts the next time the base is asked for.
                CurrentHeadBaseAnimationName = text ?? "";
                break;
            default:
                CurrentHeadBaseAnimationName = text ?? "";
                // Starts the new base only when the head track is empty or its entry has no
                // length. A one-off still playing is not cut short, since its completion handler
                // will pick up the name just stored.
                if (GetCurrentTrackEntry(HeadTrackIndex) is not { Duration: > 0f }) SetHeadLayer(CurrentHeadBaseAnimationName);
                break;
        }
        return true;
    }

    // ---- idle, stance and round ----------------------------------------------------------------------------------------

    public override TrackEntry? PlayIdleAnimation() => SetBodyLayer(IsHighBravado() ? C.Idle : C.IdleGuarded, true);

    /// <summary>
    /// The stance is read at the call, so bravado that crosses the threshold before this entry
    /// starts does not change the queued clip.
    /// </summary>
    public override TrackEntry? AddIdleAnimation() => AddBodyLayer(IsHighBravado() ? C.Idle : C.IdleGuarded, true);

    /// <summary>
    /// ModifyBravado hangs his next attack on the entry of this clip or of its opposite below. If
    /// either returns null, it neither cancels his timers nor attacks from the stance change.
    /// </summary>
    public virtual TrackEntry? PlayGuardedToIdleAnimation() => SetBodyLayer(C.GuardedToIdle);

    public virtual TrackEntry? PlayIdleToGuardedAnimation() => SetBodyLayer(C.IdleToGuarded);

    public virtual TrackEntry? AddIdleToGuardedAnimation() => AddBodyLayer(C.IdleToGuarded);

    public virtual TrackEntry? PlayStartFightAnimation() => SetBodyLayerIgnoreSpeed(C.StartRound);

    // ---- punches and guard --------------------------------------------------------------------------------------------

    /// <summary>The punch's windup at his windup speed, its throw queued at his throw speed; answers the throw.</summary>
    public virtual TrackEntry? PlayPunchAnimation(EventPosition position)
    {
        // The windup has to be set before the throw is added, so that the throw queues behind it
        // on the body track.
        SetPunchWindupBodyLayer(C.PunchWindup(position));
        // The throw ends the sequence, so a completion hook on the returned entry waits for the
        // whole punch and not just the windup.
        return AddPunchThrowBodyLayer(C.PunchThrow(position));
    }

    public virtual TrackEntry? PlayPunchPoseAnimation(EventPosition position) => SetPunchWindupBodyLayer(C.PunchPose(position));

    public virtual TrackEntry? PlayBlockAnimation() => SetBodyLayer(C.Block);

    public virtual TrackEntry? PlayBlockAgainAnimation()
    {
        // Plays on its own track above the body, so the block pose underneath is not restarted by
        // a further hit.
        var entry = SetBodyLayer(C.BlockAdditionalHit, false, BlockedLayerTrackIndex);
        // The queued empty animation clears the flash once it has played; without it the last
        // frame would stay over the body. The flash is returned, not the empty entry.
        AddEmptyAnimation(BlockedLayerTrackIndex);
        return entry;
    }

    /// <summary>
    /// Ends in the stance his bravado calls for now, so that it runs on into the idle
    /// PlayIdleAnimation would choose.
    /// </summary>
    public virtual TrackEntry? PlayBlockEndAnimation() => SetBodyLayer(IsHighBravado() ? C.BlockToIdle : C.BlockToIdleGuarded);

    // ---- reactions ----------------------------------------------------------------------------------------------------

    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) => SetBodyLayer(C.Damaged(position));

    public virtual TrackEntry? PlayDazedDamagedAnimation(EventPosition position) => SetBodyLayer(C.DazedDamaged(position));

    /// <summary>
    /// Only the head reacts, as a one-off: the body's idle goes on and the head returns to its base
    /// by itself.
    /// </summary>
    public virtual TrackEntry? PlayOpenIdleDamagedAnimation(EventPosition position) => SetHeadLayer(C.OpenIdleDamaged(position), false);

    public virtual TrackEntry? PlaySpecialedAnimation(HorizontalPosition side) => SetBodyLayer(C.Specialed(side));

    public virtual TrackEntry? PlaySpecialedDazedAnimation(HorizontalPosition side) => SetBodyLayer(C.SpecialedDazed(side));

    public virtual TrackEntry? PlayDazedRecoveryAnimation() => SetBodyLayer(C.DazedRecover);

    /// <summary>
    /// Queued and looping, so a hit reaction set just before plays out and then falls back into the
    /// daze.
    /// </summary>
    public virtual TrackEntry? AddDazedAnimation() => AddBodyLayer(C.Dazed, true);

    public virtual TrackEntry? PlayTauntAnimation() => SetBodyLayerIgnoreSpeed(C.Taunt);

    public virtual TrackEntry? AddTauntAnimation() => AddBodyLayerIgnoreSpeed(C.Taunt);

    public virtual TrackEntry? PlayGloatAnimation()
    {
        // The win clip plays once at his speed and the loop holds after it. PlayWinAnimation uses
        // the same clip alone, at normal speed.
        SetBodyLayer(C.Win);
        return AddBodyLayer(C.WinLoop, true);
    }

    public virtual TrackEntry? PlayWinAnimation() => SetBodyLayerIgnoreSpeed(C.Win);

    public virtual TrackEntry? AddGloatingToIdleAnimation() => AddBodyLayerIgnoreSpeed(C.WinIdle);

    // ---- down and up -----------------------------------------------------------------------------------------------------

    public virtual TrackEntry? PlayFallDownAnimation(HorizontalPosition side) => SetBodyLayerIgnoreSpeed(C.FallDown(side));

    public virtual TrackEntry? PlayFallDownSpecialAnimation() => SetBodyLayerIgnoreSpeed(C.KnockedSpecialFall);

    public virtual TrackEntry? PlayKnockedDownIdleAnimation(HorizontalPosition side) => SetBodyLayerIgnoreSpeed(C.KnockedDownIdle(side), true);

    public virtual TrackEntry? AddKnockedDownIdleAnimation(HorizontalPosition side) => AddBodyLayerIgnoreSpeed(C.KnockedDownIdle(side), true);

    public virtual TrackEntry? PlayGetUpAnimation(HorizontalPosition side) => SetBodyLayerIgnoreSpeed(C.GetUp(side));

    public virtual TrackEntry? PlayFakeGetUpAnimation(HorizontalPosition side) => SetBodyLayerIgnoreSpeed(C.FakeGetUp(side));

    // ---- the bicep curl ----------------------------------------------------------------------------------------------------

    /// <summary>The first curl: its windup (slower at prestige 0), then its throw or, from prestige 2, three; answers the last throw.</summary>
    public virtual TrackEntry? PlayStartBicepCurlAnimation(HorizontalPosition side)
    {
        // Goes on the track before the loop adds the throws, which then follow it one after
        // another.
        SetSpecialWindupBodyLayer(C.BicepCurlWindup(side, PrestigeLevel));
        TrackEntry? last = null;
        // Each pass queues one more throw and keeps its entry, so a hook on the result waits for
        // the last. With no names the result would be null although the windup is already playing.
        foreach (var throwName in C.BicepCurlThrows(side, PrestigeLevel)) last = AddSpecialThrowBodyLayer(throwName);
        return last;
    }

    /// <summary>The switch curl toward the second side, queued; answers its throw.</summary>
    public virtual TrackEntry? PlayNextBicepCurlAnimation(HorizontalPosition secondSide)
    {
        // Windup and throw are both named from this one base, which keeps them on the same side.
        // Unlike the first curl, even the windup is queued, so the throw before it can finish.
        var name = C.BicepCurlSwitchBase(secondSide);
        AddSpecialWindupBodyLayer(JoinedNames.Join(name, "_windup"));
        return AddSpecialThrowBodyLayer(JoinedNames.Join(name, "_throw"));
    }

    /// <summary>
    /// Queues in spite of its name, so the curl under way is not cut off.
    /// </summary>
    public virtual TrackEntry? PlayBicepCurlPoseAnimation(HorizontalPosition secondSide) => AddBodyLayer(C.BicepCurlToPose(secondSide));

    // ---- the clean press ---------------------------------------------------------------------------------------------------

    public virtual TrackEntry? PlayDazedToCleanPressAnimation() => SetBodyLayer(C.DazedToDeadlift);

    /// <summary>
    /// Part one can either replace what is playing or, through the next method, follow it; parts
    /// two to four can only follow.
    /// </summary>
    public virtual TrackEntry? PlayCleanPressOneAnimation() => SetSpecialWindupBodyLayer(C.DeadliftPartOf(1));

    public virtual TrackEntry? AddCleanPressOneAnimation() => AddSpecialWindupBodyLayer(C.DeadliftPartOf(1));

    public virtual TrackEntry? AddCleanPressTwoAnimation() => AddSpecialWindupBodyLayer(C.DeadliftPartOf(2));

    public virtual TrackEntry? AddCleanPressThreeAnimation() => AddSpecialWindupBodyLayer(C.DeadliftPartOf(3));

    public virtual TrackEntry? AddCleanPressFourAnimation() => AddSpecialWindupBodyLayer(C.DeadliftPartOf(4));

    /// <summary>The throw's windup and throw, queued; answers the windup (the throw follows it as its next entry).</summary>
    public virtual TrackEntry? AddCleanPressEndAnimation(HorizontalPosition side)
    {
        // Kept in a variable because the throw is queued after it, yet the windup is the entry to
        // return.
        var windup = AddSpecialWindupBodyLayer(JoinedNames.Join(C.DeadliftThrowBase(side), "_windup"));
        AddSpecialThrowBodyLayer(JoinedNames.Join(C.DeadliftThrowBase(side), "_throw"));
        return windup;
    }

    public virtual TrackEntry? PlayCleanPressBlockedAnimation()
    {
        // The flash goes over the lift on its own track, so a blocked blow does not interrupt the
        // body's press.
        var entry = SetBodyLayer(C.DeadliftLayerBlocked, false, BlockedLayerTrackIndex);
        AddEmptyAnimation(BlockedLayerTrackIndex);
        return entry;
    }

    /// <summary>
    /// A head one-off, so the press goes on while he is hit.
    /// </summary>
    public virtual TrackEntry? PlayCleanPressDamagedAnimation(EventPosition position) => SetHeadLayer(C.HeadDeadliftPunched(position), false);

    public virtual TrackEntry? PlayCleanPressCounteredAnimation() => SetBodyLayer(C.DeadliftCountered);

    public virtual TrackEntry? PlayCleanPressInstantKnockdownAnimation() => SetBodyLayerIgnoreSpeed(C.DeadliftInstantKnockdown);

    /// <summary>
    /// The clip depends on two sides: the one his last special used and the one the player strikes
    /// from. LastSpecialPosition must still hold this throw when the method is called.
    /// </summary>
    public virtual TrackEntry? PlayCleanPressThrowPunishedAnimation(HorizontalPosition playerSide) =>
        SetBodyLayer(C.DeadliftThrowPunished(LastSpecialPosition.horizontalPosition, playerSide));

    public virtual TrackEntry? PlayCleanPressThrowSpecialPunishedAnimation(HorizontalPosition playerSide) =>
        SetBodyLayer(C.DeadliftThrowPunishSpecialed(LastSpecialPosition.horizontalPosition, playerSide));
}
