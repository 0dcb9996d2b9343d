using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The fight state of the match is left.</summary>
public sealed class ExitMatchFight : MatchEvent<ExitMatchFight>
{
    public ExitMatchFight(Behaviour? controller = null) : base(controller) => Name = "ExitMatchFight";
}
