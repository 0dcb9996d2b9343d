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
    public byte CountdownTime { get; private set; }

    /// <summary>Dispatches the tick of <paramref name="countdownTime"/> from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(byte countdownTime)
    {
        var e = TakeSpare() ?? new MatchCountdownTick(countdownTime);
        e.CountdownTime = countdownTime;
        e.DispatchAsSpare();
    }
}
