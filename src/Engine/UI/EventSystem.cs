using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI's pointer and selection hub: the current selection, ray casts of the screen (reference pixels,
/// 1920x1080) against the graphics of the enabled canvases, and the pointer events. Every frame the current event
/// system follows the mouse: enter and exit as the front-most graphic under it changes, down, up and click per
/// button, drags past <see cref="DragThreshold"/>, and the wheel as scroll events. A press elsewhere than the
/// selection clears it, so pointer users keep no selection; moves and submits (<see cref="Move"/>,
/// <see cref="Submit"/>) go to the selection, for keyboard and gamepad users. <see cref="Current"/> is the event
/// system enabled last in the running world; put one in every scene that has interactive UI.
/// </summary>
public class EventSystem : Behaviour
{
    private const int ButtonCount = 3;

    private readonly List<RaycastResult> _pointerHits = new();
    private readonly PointerEventData[] _pointers = new PointerEventData[ButtonCount];
    private readonly BaseEventData _baseData;
    private readonly AxisEventData _axisData;
    private GameObject? _selected;
    private bool _pointerSeen;
    // What the pointer was over at the last cast.
    private GameObject? _over;

    public EventSystem()
    {
        for (var i = 0; i < ButtonCount; i++) _pointers[i] = new PointerEventData(this) { Button = (MouseButton)i };
        _baseData = new BaseEventData(this);
        _axisData = new AxisEventData(this);
    }

    /// <summary>The active event system of the running world enabled last, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var systems = WorldList<EventSystem>.In(World.Current);
            for (var i = systems.Count - 1; i >= 0; i--)
                if (systems[i].IsActiveAndEnabled) return systems[i];
            return null;
        }
    }

    /// <summary>How far (canvas pixels) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether this system follows the mouse; off, it keeps only the selection.</summary>
    public bool SendPointerEvents { get; set; } = true;

    /// <summary>The selected object, or null when nothing is selected or it has been destroyed.</summary>
    public GameObject? CurrentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>The selection the first move goes to when nothing is selected.</summary>
    public GameObject? FirstSelectedGameObject { get; set; }

    /// <summary>The left button's pointer state, kept from frame to frame.</summary>
    public PointerEventData PrimaryPointer => _pointers[0];

    /// <summary>Whether some pointer is being dragged now.</summary>
    public bool IsDragging
    {
        get
        {
            for (var i = 0; i < ButtonCount; i++)
                if (_pointers[i].Dragging) return true;
            return false;
        }
    }

    /// <summary>
    /// Makes <paramref name="selected"/> the selection: the old one is told it is deselected, the new one that it is
    /// selected, both with <paramref name="eventData"/> (a plain event when none is given).
    /// </summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData = null)
    {
        var old = CurrentSelectedGameObject;
        if (old == selected) return;
        if (eventData is null)
        {
            _baseData.Reset();
            eventData = _baseData;
        }
        _selected = selected;
        ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(old, eventData, static (h, d) => h.OnDeselect(d));
        // A deselect handler may have chosen another selection already; that one stands.
        if (_selected != selected) return;
        ExecuteEvents.Execute<ISelectHandler, BaseEventData>(selected, eventData, static (h, d) => h.OnSelect(d));
    }

    public void ClearSelection() => SetSelectedGameObject(null);

    /// <summary>Whether the selection is <paramref name="go"/> or lies below it.</summary>
    public bool IsSelectionBelow(GameObject go)
    {
        var selected = CurrentSelectedGameObject;
        if (selected.IsNull()) return false;
        for (var t = selected.Transform; t != null; t = t.Parent)
            if (t.GameObject == go) return true;
        return false;
    }

    /// <summary>Sends a navigation move to the selection; with nothing selected, selects <see cref="FirstSelectedGameObject"/>.</summary>
    public void Move(MoveDirection direction)
    {
        var selected = CurrentSelectedGameObject;
        if (selected.IsNull())
        {
            var first = FirstSelectedGameObject;
            if (first.IsAlive() && first.ActiveInHierarchy) SetSelectedGameObject(first);
            return;
        }
        _axisData.Reset();
        _axisData.MoveDir = direction;
        _axisData.FromMove = true;
        ExecuteEvents.Execute<IMoveHandler, AxisEventData>(selected, _axisData, static (h, d) => h.OnMove(d));
    }

    /// <summary>Sends the confirm to the selection.</summary>
    public void Submit()
    {
        _baseData.Reset();
        ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(CurrentSelectedGameObject, _baseData, static (h, d) => h.OnSubmit(d));
    }

    /// <summary>Every ray-cast target graphic containing <paramref name="screenPoint"/>, front to back, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        GraphicRaycaster.RaycastAll(World.Current, screenPoint, results);

    /// <summary>Whether the mouse is over a ray-cast target graphic.</summary>
    public bool IsPointerOverGameObject()
    {
        RaycastAll(World.Current.Input.MousePosition, _pointerHits);
        var over = _pointerHits.Count > 0;
        _pointerHits.Clear();
        return over;
    }

    /// <summary>Subclasses that override this call the base, which makes the system current.</summary>
    protected override void OnEnable() => WorldList<EventSystem>.Add(this);

    protected override void OnDisable()
    {
        WorldList<EventSystem>.Remove(this);
        // Whatever the pointer was over or holding hears that it is gone.
        for (var i = 0; i < ButtonCount; i++) ReleasePointer(_pointers[i]);
        HandleEnterExit(_pointers[0], null);
    }

    protected override void Update()
    {
        if (!SendPointerEvents || Current != this) return;
        var input = World.Current.Input;
        var position = input.MousePosition;
        var wheel = input.MouseWheel;
        // Casting every canvas costs a third of a frame's UI work: it is done only when the pointer moved, a button
        // went down or up, the wheel turned, or what it was over has gone.
        if (!_pointerSeen || position != _pointers[0].Position || wheel != 0f || AnyButtonChanged(input) || OverGone())
        {
            RaycastAll(position, _pointerHits);
            _over = _pointerHits.Count > 0 ? _pointerHits[0].GameObject : null;
            _pointerHits.Clear();
        }
        var over = _over;
        for (var i = 0; i < ButtonCount; i++)
        {
            var data = _pointers[i];
            data.Delta = _pointerSeen ? position - data.Position : Vector2.Zero;
            data.Position = position;
            data.PointerCurrentRaycast = over;
            data.ScrollDelta = Vector2.Zero;
        }
        _pointerSeen = true;
        HandleEnterExit(_pointers[0], over);
        for (var i = 0; i < ButtonCount; i++)
        {
            var data = _pointers[i];
            var button = (MouseButton)i;
            if (input.WasMousePressed(button)) Press(data, over);
            if (data.IsPressed) Drag(data);
            if (input.WasMouseReleased(button)) Release(data, over);
        }
        if (wheel != 0f)
        {
            var data = _pointers[0];
            data.ScrollDelta = new Vector2(0f, wheel);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(over, data, static (h, d) => h.OnScroll(d));
        }
    }

    private static bool AnyButtonChanged(InputState input)
    {
        for (var i = 0; i < ButtonCount; i++)
            if (input.WasMousePressed((MouseButton)i) || input.WasMouseReleased((MouseButton)i)) return true;
        return false;
    }

    private bool OverGone() => !ReferenceEquals(_over, null) && (_over == null || !_over.ActiveInHierarchy);

    private void Press(PointerEventData data, GameObject? over)
    {
        data.Reset();
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.RawPointerPress = over;
        data.IsPressed = true;
        var selected = CurrentSelectedGameObject;
        if (selected.IsAlive() && ExecuteEvents.GetEventHandler<ISelectHandler>(over) != selected) SetSelectedGameObject(null, data);
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(over, data, static (h, d) => h.OnPointerDown(d));
        if (pressed == null) pressed = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        data.PointerPress = pressed;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag != null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            var moved = (data.Position - data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;
            if (data.UseDragThreshold && !moved) return;
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }
        if (data.Delta == Vector2.Zero) return;
        // A drag that another object took over is no press of the pressed one any more.
        if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData data, GameObject? over)
    {
        data.IsPressed = false;
        ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerClick(d));
        if (data.PointerDrag != null && data.Dragging)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private static void ReleasePointer(PointerEventData data)
    {
        if (!data.IsPressed) return;
        data.EligibleForClick = false;
        Release(data, null);
    }

    private static void HandleEnterExit(PointerEventData data, GameObject? over)
    {
        var old = data.PointerEnter;
        if (old == over) return;
        var common = CommonRoot(old, over);
        for (var t = old.IsNull() ? null : old.Transform; t != null && (common == null || t != common.Transform); t = t.Parent)
            ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        data.PointerEnter = over;
        for (var t = over.IsNull() ? null : over.Transform; t != null && (common == null || t != common.Transform); t = t.Parent)
            ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a.IsNull() || b.IsNull()) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
            for (var y = b.Transform; y != null; y = y.Parent)
                if (x == y) return x.GameObject;
        return null;
    }
}
