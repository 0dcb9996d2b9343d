using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Characters.Opponents;

// Dazes and their end (plain recovery, or straight into the clean press), his falls, get-ups and knock-out, the
// taunt and the gloat, and what his defeat adds to the opponent base's.
public partial class CharacterDazuDevo
{
    public const float DazedZoom = 1.1f;
    public const float ZoomDuration = 0.15f;

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        if (!IsDazed) return;
        // The countered flag survives the daze: it decides how the daze ends.
        ResetAttackLoop(false, false);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: false);
        AddDazedAnimation();
        ZoomCamera.Raise(DazedZoom, ZoomDuration);
    }

    /// <summary>
    /// Coming out of a daze: open at prestige 0, or dazed by a clean-press counter, he just shakes it off; otherwise
    /// he goes straight into the clean press.
    /// </summary>
    public override void OnEnterDazedRecoveryState(IState? previousState)
    {
        if ((IsHighBravado() && PrestigeLevel <= 0) || _cleanPressWasCountered)
        {
            RodiduDebug.Log(nameof(CharacterDazuDevo) + ".OnEnterDazedRecoveryState(): Return to Idle");
            WhenComplete(PlayDazedRecoveryAnimation(), ToIdleWhenDone);
        }
        else
        {
            RodiduDebug.Log(nameof(CharacterDazuDevo) + ".OnEnterDazedRecoveryState(): Start Clean Press Special");
            CleanPressSpecial();
        }
        _cleanPressWasCountered = false;
        _cleanPressSetIndex = 0;
        _cleanPressCounterCount = 0;
    }

    public override void OnExitDazedRecoveryState(IState? nextState) => ZoomCamera.Raise(1f, ZoomDuration);

    public override void OnExitDazedRetaliationState(IState? nextState) => ZoomCamera.Raise(1f, ZoomDuration);

    // ---- down and up -----------------------------------------------------------------------------------------------

    /// <summary>His fall drains his bravado and pops every bubble; a clean press broken by a special has a fall of its own.</summary>
    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        ModifyBravado(KnockedDownBravadoAmount);
        UpdateBravadoThoughtBubbles(_bravadoValue, 0);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        var instant = _cleanPressInstantKD;
        _attackLoopIndex = 0;
        _cleanPressSetIndex = 0;
        _cleanPressCounterCount = 0;
        _cleanPressWasCountered = false;
        TrackEntry? fall;
        if (instant)
        {
            base.StateMachine!.LastDamagedPosition = EventPosition.left;
            fall = PlayCleanPressInstantKnockdownAnimation();
        }
        else fall = PlayFallDownAnimation(LastDamagedPosition.horizontalPosition);
        WhenComplete(fall, DownWhenFallen);
    }


    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        if (IsKnockedOut) return;
        PlayKnockedDownIdleAnimation(LastDamagedPosition.horizontalPosition);
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation(LastDamagedPosition.horizontalPosition);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        _cleanPressInstantKD = false;
        var getUp = PlayGetUpAnimation(LastDamagedPosition.horizontalPosition);
        if (getUp is not null) getUp.Complete += GetBackUpWhenDone;
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        var fake = PlayFakeGetUpAnimation(LastDamagedPosition.horizontalPosition);
        if (fake is not null) fake.Complete += FakeGetBackUpWhenDone;
    }

    // ---- taunt, gloat, defeat ----------------------------------------------------------------------------------------

    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        CancelTimers();
    }

    /// <summary>The player is down: the taunting hook (which, not idle, only puts the taunt off), and a fresh combo.</summary>
    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        ResetAttackLoop(false, true);
    }

    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        base.OnCharacterDefeated(opponent, matchResult);
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasDirectionalCounterPunched);
    }
}
