/*
 * Sends the three stages of a drag through one gate, Invoke, to the callback list of that stage.
 * The gate is checked anew for each event, so the pointer's place at that moment decides, not
 * where the drag began.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Extensions;

namespace Rodidu.GUI.Listeners;

/// <summary>Turns drags on its object into callbacks; unless told to drag through, not while the pointer is over another element.</summary>
public class RodiduDragListener : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<Action<PointerEventData>> OnBeginDragEvent { get; } = new();
    public List<Action<PointerEventData>> OnDragEvent { get; } = new();
    public List<Action<PointerEventData>> OnEndDragEvent { get; } = new();
    public bool DragThroughElements { get; set; } = true;

    public void OnBeginDrag(PointerEventData eventData) => Invoke(OnBeginDragEvent, eventData);

    public void OnDrag(PointerEventData eventData) => Invoke(OnDragEvent, eventData);

    public void OnEndDrag(PointerEventData eventData) => Invoke(OnEndDragEvent, eventData);

    private void Invoke(List<Action<PointerEventData>> calls, PointerEventData eventData)
    {
        if (!DragThroughElements && this.IsPointerOverOther()) return;
        // Count is read again on each turn, so a callback appended by another one runs in the same
        // round.
        for (var i = 0; i < calls.Count; i++) calls[i](eventData);
    }
}
