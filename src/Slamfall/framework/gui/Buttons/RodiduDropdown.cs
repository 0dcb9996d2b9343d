/*
 * Drives an option list attached to a button, with _toggled as the state the rest follows. A
 * change of it goes through UpdateToggleGUI, which on opening measures the content, picks a
 * direction, links the options for navigation, sets the scrollbar, takes a sorting slot and then
 * shows the list. That order matters, because choosing the direction may lower _maxDropdownHeight,
 * which the scrollbar and the shown height then read. Changes to the options or to enablement take
 * a second path: TryLayoutRebuild waits for the end of the frame and repeats the measuring steps
 * without changing the open state.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Utils;
using Rodidu.GUI.Utils.Extensions;
using Rodidu.Scenes.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using NavigationValue = Engine.UI.Navigation;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// A button that opens a list of options below or above itself, whichever has room; the list grows with a bounce
/// to the smaller of its content and its maximum height (the template's list height, taken again at every
/// opening). Options are chained with explicit links so a gamepad walks from the button into the list and back. It
/// closes on a tap outside it or when keyboard or gamepad focus leaves it. The dropdown opened last draws above the
/// others through one shared sorting counter, which a dropdown disabled or destroyed while open gives back.
/// </summary>
public class RodiduDropdown : RodiduButton, IRodiduToggleable, ICanvasElement, IRodiduLayoutRebuildable
{
    public const float TemplateMaxHeightDefault = 470f;

    /// <summary>
    /// One more than the number of dropdowns holding a slot, shared by all instances. Starting at 1
    /// puts even a closed dropdown's canvas one above its owner's.
    /// </summary>
    private static int s_lastSortingOrder = 1;

    internal static new void ResetStatics() => s_lastSortingOrder = 1;

    private bool _toggled;
    private DropdownDirection _dropDirection;
    private Canvas? _dropdownCanvas;
    /// <summary>
    /// Height of the list as laid out at initialisation. Each opening starts from it again, while
    /// _maxDropdownHeight may be cut to the room on screen.
    /// </summary>
    private float _templateMaxHeight = TemplateMaxHeightDefault;
    private float _maxDropdownHeight = TemplateMaxHeightDefault;
    /// <summary>
    /// List order is the visual order from top to bottom, and SetupNavigation builds its links from
    /// it.
    /// </summary>
    private readonly List<RodiduDropdownSelectorButton> _orderedButtons = new();
    /// <summary>
    /// Untouched copy of the layout's padding, from which the adjusted paddings are computed.
    /// </summary>
    private RectOffset? _contentPadding;
    /// <summary>
    /// Target height the current opening sequence was built for; -1 stands for none yet.
    /// </summary>
    private float _lastContentSize = -1f;
    private RoutineHandle? _layoutRebuildCoroutine;
    private NavigationValue _openedNavigation;
    private NavigationValue _defaultNavigation;
    private Sequence? _openingSequence, _closingSequence;
    /// <summary>
    /// Whether this instance has added its one to the shared counter, so that repeated takes or
    /// releases count once.
    /// </summary>
    private bool _countsInSorting;

    public static int LastSortingOrder => s_lastSortingOrder;

    public RodiduScrollRect? DropdownRoot { get; set; }
    public RectTransform? DropdownTransform => DropdownRoot.IsNull() ? null : (RectTransform)DropdownRoot.Transform;
    public Scrollbar? DropdownScrollbar => DropdownRoot.IsNull() ? null : DropdownRoot.VerticalScrollbar;
    public RectTransform? BackgroundTransform { get; set; }
    public VerticalLayoutGroup? ContentLayout { get; set; }
    public RectTransform? ContentTransform => ContentLayout.IsNull() ? null : ContentLayout.RectTransform;
    public Image? DropCarot => SetProperty.FindChildSetIfNull(this, ref _dropCarot, "btn_carot");
    private Image? _dropCarot;

    public float MaxDropdownHeight => _maxDropdownHeight;
    public float DropdownWidthMargins { get; set; } = 20f;
    /// <summary>
    /// Hands out the live list, not a copy. A change made through it reaches the links and the
    /// scrollbar at the next rebuild or opening.
    /// </summary>
    public List<RodiduDropdownSelectorButton> OrderedButtons => _orderedButtons;
    public NavigationValue OpenedNavigation => _openedNavigation;
    public NavigationValue DefaultNavigation => _defaultNavigation;

    public Canvas? DropdownCanvas
    {
        get
        {
            if (_dropdownCanvas == null) _dropdownCanvas = GetComponent<Canvas>();
            return _dropdownCanvas;
        }
    }

    /// <summary>The canvas the dropdown sits on: the nearest one above its own.</summary>
    public Canvas? OwnerCanvas => Transform.Parent == null ? null : Transform.Parent.GameObject.GetComponentInParent<Canvas>();

    /// <summary>
    /// Copied field by field on first use, because SetDropDirection and AdjustScrollbarVisibility
    /// replace the layout's padding. Reading the live value instead would swap top and bottom again
    /// or add the scrollbar's room once more at each call. Both methods check the layout before
    /// reading this, so they do not cache the empty fallback.
    /// </summary>
    public RectOffset ContentPadding
    {
        get
        {
            if (_contentPadding is null)
            {
                var p = ContentLayout.IsNull() ? new RectOffset() : ContentLayout.Padding;
                _contentPadding = new RectOffset(p.Left, p.Right, p.Top, p.Bottom);
            }
            return _contentPadding;
        }
    }

    /// <summary>
    /// A value set here lasts until DetermineDropDirection next picks a side, at the latest at the
    /// next opening on a canvas that is not in world space.
    /// </summary>
    public DropdownDirection DropDirection { get => _dropDirection; set => SetDropDirection(value); }

    public virtual bool Toggled
    {
        get => _toggled;
        set
        {
            // Setting the current value again must do nothing: UpdateToggleGUI flips the arrow
            // and, when opening, stores the present navigation as the closed one.
            if (_toggled == value) return;
            _toggled = value;
            UpdateToggleGUI(true);
        }
    }

    public float ContentPreferredHeight
    {
        get
        {
            var content = ContentTransform;
            return content == null ? 0f : LayoutUtility.GetPreferredHeight(content!);
        }
    }

    public void Rebuild(CanvasUpdate executing)
    {
        // Runs inside a canvas update, so it passes false and skips RefreshLayoutManually, which
        // would force another canvas update from within this one.
        if (executing == CanvasUpdate.PostLayout) RebuildDropdownLayouts(false);
    }

    public void LayoutComplete() { }

    public void GraphicUpdateComplete() { }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var list = DropdownTransform;
        // The height has to be read before the closed list is collapsed to 0 a few lines below;
        // read afterwards, the maximum would be 0 and the list could not open.
        if (list.IsAlive()) _templateMaxHeight = _maxDropdownHeight = list.Size.Y;
        _defaultNavigation = NavigationSettings;
        _openedNavigation = _defaultNavigation;
        CorrectSortingOrder();
        if (!_toggled && list.IsAlive()) list.Height = 0f;
        if (DropdownRoot.IsAlive()) DropdownRoot.GameObject.SetActive(_toggled);
        AddClickListener(() =>
        {
            if (!this.IsButtonUntappable()) this.Toggle();
        });
        return true;
    }

    /// <summary>Fills the option pool to <paramref name="count"/> entries from the template under <paramref name="parent"/>.</summary>
    public void EnsurePoolCapacity(RodiduDropdownSelectorButton template, Transform parent, int count, Action<RodiduDropdownSelectorButton, int>? onEachEntity)
    {
        _orderedButtons.EnsurePoolCapacity(template, parent, count, onEachEntity);
        // Goes over the whole pool, not just the new entries, so that options already there also
        // point to this dropdown.
        for (var i = 0; i < _orderedButtons.Count; i++) _orderedButtons[i].SetParentDropdown(this);
        TryLayoutRebuild();
    }

    /// <summary>
    /// Ignored when the dropdown is passed to itself or there is no content to hold the option.
    /// Adding the same option twice parents it again but lists it once, so it gets a single place
    /// in the navigation chain.
    /// </summary>
    public virtual void AddButton(RodiduDropdownSelectorButton button)
    {
        if (ReferenceEquals(button, this) || ContentTransform == null) return;
        button.Transform.SetParent(ContentTransform, keepWorldPosition: false);
        button.SetParentDropdown(this);
        if (!_orderedButtons.Contains(button)) _orderedButtons.Add(button);
        TryLayoutRebuild();
    }

    /// <summary>
    /// Restarts the pending routine, so several calls within one frame end in one rebuild. While
    /// disabled it does nothing; OnEnable calls it again.
    /// </summary>
    public void TryLayoutRebuild()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(_layoutRebuildCoroutine);
        _layoutRebuildCoroutine = StartRoutine(DelaySizeUpdate());
    }

    /// <summary>
    /// The direction comes first, since the links depend on it and it may lower the height that
    /// decides whether a scrollbar is needed. The maximum is not reset here, so between openings it
    /// can shrink but not grow.
    /// </summary>
    public virtual void RebuildDropdownLayouts(bool refreshLayouts = true)
    {
        if (refreshLayouts) RefreshLayoutManually();
        DetermineDropDirection();
        SetupNavigation();
        AdjustScrollbarVisibility();
    }

    /// <summary>
    /// Places the canvas at the owner's order plus the shared counter. With an owner at 10, the
    /// first dropdown to open raises the counter to 2 and gets 12, and a second one opened
    /// meanwhile gets 13.
    /// </summary>
    public virtual void CorrectSortingOrder()
    {
        var own = DropdownCanvas;
        if (own.IsNull()) return;
        var owner = OwnerCanvas;
        own.SortingOrder = (owner.IsNull() ? 0 : owner.SortingOrder) + s_lastSortingOrder;
    }

    /// <summary>
    /// Once the list is hidden the focus comes back to the button, also from an entry of the list: a hidden entry
    /// keeps no focus that arrows or Enter could use.
    /// </summary>
    public void SelectOnClosed()
    {
        var events = EventSystem.Current;
        var root = DropdownRoot;
        // Focus on the button itself, or on something under it but outside the list, is left
        // alone.
        if (events.IsAlive() && events.IsSelectionBelow(GameObject) && (root.IsNull() || !events.IsSelectionBelow(root.GameObject))) return;
        SetSelectedButton(false);
    }

    /// <summary>
    /// Y grows downwards here, so YMax is the button's bottom edge. For a screen height of 1080, a
    /// button from 700 to 760 and a list of 470, there is 320 below and 700 above: 320 - 470 is
    /// negative and 700 - 470 is positive, so the list goes up. Below is tried first and wins when
    /// both sides fit. On a world space canvas the current direction and maximum stay as they are.
    /// </summary>
    public virtual void DetermineDropDirection()
    {
        var canvas = OwnerCanvas;
        if (canvas.IsNull()) canvas = DropdownCanvas;
        if (canvas.IsAlive() && canvas.RenderMode == RenderMode.WorldSpace)
        {
            RodiduDebug.LogWarning("RodiduDropdown.DetermineDropDirection(): Unsupported canvas render mode for dropdown direction logic.");
            return;
        }
        var rect = ((RectTransform)Transform).Rect;
        var roomBelow = ReferenceResolution.Height - rect.YMax;
        var roomAbove = rect.YMin;
        var h = MathF.Min(ContentPreferredHeight, _maxDropdownHeight);
        if (roomBelow - h > 0f) SetDropDirection(DropdownDirection.Down);
        else if (roomAbove - h > 0f) SetDropDirection(DropdownDirection.Up);
        else
        {
            // Neither side has room, so the list goes down and is cut to the space below: with 470
            // wanted and 300 below, the maximum becomes 300. The content keeps its full height and
            // scrolls.
            _maxDropdownHeight = MathF.Min(h, roomBelow);
            SetDropDirection(DropdownDirection.Down);
        }
    }

    public virtual void SetDropDirection(DropdownDirection dir)
    {
        _dropDirection = dir;
        var list = DropdownTransform;
        var layout = ContentLayout;
        if (list.IsNull() || layout.IsNull()) return;
        var template = ContentPadding;
        var up = dir == DropdownDirection.Up;
        // The list hangs from the button's bottom edge going down, or stands on its top edge going up.
        list.AnchorMin = list.AnchorMax = new System.Numerics.Vector2(0.5f, up ? 0f : 1f);
        list.Pivot = new System.Numerics.Vector2(0.5f, up ? 1f : 0f);
        list.AnchoredPosition = new System.Numerics.Vector2(0f, up ? -10f : 10f);
        // Going up, top and bottom are swapped so that the template's top padding stays on the
        // side next to the button. Left and right come from the current layout, which keeps the
        // room made for the scrollbar.
        layout.Padding = up ? new RectOffset(layout.Padding.Left, layout.Padding.Right, template.Bottom, template.Top)
            : new RectOffset(layout.Padding.Left, layout.Padding.Right, template.Top, template.Bottom);
        layout.ChildAlignment = up ? TextAnchor.LowerCenter : TextAnchor.UpperCenter;
        var content = ContentTransform!;
        var shown = MathF.Min(ContentPreferredHeight, _maxDropdownHeight);
        // Going up, the end of the list nearest the button is in view first.
        var position = content.AnchoredPosition;
        // Content of 600 in a list of 470 is moved by -130, which brings its lower end into view;
        // content that fits stays at 0.
        position.Y = up ? -MathF.Max(0f, ContentPreferredHeight - shown) : 0f;
        content.AnchoredPosition = position;
        var bar = DropdownScrollbar;
        if (bar.IsAlive()) bar.Transform.LocalPosition = bar.Transform.LocalPosition with { Y = up ? 22f : -22f };
    }

    public virtual void AdjustScrollbarVisibility()
    {
        var root = DropdownRoot;
        var layout = ContentLayout;
        if (root.IsNull() || layout.IsNull()) return;
        var template = ContentPadding;
        // Remembered because the scroll rect's own reference is set to null below when the content
        // fits; without it the bar could not be put back later.
        if (_scrollbarTemplate == null) _scrollbarTemplate = root.VerticalScrollbar;
        var bar = _scrollbarTemplate;
        var fits = _maxDropdownHeight >= ContentPreferredHeight;
        var barRoom = bar.IsNull() ? 0 : (int)MathF.Abs(root.VerticalScrollbarSpacing) + (int)((RectTransform)bar.Transform).Size.X;
        // Left and right start from the template, so repeated calls do not add up, while top and
        // bottom keep the order SetDropDirection gave them. The spacing and the bar's width are
        // each cut to whole units: 3.5 and 20.8 add 23.
        layout.Padding = new RectOffset(template.Left, fits ? template.Right : template.Right + barRoom, layout.Padding.Top, layout.Padding.Bottom);
        root.VerticalScrollbar = fits ? null : bar;
        if (bar.IsAlive()) bar.GameObject.SetActive(!fits);
    }

    private Scrollbar? _scrollbarTemplate;

    public virtual void RefreshLayoutManually()
    {
        var list = DropdownTransform;
        var content = ContentTransform;
        if (list.IsNull() || content == null) return;
        var wasActive = list.GameObject.ActiveSelf;
        // The list is switched on for the measurement, so that its content takes part in the
        // layout, and then put back to its former state. ContentPreferredHeight is read after
        // this.
        list.GameObject.SetActive(true);
        Canvas.ForceUpdateCanvases();
        LayoutRebuilder.ForceRebuildLayoutImmediate(content!);
        list.GameObject.SetActive(wasActive);
    }

    /// <summary>
    /// Walks the options from the one nearest the button outwards, which going up means from the
    /// last to the first. For A, B, C going down, the button leads down to A, A up to the button
    /// and down to B, and C has no link further down. Going up, the button leads up to C. The
    /// button's link away from the list keeps its closed target, and with no usable option the
    /// closed navigation stays in force.
    /// </summary>
    public virtual void SetupNavigation()
    {
        var down = _dropDirection == DropdownDirection.Down;
        RodiduDropdownSelectorButton? previous = null;
        _openedNavigation = _defaultNavigation;
        var n = _orderedButtons.Count;
        for (var k = 0; k < n; k++)
        {
            var option = _orderedButtons[down ? k : n - 1 - k];
            // An option counts when its own active flag is set, even if the list around it is
            // still hidden. Skipped options are left out of the chain, so their neighbours link
            // directly.
            if (option == null || !option.GameObject.ActiveInHierarchy && !option.GameObject.ActiveSelf || !option.Enabled || !option.InteractableInGroups) continue;
            if (previous == null)
            {
                _openedNavigation = new NavigationValue
                {
                    Mode = NavigationMode.Explicit,
                    SelectOnDown = down ? option : _defaultNavigation.SelectOnDown,
                    SelectOnUp = down ? _defaultNavigation.SelectOnUp : option,
                };
                option.NavigationSettings = new NavigationValue
                {
                    Mode = NavigationMode.Explicit,
                    SelectOnUp = down ? this : null,
                    SelectOnDown = down ? null : this,
                };
            }
            else
            {
                // Adds the outward link to the settings already there, keeping the link back
                // towards the button.
                var link = previous.NavigationSettings;
                if (down) link.SelectOnDown = option;
                else link.SelectOnUp = option;
                previous.NavigationSettings = link;
                option.NavigationSettings = new NavigationValue
                {
                    Mode = NavigationMode.Explicit,
                    SelectOnUp = down ? previous : null,
                    SelectOnDown = down ? null : previous,
                };
            }
            previous = option;
        }
        if (_toggled) NavigationSettings = _openedNavigation;
    }

    /// <summary>
    /// Expects _toggled to be changed already and to be called once per change.
    /// </summary>
    public virtual void UpdateToggleGUI(bool withAnimation = true)
    {
        if (_toggled)
        {
            // The room is judged afresh from the template height at every opening, so it can grow back; the closed
            // navigation is taken now, so links an owner set after initialisation are kept.
            _maxDropdownHeight = _templateMaxHeight;
            // Must come before the calls below: with _toggled already true, SetupNavigation
            // overwrites NavigationSettings, and reading them later would store the open links as
            // the closed ones.
            _defaultNavigation = NavigationSettings;
            RefreshLayoutManually();
            DetermineDropDirection();
            SetupNavigation();
            AdjustScrollbarVisibility();
            NavigationSettings = _openedNavigation;
            TakeSortingSlot(true);
            if (withAnimation) PlayOpenAnimation();
            else ShowList(MathF.Min(ContentPreferredHeight, _maxDropdownHeight));
        }
        else
        {
            NavigationSettings = _defaultNavigation;
            TakeSortingSlot(false);
            if (withAnimation) PlayCloseAnimation();
            else HideList();
        }
        var carot = DropCarot;
        if (carot.IsAlive())
        {
            // Mirrors the arrow relative to its present scale: a Y of 1 becomes -1, and the next
            // call turns it back.
            var scale = carot.Transform.LocalScale;
            carot.Transform.LocalScale = scale with { Y = -scale.Y };
        }
    }

    public virtual void PlayOpenAnimation()
    {
        // A closing run still in progress is ended first, otherwise both sequences would set the
        // list's height at the same time.
        if (_closingSequence is { IsActive: true, IsPlaying: true }) _closingSequence.Complete();
        var target = MathF.Min(ContentPreferredHeight, _maxDropdownHeight);
        // The target height is fixed when the sequence is built, so it can be replayed only for
        // the same height; otherwise it is killed and built anew.
        if (_openingSequence is { IsActive: true } && _lastContentSize == target)
        {
            _openingSequence.Restart();
            return;
        }
        _openingSequence?.Kill();
        _lastContentSize = target;
        var list = DropdownTransform;
        _openingSequence = Tweens.Sequence().SetTarget(this)
            .AppendCallback(() => { if (list.IsAlive()) list.GameObject.SetActive(true); })
            .Append(Tweens.To(() => list.IsNull() ? 0f : list.Height, h => { if (list.IsAlive()) list.Height = h; }, target, 0.7f).SetEase(Ease.OutBounce))
            .SetAutoKill(false);
    }

    /// <summary>
    /// Ends at height 0 in each run, so an existing sequence is restarted without comparing
    /// heights. Turning off auto-kill keeps it available for that.
    /// </summary>
    public virtual void PlayCloseAnimation()
    {
        if (_openingSequence is { IsActive: true, IsPlaying: true }) _openingSequence.Complete();
        if (_closingSequence is { IsActive: true })
        {
            _closingSequence.Restart();
            return;
        }
        var list = DropdownTransform;
        _closingSequence = Tweens.Sequence().SetTarget(this)
            .Append(Tweens.To(() => list.IsNull() ? 0f : list.Height, h => { if (list.IsAlive()) list.Height = h; }, 0f, 0.4f).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                // The focus is moved while the list is still active, before the entry that may
                // hold it is switched off.
                SelectOnClosed();
                if (list.IsAlive()) list.GameObject.SetActive(false);
            })
            .SetAutoKill(false);
    }

    /// <summary>A tap on the open list (its background, its scrollbar) is no click of the dropdown button.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        var root = DropdownRoot;
        var pressed = eventData.RawPointerPress;
        // Climbs from the object actually hit through its parents; meeting the list on the way
        // means the press began inside it.
        if (root.IsAlive() && pressed.IsAlive())
            for (var t = pressed.Transform; t != null; t = t.Parent)
                if (t == root.Transform) return;
        base.OnPointerClick(eventData);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        // During a press or drag even the base handling is skipped, so the button keeps its
        // selected look and the list stays open.
        if (IsPressed || IsDraggingAny) return;
        base.OnDeselect(eventData);
        // Pointer-caused loss of focus does not close the list here; Update decides by where the
        // press landed.
        if (eventData.FromPointer) return;
        StartRoutine(CloseIfFocusLeft());
    }

    /// <summary>
    /// An open dropdown reports closing and a closed one opening, so the name fits when this runs
    /// before _toggled flips.
    /// </summary>
    public override void SendAnalytics() =>
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.UI, _toggled ? "dropdown_closed" : "dropdown_opened", AnalyticsLabel());

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(FitListWidth());
        TryLayoutRebuild();
        // Registration makes the canvas update call Rebuild; OnDisable withdraws it.
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasUpdateRegistry.UnregisterCanvasElementForRebuild(this);
        // An open dropdown switched off gives its sorting slot back and is closed for when it comes back.
        if (_toggled)
        {
            _toggled = false;
            NavigationSettings = _defaultNavigation;
            HideList();
        }
        // Also runs for a closed dropdown, where the guard in TakeSortingSlot makes it do nothing.
        // The same guard keeps OnDestroy from giving the slot back twice.
        TakeSortingSlot(false);
    }

    protected override void OnDestroy()
    {
        TakeSortingSlot(false);
        base.OnDestroy();
    }

    protected override void Update()
    {
        base.Update();
        if (!_toggled) return;
        var input = World.Current.Input;
        if (!input.WasMousePressed(MouseButton.Left)) return;
        var point = input.MousePosition;
        var list = DropdownTransform;
        // A press on the button is left to its click listener. Closing here as well would let the
        // following click find the dropdown closed and open it again.
        if (((RectTransform)Transform).ContainsCanvasPoint(point)) return;
        if (list.IsAlive() && list.GameObject.ActiveInHierarchy && list.ContainsCanvasPoint(point)) return;
        // Sets the field directly, so an override of the Toggled setter is not run on this path.
        _toggled = false;
        UpdateToggleGUI(true);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        var carot = DropCarot;
        if (!Initialized || carot.IsNull() || SceneStateController.isQuitting) return;
        // The arrow is greyed out when either the button's state is disabled or a group above
        // makes it non-interactable.
        carot.Color = state != SelectionState.Disabled && InteractableInGroups ? NormalTextColor : DisabledTextColor;
    }

    /// <summary>
    /// Changes the counter before recomputing the order, so the dropdown taking a slot already
    /// sorts with the raised value.
    /// </summary>
    private void TakeSortingSlot(bool take)
    {
        if (take == _countsInSorting) return;
        _countsInSorting = take;
        s_lastSortingOrder += take ? 1 : -1;
        CorrectSortingOrder();
    }

    private void ShowList(float height)
    {
        var list = DropdownTransform;
        if (list.IsNull()) return;
        list.GameObject.SetActive(true);
        list.Height = height;
    }

    private void HideList()
    {
        var list = DropdownTransform;
        if (list.IsNull()) return;
        list.Height = 0f;
        list.GameObject.SetActive(false);
    }

    private IEnumerator FitListWidth()
    {
        // Waits for the end of the frame so the button's size is read after that frame's layout. A
        // button 300 wide with margins of 20 gives the list, background and content a width of
        // 280.
        yield return new WaitForEndOfFrame();
        var width = ((RectTransform)Transform).SizeDelta.X - DropdownWidthMargins;
        SetWidth(DropdownTransform, width);
        SetWidth(BackgroundTransform, width);
        SetWidth(ContentTransform, width);
    }

    private static void SetWidth(RectTransform? rt, float width)
    {
        if (rt.IsAlive()) rt.Width = width;
    }

    private IEnumerator DelaySizeUpdate()
    {
        while (!GameObject.ActiveInHierarchy) yield return null;
        // Waiting here lets the options added during the frame be measured together.
        yield return new WaitForEndOfFrame();
        RebuildDropdownLayouts(true);
    }

    private IEnumerator CloseIfFocusLeft()
    {
        // The next selection may not be set yet while the deselect event runs, so the check waits
        // one frame. Focus that moved to an option is still below this object and keeps the list
        // open.
        yield return null;
        var events = EventSystem.Current;
        if (events.IsAlive() && events.IsSelectionBelow(GameObject)) yield break;
        // The dropdown may have been closed during the wait; going on would flip the arrow a
        // second time.
        if (!_toggled) yield break;
        _toggled = false;
        UpdateToggleGUI(true);
    }
}
