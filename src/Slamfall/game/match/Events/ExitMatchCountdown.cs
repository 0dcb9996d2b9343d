using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The knock-down count is over.</summary>
public sealed class ExitMatchCountdown : MatchEvent<ExitMatchCountdown>
{
    public ExitMatchCountdown(Behaviour? controller = null) : base(controller) => Name = "ExitMatchCountdown";
}
