/*
 * Turns the player's match actions into skeleton clips and drives the rest scene where the player
 * stands with the coach. Each play method picks a fixed clip name from the position or flag it is
 * given, and the track entry it returns, which may be null, lets the state handlers hook the
 * clip's end. The idle clip depends on whether the player is exhausted at the moment of the call.
 * In the rest scene SetupRestSpine has to start the layered tracks first, as the later idle and
 * talking setters swap only the coach's track.
 */
using Engine.Skeleton;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Utils;
using Slamfall.PlayerCustomization.Extensions;

namespace Slamfall.Characters.Players;

// The player's clips by name (whole names picked, never built, so an exchange makes no string), and the rest
// scene's figure of the player with the coach between rounds.
public partial class CharacterPlayer
{
    /// <summary>
    /// Blend time for switches of the coach's track only; SetupRestSpine starts its clips without
    /// setting it.
    /// </summary>
    public const float RestMixDuration = 0.2f;

    public override string RestTalkingAnimation => "coach_talking";

    public override bool RestTalkingAnimationLoops => true;

    /// <summary>
    /// Shares track 1 with the coach's idle, so starting either one replaces the other while the
    /// floating layer on track 2 goes on.
    /// </summary>
    public override int RestTalkingAnimationIndex => 1;

    public override string RestIdleAnimation => "player_idle";

    public override bool RestIdleAnimationLoops => true;

    public virtual string RestCoachIdleAnimation => "coach_idle";

    public virtual bool RestCoachIdleAnimationLoops => true;

    public virtual int RestCoachIdleAnimationIndex => 1;

    public virtual string RestCoachFloatingAnimation => "coach_layer_floating";

    public virtual bool RestCoachFloatingAnimationLoops => true;

    public virtual int RestCoachFloatingAnimationIndex => 2;

    public virtual TrackEntry? PlayPunchAnimation(EventPosition position)
    {
        // The two parts are compared one by one, so anything other than UPPER counts as low and
        // anything other than LEFT as right: a neutral position throws "jab_low_r", unlike the
        // blocked clip below.
        var high = position.verticalPosition == VerticalPosition.UPPER;
        var left = position.horizontalPosition == HorizontalPosition.LEFT;
        return SetPunchThrowAnimation(high ? left ? "jab_high_l" : "jab_high_r" : left ? "jab_low_l" : "jab_low_r");
    }

    /// <summary>A neutral part matches either way here, so a neutral position gives the high left clip.</summary>
    public virtual TrackEntry? PlayBlockedPunchAnimation(EventPosition position)
    {
        var left = position == HorizontalPosition.LEFT;
        return SetAnimation(position == VerticalPosition.UPPER
            ? left ? "jab_high_blocked_l" : "jab_high_blocked_r"
            : left ? "jab_low_blocked_l" : "jab_low_blocked_r");
    }

    public virtual TrackEntry? PlaySpecialAnimation() => SetSpecialThrowAnimation("special");

    public virtual TrackEntry? PlayBlockAnimation(VerticalPosition vertical) => SetAnimation(vertical == VerticalPosition.UPPER ? "block_high" : "block_low");

    public virtual TrackEntry? PlayEndBlockAnimation(VerticalPosition vertical) =>
        SetAnimation(vertical == VerticalPosition.UPPER ? "block_high_reset" : "block_low_reset");

    public virtual TrackEntry? PlayDodgeAnimation(HorizontalPosition horizontal) => SetAnimation(horizontal == HorizontalPosition.LEFT ? "dodge_l" : "dodge_r");

    /// <summary>
    /// A neutral side falls to the right clip, since only LEFT is tested.
    /// </summary>
    public virtual TrackEntry? PlayDamagedAnimation(HorizontalPosition horizontal) =>
        SetAnimation(horizontal == HorizontalPosition.LEFT ? "damaged_l" : "damaged_r");

    /// <summary>A neutral height takes the held block's.</summary>
    public virtual TrackEntry? PlayBlockDamagedAnimation(EventPosition position, bool wasPerfect)
    {
        // A neutral attack on a block held high, answered perfectly, becomes "block_high_perfect".
        var vertical = position.verticalPosition == VerticalPosition.NEUTRAL ? LastBlockPosition.verticalPosition : position.verticalPosition;
        return SetAnimation(vertical == VerticalPosition.UPPER
            ? wasPerfect ? "block_high_perfect" : "block_high_damaged"
            : wasPerfect ? "block_low_perfect" : "block_low_damaged");
    }

    /// <summary>
    /// AnswerHitCheck starts this just before the damaged clip when a guard breaks, so it goes on
    /// the track kept for the break effect.
    /// </summary>
    public virtual TrackEntry? PlayBlockBrokenLayerAnimation() => SetAnimationIgnoreSpeed("vfx_shield_break", false, BlockBreakLayerAnimationTrackIndex);

    public override TrackEntry? PlayIdleAnimation() => SetAnimationIgnoreSpeed(IdleClip, true, 0);

    /// <summary>
    /// Queues behind the running clip instead of cutting it. The name is picked now, so an
    /// exhaustion that starts or ends before the queued clip plays does not change it.
    /// </summary>
    public override TrackEntry? AddIdleAnimation() => AddAnimationIgnoreSpeed(IdleClip, true, 0);

    public virtual TrackEntry? PlayKnockedDownAnimation() => SetAnimationIgnoreSpeed("knocked_down");

    /// <summary>The won match's end: the jump, then the standing cheer.</summary>
    public virtual TrackEntry? PlayWinAnimation()
    {
        // The caller gets the jump's entry, not the cheer's: the cheer loops, so only the jump has
        // a single end worth waiting for.
        var entry = SetAnimationIgnoreSpeed("win_jump_version");
        AddAnimationIgnoreSpeed("win_idle_female", true);
        return entry;
    }

    public override void SetupRestSpine(ISkeletonComponent skeleton)
    {
        // The slots are reset before the look is applied; the other way round, the reset would
        // wipe whatever the customizer had put on them.
        skeleton.Skeleton?.SetSlotsToSetupPose();
        ApplyRestCustomizations(skeleton);
        skeleton.SetAnimation(RestIdleAnimation, RestIdleAnimationLoops, RestIdleAnimationIndex);
        skeleton.SetAnimation(RestCoachIdleAnimation, RestCoachIdleAnimationLoops, RestCoachIdleAnimationIndex);
        skeleton.SetAnimation(RestCoachFloatingAnimation, RestCoachFloatingAnimationLoops, RestCoachFloatingAnimationIndex);
    }

    public override void SetRestIdleAnimations(ISkeletonComponent skeleton) => SetRestAnimation(skeleton, RestCoachIdleAnimation, RestCoachIdleAnimationIndex);

    public override void SetRestTalkingAnimations(ISkeletonComponent skeleton) => SetRestAnimation(skeleton, RestTalkingAnimation, RestTalkingAnimationIndex);

    /// <summary>The player's look on the rest figure: the wardrobe dresses it as it dresses every other picture of the player.</summary>
    protected virtual void ApplyRestCustomizations(ISkeletonComponent skeleton) => PlayerCustomizerExtensions.SetPlayerCustomizations(skeleton);

    private string IdleClip => IsExhausted ? "exhausted" : "idle";

    private static void SetRestAnimation(ISkeletonComponent skeleton, string name, int track)
    {
        var entry = skeleton.SetAnimation(name, true, track);
        // The mix time belongs to the new entry and blends it in from the coach's previous clip.
        // There is no entry to set when the clip could not be started.
        if (entry is not null) entry.MixDuration = RestMixDuration;
    }
}
