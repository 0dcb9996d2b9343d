using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>A round begins; <see cref="Round"/> counts from 1.</summary>
public sealed class RoundStart : MatchEvent<RoundStart>
{
    public RoundStart(int round, Behaviour? controller = null) : base(controller)
    {
        Name = "RoundStart";
        Round = round;
    }

    public int Round { get; }
}
