using System.Numerics;
using Engine.Core;

namespace Rodidu.GUI.Listeners;

/// <summary>
/// Follows two-finger pinches: the first frame with exactly two touches begins one, later frames report the
/// distance between them as a share of the first, and the first frame with another count ends it.
/// </summary>
public class PinchZoomListener : Behaviour
{
    public float initialDistance;
    public bool isZooming;

    public List<Action> OnBeginPinchZoom { get; } = new();
    public List<Action<float>> OnPinchZoom { get; } = new();
    public List<Action> OnEndPinchZoom { get; } = new();

    /// <summary>The touches down this frame; the desktop has none, tests and touch devices fill it.</summary>
    public Func<IReadOnlyList<Vector2>>? TouchSource { get; set; }

    protected override void Update()
    {
        var touches = TouchSource?.Invoke();
        var count = touches?.Count ?? 0;
        if (count == 2)
        {
            var d = Vector2.Distance(touches![0], touches[1]);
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
