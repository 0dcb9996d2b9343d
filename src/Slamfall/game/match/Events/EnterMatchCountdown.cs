using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The knock-down count begins.</summary>
public sealed class EnterMatchCountdown : MatchEvent<EnterMatchCountdown>
{
    public EnterMatchCountdown(Behaviour? controller = null) : base(controller) => Name = "EnterMatchCountdown";

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller) => (TakeSpare() ?? new EnterMatchCountdown(controller)).DispatchAsSpareAbout(controller);
}
