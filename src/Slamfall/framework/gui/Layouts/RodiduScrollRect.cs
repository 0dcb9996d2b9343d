using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Rodidu.GUI.Layouts;

/// <summary>
/// The game's scroll view: the wheel scrolls with a short eased glide whenever the pointer is over it, and a drag
/// begun on a button inside it is taken over, so a list can be dragged by its buttons.
/// </summary>
public class RodiduScrollRect : ScrollRect, IPointerEnterHandler, IPointerExitHandler
{
    public const string mouseScrollWheelAxis = "Mouse ScrollWheel";

    private PointerEventData? _wheelData;
    private float _scrollSmoothDuration = 0.2f;
    private bool _isDragging;
    private IEndDragHandler? _hoveredDraggable;

    public bool swallowMouseWheelScrolls = true;
    public bool isMouseOver;

    public float ScrollSmoothDuration { get => _scrollSmoothDuration; set => _scrollSmoothDuration = value; }

    public bool IsDragging => _isDragging;

    /// <summary>The handler the running drag was taken over from, or null.</summary>
    public IEndDragHandler? HoveredDraggable => _hoveredDraggable;

    /// <summary>Whether the mouse wheel turned this frame.</summary>
    public static bool IsMouseWheelRolling() => World.Current.Input.MouseWheel != 0f;

    public void OnPointerEnter(PointerEventData eventData) => isMouseOver = true;

    public void OnPointerExit(PointerEventData eventData) => isMouseOver = false;

    public override void OnScroll(PointerEventData data)
    {
        // The event system's own wheel events would count the wheel a second time.
        if (IsMouseWheelRolling() && swallowMouseWheelScrolls) return;
        SmoothScroll(data);
    }

    /// <summary>Takes over a drag that began on <paramref name="hoveredDraggable"/> inside the view.</summary>
    public virtual void OnElementDragBegin(PointerEventData eventData, IEndDragHandler hoveredDraggable)
    {
        _hoveredDraggable = hoveredDraggable;
        eventData.PointerDrag = GameObject;
        var events = EventSystem.Current;
        if (events.IsAlive()) events.SetSelectedGameObject(GameObject, eventData);
        OnInitializePotentialDrag(eventData);
        OnBeginDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        _isDragging = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        _isDragging = false;
        var handed = _hoveredDraggable;
        if (handed != null) handed.OnEndDrag(eventData);
        _hoveredDraggable = null;
    }

    /// <summary>How much wider the content is than the view (negative when it is narrower).</summary>
    public virtual float GetHiddenWidth() => GetHiddenLength(0);

    public virtual float GetHiddenHeight() => GetHiddenLength(1);

    public float GetHiddenLength(int axis)
    {
        var content = Content;
        if (content.IsNull()) return 0f;
        return content.Rect.Size[axis] - ViewRect.Rect.Size[axis];
    }

    /// <summary>Scrolls by the event's delta, scaled once by the sensitivity, gliding there over <see cref="ScrollSmoothDuration"/>.</summary>
    public void SmoothScroll(PointerEventData data)
    {
        var content = Content;
        if (content.IsNull()) return;
        var delta = data.ScrollDelta;
        if (MathF.Abs(delta.Y) > float.Epsilon) delta *= ScrollSensitivity;
        if (_scrollSmoothDuration <= 0f)
        {
            ScrollBy(delta);
            return;
        }
        var before = content.AnchoredPosition;
        ScrollBy(delta);
        var after = content.AnchoredPosition;
        content.AnchoredPosition = before;
        Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, after, _scrollSmoothDuration)
            .SetEase(Ease.OutQuad).SetTarget(content).SetLink(GameObject);
    }

    protected override void Update()
    {
        var wheel = World.Current.Input.MouseWheel;
        if (!isMouseOver || wheel == 0f) return;
        _wheelData ??= new PointerEventData(EventSystem.Current);
        _wheelData.ScrollDelta = new Vector2(0f, wheel);
        swallowMouseWheelScrolls = false;
        OnScroll(_wheelData);
        swallowMouseWheelScrolls = true;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        var content = Content;
        if (content.IsAlive()) Tweens.Kill(content);
    }
}
