using Engine.Core;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.Inputs;
using Rodidu.Utils.Collections;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Keeps every open dialog on one priority stack: the top one (highest priority, the latest among equals) is the
/// only dialog that reacts. Open dialogs live under its child "DialogStack", so they outlast screen changes; a
/// closed dialog leaves the stack one frame time after it was closed, unless it opens again first. It also carries
/// the event system that the UI input drives.
/// </summary>
public class RodiduDialogController : RodiduSingletonPersistent<RodiduDialogController>
{
    public const string DialogStackName = "DialogStack";

    private readonly PriorityStack<RodiduDialog, float> _activeDialogs = new();
    private readonly Dictionary<RodiduDialog, RoutineHandle?> _pendingRemovals = new(ReferenceEqualityComparer.Instance);
    private RectTransform? _dialogStack;

    public PriorityStack<RodiduDialog, float> ActiveDialogs => _activeDialogs;

    /// <summary>Reference to the dialog factory; not read by the controller.</summary>
    public RodiduDialogFactory? DialogFactory { get; set; }

    /// <summary>Added to every dialog's sorting order, so that dialogs can draw above the game's own overlays.</summary>
    public int SortingOrderOffset { get; set; }

    /// <summary>Raised for every dialog that opens, after it is on the stack; a screen can note the dialogs it brought up.</summary>
    public event Action<RodiduDialog>? DialogOpened;

    /// <summary>The open dialog on top, or none.</summary>
    public RodiduDialog? TopDialog => _activeDialogs.IsEmpty ? null : _activeDialogs.Top();

    public RodiduDialog? BottomDialog => _activeDialogs.IsEmpty ? null : _activeDialogs.Bottom();

    /// <summary>The parent of the open dialogs, child "DialogStack".</summary>
    public RectTransform DialogStack
    {
        get
        {
            if (_dialogStack == null)
            {
                var child = Transform.Find(DialogStackName);
                _dialogStack = (RectTransform)(child != null ? child : UIObject.CreateStretched(DialogStackName, Transform).Transform);
            }
            return _dialogStack;
        }
    }

    /// <summary>A copy of the stack of open dialogs.</summary>
    public virtual PriorityStack<RodiduDialog, float> GetOpenedDialogs() => new(_activeDialogs);

    public virtual void OpenDialog(RodiduDialog? dialog, int priority = 0)
    {
        if (dialog.IsNull()) return;
        SendDialogEvent("open_dialog", dialog!);
        // Reopened while still waiting to leave the stack: it stays, as a fresh entry.
        if (CancelPendingRemoval(dialog)) _activeDialogs.RemoveElement(dialog);
        dialog.SetPriority(priority);
        dialog.Transform.SetParent(DialogStack, keepWorldPosition: false);
        _activeDialogs.Push(dialog, priority);
        dialog.PlayOpeningAnimation();
        dialog.IsOpen = true;
        DialogOpened?.Invoke(dialog);
    }

    /// <summary>Marks the dialog closed now and takes it off the stack after one frame time of game time.</summary>
    public virtual void CloseDialog(RodiduDialog? dialog)
    {
        if (dialog.IsNull()) return;
        SendDialogEvent("close_dialog", dialog!);
        CancelPendingRemoval(dialog);
        var frameRate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60;
        // Scaled time: slow motion stretches the delay with everything else.
        _pendingRemovals[dialog] = Invoke(() =>
        {
            _pendingRemovals.Remove(dialog);
            _activeDialogs.RemoveElement(dialog);
            if (dialog.IsAlive()) dialog.PlayClosingAnimation();
        }, 1f / frameRate);
        dialog.IsOpen = false;
    }

    /// <summary>Takes the dialog off the stack at once and destroys or hides it, silently.</summary>
    public virtual void RemoveDialog(RodiduDialog? dialog, bool forceDestroy = false)
    {
        if (dialog.IsNull()) return;
        SendDialogEvent("remove_dialog", dialog!);
        CancelPendingRemoval(dialog);
        _activeDialogs.RemoveElement(dialog);
        if (dialog.DestroyOnClose || forceDestroy)
        {
            RodiduDebug.Log("RodiduDialogController.RemoveDialog Destroy Dialog");
            Destroy(dialog.GameObject);
        }
        else
        {
            RodiduDebug.Log("RodiduDialogController.RemoveDialog Hide Dialog");
            dialog.GameObject.SetActive(false);
        }
    }

    /// <summary><paramref name="priority"/> plus the depth of every dialog on the stack at that priority.</summary>
    public virtual int GetAdjustedPriority(int priority)
    {
        var adjusted = priority;
        foreach (var dialog in _activeDialogs)
            if (dialog.IsAlive() && dialog.Priority == priority) adjusted += dialog.PriorityDepth;
        return adjusted;
    }

    /// <summary>Pushes an open dialog again at <paramref name="priority"/>, making it the latest among equals.</summary>
    public virtual void UpdateDialogPriority(RodiduDialog? dialog, int priority)
    {
        if (dialog.IsNull() || !dialog.IsOpen) return;
        _activeDialogs.RemoveElement(dialog);
        _activeDialogs.Push(dialog, priority);
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || Instance != this) return;
        if (GetComponent<EventSystem>() == null) GameObject.AddComponent<EventSystem>();
        // The UI input moves and submits through the event system, and brings the back button to the dialogs.
        _ = EventSystemHandler.Instance;
        _ = RodiduControlsManager.Instance;
    }

    private bool CancelPendingRemoval(RodiduDialog dialog)
    {
        if (!_pendingRemovals.Remove(dialog, out var handle)) return false;
        StopRoutine(handle);
        return true;
    }

    private static void SendDialogEvent(string action, RodiduDialog dialog) =>
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Dialogs, action, dialog.GameObject.Name);
}
