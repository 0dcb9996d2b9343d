using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The fight state of the match is entered.</summary>
public sealed class EnterMatchFight : MatchEvent<EnterMatchFight>
{
    public EnterMatchFight(Behaviour? controller = null) : base(controller) => Name = "EnterMatchFight";

    /// <summary>Dispatches the event from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(Behaviour? controller) => (TakeSpare() ?? new EnterMatchFight(controller)).DispatchAsSpareAbout(controller);
}
