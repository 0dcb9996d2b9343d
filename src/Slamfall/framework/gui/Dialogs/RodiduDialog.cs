using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Base of every dialog window. So far it carries what the scene framework asks of a dialog: the element that takes
/// the focus when the dialog is navigated.
/// </summary>
public class RodiduDialog : Behaviour
{
    private Selectable? _firstFocusItem;

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    /// <summary>The element focused when the dialog is navigated with a gamepad or keyboard; may be missing.</summary>
    public virtual Selectable? FirstFocusItem
    {
        get => _firstFocusItem;
        set => _firstFocusItem = value;
    }
}
