using Rodidu.Events;

namespace Slamfall.Inputs.Events;

/// <summary>The get-up minigame lets the knocked-down player rise.</summary>
public sealed class ControlGetBackUp : AGameEvent<ControlGetBackUp>
{
    public ControlGetBackUp(bool fromVeto = false)
    {
        Name = "ControlGetBackUp";
        FromVeto = fromVeto;
    }

    public bool FromVeto { get; }
}
