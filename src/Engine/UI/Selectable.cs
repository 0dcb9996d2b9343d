using System.Numerics;
using Engine.Core;
using Engine.Input;
using NavigationValue = Engine.UI.Navigation;

namespace Engine.UI;

/// <summary>
/// A UI element that can be selected, pointed at and pressed, and navigated to with moves (keys, gamepad). Its
/// state (normal, highlighted while pointed at, pressed, selected, disabled) is shown on its target graphic by a
/// colour tint or a sprite swap through <see cref="DoStateTransition"/>, which subclasses extend. Each move direction
/// leads to a neighbour by its navigation mode: the explicit links, or the nearest enabled, interactable selectable
/// in that direction by the geometry of their rectangles. Canvas groups above it can turn it off.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private NavigationValue _navigation = NavigationValue.DefaultNavigation;
    private bool _pointerInside, _pointerDown, _hasSelection;
    private SelectionState _shownState = SelectionState.Normal;
    private bool _stateShown;

    public bool Interactable { get; set; } = true;

    /// <summary>The navigation mode; the links are kept.</summary>
    public NavigationMode Navigation { get => _navigation.Mode; set => _navigation.Mode = value; }

    /// <summary>The whole navigation value: mode and links, read and assigned at once.</summary>
    public NavigationValue NavigationSettings { get => _navigation; set => _navigation = value; }

    public Selectable? SelectOnUp { get => _navigation.SelectOnUp; set => _navigation.SelectOnUp = value; }
    public Selectable? SelectOnDown { get => _navigation.SelectOnDown; set => _navigation.SelectOnDown = value; }
    public Selectable? SelectOnLeft { get => _navigation.SelectOnLeft; set => _navigation.SelectOnLeft = value; }
    public Selectable? SelectOnRight { get => _navigation.SelectOnRight; set => _navigation.SelectOnRight = value; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The image of the target graphic, or null.</summary>
    public Image? Image => ResolvedTarget as Image;

    /// <summary>The state as it would be shown now.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public bool IsPointerInside => _pointerInside;

    public bool IsPointerDown => _pointerDown;

    /// <summary>Its own flag and the canvas groups above it, whatever subclasses make of <see cref="IsInteractable"/>.</summary>
    public bool InteractableInGroups => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Whether the element takes input now: its own flag and the canvas groups above it.</summary>
    public virtual bool IsInteractable() => InteractableInGroups;

    /// <summary>Makes this the current event system's selection (nothing happens without an event system).</summary>
    public void Select()
    {
        var events = EventSystem.Current;
        if (events == null) return;
        events.SetSelectedGameObject(GameObject);
    }

    /// <summary>The neighbour a move in <paramref name="direction"/> leads to, or null.</summary>
    public virtual Selectable? FindSelectableOn(MoveDirection direction)
    {
        if (direction == MoveDirection.None) return null;
        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        return Navigation switch
        {
            NavigationMode.Explicit => ExplicitLink(direction),
            NavigationMode.Automatic => FindSelectable(ToVector(direction)),
            NavigationMode.Horizontal when horizontal => FindSelectable(ToVector(direction)),
            NavigationMode.Vertical when !horizontal => FindSelectable(ToVector(direction)),
            _ => null,
        };
    }

    /// <summary>
    /// The enabled, interactable selectable (not navigation mode None) nearest in <paramref name="direction"/>
    /// (canvas pixels, y down): its centre lies beyond this element's edge, and a sideways offset counts twice
    /// the distance along the direction.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (direction == Vector2.Zero) return null;
        var dir = Vector2.Normalize(direction);
        var own = RectTransform;
        if (own == null) return null;
        var rect = own.Rect;
        var start = rect.Center + dir * new Vector2(rect.Width / 2f, rect.Height / 2f);
        Selectable? best = null;
        var bestCost = float.PositiveInfinity;
        var all = WorldList<Selectable>.In(World.Current);
        for (var i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (ReferenceEquals(other, this) || !other.IsActiveAndEnabled || !other.IsInteractable()) continue;
            if (other.Navigation == NavigationMode.None) continue;
            var otherRect = other.RectTransform;
            if (otherRect == null) continue;
            var offset = otherRect.Rect.Center - start;
            var along = Vector2.Dot(offset, dir);
            if (along <= 0f) continue;
            var across = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            var cost = along + 2f * across;
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = other;
        }
        return best;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        _pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        RefreshState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        RefreshState();
    }

    /// <summary>Moves the selection to the neighbour in the move's direction, when there is one.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = FindSelectableOn(eventData.MoveDir);
        if (next.IsNull() || !next.IsActiveAndEnabled) return;
        var events = eventData.EventSystem != null ? eventData.EventSystem : EventSystem.Current;
        if (events == null) return;
        eventData.Use();
        events.SetSelectedGameObject(next.GameObject, eventData);
    }

    /// <summary>Shows <paramref name="state"/> on the target graphic by the transition; subclasses add their own looks.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var target = ResolvedTarget;
        if (target == null) return;
        switch (Transition)
        {
            case SelectableTransition.ColorTint:
                target.StateTint = Colors.For(state);
                break;
            case SelectableTransition.SpriteSwap:
                if (target is Image image) image.OverrideSprite = SpriteFor(state);
                break;
        }
    }

    /// <summary>Shows the current state when it differs from the one shown last.</summary>
    protected void RefreshState(bool instant = false)
    {
        var state = CurrentSelectionState;
        if (_stateShown && state == _shownState) return;
        _shownState = state;
        _stateShown = true;
        DoStateTransition(state, instant);
    }

    /// <summary>Subclasses that override this call the base, which makes the element reachable by navigation.</summary>
    protected override void OnEnable()
    {
        WorldList<Selectable>.Add(this);
        var events = EventSystem.Current;
        _hasSelection = events != null && events.CurrentSelectedGameObject == GameObject;
        _stateShown = false;
        RefreshState(instant: true);
    }

    protected override void OnDisable()
    {
        WorldList<Selectable>.Remove(this);
        _pointerDown = false;
        _pointerInside = false;
        _hasSelection = false;
    }

    /// <summary>Subclasses that override this call the base: interactability can change through groups at any time.</summary>
    protected override void Update() => RefreshState();

    private Graphic? ResolvedTarget => TargetGraphic != null ? TargetGraphic : GetComponent<Image>();

    private Sprite? SpriteFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => SpriteState.HighlightedSprite,
        SelectionState.Pressed => SpriteState.PressedSprite,
        SelectionState.Selected => SpriteState.SelectedSprite,
        SelectionState.Disabled => SpriteState.DisabledSprite,
        _ => null,
    };

    private Selectable? ExplicitLink(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => SelectOnLeft,
        MoveDirection.Up => SelectOnUp,
        MoveDirection.Right => SelectOnRight,
        MoveDirection.Down => SelectOnDown,
        _ => null,
    };

    private static Vector2 ToVector(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => new Vector2(-1f, 0f),
        MoveDirection.Up => new Vector2(0f, -1f),
        MoveDirection.Right => new Vector2(1f, 0f),
        _ => new Vector2(0f, 1f),
    };
}
