using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The match is being decided: the loser is found and the closing label plays.</summary>
public sealed class MatchEnding : MatchEvent<MatchEnding>
{
    public MatchEnding(Behaviour? controller = null) : base(controller) => Name = "MatchEnding";
}
