using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The knock-down count is over.</summary>
public sealed class ExitMatchCountdown : MatchEvent<ExitMatchCountdown>
{
    public ExitMatchCountdown(Behaviour? controller = null) : base(controller) => Name = "ExitMatchCountdown";

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller) => (TakeSpare() ?? new ExitMatchCountdown(controller)).DispatchAsSpareAbout(controller);
}
