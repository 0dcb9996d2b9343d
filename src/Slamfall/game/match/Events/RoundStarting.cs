using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The intro of a later round begins.</summary>
public sealed class RoundStarting : MatchEvent<RoundStarting>
{
    public RoundStarting(Behaviour? controller = null) : base(controller) => Name = "RoundStarting";
}
