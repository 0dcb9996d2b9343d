using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The current round is played again from its start.</summary>
public sealed class RoundRestart : MatchEvent<RoundRestart>
{
    public RoundRestart(int round, Behaviour? controller = null) : base(controller)
    {
        Name = "RoundRestart";
        Round = round;
    }

    public int Round { get; }
}
