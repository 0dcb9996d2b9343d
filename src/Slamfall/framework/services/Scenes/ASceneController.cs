/*
 * Runs the life of a screen's root controller. Awake registers the instance, adds the transition
 * listeners, makes the SceneData and then calls the subclass's Initialize; OnEnable and OnDisable
 * add and remove the back-button listener; Start gives the first item the focus when the controls
 * need it; OnDestroy removes the transition listeners and ends the tweens. Subclasses fill in
 * Initialize and GetActiveScenes and override the event handlers, which here only log. Adding and
 * removing listeners stops once the game is quitting.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings;

namespace Rodidu.Scenes;

/// <summary>
/// Base of a screen's root controller, one per scene. It knows the scenes of its screen, hears the transition events
/// for its whole life and the back button while enabled, names the element that takes the focus, and decides
/// whether buttons may be tapped: never while a transition runs or a dialog is open over the screen. A controller
/// whose <see cref="Initialize"/> fails destroys its own object.
/// </summary>
public abstract class ASceneController<T> : RodiduSingleton<T>, ISceneController where T : Behaviour
{
    public SceneData? SceneData;

    private Selectable? _firstFocusItem;

    public virtual Selectable? FirstFocusItem
    {
        get => _firstFocusItem;
        set => _firstFocusItem = value;
    }

    public virtual bool IsSceneTransitioning => SceneTransitionController.IsSceneTransitioning;

    /// <summary>The scenes of this screen, taken from <see cref="GetActiveScenes"/> on first request and kept.</summary>
    public virtual SceneCollection? ActiveScenes
    {
        // GetActiveScenes runs on the first read and its result is kept; setting the property to
        // null makes the next read ask again. Before Awake has made the SceneData, reads give null
        // and writes are dropped.
        get
        {
            if (SceneData is null) return null;
            return SceneData.ActiveScenes ??= GetActiveScenes();
        }
        set
        {
            if (SceneData is not null) SceneData.ActiveScenes = value;
        }
    }

    public virtual SceneStateController SceneStates => SceneStateController.Instance;

    public virtual MusicController Music => MusicController.Instance;

    public virtual SoundController Sounds => SoundController.Instance;

    public virtual StringLoader Strings => StringLoader.Instance;

    /// <summary>The scene's current instance; null when there is none (none is built).</summary>
    public static T? GetInstance()
    {
        var instance = GetInstanceAllowNull();
        return instance == null ? null : instance;
    }

    public abstract bool Initialize();

    public abstract SceneCollection GetActiveScenes();

    public virtual void SwitchToPreviousScene(TransitionType startAnimation = TransitionType.WipeOutRight, TransitionType endAnimation = TransitionType.WipeInRight) =>
        SceneStates.SwitchToPreviousScene(startAnimation, endAnimation);

    /// <summary>True when no transition runs and no dialog is open over the screen.</summary>
    public virtual bool CanHandleNavigationEvents() => !IsSceneTransitioning && RodiduDialogController.Instance.TopDialog == null;

    /// <summary>
    /// Either reason alone blocks the tap: the button's own state, or the screen's, so a button
    /// that is itself tappable is still refused while a dialog is open.
    /// </summary>
    public virtual bool IsButtonUntappable(RodiduButton? button) => button.IsButtonUntappable() || !CanHandleNavigationEvents();

    public virtual void SelectFirstFocusedItem() => SelectFirstFocusedItem(false);

    public virtual void SelectFirstFocusedItem(bool ignoreControlTypes)
    {
        var item = FirstFocusItem;
        if (item.IsNull()) return;
        // A RodiduButton takes the focus through its own method, which gets the flag; any other
        // element is simply selected and the flag has no effect.
        if (item is RodiduButton button) button.SetSelectedButton(ignoreControlTypes);
        else item.Select();
    }

    public virtual void OnSceneTransitionStarted(SceneTransitionStarted gameEvent) =>
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnSceneTransitionStarted(SceneTransitionStarted): HERE!");

    public virtual void OnSceneTransitionEnding(SceneTransitionEnding gameEvent) =>
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnSceneTransitionEnding(SceneTransitionEnding): HERE!");

    public virtual void OnSceneTransitionEnded(SceneTransitionEnded gameEvent) =>
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnSceneTransitionEnded(SceneTransitionEnded): HERE!");

    public virtual void OnBackButton(BackButtonPressed gameEvent) =>
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnBackButton(BackButtonPressed): HERE!");

    protected virtual void SetEventListeners()
    {
        // The handlers are virtual, so an overriding subclass is called without subscribing again;
        // each listener added here has its match in ClearEventListeners.
        SceneTransitionStarted.AddListener(OnSceneTransitionStarted);
        SceneTransitionEnding.AddListener(OnSceneTransitionEnding);
        SceneTransitionEnded.AddListener(OnSceneTransitionEnded);
    }

    protected virtual void ClearEventListeners()
    {
        SceneTransitionStarted.RemoveListener(OnSceneTransitionStarted, 0);
        SceneTransitionEnding.RemoveListener(OnSceneTransitionEnding, 0);
        SceneTransitionEnded.RemoveListener(OnSceneTransitionEnded, 0);
    }

    /// <summary>
    /// Kept apart from the transition listeners because this one follows enabling and disabling, so
    /// a disabled screen ignores the back button but still hears transitions.
    /// </summary>
    protected virtual void SetDisableableEventListeners() => BackButtonPressed.AddListener(OnBackButton);

    protected virtual void ClearDisableableEventListeners() => BackButtonPressed.RemoveListener(OnBackButton, 0);

    protected override void Awake()
    {
        SetSelfInstance(this);
        if (!SceneStateController.isQuitting) SetEventListeners();
        // Must exist before Initialize, which may read or set ActiveScenes; without it those reads
        // give null and writes are lost.
        SceneData = new SceneData(this);
        if (Initialize()) return;
        RodiduDebug.LogWarning(string.Format("ASceneController<{0}>.Awake(): WARNING! {1} ({2}) failed to initialize properly and is destroyed!",
            typeof(T).Name, GameObject.Name, GetType().Name));
        DestroyImmediate(GameObject);
    }

    protected override void Start()
    {
        // The focus waits one frame, so FirstFocusItem is read then and not now; an item assigned
        // later in this frame still counts.
        if (RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation()) this.InvokeAfterOneFrame(SelectFirstFocusedItem);
    }

    protected override void OnEnable()
    {
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnEnable(): " + GameObject.Name);
        if (!SceneStateController.isQuitting) SetDisableableEventListeners();
    }

    protected override void OnDisable()
    {
        RodiduDebug.Log("ASceneController<" + typeof(T).Name + ">.OnDisable(): " + GameObject.Name);
        if (!SceneStateController.isQuitting) ClearDisableableEventListeners();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        // The controller and its Transform are separate tween targets, so both are ended; a tween
        // left running would go on changing a destroyed object.
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }
}
