using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Every clip she plays, by the names her skeleton file holds: "l" names are the left forms, "r" the right. Wind-ups
// and throws take the fighter's speeds of the moment they are set or queued; the rest play at normal speed.
public partial class CharacterZazeduzizi
{
    // ---- names --------------------------------------------------------------------------------------------------

    /// <summary>"l" when the side is exactly left, else "r".</summary>
    public static string ExactSide(HorizontalPosition side) => side == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>"l" when the side is left or neutral, else "r".</summary>
    public static string LooseSide(HorizontalPosition side) => side == HorizontalPosition.RIGHT ? "r" : "l";

    /// <summary>The combo's punch for a position: a jab high (or vertically neutral), a hook low; the side left or neutral is "l".</summary>
    public static string PunchAnimationName(EventPosition position) =>
        JoinedNames.Join(position.verticalPosition == VerticalPosition.LOWER ? "punch_hook_" : "punch_jab_", LooseSide(position.horizontalPosition));

    /// <summary>"hit_high_" for an exactly upper position, else "hit_low_", then the exact side.</summary>
    public static string DamagedAnimationName(EventPosition position, string prefix = "") =>
        JoinedNames.Join(JoinedNames.Join(prefix, position.verticalPosition == VerticalPosition.UPPER ? "hit_high_" : "hit_low_"), ExactSide(position.horizontalPosition));

    /// <summary>The reaction to a special: "specialed_r" when the blow is exactly on the left, else "specialed_l".</summary>
    public static string SpecialedAnimationName(HorizontalPosition side) => side == HorizontalPosition.LEFT ? "specialed_r" : "specialed_l";

    public static string BlockAnimationName(EventPosition position) =>
        position.ExactlyEquals(EventPosition.neutral) ? "block_neutral" : JoinedNames.Join("block_", LooseSide(position.horizontalPosition));

    // ---- the fight and the combo --------------------------------------------------------------------------------

    public virtual TrackEntry? PlayStartFightAnimation() => SetAnimation("round_start", false, DefaultTrackIndex);

    public virtual TrackEntry? PlayStartPunchesAnimation(HorizontalPosition side) =>
        SetPunchWindupAnimation(JoinedNames.Join("punch_windup_from_idle_to_", LooseSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayPunchAnimation(EventPosition position) => SetPunchThrowAnimation(PunchAnimationName(position), false, DefaultTrackIndex);

    public virtual TrackEntry? AddPunchAnimation(EventPosition position) => AddPunchThrowAnimation(PunchAnimationName(position), false, DefaultTrackIndex);

    public virtual TrackEntry? AddCrossPunchAnimation(HorizontalPosition side) => AddPunchThrowAnimation(JoinedNames.Join("punch_cross_", LooseSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? AddStartJabAnimation(HorizontalPosition side) =>
        AddPunchWindupAnimation(side == HorizontalPosition.RIGHT ? "punch_windup_from_l_to_r" : "punch_windup_from_r_to_l", false, DefaultTrackIndex);

    public virtual TrackEntry? AddPunchToIdleAnimation(EventPosition position) =>
        AddPunchWindupAnimation(JoinedNames.Join("punch_hook_to_idle_", LooseSide(position.horizontalPosition)), false, DefaultTrackIndex);

    // ---- blocks, hits and the daze --------------------------------------------------------------------------------

    public virtual TrackEntry? PlayBlockAnimation(EventPosition position) => SetAnimation(BlockAnimationName(position), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) => SetAnimation(DamagedAnimationName(position), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayCounteredPunchAnimation(EventPosition position) => PlayDamagedAnimation(position);

    public virtual TrackEntry? PlayDazeDamagedAnimation(EventPosition position) => SetAnimation(DamagedAnimationName(position, "dazed_"), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayDamagedSpecialAnimation(HorizontalPosition side) => SetAnimation(SpecialedAnimationName(side), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayEnterDazedAnimation(bool fromCounter = false) => SetAnimation("dazed", true, DefaultTrackIndex);

    public virtual TrackEntry? AddDazedAnimation() => AddAnimation("dazed", true, DefaultTrackIndex);

    public virtual TrackEntry? PlayDazedBlowoutAnimation() => SetAnimation("recover", false, DefaultTrackIndex);

    public virtual TrackEntry? PlayDazedTauntBlowoutAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("recover_taunt_", ExactSide(side)), false, DefaultTrackIndex);

    // ---- the player down, her falls ------------------------------------------------------------------------------

    public virtual TrackEntry? PlayWinAnimation() => SetAnimation("win", false, DefaultTrackIndex);

    public virtual TrackEntry? AddWinIdleAnimation() => AddAnimation("win_idle", true, DefaultTrackIndex);

    public virtual TrackEntry? PlayWinToIdleAnimation() => SetAnimation("win_to_idle", false, DefaultTrackIndex);

    public virtual TrackEntry? PlayFallDownAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("kd_falling_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayFallDownSpecialedAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("specialed_to_down_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayKnockedDownIdleAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("kd_idle_", ExactSide(side)), true, DefaultTrackIndex);

    public virtual TrackEntry? PlayGetUpAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("kd_recover_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayFakeGetUpAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("kd_fakeout_", ExactSide(side)), false, DefaultTrackIndex);

    // ---- specials, dodges and the taunt ---------------------------------------------------------------------------

    /// <summary>The bouquet's wind-up, then its throw queued; answers the throw.</summary>
    public virtual TrackEntry? PlayInstantRageAnimation(HorizontalPosition side) => PlaySpecial(JoinedNames.Join("rage_throw_bouquet_", ExactSide(side)), queue: false);

    public virtual TrackEntry? PlayCakeSmashAnimation(HorizontalPosition side) => PlaySpecial(JoinedNames.Join("cake_attack_", ExactSide(side)), queue: false);

    public virtual TrackEntry? AddCakeSmashAnimation(HorizontalPosition side) => PlaySpecial(JoinedNames.Join("cake_attack_", ExactSide(side)), queue: true);

    public virtual TrackEntry? AddCakeSmashResetAnimation(HorizontalPosition side) => AddSpecialWindupAnimation(JoinedNames.Join("cake_recover_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayCakeSlideInAnimation(HorizontalPosition side) => SetSpecialWindupAnimation(JoinedNames.Join("cake_slide_in_", ExactSide(side)), false, CakeEffectTrackIndex);

    /// <summary>The cake in her face on its track (left or neutral: the "l" form), then the dazed hit on the body; answers the latter.</summary>
    public virtual TrackEntry? PlayCakeCounteredAnimation(EventPosition position)
    {
        SetAnimation(JoinedNames.Join("cake_attack_cake_countered_", LooseSide(position.horizontalPosition)), false, CakeEffectTrackIndex);
        return PlayDazeDamagedAnimation(position);
    }

    public virtual TrackEntry? PlayCakeCounteredSpecialAnimation(EventPosition position)
    {
        SetAnimation(JoinedNames.Join("cake_attack_cake_countered_", LooseSide(position.horizontalPosition)), false, CakeEffectTrackIndex);
        return PlayDamagedSpecialAnimation(position.horizontalPosition);
    }

    public virtual TrackEntry? PlayGarterTossAnimation(HorizontalPosition side) => PlaySpecial(JoinedNames.Join("garter_toss_", ExactSide(side)), queue: false);

    public virtual TrackEntry? PlayGarterTossFromDodgeAnimation(HorizontalPosition side) => PlaySpecial(JoinedNames.Join(JoinedNames.Join("garter_toss_", ExactSide(side)), "_from_dodge"), queue: false);

    public virtual TrackEntry? PlayDamagedTauntAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("taunt_countered_to_rage_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayDodgeAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join("dodge_", ExactSide(side)), false, DefaultTrackIndex);

    public virtual TrackEntry? PlayTauntAnimation() => SetAnimation("taunt", false, DefaultTrackIndex);

    // ---- the rage layer ------------------------------------------------------------------------------------------

    public virtual TrackEntry? EnableRageEffectTrack(float mixTime = 0.3f) => QueueLayer("_layer_rage", mixTime);

    public virtual TrackEntry? DisableRageEffectTrack(float mixTime = 1.0f) => QueueLayer("_layer_rage_off", mixTime);

    // A special: its wind-up set (or queued), its throw queued behind; the throw is the answer.
    private TrackEntry? PlaySpecial(string baseName, bool queue)
    {
        if (queue) AddSpecialWindupAnimation(JoinedNames.Join(baseName, "_windup"), false, DefaultTrackIndex);
        else SetSpecialWindupAnimation(JoinedNames.Join(baseName, "_windup"), false, DefaultTrackIndex);
        return AddSpecialThrowAnimation(JoinedNames.Join(baseName, "_throw"), false, DefaultTrackIndex);
    }

    private TrackEntry? QueueLayer(string name, float mixTime)
    {
        var entry = AddAnimation(name, false, RageEffectTrackIndex);
        if (entry is not null) entry.MixDuration = mixTime;
        return entry;
    }
}
