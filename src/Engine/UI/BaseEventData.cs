using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What a UI event carries. A selection caused by a navigation move carries that move (<see cref="FromMove"/>,
/// <see cref="MoveDir"/>); one caused by a pointer says so (<see cref="FromPointer"/>).
/// </summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    public bool Used { get; private set; }

    public bool FromMove { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;

    public virtual bool FromPointer => false;

    /// <summary>The selection at the time of the event.</summary>
    public GameObject? SelectedObject => EventSystem.IsNull() ? null : EventSystem.CurrentSelectedGameObject;

    public void Use() => Used = true;

    internal void Reset()
    {
        Used = false;
        FromMove = false;
        MoveDir = MoveDirection.None;
    }
}
