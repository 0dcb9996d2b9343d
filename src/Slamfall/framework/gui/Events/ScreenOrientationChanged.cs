/*
 * Carries the orientations before and after a turn, both fixed at construction, so a handler can
 * compare them without having remembered the earlier one itself.
 */
using Engine.Core;
using Rodidu.Events;

namespace Rodidu.GUI.Events;

/// <summary>The screen was turned.</summary>
public sealed class ScreenOrientationChanged : AGameEvent<ScreenOrientationChanged>
{
    public ScreenOrientationChanged(ScreenOrientation previousOrientation, ScreenOrientation newOrientation)
    {
        Name = "ScreenOrientationChanged";
        PreviousOrientation = previousOrientation;
        NewOrientation = newOrientation;
    }

    public ScreenOrientation PreviousOrientation { get; }
    public ScreenOrientation NewOrientation { get; }
}
