using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The opponent's opener plays before anything else of the match.</summary>
public sealed class MatchOpening : MatchEvent<MatchOpening>
{
    public MatchOpening(Behaviour? controller = null) : base(controller) => Name = "MatchOpening";
}
