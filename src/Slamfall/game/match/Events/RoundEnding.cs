using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The clock ran out in a round that is not the last.</summary>
public sealed class RoundEnding : MatchEvent<RoundEnding>
{
    public RoundEnding(Behaviour? controller, int round) : base(controller)
    {
        Name = "RoundEnding";
        Round = round;
    }

    public int Round { get; }
}
