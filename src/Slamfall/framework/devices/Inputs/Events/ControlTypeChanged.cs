using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>Raised the moment the player switches to another kind of device; the controls manager takes the new type a frame later.</summary>
public class ControlTypeChanged : AGameEvent<ControlTypeChanged>
{
    public ControlTypeChanged(ControlType previousControlType, ControlType currentControlType)
    {
        Name = "ControlTypeChanged";
        PreviousControlType = previousControlType;
        CurrentControlType = currentControlType;
    }

    public ControlType PreviousControlType { get; }
    public ControlType CurrentControlType { get; }
}
