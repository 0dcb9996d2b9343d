using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The rest scene between rounds is on screen.</summary>
public sealed class MatchRest : MatchEvent<MatchRest>
{
    public MatchRest(Behaviour? controller = null) : base(controller) => Name = "MatchRest";
}
