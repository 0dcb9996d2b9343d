using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The "ready" intro after a get-up begins.</summary>
public sealed class RoundRestarting : MatchEvent<RoundRestarting>
{
    public RoundRestarting(Behaviour? controller, int round) : base(controller)
    {
        Name = "RoundRestarting";
        Round = round;
    }

    public int Round { get; private set; }

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller, int round)
    {
        var e = TakeSpare() ?? new RoundRestarting(controller, round);
        e.Round = round;
        e.DispatchAsSpareAbout(controller);
    }
}
