using Engine.Core;
using Rodidu.Events;
using Rodidu.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Characters.Players;

// The match controls: each control starts its state when the player is free, or waits in a one-slot buffer that is
// replayed when the player is free again. The buffer, the dodge cancel and the perfect block count real time, so
// slow motion does not stretch them.
public partial class CharacterPlayer
{
    private IGameEvent? _lastControlEvent;
    private ControlPunch? _bufferedPunch;
    private float _lastControlEventTime;
    private float _lastDodgeEventTime;
    private bool _dispatchingEvent;

    /// <summary>Real seconds since start-up, as the buffer and the windows count them.</summary>
    protected static float RealTime => (float)Time.RealtimeSinceStartup;

    /// <summary>The input that waits for the player to be free; none when empty.</summary>
    public IGameEvent? BufferedControl => _lastControlEvent;

    /// <summary>Free to act: not dodging, no punch, special or hit lock, not down or rising, and the match fights or counts down.</summary>
    public virtual bool CanHandleControl()
    {
        if (IsDodging || !PunchDone || !SpecialDone || !DamageDone || IsKnockedDown || IsGettingUp) return false;
        var controller = GameController;
        return controller.IsAlive() && (controller.IsFighting || controller.IsCountdown);
    }

    /// <summary>Free to act and able to pay: not blocking, some stamina left and not exhausted.</summary>
    public virtual bool CanHandleStaminaControl() => !IsBlocking && Stamina > 0f && !IsExhausted && CanHandleControl();

    public virtual void OnPunchControl(ControlPunch gameEvent)
    {
        if (CanHandleStaminaControl())
        {
            TutorialDismissedEvent.OfLastText(TutorialCompletions.HasPunched).Dispatch();
            PlayerStateMachine!.SetPunchingState(gameEvent.Position, 0);
        }
        else if (!_dispatchingEvent)
        {
            // The HUD's punch indicator ignores the replay; the buffer keeps its own copy, as pressed punches are reused.
            gameEvent.ShowGui = false;
            Buffer(gameEvent.CopyTo(ref _bufferedPunch));
        }
    }

    public virtual void OnSpecialControl(ControlSpecial gameEvent)
    {
        if (CanHandleStaminaControl())
        {
            var charge = SpecialCharge;
            var cost = SpecialChargeCost;
            if (charge >= cost || Math.Abs(charge - cost) <= 0.01f)
            {
                TutorialDismissedEvent.OfLastText(TutorialCompletions.HasSpecialed).Dispatch();
                PlayerStateMachine!.SetSpecialingState(gameEvent.Position, 0);
            }
            // A tap on the special zone without the charge throws a punch; other controls do nothing.
            else if (LastUsedControlType() == ControlType.Touch) ControlPunch.Raise(gameEvent.Position);
        }
        else if (!_dispatchingEvent) Buffer(gameEvent);
    }

    public virtual void OnDodgeControlCancelSwapCombo(ControlDodge gameEvent) => OnDodgeControl(gameEvent, recordTime: true, DodgeCancelBuffering.Late);

    /// <summary>A dodge handler that does not record the dodge time and never buffers a cancel.</summary>
    public virtual void OnDodgeControlAndCancel(ControlDodge gameEvent) => OnDodgeControl(gameEvent, recordTime: false, DodgeCancelBuffering.Never);

    /// <summary>A dodge handler that does not record the dodge time and always also buffers a cancel.</summary>
    public virtual void OnDodgeControlAndFastSwap(ControlDodge gameEvent) => OnDodgeControl(gameEvent, recordTime: false, DodgeCancelBuffering.Always);

    /// <summary>The coach's prompt dodges without asking.</summary>
    public virtual void ForceDodgeControl(ControlDodge gameEvent)
    {
        TutorialDismissedEvent.OfLastText(TutorialCompletions.HasDodged).Dispatch();
        PlayerStateMachine!.SetDodgingState(gameEvent.HorizontalPosition);
    }

    /// <summary>Blocking needs neither stamina nor freedom from exhaustion. Every press (re-)enters Blocking; a release ends it.</summary>
    public virtual void OnBlockControl(ControlBlock gameEvent)
    {
        if (CanHandleControl())
        {
            if (gameEvent.DidRelease) PlayerStateMachine!.SetIdleState();
            else PlayerStateMachine!.SetBlockingState(gameEvent.VerticalPosition);
        }
        else if (!_dispatchingEvent) Buffer(gameEvent);
    }

    /// <summary>Heard only while the player is disabled: a held block can still be let go.</summary>
    public virtual void OnDisabledBlockControl(ControlBlock gameEvent)
    {
        if (IsBlocking && gameEvent.DidRelease) PlayerStateMachine!.SetIdleState();
    }

    /// <summary>Replays the waiting input once, when it is younger than the buffer's age limit.</summary>
    public virtual void HandleInputBuffer()
    {
        if (StateMachine is not null && IsKnockedDown && !_dispatchingEvent)
        {
            _lastControlEvent = null;
            return;
        }
        if (_lastControlEvent is null || _dispatchingEvent) return;
        if (RealTime - _lastControlEventTime >= INPUT_BUFFER_MAX_AGE) return;
        var waiting = _lastControlEvent;
        _dispatchingEvent = true;
        try
        {
            waiting.Dispatch();
        }
        finally
        {
            _dispatchingEvent = false;
            _lastControlEvent = null;
        }
    }

    private enum DodgeCancelBuffering
    {
        Never,
        Late,
        Always,
    }

    private void OnDodgeControl(ControlDodge gameEvent, bool recordTime, DodgeCancelBuffering buffering)
    {
        if (CanHandleStaminaControl())
        {
            TutorialDismissedEvent.OfLastText(TutorialCompletions.HasDodged).Dispatch();
            PlayerStateMachine!.SetDodgingState(gameEvent.HorizontalPosition);
            if (recordTime) _lastDodgeEventTime = RealTime;
            return;
        }
        if (CanCancelDodge(gameEvent.HorizontalPosition))
        {
            // The running dodge finishes fast; a quick opposite input is only that.
            if (CurrentTrackEntry is { } entry) entry.TimeScale = 2.5f;
            _dodgeCancelAchievementTimer?.Reset(_dodgeCancelAchievementTimeoutDuration);
            if (buffering == DodgeCancelBuffering.Never) return;
            if (buffering == DodgeCancelBuffering.Late && RealTime - _lastDodgeEventTime < DODGE_CANCEL_TIMEOUT) return;
        }
        // A late opposite input becomes the next dodge, to the other side, once the player is idle again.
        if (!_dispatchingEvent) Buffer(gameEvent);
    }

    private bool CanCancelDodge(HorizontalPosition side) =>
        IsDodging && Stamina > 0f && PunchDone && SpecialDone && DamageDone && !IsExhausted && !IsKnockedDown && LastDodgePosition != side;

    // Only one input waits: a newer refused one replaces an older one.
    private void Buffer(IGameEvent gameEvent)
    {
        _lastControlEvent = gameEvent;
        _lastControlEventTime = RealTime;
    }

    private static ControlType LastUsedControlType()
    {
        return RodiduControlsManager.TryGet(out var controls) ? controls.LastUsedControlType : ControlType.Automatic;
    }
}
