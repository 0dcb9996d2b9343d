using Rodidu.Events;
using Slamfall.Inputs.Touch;

namespace Slamfall.Inputs.Events;

/// <summary>A touch began off the GUI, or (with <see cref="DidRelease"/>) a touch ended. <see cref="Touch"/> is the live record.</summary>
public sealed class ScreenTapped : AGameEvent<ScreenTapped>
{
    public ScreenTapped(TouchInputData touch, bool didRelease)
    {
        Name = "ScreenTapped";
        Touch = touch;
        DidRelease = didRelease;
    }

    public TouchInputData Touch { get; }
    public bool DidRelease { get; }
}
