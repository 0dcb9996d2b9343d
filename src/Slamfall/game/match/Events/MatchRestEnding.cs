using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The rest between two rounds ends; the next round follows.</summary>
public sealed class MatchRestEnding : MatchEvent<MatchRestEnding>
{
    public MatchRestEnding(Behaviour? controller = null) : base(controller) => Name = "MatchRestEnding";
}
