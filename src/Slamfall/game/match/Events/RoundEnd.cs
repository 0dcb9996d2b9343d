using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>A round is over.</summary>
public sealed class RoundEnd : MatchEvent<RoundEnd>
{
    public RoundEnd(Behaviour? controller = null) : base(controller) => Name = "RoundEnd";
}
