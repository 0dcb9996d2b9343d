using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Her daze and its recoveries, her falls, get-ups and knock-out, and the player's fall: a knock-down does not change
// her rage, it lowers her low-rage threshold and speeds up her wind-ups.
public partial class CharacterZazeduzizi
{
    // ---- the daze -----------------------------------------------------------------------------------------------------

    /// <summary>Dazed: no attack, taunt or open timer, the dazed loop queued behind the hit and the camera a little closer.</summary>
    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        if (!IsDazed) return;
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: false);
        AddDazedAnimation();
        ZoomCamera.Raise(1.1f, 0.15f);
    }

    /// <summary>
    /// She comes to on the other side of her last hurt: after a special into her recovery with the taunting recovery
    /// and a garter toss, otherwise with the plain recovery and a dodge that strikes back with the garter.
    /// </summary>
    public override void OnEnterDazedRecoveryState(IState? previousState)
    {
        var machine = StateMachine!;
        var position = machine.SetLastDamagedPosition(LastDamagedPosition.InvertHorizontal());
        if (_dazeRecoverySpecialWillDaze)
        {
            var taunt = PlayDazedTauntBlowoutAnimation(position.horizontalPosition);
            if (taunt is null) GarterTossAttack(LastDamagedPosition, false);
            else taunt.Complete += _garterAfterTaunt ??= _ => GarterTossAttack(LastDamagedPosition, false);
            return;
        }
        DodgeWhenDone(PlayDazedBlowoutAnimation(), LastDamagedPosition, forceGarter: true);
    }

    private Action<TrackEntry>? _garterAfterTaunt;

    public override void OnExitDazedRecoveryState(IState? nextState)
    {
        if (nextState is null || nextState.Name != StateMachine!.Dazed.Name) _dazeRecoverySpecialWillDaze = false;
    }

    public override void OnEnterDazedRetaliationState(IState? previousState) => OnEnterDazedRecoveryState(previousState);

    // ---- her falls ---------------------------------------------------------------------------------------------------

    /// <summary>Every timer stops; she falls away from her last hurt (hard after a special) and lies down when the fall ends.</summary>
    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        var machine = StateMachine!;
        var side = machine.SetLastDamagedPosition(LastDamagedPosition.InvertHorizontal()).horizontalPosition;
        var fall = machine.KnockdownDamageSource == StatModifySource.Specialed ? PlayFallDownSpecialedAnimation(side) : PlayFallDownAnimation(side);
        if (fall is null) machine.SetKnockedDownState();
        else fall.Complete += DownWhenFallen;
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        PlayKnockedDownIdleAnimation(LastDamagedPosition.horizontalPosition);
        DisableRageEffectTrack(RageEffectKnockedDownMixTime);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var rise = PlayGetUpAnimation(LastDamagedPosition.horizontalPosition);
        if (!IsLowRage()) EnableRageEffectTrack(RageEffectGetBackUpMixTime);
        if (rise is null) GetBackUp(rise);
        else rise.Complete += GetBackUpWhenDone;
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        var fake = PlayFakeGetUpAnimation(LastDamagedPosition.horizontalPosition);
        if (fake is null) OnFakeGetBackUp(fake);
        else fake.Complete += FakeGetBackUpWhenDone;
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation(LastDamagedPosition.horizontalPosition);
    }

    // ---- the player's fall -------------------------------------------------------------------------------------------

    /// <summary>The base's handling (timers stopped, her line), then 60 rage less; while the player is down each tick takes 20.</summary>
    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        ModifyRage(PlayerKnockedDownRageAmount);
    }

    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterGloatingState(previousState);
        PlayWinAnimation();
        AddWinIdleAnimation();
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        PlayWinToIdleAnimation();
        AddIdleAnimation();
    }
}
