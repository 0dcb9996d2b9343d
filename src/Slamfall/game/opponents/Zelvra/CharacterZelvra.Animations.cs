using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Every clip the seer plays, by the names her skeleton file holds. A two-part attack is a base name with
// "_windup" and "_throw"; a side is "l" or "r". Names are joined once (JoinedNames), so a blow builds none.
public partial class CharacterZelvra
{
    public virtual TrackEntry? PlayStartFightAnimation() => SetAnimationIgnoreSpeed("idle_fight_open");

    /// <summary>The jab's wind-up and its throw. Returns the throw.</summary>
    public virtual TrackEntry? PlayPunchAnimation(string side) => PlayAttack(JoinedNames.Join("jab_", side));

    /// <summary>Queues a jab behind the current clip. Returns the throw.</summary>
    public virtual TrackEntry? AddPunchAnimation(string side)
    {
        var jab = JoinedNames.Join("jab_", side);
        AddPunchWindupAnimation(JoinedNames.Join(jab, "_windup"));
        return AddPunchThrowAnimation(JoinedNames.Join(jab, "_throw"));
    }

    public virtual TrackEntry? PlayPunchFollowUpAnimation(string side) => PlayAttack(JoinedNames.Join("jab_followup_", side));

    public virtual TrackEntry? PlayPrestige1SurprisePunchAnimation(string side) => PlayAttack(JoinedNames.Join(JoinedNames.Join("prestige_jab_", side), "_surprise"));

    /// <summary>Queues the turn from the surprise jab into a plain jab's throw; returns the turn, and the throw in <paramref name="jabThrow"/>.</summary>
    public virtual TrackEntry? AddPrestige1SurprisePunchEndAnimation(string side, out TrackEntry? jabThrow)
    {
        var jabThrowName = JoinedNames.Join(JoinedNames.Join("jab_", side), "_throw");
        var turn = AddPunchWindupAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join("prestige_jab_", side), "_surprise_end_to_"), jabThrowName));
        jabThrow = AddPunchThrowAnimation(jabThrowName);
        return turn;
    }

    public virtual TrackEntry? PlayPrestige1CenterPunchAnimation(string side) => PlayAttack(JoinedNames.Join("prestige_center_attack_", side));

    public virtual TrackEntry? AddPrestige1CenterPunchEndAnimation(string side) => AddPunchWindupAnimation(JoinedNames.Join(JoinedNames.Join("prestige_center_attack_", side), "_end"));

    public virtual TrackEntry? PlayPunchBlockedAnimation(string side) => SetAnimation(Reaction("_blocked", side));

    public virtual TrackEntry? PlayPunchDodgedAnimation(string side) => SetAnimation(Reaction("_dodged", side));

    /// <summary>The special's wind-up and its throw, at the special's speeds. Returns the throw.</summary>
    public virtual TrackEntry? PlaySpecialAttackAnimation(string side)
    {
        var special = JoinedNames.Join("special_", side);
        SetSpecialWindupAnimation(JoinedNames.Join(special, "_windup"));
        return AddSpecialThrowAnimation(JoinedNames.Join(special, "_throw"));
    }

    public virtual TrackEntry? PlaySpecialMissedAnimation(string side) => SetAnimation(JoinedNames.Join(JoinedNames.Join("special_", side), "_throw_dodged"));

    public virtual TrackEntry? PlayBlockAnimation(VerticalPosition height) => SetAnimation(height == VerticalPosition.UPPER ? "block_high" : "block_low");

    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) => SetAnimation(HitName(position));

    public virtual TrackEntry? PlayCounteredAnimation(EventPosition position) => SetAnimation(JoinedNames.Join("countered_", HitName(position)));

    public virtual TrackEntry? PlayCounteredSpecialAnimation() => SetAnimation("countered_special_r");

    public virtual TrackEntry? PlayDamagedSpecialAnimation() => SetAnimation("specialed");

    public virtual TrackEntry? PlayDazedFollowUpAnimation(string side)
    {
        var followUp = JoinedNames.Join("staggered_followup_", side);
        SetPunchWindupAnimation(JoinedNames.Join(followUp, "_windup"));
        return AddPunchThrowAnimation(JoinedNames.Join(followUp, "_throw"));
    }

    /// <summary>Out of the daze, in the way the last blow left her.</summary>
    public virtual TrackEntry? PlayDazedBlowoutAnimation() => SetAnimation(CurrentAnimationName switch
    {
        "jabbed_l" or "jabbed_r" or "hooked_l" or "hooked_r" => JoinedNames.Join("staggered_blowout_", CurrentAnimationName),
        "specialed" => "staggered_blowout_specialed",
        _ => "staggered_blowout",
    });

    public virtual TrackEntry? AddStaggeredAnimation() => AddAnimation("staggered", true);

    public virtual TrackEntry? PlayTauntAnimation() => SetAnimation("taunt");

    public virtual TrackEntry? PlayGloatAnimation()
    {
        SetAnimationIgnoreSpeed("win");
        return AddAnimationIgnoreSpeed("win_loop", true);
    }

    public virtual TrackEntry? PlayFallDownAnimation(string side) => SetAnimationIgnoreSpeed(JoinedNames.Join("knocked_down_fall_", side));

    public virtual TrackEntry? PlayKnockedDownIdleAnimation(string side) => SetAnimationIgnoreSpeed(JoinedNames.Join("knocked_down_idle_", side), true);

    public virtual TrackEntry? PlayGetUpAnimation(string side) => SetAnimationIgnoreSpeed(JoinedNames.Join("knocked_down_recover_", side));

    private TrackEntry? PlayAttack(string baseName)
    {
        SetPunchWindupAnimation(JoinedNames.Join(baseName, "_windup"));
        return AddPunchThrowAnimation(JoinedNames.Join(baseName, "_throw"));
    }

    // The current clip's reaction ("jab_l_throw" + "_blocked"); without a clip, the plain jab's.
    private string Reaction(string suffix, string side)
    {
        var current = CurrentAnimationName;
        return string.IsNullOrEmpty(current) ? JoinedNames.Join(JoinedNames.Join("jab_", side), suffix) : JoinedNames.Join(current, suffix);
    }

    private static string HitName(EventPosition position) =>
        JoinedNames.Join(position.verticalPosition == VerticalPosition.UPPER ? "jabbed_" : "hooked_", Side(position));
}
