/*
 * Turns his moves into clips on the skeleton's tracks and returns the entry whose events the
 * attack code hooks to move on. Set calls start a clip at once and Add calls queue one behind it,
 * so the order of calls is the order of play. A method that plays several clips picks which entry
 * to return, and it is not always the last one. The body, the daze effect and the cats run on
 * separate tracks, so a new body clip does not clear the effect or the cats; they are emptied or
 * replaced on their own tracks.
 */
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Slamfall.Utils;
using C = Slamfall.Characters.Opponents.VizIdazClips;

namespace Slamfall.Characters.Opponents;

// His clips, by the names of VizIdazClips: attacks as a windup at the windup speed with the throw queued at the
// throw speed; the floor, gloat and win clips at real speed whatever his animation speed.
public partial class CharacterVizIdaz
{
    /// <summary>
    /// Named in the gloat only because the delay argument comes after the track.
    /// </summary>
    private const int BodyTrack = 0;

    public virtual TrackEntry? PlayStartPunchesAnimation(EventPosition side) => PunchWindupAndThrow(C.PunchStart(side));

    /// <summary>
    /// Used for the punches after the first: OnEnterPunchingState picks it when the previous state
    /// was already a punch state.
    /// </summary>
    public virtual TrackEntry? PlayPunchLoopAnimation(EventPosition side) => PunchWindupAndThrow(C.PunchLoop(side));

    public virtual TrackEntry? PlayEndPunchesAnimation(EventPosition side) => SetAnimation(C.PunchEnd(side));

    public virtual TrackEntry? PlaySwingCatSpecialAnimation(EventPosition side) => SpecialWindupAndThrow(C.Swing(side));

    public virtual TrackEntry? PlayThrowCatSpecialAnimation(EventPosition side) => SpecialWindupAndThrow(C.CatThrow(side));

    public virtual TrackEntry? PlayThrowCatLitterSpecialAnimation(EventPosition side) => SpecialWindupAndThrow(C.LitterBox(side));

    /// <summary>The hat comes off, then he holds it out; the start entry.</summary>
    public virtual TrackEntry? PlayEnterCommandCatsSpecialAnimation(EventPosition side)
    {
        // The hold loops behind this clip, so the start entry is the one returned: its end marks
        // the hat being off.
        var start = SetSpecialWindupAnimation(C.CommandStart(side));
        AddCommandHoldAnimation(side);
        return start;
    }

    /// <summary>The four cats, cat n on track n + 1, each waiting its turn in its windup; the last cat's throw entry.</summary>
    public virtual TrackEntry? PlayCommandCatsSpecialAnimation(EventPosition side)
    {
        TrackEntry? last = null;
        for (var track = CommandCatSpecialTrackIndex; track < CommandCatSpecialTrackIndex + CommandCatCount; track++)
        {
            // Track to cat number: with cat n on track n + 1, tracks 2 to 5 give cats 1 to 4.
            // Moving CommandCatSpecialTrackIndex breaks this sum.
            var cat = C.CommandCat(side, track - 1);
            SetSpecialWindupAnimation(JoinedNames.Join(cat, C.Windup), false, track);
            last = AddSpecialThrowAnimation(JoinedNames.Join(cat, C.Throw), false, track);
        }
        return last;
    }

    public virtual TrackEntry? PlayEndCommandCatsSpecialAnimation(EventPosition side) => SetSpecialWindupAnimation(C.CommandReturn(side));

    public virtual TrackEntry? PlayBlockAnimation(EventPosition vertical) => SetAnimation(C.Block);

    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) => SetAnimation(C.Damaged(position));

    public virtual TrackEntry? PlayDazeDamagedPunchAnimation(EventPosition position) => SetAnimation(C.DazeDamaged(position));

    public virtual TrackEntry? PlayCounteredPunchAnimation(EventPosition position) => SetAnimation(C.CounteredPunch(position));

    public virtual TrackEntry? PlayCounteredThrowAnimation(EventPosition position) => SetAnimation(C.CounteredThrow(position));

    public virtual TrackEntry? PlaySpecialCounteredThrowAnimation(EventPosition position) => SetAnimation(C.SpecialCounteredThrow(position));

    /// <summary>The current cat knocked back at him, on its own track.</summary>
    public virtual TrackEntry? PlayCommandCatsPunchedAnimation(EventPosition position)
    {
        // CatIndex counts from 0, clip names from 1: index 2 plays cat 3's clip on the third cat
        // track. Without a Command the first cat is taken.
        var catIndex = Command is { } command ? command.CatIndex : 0;
        return SetAnimation(C.CommandCatPunched(position, catIndex + 1), false, catIndex + CommandCatSpecialTrackIndex);
    }

    public virtual TrackEntry? PlayCommandCatSmackAnimation(EventPosition position) => SetAnimation(C.CommandSmack(position));

    public virtual TrackEntry? PlayCommandCatsCounteredAnimation(EventPosition position)
    {
        // Three separate sets of tracks: the waiting cats, the current cat, then his body. The
        // body's entry is returned, and it is there even when no cat was left to flee.
        PlayCommandCatsFleeAnimation(position);
        PlayCommandCatsPunchedAnimation(position);
        return SetAnimation(C.CounteredCommand(position));
    }

    /// <summary>The cats still waiting run off, each track emptied after; none when no cat is left to go.</summary>
    public virtual TrackEntry? PlayCommandCatsFleeAnimation(EventPosition position)
    {
        var catIndex = Command is { } command ? command.CatIndex : 0;
        // With four cats, index 3 is the last: 3 + 1 > 3, so nobody is left. Index 2 passes, and
        // the loop runs once, for cat 4.
        if (catIndex + 1 > CommandCatCount - 1) return null;
        TrackEntry? last = null;
        for (var track = catIndex + CommandCatSpecialTrackIndex + 1; track < CommandCatSpecialTrackIndex + CommandCatCount; track++)
        {
            last = SetAnimation(C.CatScatter(position, track - 1), false, track);
            // Queued behind the scatter clip, so the cat runs off before its track empties; the
            // entry kept in last is still the scatter's.
            AddEmptyAnimation(track);
        }
        return last;
    }

    public virtual TrackEntry? PlayDazeDamagedSpecialAnimation(EventPosition position) => SetAnimation(C.DazeSpecialed(position));

    public virtual TrackEntry? PlayEnterDazedAnimation(bool fromCounter)
    {
        var entry = SetAnimation(EnterDazedName(fromCounter));
        AddDazedAnimation();
        return entry;
    }

    /// <summary>
    /// Loops on its own track over whatever the body plays, until one of the blowout methods
    /// empties that track.
    /// </summary>
    public virtual TrackEntry? PlayDazedEffectAnimation() => SetAnimation(C.DazedEffect, true, DazedEffectTrackIndex);

    public virtual TrackEntry? PlayDazedBlowoutAnimation()
    {
        SetEmptyAnimation(DazedEffectTrackIndex);
        return SetAnimation(C.DazedRecovery);
    }

    public virtual TrackEntry? PlayDazedBlowoutWithSwingAnimation(EventPosition side)
    {
        // The recovery and the swing are one windup and throw here, so the returned entry ends
        // with the swing, not with the recovery.
        SetEmptyAnimation(DazedEffectTrackIndex);
        return SpecialWindupAndThrow(C.DazedRecoverySwing(side));
    }

    /// <summary>The gloat, its end a second in, then a fidget; the end's entry.</summary>
    public virtual TrackEntry? PlayGloatAnimation()
    {
        SetAnimationIgnoreSpeed(C.Gloat);
        // The end clip's entry is returned rather than the fidget's, so a caller can act when the
        // gloat itself is over.
        var end = AddAnimationIgnoreSpeed(C.GloatEnd, false, BodyTrack, 1f);
        AddAnimation(C.IdleFidget);
        return end;
    }

    public virtual TrackEntry? PlayWinAnimation()
    {
        var start = SetAnimationIgnoreSpeed(C.WinStart);
        AddAnimationIgnoreSpeed(C.Win, true);
        return start;
    }

    public virtual TrackEntry? PlayWinEndAnimation() => SetAnimation(C.WinEnd);

    public virtual TrackEntry? PlayCommandFallDownAnimation(EventPosition side) => SetAnimationIgnoreSpeed(C.CommandFall(side));

    public virtual TrackEntry? PlayFallDownAnimation(EventPosition side) => SetAnimationIgnoreSpeed(C.Fall(side));

    public virtual TrackEntry? PlayKnockedDownIdleAnimation(EventPosition side) => SetAnimationIgnoreSpeed(C.KnockedDownIdle(side), true);

    public virtual TrackEntry? PlayGetUpAnimation(EventPosition side) => SetAnimationIgnoreSpeed(C.GetUp(side));

    public virtual TrackEntry? PlayFakeGetUpAnimation(EventPosition side) => SetAnimationIgnoreSpeed(C.FakeGetUp(side));

    public virtual TrackEntry? AddCommandHoldAnimation(EventPosition side) => AddAnimation(C.CommandHold(side), true);

    public virtual TrackEntry? AddDazedAnimation() => AddAnimation(C.Dazed, true);

    /// <summary>
    /// Queues the entry into the daze behind the clip now playing, so a countered clip set just
    /// before is seen to its end. PlayEnterDazedAnimation would cut it off.
    /// </summary>
    public virtual TrackEntry? AddEnterDazedAnimation(bool fromCounter)
    {
        var entry = AddAnimation(EnterDazedName(fromCounter));
        AddDazedAnimation();
        return entry;
    }

    public virtual TrackEntry? AddGloatAnimation()
    {
        // Unlike PlayGloatAnimation, it passes no delay for the end clip and queues no fidget.
        AddAnimationIgnoreSpeed(C.Gloat);
        return AddAnimationIgnoreSpeed(C.GloatEnd);
    }

    public override TrackEntry? PlayIdleAnimation()
    {
        if (!RodiduRandom.RandomChance(12.5f)) return SetAnimation(C.Idle, true);
        var fidget = SetAnimation(C.IdleFidget);
        AddAnimation(C.Idle, true);
        return fidget;
    }

    public override TrackEntry? AddIdleAnimation()
    {
        // The fidget goes in ahead of the loop, but the loop's entry is returned either way,
        // whereas PlayIdleAnimation returns the fidget's when it plays one.
        if (RodiduRandom.RandomChance(12.5f)) AddAnimation(C.IdleFidget);
        return AddAnimation(C.Idle, true);
    }

    /// <summary>
    /// A counter's clip takes the side opposite his last punch; the other takes the side of the cat
    /// command, whatever his last punch was.
    /// </summary>
    private string EnterDazedName(bool fromCounter) =>
        fromCounter ? C.EnterDazedFromCounter(LastPunchPosition.InvertHorizontal()) : C.EnterDazedFromCommand(CommandPosition);

    private TrackEntry? PunchWindupAndThrow(string name)
    {
        SetPunchWindupAnimation(JoinedNames.Join(name, C.Windup));
        // The throw's entry is returned, so a Complete handler runs after the whole attack and not
        // at the end of the windup.
        return AddPunchThrowAnimation(JoinedNames.Join(name, C.Throw));
    }

    private TrackEntry? SpecialWindupAndThrow(string name)
    {
        SetSpecialWindupAnimation(JoinedNames.Join(name, C.Windup));
        return AddSpecialThrowAnimation(JoinedNames.Join(name, C.Throw));
    }
}
