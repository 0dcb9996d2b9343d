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

    public int Round { get; }
}
