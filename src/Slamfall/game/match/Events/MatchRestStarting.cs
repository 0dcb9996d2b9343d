using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The rest scene between rounds is being opened.</summary>
public sealed class MatchRestStarting : MatchEvent<MatchRestStarting>
{
    public MatchRestStarting(Behaviour? controller = null) : base(controller) => Name = "MatchRestStarting";
}
