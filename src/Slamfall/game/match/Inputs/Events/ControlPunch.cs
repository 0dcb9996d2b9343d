using Rodidu.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Events;

/// <summary>The player punches at a zone. A receiver that keeps the event to replay it clears <see cref="ShowGui"/>.</summary>
public sealed class ControlPunch : AGameEvent<ControlPunch>
{
    public ControlPunch(EventPosition position)
    {
        Name = "ControlPunch";
        Position = position;
    }

    public EventPosition Position { get; }

    /// <summary>Whether the HUD's punch indicator should show this punch.</summary>
    public bool ShowGui { get; set; } = true;
}
