using Rodidu.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Events;

/// <summary>The player fires the special at a zone.</summary>
public sealed class ControlSpecial : AGameEvent<ControlSpecial>
{
    public ControlSpecial(EventPosition position)
    {
        Name = "ControlSpecial";
        Position = position;
    }

    public EventPosition Position { get; }
}
