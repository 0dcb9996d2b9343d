using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The knock-down count begins.</summary>
public sealed class EnterMatchCountdown : MatchEvent<EnterMatchCountdown>
{
    public EnterMatchCountdown(Behaviour? controller = null) : base(controller) => Name = "EnterMatchCountdown";
}
