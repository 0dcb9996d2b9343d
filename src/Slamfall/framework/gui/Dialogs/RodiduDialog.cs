using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Utils;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Base of every dialog window: instantiated from its template, set up, opened on the dialog controller's priority
/// stack, and closed by its close button, the back button or code. Closing sets <see cref="IsNotInteractable"/>
/// first, so a second close request in the frame before the dialog leaves the stack does nothing; only the top
/// dialog reacts, and only once its opening animation is done and no screen transition runs.
/// </summary>
public class RodiduDialog : Behaviour
{
    private const int BackButtonPriority = -1;
    private const float ZPerSortingStep = 1f / 1000f;

    private Canvas? _canvas;
    private CanvasGroup? _canvasGroup;
    private Image? _screenShade;
    private Selectable? _firstFocusItem;
    private Action? _onDialogClosed;
    private bool _animationIsDone = true;
    // The frame the dialog last opened in: the press that opened it (a pause key that is also the back key) never closes it.
    private int _openedFrame = -1;
    private float? _baseZ;

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    /// <summary>Closing destroys the dialog's object; otherwise it is hidden and may be opened again.</summary>
    public bool DestroyOnClose { get; set; } = true;

    /// <summary>The dialog belongs to no screen: a screen that closes the dialogs it opened leaves it open.</summary>
    public bool BelongsToNoScreen { get; set; }

    /// <summary>The priority the dialog was last given.</summary>
    public int Priority { get; set; }

    /// <summary>How many sorting steps an open dialog takes for later dialogs of the same priority.</summary>
    public int PriorityDepth { get; set; } = 1;

    /// <summary>Set when closing starts, cleared when the opening animation is set up.</summary>
    public bool IsNotInteractable { get; set; }

    /// <summary>Set by the controller when the dialog opens, cleared when it starts closing.</summary>
    public bool IsOpen { get; set; }

    /// <summary>
    /// The opening animation has finished. Set to true, every layout-rebuildable component below the dialog
    /// (inactive ones too) rebuilds at the post-layout stage, as the finished layout is only known then.
    /// </summary>
    public bool AnimationIsDone
    {
        get => _animationIsDone;
        set
        {
            _animationIsDone = value;
            if (!value) return;
            foreach (var rebuildable in GetComponentsInChildren<IRodiduLayoutRebuildable>(includeInactive: true))
                rebuildable.Rebuild(CanvasUpdate.PostLayout);
        }
    }

    public Canvas? CanvasComponent
    {
        get
        {
            if (_canvas == null) _canvas = GetComponent<Canvas>();
            return _canvas;
        }
    }

    public CanvasGroup? CanvasGroup
    {
        get
        {
            if (_canvasGroup == null) _canvasGroup = GetComponent<CanvasGroup>();
            return _canvasGroup;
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

    /// <summary>The element focused when the dialog is set up and when it opens; may be missing.</summary>
    public virtual Selectable? FirstFocusItem
    {
        get => _firstFocusItem;
        set => _firstFocusItem = value;
    }

    public virtual SoundController Sounds => SoundController.Instance;

    /// <summary>Listeners run when the dialog starts closing.</summary>
    public Action? OnDialogClosed => _onDialogClosed;

    /// <summary>A template belongs to no loaded scene; only instances may be set up, opened and closed.</summary>
    public bool IsTemplate
    {
        get
        {
            var scene = GameObject.Scene;
            return scene is null || !scene.IsLoaded;
        }
    }

    /// <summary>
    /// Hides the dialog until it opens, focusing <see cref="FirstFocusItem"/> only when it is open already; false for a
    /// missing dialog or a template.
    /// </summary>
    public static bool SetupDialog(RodiduDialog? dialog)
    {
        if (dialog.IsNull()) return false;
        if (dialog.IsTemplate)
        {
            RodiduDebug.LogError("RodiduDialog.SetupDialog was called on a Prefab and not an Instance!", dialog);
            return false;
        }
        dialog.SelectFirstFocusItem();
        dialog.GameObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// A new instance of <paramref name="template"/> bearing its exact name, at the scene root; neither set up nor
    /// opened (the caller opens it with its priority).
    /// </summary>
    public static T? InstantiateFromPrefab<T>(RodiduDialogTemplate? template, int priority = 0) where T : RodiduDialog
    {
        if (template is null) return null;
        if (Controller == null)
        {
            RodiduDebug.LogError("RodiduDialog.InstantiateFromPrefab No RodiduDialogController Instance was found!");
            return null;
        }
        var dialog = template.Instantiate();
        if (dialog.IsNull()) return null;
        var typed = dialog as T;
        if (typed != null) return typed;
        // A template of another class cannot answer for T.
        Destroy(dialog.GameObject);
        return null;
    }

    public virtual bool Setup() => SetupDialog(this);

    /// <summary>Plays the open sound and puts the dialog on the controller's stack at <paramref name="priority"/>.</summary>
    public virtual void OpenDialog(int priority = 0)
    {
        var controller = Controller;
        if (controller.IsNull())
        {
            RodiduDebug.LogError("RodiduDialog.OpenDialog No RodiduDialogController Instance was found!", this);
            return;
        }
        if (IsTemplate)
        {
            RodiduDebug.LogError("RodiduDialog.OpenDialog was called on a Prefab and not an Instance!", this);
            return;
        }
        _openedFrame = Time.FrameCount;
        PlayOpenSound();
        controller.OpenDialog(this, priority);
        SelectFirstFocusItem();
    }

    /// <summary>
    /// Gives the dialog its drawing order above every open dialog of a lower priority and every earlier one of the
    /// same priority. The z offset is set from the dialog's first z, so priorities given again never pile up.
    /// </summary>
    public virtual void SetPriority(int priority)
    {
        var controller = Controller;
        var adjusted = controller.IsNull() ? priority : controller.GetAdjustedPriority(priority);
        Priority = priority;
        var order = adjusted + 20 * priority;
        var canvas = CanvasComponent;
        if (canvas.IsAlive()) canvas.SortingOrder = order + 100 + (controller.IsNull() ? 0 : controller.SortingOrderOffset);
        var position = Transform.LocalPosition;
        _baseZ ??= position.Z;
        Transform.LocalPosition = new Vector3(position.X, position.Y, _baseZ.Value + order * ZPerSortingStep);
        foreach (var dropdown in GetComponentsInChildren<RodiduDropdown>())
            dropdown.CorrectSortingOrder();
        if (controller.IsAlive()) controller.UpdateDialogPriority(this, priority);
    }

    /// <summary>Starts closing: no further input, the close sound, off the stack a frame later, then the close listeners.</summary>
    public virtual void CloseDialog()
    {
        IsNotInteractable = true;
        PlayCloseSound();
        CloseDialogInternal();
        _onDialogClosed?.Invoke();
    }

    /// <summary>Hands the dialog to the controller, which takes it off the stack one frame time later.</summary>
    public virtual void CloseDialogInternal()
    {
        var controller = Controller;
        if (controller.IsNull())
        {
            RodiduDebug.LogError("RodiduDialog.CloseDialog No RodiduDialogController Instance was found!", this);
            return;
        }
        if (IsTemplate)
        {
            RodiduDebug.LogError("RodiduDialog.CloseDialog was called on a Prefab and not an Instance!", this);
            return;
        }
        controller.CloseDialog(this);
    }

    /// <summary>The close button's handler.</summary>
    public virtual void OnClosePressed(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return;
        CloseDialog();
    }

    public virtual bool IsButtonUntappable(RodiduButton? button) => button.IsButtonUntappable() || !CanHandleNavigationEvents();

    /// <summary>Whether the dialog may react now: its opening has finished, no transition runs and it is on top.</summary>
    public virtual bool CanHandleNavigationEvents()
    {
        var controller = Controller;
        return AnimationIsDone && !IsSceneTransitioning && controller.IsAlive() && controller.TopDialog == this;
    }

    /// <summary>Runs <paramref name="listener"/> when the dialog starts closing.</summary>
    public virtual void AddCloseListener(Action? listener)
    {
        if (listener is null) return;
        _onDialogClosed += listener;
    }

    /// <summary>A press of the back button closes the top dialog; a release never does, nor the press in the frame it opened.</summary>
    public virtual void OnBackButton(BackButtonPressed gameEvent)
    {
        if (gameEvent.DidRelease || IsNotInteractable || !CanHandleNavigationEvents() || _openedFrame == Time.FrameCount) return;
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

    // Below the default priority, so that listeners at 0 hear the back button first.
    protected virtual void SetDisableableEventListeners() => BackButtonPressed.AddListener(OnBackButton, BackButtonPriority);
    protected virtual void ClearDisableableEventListeners() => BackButtonPressed.RemoveListener(OnBackButton, BackButtonPriority);

    protected override void Awake()
    {
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }

    protected override void OnEnable()
    {
        if (!SceneStateController.isQuitting) SetDisableableEventListeners();
    }

    protected override void OnDisable()
    {
        if (!SceneStateController.isQuitting) ClearDisableableEventListeners();
    }

    /// <summary>
    /// Selects <see cref="FirstFocusItem"/> when it is interactable and active. A dialog that is not open takes no
    /// selection, so one made hidden for later leaves the screen's focus where it is.
    /// </summary>
    protected void SelectFirstFocusItem()
    {
        if (!IsOpen) return;
        var item = FirstFocusItem;
        if (item.IsAlive() && item.Interactable && item.GameObject.ActiveSelf) item.Select();
    }
}
