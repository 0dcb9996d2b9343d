/*
 * Each Setup form first runs SetupMessage, then labels the buttons it uses, links their focus and
 * stores the callbacks. Clicks enter through the handlers that take a button, which check that the
 * dialog and the button accept input, and then call Cancel, AltConfirm or Confirm. The back button
 * has its own checks and ends in the same methods. Those close the dialog and invoke the stored
 * callback, if there is one.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// A message with a confirm button and optionally a cancel button and an alternative-confirm button, each with a
/// callback. A choice closes the dialog first, so every close listener has run before the callback.
/// </summary>
public class RodiduConfirmationDialog : RodiduDialog
{
    private Action? _onCancelPressed;
    private Action? _onAltConfirmPressed;
    private Action? _onConfirmPressed;

    public RodiduText? Message { get; set; }
    public RodiduButton? CancelButton { get; set; }
    public RodiduButton? AltConfirmButton { get; set; }
    public RodiduButton? ConfirmButton { get; set; }

    /// <summary>The notice form: the message and the confirm button alone.</summary>
    public virtual bool Setup(DynamicString messageString, DynamicString confirmString, Action? onConfirmPressed)
    {
        // When the base setup refuses, the method stops here, so labels, links and callbacks keep
        // their earlier values.
        if (!SetupMessage(messageString)) return false;
        if (ConfirmButton.IsAlive())
        {
            ConfirmButton.SetString(confirmString);
            // The other two buttons are hidden in this form, so confirm is given no neighbour to
            // move the focus to.
            ConfirmButton.SetButtonNavigation(null, null, null, null);
        }
        if (CancelButton.IsAlive()) CancelButton.SetActive(false);
        if (AltConfirmButton.IsAlive()) AltConfirmButton.SetActive(false);
        // A null argument leaves the stored callback as it is; it does not clear it.
        if (onConfirmPressed is not null) _onConfirmPressed = onConfirmPressed;
        return true;
    }

    /// <summary>The yes/no form: cancel on the left, confirm on the right, linked to each other.</summary>
    public bool Setup(DynamicString messageString, DynamicString confirmString, Action? onConfirmPressed,
        DynamicString cancelString, Action? onCancelPressed)
    {
        if (!SetupMessage(messageString)) return false;
        if (ConfirmButton.IsAlive())
        {
            ConfirmButton.SetString(confirmString);
            // The third argument is the left neighbour and the fourth the right one, so confirm
            // points left to cancel and cancel points right to confirm. Both links are needed for
            // the focus to travel both ways.
            ConfirmButton.SetButtonNavigation(null, null, CancelButton, null);
        }
        if (CancelButton.IsAlive())
        {
            CancelButton.SetString(cancelString);
            CancelButton.SetButtonNavigation(null, null, null, ConfirmButton);
        }
        if (AltConfirmButton.IsAlive()) AltConfirmButton.SetActive(false);
        if (onConfirmPressed is not null) _onConfirmPressed = onConfirmPressed;
        if (onCancelPressed is not null) _onCancelPressed = onCancelPressed;
        return true;
    }

    /// <summary>The three-button form: left to right the row reads cancel, alternative confirm, confirm.</summary>
    public bool Setup(DynamicString messageString, DynamicString confirmString, Action? onConfirmPressed,
        DynamicString cancelString, Action? onCancelPressed, DynamicString altConfirmString, Action? onAltConfirmPressed)
    {
        if (!SetupMessage(messageString)) return false;
        if (ConfirmButton.IsAlive())
        {
            ConfirmButton.SetString(confirmString);
            // Confirm and cancel both link to the middle button, not to each other, so the focus
            // passes through the row one button at a time.
            ConfirmButton.SetButtonNavigation(null, null, AltConfirmButton, null);
        }
        if (CancelButton.IsAlive())
        {
            CancelButton.SetString(cancelString);
            CancelButton.SetButtonNavigation(null, null, null, AltConfirmButton);
        }
        if (AltConfirmButton.IsAlive())
        {
            AltConfirmButton.SetString(altConfirmString);
            AltConfirmButton.SetButtonNavigation(null, null, CancelButton, ConfirmButton);
        }
        if (onConfirmPressed is not null) _onConfirmPressed = onConfirmPressed;
        if (onCancelPressed is not null) _onCancelPressed = onCancelPressed;
        if (onAltConfirmPressed is not null) _onAltConfirmPressed = onAltConfirmPressed;
        return true;
    }

    public virtual void OnCancelPressed(RodiduButton? button)
    {
        // The tap checks live in the handler only. Code that calls Cancel directly closes the
        // dialog and runs the callback without them; the same split holds for the other two
        // choices.
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        Cancel();
    }

    public virtual void OnAltConfirmPressed(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        AltConfirm();
    }

    public virtual void OnConfirmPressed(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        Confirm();
    }

    public virtual void Cancel()
    {
        CloseDialog();
        _onCancelPressed?.Invoke();
    }

    public virtual void AltConfirm()
    {
        CloseDialog();
        _onAltConfirmPressed?.Invoke();
    }

    public virtual void Confirm()
    {
        CloseDialog();
        _onConfirmPressed?.Invoke();
    }

    /// <summary>The back button cancels when a cancel button shows, and confirms otherwise.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        // Release events are ignored, so one press and its release make a single choice. The event
        // is also left alone while the dialog is not interactable or cannot handle navigation.
        if (gameEvent.DidRelease || IsNotInteractable || !CanHandleNavigationEvents()) return;
        // The button's own active flag tells the forms apart: the notice form switches cancel off,
        // so back confirms there, as it also does when the dialog has no cancel button.
        if (CancelButton.IsAlive() && CancelButton.GameObject.ActiveSelf) Cancel();
        else Confirm();
    }

    private bool SetupMessage(DynamicString messageString)
    {
        // The base setup has to succeed before the message text is replaced; its result decides
        // whether the calling Setup goes on.
        if (!SetupDialog(this)) return false;
        if (Message.IsAlive()) Message.SetString(messageString);
        return true;
    }
}
