using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Every clip the scam caller plays, by the names its skeleton file holds. A side is "l" or "r".
public partial class CharacterVodaZivore
{
    public virtual TrackEntry? PlayStartFightAnimation() => SetAnimationIgnoreSpeed("intro");

    /// <summary>The wind-up and its throw; the throw's "jab" event sends the hit check. Returns the throw.</summary>
    public virtual TrackEntry? PlayPunchAnimation(string side)
    {
        SetPunchWindupAnimation(JoinedNames.Join("jab_windup_", side));
        return AddPunchThrowAnimation(JoinedNames.Join("jab_", side));
    }

    public virtual TrackEntry? PlayPunchToOpenAnimation(string side) => SetAnimation(JoinedNames.Join("jab_to_open_", side));

    public virtual TrackEntry? PlayPrestige1ComboPunchAnimation(string side) => PlayCombo(side, Prestige1Combo);

    public virtual TrackEntry? PlayPrestige2ComboPunchAnimation(string side) => PlayCombo(side, Prestige2Combo);

    /// <summary>The barrage: wind-up, the flurry whose "special" event sends the check, and the end. Returns the end.</summary>
    public virtual TrackEntry? PlayPrestige1BarrageSpecialAnimation(string side)
    {
        var name = JoinedNames.Join("prestige_barrage_", side);
        SetSpecialWindupAnimation(JoinedNames.Join(name, "_windup"));
        AddSpecialThrowAnimation(JoinedNames.Join(name, "_throw"));
        return AddSpecialWindupAnimation(JoinedNames.Join(name, "_end"));
    }

    /// <summary>Its guard where the player aimed, grinning once the player has kept punching into it.</summary>
    public virtual TrackEntry? PlayBlockAnimation(EventPosition position)
    {
        var happy = _hitBeforeBlockCounter > (PrestigeLevel <= 0 ? 3 : 1);
        var height = position.verticalPosition == VerticalPosition.UPPER ? "high_" : "low_";
        return SetAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join("block_", height), Side(position)), happy ? "_happy" : ""));
    }

    /// <summary>Hit in a window mid-attack, hit while open (toward its open side), or an ordinary hit.</summary>
    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) => SetAnimation(DamagedClip(this, position));

    /// <summary>The reaction clip of a scam-caller body hit at the position (the test variant shares it).</summary>
    public static string DamagedClip(CharacterOpponent body, EventPosition position)
    {
        var side = Side(position);
        if (body.InVulnerableState || body.InTellState)
            return JoinedNames.Join(position.verticalPosition == VerticalPosition.UPPER ? "jab_windup_high_damaged_" : "jab_windup_low_damaged_", side);
        if (body.IsOpen) return JoinedNames.Join(JoinedNames.Join(JoinedNames.Join("open_", Side(body.LastPunchPosition)), "_damaged_"), side);
        return JoinedNames.Join("punched_", side);
    }

    public virtual TrackEntry? PlayTauntDamagedAnimation(string side) => SetAnimation(JoinedNames.Join("taunt_damaged_", side));

    public virtual TrackEntry? PlayStaggeredDamagedAnimation(string side) => SetAnimation(JoinedNames.Join("staggered_to_damaged_", side));

    public virtual TrackEntry? PlayDamagedSpecialAnimation() => SetAnimation("punched_r_special");

    public virtual TrackEntry? PlayDamagedSpecialToDazedAnimation() => SetAnimation("punched_r_special_staggered");

    public virtual TrackEntry? PlayStaggeredRecoverAnimation() => SetAnimation("staggered_recover");

    public virtual TrackEntry? PlayOpenToIdleAnimation(string side) => SetAnimation(JoinedNames.Join("open_to_idle_", side));

    public virtual TrackEntry? AddOpenToIdleAnimation(string side) => AddAnimation(JoinedNames.Join("open_to_idle_", side));

    public virtual TrackEntry? AddOpenIdleAnimation(string side) => AddAnimation(JoinedNames.Join("open_", side), true);

    public virtual TrackEntry? AddStaggeredIdleAnimation() => AddAnimation("staggered", true);

    public virtual TrackEntry? PlayTauntAnimation() => SetAnimation("taunt");

    public virtual TrackEntry? AddTauntToIdleAnimation() => AddAnimation("taunt_to_idle");

    public virtual TrackEntry? PlayGloatAnimation()
    {
        SetAnimationIgnoreSpeed("win");
        return AddAnimationIgnoreSpeed("win_loop", true);
    }

    public virtual TrackEntry? AddGloatingToIdleAnimation() => AddAnimationIgnoreSpeed("win_idle");

    public virtual TrackEntry? PlayFallDownAnimation() => SetAnimationIgnoreSpeed("knocked_down_fall");

    public virtual TrackEntry? PlayKnockedDownIdleAnimation() => SetAnimationIgnoreSpeed("knocked_down_idle", true);

    public virtual TrackEntry? AddKnockedDownIdleAnimation() => AddAnimation("knocked_down_idle", true);

    public virtual TrackEntry? PlayGetUpAnimation() => SetAnimationIgnoreSpeed("knocked_down_recover");

    public virtual TrackEntry? PlayFakeGetUpAnimation() => SetAnimationIgnoreSpeed("knocked_down_recover_false");

    private static readonly string[] Prestige1Combo = ["_cross", "_jab", "_cross"];
    private static readonly string[] Prestige2Combo = ["_cross", "_jab", "_cross", "_jab"];

    // Clip names are joined once: the side's names are asked for at every blow.
    private TrackEntry? PlayCombo(string side, string[] throws)
    {
        var name = JoinedNames.Join("prestige_attack_", side);
        SetPunchWindupAnimation(JoinedNames.Join(name, "_windup"));
        foreach (var part in throws) AddPunchThrowAnimation(JoinedNames.Join(name, part));
        return AddPunchWindupAnimation(JoinedNames.Join(name, "_end"));
    }
}
