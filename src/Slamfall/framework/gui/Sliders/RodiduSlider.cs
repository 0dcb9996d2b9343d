/*
 * Switches the slider on the same object between two sets of navigation links: those it was given
 * and a copy without left and right. Awake adds the listeners and takes the links, OnSubmit
 * toggles the mode through SetSliderActive, OnMove can enter it by calling OnSubmit, and
 * OnDeselect ends it. A requested first selection is made either when the scene transition ends
 * or, if that has already happened, in OnEnable. The transition listener lasts from Awake to
 * OnDestroy, so it also hears the event while the component is disabled.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.Audio;
using Rodidu.GUI.Buttons;
using Rodidu.Inputs;
using Rodidu.Inputs.Haptics;
using Rodidu.Scenes.Events;
using Rodidu.Utils.Extensions;
using NavigationValue = Engine.UI.Navigation;

namespace Rodidu.GUI.Sliders;

/// <summary>
/// Makes the slider on its object usable with keys and a gamepad: inactive, moves along its axis pass the focus on;
/// the confirm (or a move along its axis with no neighbour that way) enters the adjusting mode, where its side links
/// are cleared so those moves change the value. Adds the click sound, haptics and analytics of the buttons; pointer
/// users keep no selection.
/// </summary>
public class RodiduSlider : Behaviour, ISelectHandler, IDeselectHandler, ISubmitHandler, IMoveHandler
{
    private Slider? _slider;
    private Image? _sliderImage;
    private NavigationValue _activeNavigation;
    private NavigationValue _defaultNavigation;
    private bool _sceneTransitionFinished;
    private SceneTransitionEnded.Dispatcher? _onSceneTransitionEnded;
    private Action<float>? _onValueChanged;

    public Slider? Slider
    {
        get
        {
            // A lookup that finds nothing is not remembered, so the next read searches again;
            // callers check the result before use.
            if (_slider == null) _slider = GetComponent<Slider>();
            return _slider;
        }
    }

    public Image? SliderImage
    {
        get
        {
            if (_sliderImage == null) _sliderImage = GetComponent<Image>();
            return _sliderImage;
        }
    }

    public Sprite? DefaultSliderSprite { get; set; }
    public Sprite? ActiveSliderSprite { get; set; }
    public bool IsSliderActive { get; private set; }
    public bool RequestFirstSelection { get; set; }

    public virtual SoundController Sounds => SoundController.Instance;

    public virtual void SetActive(bool active) => GameObject.SetActive(active);

    public virtual void SetSliderActive(bool active)
    {
        // The links are taken only on the step from inactive to active: a second call with true
        // would otherwise store the already cleared links as the defaults, and leaving the mode
        // could not bring them back.
        var slider = Slider;
        // Entering the mode takes the navigation as it is now, so links set after wake-up come back on leaving.
        if (active && !IsSliderActive && slider.IsAlive()) TakeNavigation(slider!);
        IsSliderActive = active;
        if (slider.IsAlive()) slider.NavigationSettings = active ? _activeNavigation : _defaultNavigation;
        var image = SliderImage;
        if (image.IsAlive()) image.Sprite = active ? ActiveSliderSprite : DefaultSliderSprite;
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        var slider = Slider;
        if (slider.IsNull() || !slider.InteractableInGroups) return;
        RodiduHapticsController.Instance.HandleButtonTap(false);
        SendAnalytics();
        PlayClickSound();
        // The same confirm enters and leaves the mode, with the same feedback both ways.
        SetSliderActive(!IsSliderActive);
    }

    public virtual void OnDeselect(BaseEventData eventData) => SetSliderActive(false);

    public virtual void OnSelect(BaseEventData eventData)
    {
        var slider = Slider;
        if (slider.IsNull()) return;
        // For pointer users the selection is dropped again, but at the end of the frame, after the
        // selection call now running has finished.
        if (!RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation())
        {
            StartRoutine(ClearSelectionAtEndOfFrame());
            return;
        }
        // A slider that cannot be used hands the focus on in the direction of the move that
        // reached it; selected in another way, it keeps the focus.
        if (slider.InteractableInGroups || !eventData.FromMove) return;
        RodiduButton.PassSelectionOn(slider, eventData.MoveDir);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        var slider = Slider;
        if (IsSliderActive || slider.IsNull()) return;
        // The slider control may already have passed the focus on for this move.
        var events = EventSystem.Current;
        if (events.IsNull() || events.CurrentSelectedGameObject != GameObject) return;
        var along = slider.IsHorizontal
            ? eventData.MoveDir is MoveDirection.Left or MoveDirection.Right
            : eventData.MoveDir is MoveDirection.Up or MoveDirection.Down;
        if (!along) return;
        // A horizontal slider with a neighbour only below it finds nothing on Right and enters the
        // mode as if confirmed, while Down has already returned above. Finding itself counts as
        // having no neighbour.
        var next = slider.FindSelectable(eventData.MoveDir);
        if (next == null || next == slider) OnSubmit(eventData);
    }

    public virtual void OnValueChanged(float value) => RodiduHapticsController.Instance.HapticSelection();

    public virtual void OnSceneTransitionEnded(SceneTransitionEnded gameEvent)
    {
        var slider = Slider;
        if (RequestFirstSelection && Enabled && slider.IsAlive() && slider.InteractableInGroups)
        {
            var events = EventSystem.Current;
            if (events.IsAlive()) events.SetSelectedGameObject(GameObject);
        }
        // Set even when nothing was selected, so that a slider enabled after the transition
        // selects itself in OnEnable.
        _sceneTransitionFinished = true;
    }

    public virtual void PlayClickSound() => Sounds.PlaySound("UI/click");

    public virtual void SendAnalytics() =>
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.UI, "slider_pressed", GameObject.Name);

    protected virtual void SetEventListeners()
    {
        // The delegates are kept in fields so that ClearEventListeners removes the same ones that
        // were added here.
        _onSceneTransitionEnded ??= OnSceneTransitionEnded;
        _onValueChanged ??= OnValueChanged;
        SceneTransitionEnded.AddListener(_onSceneTransitionEnded, 0);
        var slider = Slider;
        if (slider.IsAlive()) slider.OnValueChanged.Add(_onValueChanged);
    }

    protected virtual void ClearEventListeners()
    {
        SceneTransitionEnded.RemoveListener(_onSceneTransitionEnded, 0);
        var slider = Slider;
        if (slider.IsAlive() && _onValueChanged != null) slider.OnValueChanged.Remove(_onValueChanged);
    }

    /// <summary>
    /// Runs on each enable, paired with ClearDisableableEventListeners on each disable; a subclass
    /// puts listeners here that should last only while enabled.
    /// </summary>
    protected virtual void SetDisableableEventListeners() { }

    protected virtual void ClearDisableableEventListeners() { }

    protected override void Awake()
    {
        SetEventListeners();
        var image = SliderImage;
        // A default sprite assigned before wake-up wins over the one the image shows.
        if (DefaultSliderSprite is null && image.IsAlive()) DefaultSliderSprite = image.Sprite;
        var slider = Slider;
        // Taken here as well as on entering the mode, because a deselect before the first entry
        // already writes _defaultNavigation back to the slider.
        if (slider.IsAlive()) TakeNavigation(slider!);
    }

    private void TakeNavigation(Slider slider)
    {
        _defaultNavigation = slider.NavigationSettings;
        _activeNavigation = _defaultNavigation;
        _activeNavigation.SelectOnLeft = null;
        _activeNavigation.SelectOnRight = null;
    }

    protected override void OnEnable()
    {
        SetDisableableEventListeners();
        // Before the transition has ended the request waits for OnSceneTransitionEnded; afterwards
        // each enable selects the object again.
        if (RequestFirstSelection && _sceneTransitionFinished)
        {
            var events = EventSystem.Current;
            if (events.IsAlive()) events.SetSelectedGameObject(GameObject);
        }
    }

    protected override void OnDisable() => ClearDisableableEventListeners();

    protected override void OnDestroy() => ClearEventListeners();

    private static System.Collections.IEnumerator ClearSelectionAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        var events = EventSystem.Current;
        if (events.IsAlive()) events.ClearSelection();
    }
}
