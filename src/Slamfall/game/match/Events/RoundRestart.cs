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

    public int Round { get; }
}
