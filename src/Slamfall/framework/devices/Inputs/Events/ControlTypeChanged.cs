using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>The player switched devices; <see cref="CurrentControlType"/> is the new type before the manager reports it.</summary>
public sealed class ControlTypeChanged : AGameEvent<ControlTypeChanged>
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
