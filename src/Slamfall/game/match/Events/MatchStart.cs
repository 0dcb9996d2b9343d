using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The match begins: its first round starts.</summary>
public sealed class MatchStart : MatchEvent<MatchStart>
{
    public MatchStart(Behaviour? controller = null) : base(controller) => Name = "MatchStart";
}
