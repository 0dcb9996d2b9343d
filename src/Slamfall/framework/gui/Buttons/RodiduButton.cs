using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.Audio;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Haptics;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using NavigationValue = Engine.UI.Navigation;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// Base of every button: a selectable with a label child and an icon child found by name, label colours that follow
/// the enabled state, a second sprite set for the disabled look, press and release haptics, a click event that
/// reports and sounds before any listener added in code, navigation helpers, and the hand-over of a drag begun on it
/// to the scroll view around it. While any button's drag runs, no button presses, highlights or clicks.
/// </summary>
public class RodiduButton : Selectable, IPointerClickHandler, ISubmitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string IgnoreButtonTapTag = "IgnoreButtonTaps";

    private static bool s_isDragging;
    private static RodiduButton? s_dragOwner;

    internal static void ResetStatics()
    {
        s_isDragging = false;
        s_dragOwner = null;
    }

    private readonly List<Action> _onClick = new();
    private RodiduText? _text;
    private Image? _icon;
    private LayoutGroup? _buttonLayout;
    private Canvas? _parentCanvas;
    private RodiduScrollRect? _parentScrollRect;
    private Color _normalTextColor = new(0.9254902f, 0.8352941f, 0.7215686f, 1f);
    private float _normalTextAlpha = 1f;
    private Color _disabledTextColor = new(0.5f, 0.5f, 0.5f, 1f);
    private float _disabledTextAlpha = 1f;
    private SpriteState _disabledSpriteState;
    private Sprite? _normalHighlightedSprite;
    private SelectionState _currentSelectonState;
    private bool _isPressed;
    private bool _isHighlighted;
    private bool _initialized;
    private bool _sceneTransitionFinished;
    private SceneTransitionEnded.Dispatcher? _onSceneTransitionEnded;
    private SceneTransitionStarted.Dispatcher? _onSceneTransitionStarted;
    private Action? _sendAnalytics;
    private Action? _playClickSound;

    /// <summary>Whether some button's drag is in progress (one flag for every button).</summary>
    public static bool IsDraggingAny => s_isDragging;

    public bool RequestFirstSelection { get; set; }

    /// <summary>A disabled button can still be reached and selected by navigation.</summary>
    public bool NavigationWhileDisabled { get; set; }

    /// <summary>When set, the button stays tappable however faint it is drawn.</summary>
    public bool IgnoreButtonAlpha { get; set; }

    public Color NormalTextColor { get => _normalTextColor; set => _normalTextColor = value; }
    public float NormalTextAlpha { get => _normalTextAlpha; set => _normalTextAlpha = value; }
    public Color DisabledTextColor { get => _disabledTextColor; set => _disabledTextColor = value; }
    public float DisabledTextAlpha { get => _disabledTextAlpha; set => _disabledTextAlpha = value; }
    public SpriteState DisabledSpriteState { get => _disabledSpriteState; set => _disabledSpriteState = value; }
    public Sprite? NormalHighlightedSprite => _normalHighlightedSprite;

    public bool Clickable => InteractableInGroups;

    public bool Navigable => InteractableInGroups || NavigationWhileDisabled;

    public bool IsPressed => _isPressed;

    public bool IsHighlighted => _isHighlighted;

    public bool Initialized => _initialized;

    public SelectionState CurrentSelectonState => _currentSelectonState;

    protected virtual string _textObjectPath => "btn_lbl";

    protected virtual string _iconObjectPath => "btn_icn";

    /// <summary>The label on the child named by <see cref="_textObjectPath"/>, or none.</summary>
    public RodiduText? Text => SetProperty.FindChildSetIfNull(this, ref _text, _textObjectPath);

    /// <summary>The image on the child named by <see cref="_iconObjectPath"/>, or none.</summary>
    public Image? Icon => SetProperty.FindChildSetIfNull(this, ref _icon, _iconObjectPath);

    public LayoutGroup? ButtonLayout => SetProperty.FindChildSetIfNull(this, ref _buttonLayout, "btn_layout");

    public Canvas? ParentCanvas
    {
        get
        {
            if (_parentCanvas == null) _parentCanvas = GetComponentInParent<Canvas>();
            return _parentCanvas;
        }
    }

    public RodiduScrollRect? ParentScrollRect
    {
        get
        {
            if (_parentScrollRect == null) _parentScrollRect = GetComponentInParent<RodiduScrollRect>();
            return _parentScrollRect;
        }
    }

    /// <summary>The colour of the label; the normal colour without a label.</summary>
    public Color TextColor
    {
        get
        {
            var text = Text;
            return text.IsNull() ? _normalTextColor : text.Color;
        }
        set
        {
            if (!_initialized || Text == null) return;
            SetTextColor(value);
        }
    }

    /// <summary>The image whose alpha is the button's <see cref="Alpha"/>: its own image unless a button draws itself elsewhere.</summary>
    protected virtual Image? AlphaImage => Image;

    /// <summary>The alpha of the button's image (1 without one); setting it fades the label along.</summary>
    public virtual float Alpha
    {
        get
        {
            var image = AlphaImage;
            return image.IsNull() ? 1f : image.Color.A;
        }
        set
        {
            var image = AlphaImage;
            if (image.IsAlive()) image.Color = image.Color.WithAlpha(value);
            _normalTextColor = _normalTextColor.WithAlpha(_normalTextAlpha * value);
            _disabledTextColor = _disabledTextColor.WithAlpha(_disabledTextAlpha * value);
            var text = Text;
            if (text.IsNull()) return;
            var stateAlpha = InteractableInGroups && _currentSelectonState != SelectionState.Disabled ? _normalTextAlpha : _disabledTextAlpha;
            text.Color = text.Color.WithAlpha(stateAlpha * value);
        }
    }

    public virtual RectTransform RectTransformOf => (RectTransform)Transform;

    public virtual SoundController Sounds => SoundController.Instance;

    /// <summary>A fade of <see cref="Alpha"/>, label included, that dies with the button.</summary>
    public Tweener<float> DOFade(float endValue, float duration) =>
        Tweens.To(() => Alpha, v => Alpha = v, endValue, duration).SetTarget(this).SetLink(GameObject);

    public override bool IsInteractable() => NavigationWhileDisabled || base.IsInteractable();

    public virtual void SetActive(bool active)
    {
        GameObject.SetActive(active);
        if (_isPressed) PlayUnpressedAnimation(true);
        if (_isHighlighted) PlayUnhighlightAnimation();
    }

    public virtual bool GetActive() => GameObject.ActiveSelf;

    /// <summary>Shows <paramref name="dynamicString"/> on the label; without one answers its key.</summary>
    public virtual string SetString(DynamicString dynamicString)
    {
        var text = Text;
        return text.IsNull() ? dynamicString.StringKey : text.SetString(dynamicString);
    }

    /// <summary>Shows the key on the label; without one answers the key.</summary>
    public virtual string SetStringKey(string stringKey, bool stringIsKey = true)
    {
        var text = Text;
        return text.IsNull() ? stringKey : text.SetStringKey(stringKey, stringIsKey);
    }

    /// <summary>The label's swaps become <paramref name="swaps"/> (its key or literal kept); without a label answers "".</summary>
    public virtual string SetStringSwaps(params DynamicStringSwap[] swaps)
    {
        var text = Text;
        return text.IsNull() ? "" : text.SetStringSwaps(swaps);
    }

    /// <summary>Updates the label's swaps of the same placeholders and appends the others; without a label answers "".</summary>
    public virtual string ReplaceStringSwaps(params DynamicStringSwap[] swaps)
    {
        var text = Text;
        return text.IsNull() ? "" : text.ReplaceStringSwaps(swaps);
    }

    public virtual void ResetString()
    {
        var text = Text;
        if (text.IsAlive()) text.ResetString();
    }

    public virtual void SetTextColor(Color color)
    {
        var text = Text;
        if (text.IsAlive()) text.Color = color;
    }

    public virtual void AddClickListener(Action call) => _onClick.Add(call);

    public virtual void RemoveClickListener(Action call) => _onClick.Remove(call);

    /// <summary>Selects the button when it is enabled and navigable and the current control type navigates, or always with <paramref name="ignoreControlTypes"/>.</summary>
    public virtual void SetSelectedButton(bool ignoreControlTypes = false)
    {
        if (!Enabled || !Navigable) return;
        if (!ignoreControlTypes && !RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation()) return;
        Select();
    }

    public virtual bool WillSubmit(BaseEventData? data) => InteractableInGroups;
    public virtual bool WillPress(BaseEventData? data) => InteractableInGroups && !s_isDragging;
    public virtual bool WillUnpress(BaseEventData? data) => InteractableInGroups;
    public virtual bool WillHighlight(BaseEventData? data) => InteractableInGroups && !_isHighlighted && !s_isDragging;
    public virtual bool WillUnhighlight(BaseEventData? data) => _isHighlighted && !_isPressed;

    /// <summary>Runs the click listeners when the button is interactable, no drag runs and it is active and enabled.</summary>
    public virtual bool TryClickButton()
    {
        if (!InteractableInGroups || s_isDragging || !IsActiveAndEnabled) return false;
        // A listener may close the dialog and so change the list; a copy keeps the walk sound.
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners) listener();
        return true;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != MouseButton.Left) return;
        if (!InteractableInGroups || s_isDragging || !WillPress(eventData)) return;
        _isPressed = true;
        PlayPressedAnimation();
        RodiduHapticsController.Instance.HandleButtonTap(true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.Button != MouseButton.Left) return;
        // Only the real release of the button's own drag ends it; a drag handed to the scroll view keeps it going.
        if (!eventData.IsPressed) ClearDragFlagOwnedBy(this);
        _isPressed = false;
        if (InteractableInGroups && WillUnpress(eventData))
        {
            PlayUnpressedAnimation(true);
            RodiduHapticsController.Instance.HandleButtonTap(false);
        }
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        SelectableOnPointerEnter(eventData);
        if (!WillHighlight(eventData)) return;
        _isHighlighted = true;
        PlayHighlightAnimation();
    }

    public virtual void SelectableOnPointerEnter(PointerEventData eventData)
    {
        if (InteractableInGroups) base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!WillUnhighlight(eventData)) return;
        _isHighlighted = false;
        PlayUnhighlightAnimation();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        var pressed = eventData.RawPointerPress;
        if (pressed.IsAlive() && pressed.Tag == IgnoreButtonTapTag) return;
        TryClickButton();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!WillSubmit(eventData)) return;
        PlaySubmissionAnimation();
        TryClickButton();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (_isPressed || s_isDragging) return;
        base.OnDeselect(eventData);
        if (!WillUnhighlight(eventData)) return;
        _isHighlighted = false;
        PlayUnhighlightAnimation();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        if (!InteractableInGroups && eventData.FromMove && !NavigationWhileDisabled)
        {
            PassSelectionOn(this, eventData.MoveDir);
            return;
        }
        base.OnSelect(eventData);
        if (!WillHighlight(eventData)) return;
        var scroll = ParentScrollRect;
        if (!_isHighlighted && !s_isDragging && scroll.IsAlive()) scroll.ScrollTo(this, 0.2f);
        _isHighlighted = true;
        PlayHighlightAnimation();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        var scroll = ParentScrollRect;
        if (scroll.IsNull()) return;
        _isPressed = false;
        SetDragFlag(this);
        scroll.OnElementDragBegin(eventData, this);
        if (!WillUnhighlight(eventData)) return;
        _isHighlighted = false;
        PlayUnhighlightAnimation();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (s_isDragging) return;
        if (!IsOverThis(eventData.PointerCurrentRaycast)) SetDragFlag(this);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ClearDragFlagOwnedBy(this);
        var scroll = ParentScrollRect;
        if (scroll.IsNull() || ReferenceEquals(scroll.HoveredDraggable, this)) return;
        eventData.PointerDrag = scroll.GameObject;
        var events = EventSystem.Current;
        if (events.IsAlive()) events.SetSelectedGameObject(scroll.GameObject, eventData);
        scroll.OnEndDrag(eventData);
    }

    public virtual void OnSceneTransitionEnded(SceneTransitionEnded gameEvent)
    {
        if (RequestFirstSelection && Enabled && Navigable) Select();
        _sceneTransitionFinished = true;
    }

    public virtual void PlayClickSound() => Sounds.PlaySound("UI/click");

    /// <summary>Reports the click under the label's key, else the icon's sprite name, else "unknown".</summary>
    public virtual void SendAnalytics() =>
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.UI, "button_pressed", AnalyticsLabel());

    public virtual void SetButtonNavigationMode(NavigationMode mode = NavigationMode.None)
    {
        var n = NavigationSettings;
        n.Mode = mode;
        NavigationSettings = n;
    }

    public virtual void SetButtonNavigation(Selectable? onUp, Selectable? onDown, Selectable? onLeft, Selectable? onRight)
    {
        var n = NavigationSettings;
        n.SelectOnUp = onUp;
        n.SelectOnDown = onDown;
        n.SelectOnLeft = onLeft;
        n.SelectOnRight = onRight;
        NavigationSettings = n;
    }

    public virtual void SetButtonUpNavigation(Selectable? onUp) => Change(static (ref NavigationValue n, Selectable? s) => n.SelectOnUp = s, onUp);
    public virtual void SetButtonDownNavigation(Selectable? onDown) => Change(static (ref NavigationValue n, Selectable? s) => n.SelectOnDown = s, onDown);
    public virtual void SetButtonLeftNavigation(Selectable? onLeft) => Change(static (ref NavigationValue n, Selectable? s) => n.SelectOnLeft = s, onLeft);
    public virtual void SetButtonRightNavigation(Selectable? onRight) => Change(static (ref NavigationValue n, Selectable? s) => n.SelectOnRight = s, onRight);

    /// <summary>The neighbour below takes this button's up link, so navigation passes over it.</summary>
    public virtual void ForwardButtonUpNavigation()
    {
        var down = SelectOnDown;
        if (down.IsAlive() && down.SelectOnUp == this) down.SelectOnUp = SelectOnUp;
    }

    /// <summary>The neighbour above takes this button's down link, so navigation passes over it.</summary>
    public virtual void ForwardButtonDownNavigation()
    {
        var up = SelectOnUp;
        if (up.IsAlive() && up.SelectOnDown == this) up.SelectOnDown = SelectOnDown;
    }

    /// <summary>The neighbour on the right takes this button's left link, so navigation passes over it.</summary>
    public virtual void ForwardButtonLeftNavigation()
    {
        var right = SelectOnRight;
        if (right.IsAlive() && right.SelectOnLeft == this) right.SelectOnLeft = SelectOnLeft;
    }

    /// <summary>The neighbour on the left takes this button's right link, so navigation passes over it.</summary>
    public virtual void ForwardButtonRightNavigation()
    {
        var left = SelectOnLeft;
        if (left.IsAlive() && left.SelectOnRight == this) left.SelectOnRight = SelectOnRight;
    }

    /// <summary>For buttons that take over the press, highlight or drag themselves (a board's items hand their drags to the board).</summary>
    protected void SetPressedFlag(bool pressed) => _isPressed = pressed;

    protected void SetHighlightedFlag(bool highlighted) => _isHighlighted = highlighted;

    /// <summary>Marks <paramref name="owner"/>'s drag as the one running (the shared flag of every button).</summary>
    protected static void BeginSharedDrag(RodiduButton owner) => SetDragFlag(owner);

    protected static void EndSharedDrag(RodiduButton owner) => ClearDragFlagOwnedBy(owner);

    public virtual void PlaySubmissionAnimation() { }
    public virtual void PlayPressedAnimation() { }
    public virtual void PlayUnpressedAnimation(bool shouldClick = true) { }
    public virtual void PlayHighlightAnimation() { }
    public virtual void PlayUnhighlightAnimation() { }

    /// <summary>
    /// Passes a navigation selection on from a selectable that cannot take it: the next interactable one in the move's
    /// direction, else the opposite way; it is selected at the end of the frame if it still exists and is active, else
    /// the selection is cleared then. With neither, nothing changes.
    /// </summary>
    public static void PassSelectionOn(Selectable from, MoveDirection direction)
    {
        var next = from.FindSelectable(direction);
        if (next == null || next == from) next = from.FindInverseSelectable(direction);
        if (next == null || next == from) return;
        from.StartRoutine(SelectAtEndOfFrame(from, next!));
    }

    protected virtual void SetEventListeners()
    {
        _onSceneTransitionEnded ??= OnSceneTransitionEnded;
        _onSceneTransitionStarted ??= OnSceneTransitionStarted;
        SceneTransitionEnded.AddListener(_onSceneTransitionEnded, 0);
        SceneTransitionStarted.AddListener(_onSceneTransitionStarted, 0);
        _sendAnalytics ??= SendAnalytics;
        _playClickSound ??= PlayClickSound;
        _onClick.Insert(0, _playClickSound);
        _onClick.Insert(0, _sendAnalytics);
    }

    protected virtual void ClearEventListeners()
    {
        SceneTransitionEnded.RemoveListener(_onSceneTransitionEnded, 0);
        SceneTransitionStarted.RemoveListener(_onSceneTransitionStarted, 0);
        if (_sendAnalytics != null) _onClick.Remove(_sendAnalytics);
        if (_playClickSound != null) _onClick.Remove(_playClickSound);
    }

    protected virtual void SetDisableableEventListeners() { }

    protected virtual void ClearDisableableEventListeners() { }

    /// <summary>Takes the template's looks; runs once and answers true only the first time.</summary>
    public virtual bool Initialize()
    {
        if (_initialized) return false;
        var spriteState = SpriteState;
        _normalHighlightedSprite = spriteState.HighlightedSprite;
        var disabled = _disabledSpriteState;
        disabled.HighlightedSprite ??= spriteState.HighlightedSprite;
        disabled.PressedSprite ??= spriteState.PressedSprite;
        disabled.SelectedSprite ??= spriteState.SelectedSprite;
        disabled.DisabledSprite ??= spriteState.DisabledSprite;
        _disabledSpriteState = disabled;
        var text = Text;
        if (text.IsAlive())
        {
            _normalTextColor = text.Color;
            SetTextColor(InteractableInGroups ? _normalTextColor : _disabledTextColor);
        }
        var events = EventSystem.Current;
        if (events.IsAlive())
        {
            _isHighlighted = events.CurrentSelectedGameObject == GameObject;
            if (_isHighlighted) PlayHighlightAnimation();
        }
        _initialized = true;
        return true;
    }

    protected override void Awake()
    {
        if (SceneStateController.isQuitting) return;
        SetEventListeners();
        Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDisableableEventListeners();
        if (RequestFirstSelection && _sceneTransitionFinished) Select();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearDisableableEventListeners();
        ClearDragFlagOwnedBy(this);
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        if (_buttonLayout != null) Tweens.Kill(_buttonLayout);
        if (_text != null) Tweens.Kill(_text);
        if (_icon != null) Tweens.Kill(_icon);
        ClearEventListeners();
    }

    protected override void Update()
    {
        base.Update();
        // A button switched off by code (or by a canvas group) no longer holds the drag flag.
        if (!InteractableInGroups) ClearDragFlagOwnedBy(this);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (SceneStateController.isQuitting || Text == null) return;
        _currentSelectonState = state;
        var enabledLook = state != SelectionState.Disabled && InteractableInGroups;
        TextColor = enabledLook ? _normalTextColor : _disabledTextColor;
        var image = Image;
        if (enabledLook || image.IsNull()) return;
        image.OverrideSprite = state switch
        {
            SelectionState.Highlighted => _disabledSpriteState.HighlightedSprite,
            SelectionState.Pressed => _disabledSpriteState.PressedSprite,
            SelectionState.Selected => _disabledSpriteState.SelectedSprite,
            _ => _disabledSpriteState.DisabledSprite,
        };
    }

    /// <summary>The label the click is reported under.</summary>
    protected string AnalyticsLabel()
    {
        var text = Text;
        if (text.IsAlive() && text.GameObject.ActiveInHierarchy) return text.String.StringKey;
        var icon = Icon;
        if (icon.IsAlive() && icon.Sprite != null) return icon.Sprite.Name;
        return "unknown";
    }

    private void OnSceneTransitionStarted(SceneTransitionStarted gameEvent) => ClearDragFlagOwnedBy(s_dragOwner);

    private bool IsOverThis(GameObject? over)
    {
        if (over.IsNull()) return false;
        for (var t = over.Transform; t != null; t = t.Parent)
            if (t.GameObject == GameObject) return true;
        return false;
    }

    private delegate void LinkSetter(ref NavigationValue navigation, Selectable? target);

    private void Change(LinkSetter set, Selectable? target)
    {
        var n = NavigationSettings;
        set(ref n, target);
        NavigationSettings = n;
    }

    private static void SetDragFlag(RodiduButton owner)
    {
        s_isDragging = true;
        s_dragOwner = owner;
    }

    private static void ClearDragFlagOwnedBy(RodiduButton? owner)
    {
        if (!s_isDragging || !ReferenceEquals(s_dragOwner, owner)) return;
        s_isDragging = false;
        s_dragOwner = null;
    }

    private static System.Collections.IEnumerator SelectAtEndOfFrame(Selectable from, Selectable next)
    {
        yield return new WaitForEndOfFrame();
        var events = EventSystem.Current;
        if (events.IsNull()) yield break;
        // The pass is stale when something chose another focus during the frame (a browse, a dialog) or the
        // element it leaves takes input again.
        if (events.CurrentSelectedGameObject != from.GameObject || from.InteractableInGroups) yield break;
        if (next != null && next.GameObject.ActiveInHierarchy) events.SetSelectedGameObject(next.GameObject);
        else events.ClearSelection();
    }
}
