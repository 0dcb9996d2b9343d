using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Hit checks, windows and the per-attack values: the guards every check starts with, the tell and vulnerable
// windows opened by the animations, the open and dazed windows with their timers, and what each of the opponent's
// attacks costs the player and how it may be blocked or dodged.
public abstract partial class CharacterOpponent
{
    /// <summary>How the player may block an attack.</summary>
    public enum BlockableLevel
    {
        Blockable = 0,
        PerfectBlockable = 1,
        DirectionBlockable = 2,
        DirectionalPerfectBlockable = 3,
        Unblockable = 4,
    }

    /// <summary>How the player may dodge an attack.</summary>
    public enum DodgeableLevel
    {
        Dodgeable = 0,
        DirectionDodgeable = 1,
        Undodgeable = 2,
    }

    /// <summary>A perfect block must start at most this long before the blow: 8 frames at 60 per second.</summary>
    public const float DefaultPerfectBlockMaxTime = 8f / 60f;

    public static readonly Color TellColor = new(1f, 1f, 0.5f, 1f);

    public static readonly Color VulnerableColor = new(1f, 0.5f, 0.5f, 1f);

    // ---- visibility of the windows -------------------------------------------------------------------------------

    public virtual CharacterStat? VulnerabilityStatesHidden { get => Stats?.VulnerabilityStatesHiddenStat; set => SetOpponentStat(s => s.VulnerabilityStatesHiddenStat = value); }

    public virtual CharacterStat? VulnerableStateHidden { get => Stats?.VulnerableStateHiddenStat; set => SetOpponentStat(s => s.VulnerableStateHiddenStat = value); }

    public virtual CharacterStat? TellStateHidden { get => Stats?.TellStateHiddenStat; set => SetOpponentStat(s => s.TellStateHiddenStat = value); }

    public virtual VulnerabilityVisibility VulnerabilityStatesVisibility => Visibility(VulnerabilityStatesHidden);

    public virtual VulnerabilityVisibility VulnerableStateVisibility => Visibility(VulnerableStateHidden);

    public virtual VulnerabilityVisibility TellStateVisibility => Visibility(TellStateHidden);

    // ---- the daze layer and a retaliation's attack -------------------------------------------------------------------

    public virtual string DazedLayerAnimationName => "layer_dazed";

    public virtual int DazedLayerAnimationTrackIndex => 1;

    public virtual int DazedRetaliationIndex => StateMachine is { } machine ? machine.DazedRetaliation.AttackIndex : 0;

    public virtual EventPosition DazedRetaliationPosition => StateMachine is { } machine ? machine.DazedRetaliation.Position : EventPosition.neutral;

    // ---- guards --------------------------------------------------------------------------------------------------------

    /// <summary>
    /// True when a player's blow cannot land now: the round is over; else false inside a tell or vulnerable window
    /// (even mid-attack); else true while getting up, down, recovering from a daze, punching or specialing.
    /// </summary>
    public virtual bool InvulnerableCheck()
    {
        if (RoundEnded) return true;
        if (InVulnerableState || InTellState) return false;
        return IsGettingUp || IsKnockedDown || IsDazeRecovering || IsPunching || IsSpecialing;
    }

    /// <summary>The fighter's guard, and the opponent's daze: no attack timer and no window while dazed.</summary>
    public override bool OpponentInvulnerableCheck() => base.OpponentInvulnerableCheck() || IsDazed;

    // The match answers the player's blows while the opponent is down or rising (they punch the count numbers), so
    // the opponent gives no second answer then.
    public override void OnOpponentPunchHitCheck(PunchHitCheck gameEvent)
    {
        if (IsDownForTheCount) return;
        base.OnOpponentPunchHitCheck(gameEvent);
    }

    public override void OnOpponentSpecialHitCheck(SpecialHitCheck gameEvent)
    {
        if (IsDownForTheCount) return;
        base.OnOpponentSpecialHitCheck(gameEvent);
    }

    /// <summary>Down, getting up or faking a get-up.</summary>
    protected bool IsDownForTheCount => base.StateMachine is not null && (IsKnockedDown || IsGettingUp || IsFakeGettingUp);

    // ---- tell and vulnerable windows --------------------------------------------------------------------------------

    /// <summary>
    /// Opens or closes a tell or vulnerable window. No window opens while the opponent's guard holds; closing always
    /// proceeds. The visibility stats may turn a window hidden or visible; the skeleton is tinted for the visible ones.
    /// </summary>
    public virtual void VulnerabilityStateChanged(VulnerabilityStates state, bool enabled)
    {
        if (enabled && OpponentInvulnerableCheck()) return;
        var machine = base.StateMachine;
        if (machine is null) return;
        state = ApplyVisibility(state);
        machine.ModifyVulnerability(state, enabled);
        Events.VulnerabilityStateChanged.Raise(this, enabled, state.IsFlagTell(), state.IsFlagHidden());
        TintSkeleton(GetColorForVulnerabilityState(machine.Vulnerability));
    }

    /// <summary>Yellowish for a visible tell, reddish for a visible vulnerable window, else white.</summary>
    public virtual Color GetColorForVulnerabilityState(VulnerabilityStates flags)
    {
        if ((flags & VulnerabilityStates.Tell) != 0 && (flags & VulnerabilityStates.HiddenTell) == 0) return TellColor;
        if ((flags & VulnerabilityStates.Vulnerable) != 0 && (flags & VulnerabilityStates.HiddenVulnerable) == 0) return VulnerableColor;
        return Color.White;
    }

    private VulnerabilityStates ApplyVisibility(VulnerabilityStates state)
    {
        var visibility = VulnerabilityStatesVisibility;
        if (visibility == VulnerabilityVisibility.None)
        {
            if (state.IsFlagVulnerable() && VulnerableStateVisibility != VulnerabilityVisibility.None) visibility = VulnerableStateVisibility;
            else if (state.IsFlagTell() && TellStateVisibility != VulnerabilityVisibility.None) visibility = TellStateVisibility;
            else return state;
        }
        return (visibility, state) switch
        {
            (VulnerabilityVisibility.Hidden, VulnerabilityStates.Tell) => VulnerabilityStates.HiddenTell,
            (VulnerabilityVisibility.Hidden, VulnerabilityStates.Vulnerable) => VulnerabilityStates.HiddenVulnerable,
            (VulnerabilityVisibility.Visible, VulnerabilityStates.HiddenTell) => VulnerabilityStates.Tell,
            (VulnerabilityVisibility.Visible, VulnerabilityStates.HiddenVulnerable) => VulnerabilityStates.Vulnerable,
            _ => state,
        };
    }

    private void TintSkeleton(Color color)
    {
        var skeleton = Skeleton;
        if (skeleton.IsNull() || skeleton.Skeleton is not { } body) return;
        body.Color = color;
    }

    // ---- the open window ---------------------------------------------------------------------------------------------

    public virtual void SetOpen(float duration)
    {
        if (duration > 0f)
        {
            _openTimeout?.Reset(OpenDurationFactor * duration);
            Slamfall.Characters.Events.OpenStateChanged.Raise(this, true);
        }
        else
        {
            _openTimeout?.FinishEarly(silently: true);
            Slamfall.Characters.Events.OpenStateChanged.Raise(this, false);
        }
    }

    /// <summary>A helper for opponents: turning off also ends the open timer; the silent flag has no effect.</summary>
    public virtual void OpenStateChanged(bool open, bool silent = false)
    {
        if (!open) _openTimeout?.FinishEarly(silently: true);
        Slamfall.Characters.Events.OpenStateChanged.Raise(this, open);
    }

    /// <summary>The open window ran out: recover, unless it already closed or the opponent has no health left.</summary>
    public virtual void OnOpenTimeout()
    {
        if (IsOpen && Health > 0f) StateMachine?.SetOpenRecoveryState();
    }

    // ---- the daze -------------------------------------------------------------------------------------------------------

    public virtual void SetDazed(float duration)
    {
        if (duration > 0f)
        {
            _dazedTimeout?.Reset(DazedDurationFactor * duration);
            Characters.Events.DazedStateChanged.Raise(this, true);
            PlayDazedLayerAnimation();
        }
        else
        {
            _dazedTimeout?.FinishEarly(silently: true);
            Characters.Events.DazedStateChanged.Raise(this, false);
            EndDazedLayerAnimation();
        }
    }

    /// <summary>The daze ran out: recover, unless the opponent has no health left, is down or no longer dazed.</summary>
    public virtual void OnDazedTimeout()
    {
        if (Health > 0f && !IsKnockedDown && IsDazed) StateMachine?.SetDazedRecoveryState();
    }

    public virtual void DazedStateChanged(bool dazed, bool silent = false)
    {
        if (!dazed) _dazedTimeout?.FinishEarly(silently: true);
        Characters.Events.DazedStateChanged.Raise(this, dazed);
    }

    /// <summary>Loops the daze layer over the body animation; nothing for a blank name.</summary>
    public virtual TrackEntry? PlayDazedLayerAnimation() =>
        string.IsNullOrWhiteSpace(DazedLayerAnimationName) ? null : SetAnimation(DazedLayerAnimationName, true, DazedLayerAnimationTrackIndex);

    public virtual TrackEntry? EndDazedLayerAnimation()
    {
        SetEmptyAnimation(DazedLayerAnimationTrackIndex);
        return null;
    }

    // ---- what the opponent's attacks do to the player -------------------------------------------------------------------

    public virtual Vector3 GetPunchStatChanges(int attackIdx = 0) => new(-10f, 0f, 0f);

    public Vector3 GetPunchBlockedStatChanges(bool perfectBlocked, int attackIdx = 0) =>
        perfectBlocked ? GetPunchPerfectBlockedStatChanges(attackIdx) : GetPunchBlockedStatChanges(attackIdx);

    public virtual Vector3 GetPunchBlockedStatChanges(int attackIdx = 0) => new(0f, 25f, -15f);

    public virtual Vector3 GetPunchPerfectBlockedStatChanges(int attackIdx = 0) => new(0f, 15f, 20f);

    public virtual BlockableLevel GetPunchBlockability(int attackIdx = 0) => BlockableLevel.Blockable;

    public virtual DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.Dodgeable;

    public virtual float GetPunchPerfectBlockMaxTime(int attackIdx = 0) => DefaultPerfectBlockMaxTime;

    public virtual Vector3 GetSpecialStatChanges(int attackIdx = 0) => new(-25f, 0f, 0f);

    public Vector3 GetSpecialBlockedStatChanges(bool perfectBlocked, int attackIdx = 0) =>
        perfectBlocked ? GetSpecialPerfectBlockedStatChanges(attackIdx) : GetSpecialBlockedStatChanges(attackIdx);

    public virtual Vector3 GetSpecialBlockedStatChanges(int attackIdx = 0) => new(0f, 25f, -15f);

    public virtual Vector3 GetSpecialPerfectBlockedStatChanges(int attackIdx = 0) => new(0f, 20f, 25f);

    public virtual BlockableLevel GetSpecialBlockability(int attackIdx = 0) => BlockableLevel.PerfectBlockable;

    public virtual DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.Dodgeable;

    public virtual float GetSpecialPerfectBlockMaxTime(int attackIdx = 0) => DefaultPerfectBlockMaxTime;

    /// <summary>The damage that empties the opponent's full health through every factor of both fighters; 0 when a factor is 0.</summary>
    public virtual float GetDamageForInstantKD(bool wasSpecial = true)
    {
        var player = Opponent;
        var product = HealthTakeFactor * (wasSpecial ? SpecialDamageTakeFactor : PunchDamageTakeFactor);
        if (player.IsAlive())
            product *= player.DamageDealFactor * (wasSpecial ? player.SpecialDamageDealFactor : player.PunchDamageDealFactor);
        return product == 0f ? 0f : MaxHealth / product;
    }

    private static VulnerabilityVisibility Visibility(CharacterStat? stat) =>
        VulnerabilityStateExtensions.ToVulnerabilityVisibility(stat is null ? 0 : stat.ValueI);
}
