using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// A message with a confirm button and optionally a cancel button, each with a callback. A choice closes the dialog
/// first, so every close listener has run before the callback.
/// </summary>
public class RodiduConfirmationDialog : RodiduDialog
{
    private Action? _onCancelPressed;
    private Action? _onConfirmPressed;

    public RodiduText? Message { get; set; }
    public RodiduButton? CancelButton { get; set; }
    public RodiduButton? ConfirmButton { get; set; }

    /// <summary>The yes/no form: cancel on the left, confirm on the right, linked to each other.</summary>
    public bool Setup(DynamicString messageString, DynamicString confirmString, Action? onConfirmPressed,
        DynamicString cancelString, Action? onCancelPressed)
    {
        if (!SetupDialog(this)) return false;
        if (Message != null) Message!.SetString(messageString);
        if (ConfirmButton != null)
        {
            ConfirmButton!.SetString(confirmString);
            Link(ConfirmButton, left: CancelButton, right: null);
        }
        if (CancelButton != null)
        {
            CancelButton!.SetString(cancelString);
            Link(CancelButton, left: null, right: ConfirmButton);
        }
        if (onConfirmPressed is not null) _onConfirmPressed = onConfirmPressed;
        if (onCancelPressed is not null) _onCancelPressed = onCancelPressed;
        return true;
    }

    public virtual void OnCancelPressed(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        Cancel();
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

    public virtual void Confirm()
    {
        CloseDialog();
        _onConfirmPressed?.Invoke();
    }

    /// <summary>The back button cancels when a cancel button shows, and confirms otherwise.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        if (gameEvent.DidRelease || IsNotInteractable || !CanHandleNavigationEvents()) return;
        if (CancelButton != null && CancelButton!.GameObject.ActiveSelf) Cancel();
        else Confirm();
    }

    private static void Link(Selectable button, Selectable? left, Selectable? right)
    {
        button.SelectOnUp = null;
        button.SelectOnDown = null;
        button.SelectOnLeft = left;
        button.SelectOnRight = right;
    }
}
