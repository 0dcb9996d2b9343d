using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>Fighting resumes after a get-up.</summary>
public sealed class RoundRestart : MatchEvent<RoundRestart>
{
    public RoundRestart(Behaviour? controller, int round) : base(controller)
    {
        Name = "RoundRestart";
        Round = round;
    }

    public int Round { get; private set; }

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller, int round)
    {
        var e = TakeSpare() ?? new RoundRestart(controller, round);
        e.Round = round;
        e.DispatchAsSpareAbout(controller);
    }
}
