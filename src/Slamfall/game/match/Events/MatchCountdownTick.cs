using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>One step of the count before the match starts (3, 2, 1 ...).</summary>
public sealed class MatchCountdownTick : MatchEvent<MatchCountdownTick>
{
    public MatchCountdownTick(int count, Behaviour? controller = null) : base(controller)
    {
        Name = "MatchCountdownTick";
        Count = count;
    }

    public int Count { get; }
}
