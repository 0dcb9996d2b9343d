using Rodidu.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Events;

/// <summary>The player raises a block at a height, or (with <see cref="DidRelease"/>) lets it go.</summary>
public sealed class ControlBlock : AGameEvent<ControlBlock>
{
    public ControlBlock(VerticalPosition position, bool didRelease)
    {
        Name = "ControlBlock";
        VerticalPosition = position;
        DidRelease = didRelease;
    }

    public VerticalPosition VerticalPosition { get; }
    public bool DidRelease { get; }
}
