using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Buttons;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Base of every dialog window: set up, opened on the dialog controller's priority stack, and closed by its close
/// button, the back button or code. Closing sets <see cref="IsNotInteractable"/> first, so a second close request in
/// the frame before the dialog leaves the stack does nothing; only the top dialog reacts.
/// </summary>
public class RodiduDialog : Behaviour
{
    private const int BackButtonPriority = -1;

    private Selectable? _firstFocusItem;
    private Canvas? _canvas;
    private Image? _screenShade;
    private Action? _onDialogClosed;

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    /// <summary>Closing destroys the dialog's object; otherwise it is hidden and may be opened again.</summary>
    public bool DestroyOnClose { get; set; } = true;

    /// <summary>The priority the dialog was last given.</summary>
    public int Priority { get; set; }

    /// <summary>How many sorting steps an open dialog takes for later dialogs of the same priority.</summary>
    public int PriorityDepth { get; set; } = 1;

    /// <summary>Set when closing starts, cleared when the opening animation is set up.</summary>
    public bool IsNotInteractable { get; set; }

    /// <summary>Set by the controller when the dialog opens, cleared when it starts closing.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The opening animation has finished.</summary>
    public bool AnimationIsDone { get; set; } = true;

    public Canvas? CanvasComponent
    {
        get
        {
            if (_canvas == null) _canvas = GetComponent<Canvas>();
            return _canvas;
        }
    }

    /// <summary>The dimming backdrop, child "ScreenShade".</summary>
    public Image? ScreenShade
    {
        get
        {
            if (_screenShade == null)
            {
                var child = Transform.Find("ScreenShade");
                if (child != null) _screenShade = child.GameObject.GetComponent<Image>();
            }
            return _screenShade;
        }
    }

    public virtual bool IsSceneTransitioning => SceneTransitionController.IsSceneTransitioning;

    /// <summary>The element focused when the dialog is navigated with a gamepad or keyboard; may be missing.</summary>
    public virtual Selectable? FirstFocusItem
    {
        get => _firstFocusItem;
        set => _firstFocusItem = value;
    }

    public virtual SoundController Sounds => SoundController.Instance;

    /// <summary>Listeners run when the dialog starts closing.</summary>
    public Action? OnDialogClosed => _onDialogClosed;

    /// <summary>Focuses <see cref="FirstFocusItem"/> and hides the dialog until it opens; false for a missing dialog.</summary>
    public static bool SetupDialog(RodiduDialog? dialog)
    {
        if (dialog == null) return false;
        dialog!.SelectFirstFocusItem();
        dialog.GameObject.SetActive(false);
        return true;
    }

    public virtual bool Setup() => SetupDialog(this);

    /// <summary>Plays the open sound and puts the dialog on the controller's stack at <paramref name="priority"/>.</summary>
    public virtual void OpenDialog(int priority = 0)
    {
        PlayOpenSound();
        Controller.OpenDialog(this, priority);
        SelectFirstFocusItem();
    }

    /// <summary>Gives the dialog its drawing order above every open dialog of the same or a lower priority.</summary>
    public virtual void SetPriority(int priority)
    {
        var controller = Controller;
        var adjusted = controller.GetAdjustedPriority(priority);
        Priority = priority;
        var order = adjusted + 20 * priority;
        var canvas = CanvasComponent;
        if (canvas != null) canvas!.SortingOrder = order + 100 + controller.SortingOrderOffset;
        Transform.Position += new Vector3(0f, 0f, order / 1000f);
        controller.UpdateDialogPriority(this, priority);
    }

    /// <summary>Starts closing: no further input, the close sound, off the stack a frame later, then the close listeners.</summary>
    public virtual void CloseDialog()
    {
        IsNotInteractable = true;
        PlayCloseSound();
        CloseDialogInternal();
        _onDialogClosed?.Invoke();
    }

    public virtual void CloseDialogInternal() => Controller.CloseDialog(this);

    /// <summary>The close button's handler.</summary>
    public virtual void OnClosePressed(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        CloseDialog();
    }

    public virtual bool IsButtonUntappable(RodiduButton? button) => button.IsButtonUntappable() || !CanHandleNavigationEvents();

    /// <summary>Whether the dialog may react now: its opening has finished, no transition runs and it is on top.</summary>
    public virtual bool CanHandleNavigationEvents() => AnimationIsDone && !IsSceneTransitioning && Controller.TopDialog == this;

    /// <summary>Runs <paramref name="listener"/> when the dialog starts closing.</summary>
    public virtual void AddCloseListener(Action? listener)
    {
        if (listener is null) return;
        _onDialogClosed += listener;
    }

    public virtual void OnBackButton(BackButtonPressed gameEvent)
    {
        if (gameEvent.DidRelease || IsNotInteractable || !CanHandleNavigationEvents()) return;
        CloseDialog();
    }

    public virtual void CloseImmediately()
    {
        if (DestroyOnClose) Destroy(GameObject);
        else GameObject.SetActive(false);
    }

    public virtual void PlayOpeningAnimation() => SetupOpeningAnimation();

    public void SetupOpeningAnimation()
    {
        GameObject.SetActive(true);
        IsNotInteractable = false;
    }

    public virtual void PlayClosingAnimation() => CloseImmediately();

    public virtual void PlayOpenSound() => Sounds.PlaySound("UI/navigation_forward");

    public virtual void PlayCloseSound() => Sounds.PlaySound("UI/navigation_back");

    protected virtual void SetEventListeners() { }
    protected virtual void ClearEventListeners() { }
    protected virtual void SetDisableableEventListeners() => BackButtonPressed.AddListener(OnBackButton, BackButtonPriority);
    protected virtual void ClearDisableableEventListeners() => BackButtonPressed.RemoveListener(OnBackButton, BackButtonPriority);

    protected override void Awake()
    {
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void OnDestroy()
    {
        if (!SceneStateController.isQuitting) ClearEventListeners();
    }

    protected override void OnEnable()
    {
        if (!SceneStateController.isQuitting) SetDisableableEventListeners();
    }

    protected override void OnDisable()
    {
        if (!SceneStateController.isQuitting) ClearDisableableEventListeners();
    }

    private void SelectFirstFocusItem()
    {
        var item = FirstFocusItem;
        if (item != null && item!.Interactable && item.GameObject.ActiveSelf) item.Select();
    }
}
