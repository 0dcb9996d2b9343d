/*
 * Hands scroll events to the callbacks in list order, after an optional check for other elements
 * under the pointer. The scaling is written into the event itself, so later readers see the scaled
 * delta.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Extensions;

namespace Rodidu.GUI.Listeners;

/// <summary>Turns wheel turns over its object into callbacks, the delta scaled by <see cref="ScrollSensitivity"/> per axis.</summary>
public class ScrollWheelListener : Behaviour, IScrollHandler
{
    public List<Action<PointerEventData>> OnMouseScroll { get; } = new();
    public Vector2 ScrollSensitivity { get; set; } = new(0f, 1f);
    public bool ScrollThroughElements { get; set; } = true;

    public void OnScroll(PointerEventData eventData)
    {
        if (!ScrollThroughElements && this.IsPointerOverOther()) return;
        // With the default sensitivity a delta of (2, 3) becomes (0, 3); a purely sideways (2, 0)
        // skips the scaling and arrives unchanged.
        if (MathF.Abs(eventData.ScrollDelta.Y) > float.Epsilon) eventData.ScrollDelta *= ScrollSensitivity;
        for (var i = 0; i < OnMouseScroll.Count; i++) OnMouseScroll[i](eventData);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
