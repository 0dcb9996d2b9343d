using Rodidu.Events;

namespace Slamfall.Match.Events;

/// <summary>The count label shows a number while a fighter is down; each fighter decides from it whether it gets up or is out.</summary>
public sealed class MatchCountdownTick : AGameEvent<MatchCountdownTick>
{
    public MatchCountdownTick(byte countdownTime)
    {
        Name = "CountdownTick";
        CountdownTime = countdownTime;
    }

    /// <summary>The count number just displayed.</summary>
    public byte CountdownTime { get; }
}
