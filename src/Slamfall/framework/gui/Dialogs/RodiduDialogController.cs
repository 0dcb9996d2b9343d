using Rodidu.Utils.Collections;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Keeps every open dialog on one priority stack: the top one (highest priority, the latest among equals) is the
/// only dialog that reacts.
/// </summary>
public class RodiduDialogController : RodiduSingletonPersistent<RodiduDialogController>
{
    private readonly PriorityStack<RodiduDialog, float> _activeDialogs = new();

    public PriorityStack<RodiduDialog, float> ActiveDialogs => _activeDialogs;

    /// <summary>The open dialog on top, or none.</summary>
    public RodiduDialog? TopDialog => _activeDialogs.IsEmpty ? null : _activeDialogs.Top();

    public RodiduDialog? BottomDialog => _activeDialogs.IsEmpty ? null : _activeDialogs.Bottom();

    /// <summary>A copy of the stack of open dialogs.</summary>
    public virtual PriorityStack<RodiduDialog, float> GetOpenedDialogs() => new(_activeDialogs);
}
