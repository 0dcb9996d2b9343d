/*
 * Carries a dodge's side, fixed at construction; unlike ControlBlock, it has no release flag.
 */
using Rodidu.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Events;

/// <summary>The player dodges to a side.</summary>
public sealed class ControlDodge : AGameEvent<ControlDodge>
{
    public ControlDodge(HorizontalPosition position)
    {
        // Inherited member set from a literal, so renaming the class leaves it unchanged.
        Name = "ControlDodge";
        HorizontalPosition = position;
    }

    public HorizontalPosition HorizontalPosition { get; }
}
