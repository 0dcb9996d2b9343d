using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Rodidu.GUI.Listeners;

/// <summary>
/// Follows two-finger pinches on the touch screen: the first frame with exactly two touches begins one, later
/// frames report the distance between them as a share of the first, and the first frame with another count ends it.
/// </summary>
public class PinchZoomListener : Behaviour
{
    public float initialDistance;
    public bool isZooming;

    public List<Action> OnBeginPinchZoom { get; } = new();
    public List<Action<float>> OnPinchZoom { get; } = new();
    public List<Action> OnEndPinchZoom { get; } = new();

    protected override void Update()
    {
        var input = World.Current.Input;
        var count = 0;
        Vector2 first = default, second = default;
        for (var i = 0; i < InputSnapshot.MaxTouches; i++)
        {
            if (!input.IsTouchDown(i)) continue;
            if (count == 0) first = input.TouchPosition(i);
            else if (count == 1) second = input.TouchPosition(i);
            count++;
        }
        if (count == 2)
        {
            var d = Vector2.Distance(first, second);
            if (!isZooming)
            {
                initialDistance = d;
                isZooming = true;
                for (var i = 0; i < OnBeginPinchZoom.Count; i++) OnBeginPinchZoom[i]();
                return;
            }
            if (initialDistance <= 0f) return;
            for (var i = 0; i < OnPinchZoom.Count; i++) OnPinchZoom[i](d / initialDistance);
            return;
        }
        if (!isZooming) return;
        isZooming = false;
        for (var i = 0; i < OnEndPinchZoom.Count; i++) OnEndPinchZoom[i]();
    }
}
