using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>A round begins; <see cref="Round"/> counts from 1.</summary>
public sealed class RoundStart : MatchEvent<RoundStart>
{
    /// <summary>A round of the running match.</summary>
    public RoundStart(int round)
    {
        Name = "RoundStart";
        Round = round;
    }

    public RoundStart(Behaviour? controller, int round) : base(controller)
    {
        Name = "RoundStart";
        Round = round;
    }

    public int Round { get; private set; }

    /// <summary>The instance in <paramref name="kept"/>, made on first use, set to this round; for a caller that hands it on without dispatching.</summary>
    public static RoundStart Reuse(ref RoundStart? kept, Behaviour? controller, int round)
    {
        kept ??= new RoundStart(controller, round);
        kept.Controller = controller;
        kept.Round = round;
        return kept;
    }
}
