/*
 * Carries the pixel sizes before and after a resize, both fixed at construction, so a handler can
 * work out the change from the event alone.
 */
using System.Numerics;
using Rodidu.Events;

namespace Rodidu.GUI.Events;

/// <summary>The screen's size in pixels changed (the window was resized).</summary>
public sealed class ScreenResolutionChanged : AGameEvent<ScreenResolutionChanged>
{
    public ScreenResolutionChanged(Vector2 previousResolution, Vector2 newResolution)
    {
        Name = "ScreenResolutionChanged";
        PreviousResolution = previousResolution;
        NewResolution = newResolution;
    }

    public Vector2 PreviousResolution { get; }
    public Vector2 NewResolution { get; }
}
