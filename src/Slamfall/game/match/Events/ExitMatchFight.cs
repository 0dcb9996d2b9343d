using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The fight state of the match is left.</summary>
public sealed class ExitMatchFight : MatchEvent<ExitMatchFight>
{
    public ExitMatchFight(Behaviour? controller = null) : base(controller) => Name = "ExitMatchFight";

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller) => (TakeSpare() ?? new ExitMatchFight(controller)).DispatchAsSpareAbout(controller);
}
