using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The intro of round 1 begins.</summary>
public sealed class MatchStarting : MatchEvent<MatchStarting>
{
    public MatchStarting(Behaviour? controller = null) : base(controller) => Name = "MatchStarting";
}
