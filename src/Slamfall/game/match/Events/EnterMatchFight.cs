using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The fight state of the match is entered.</summary>
public sealed class EnterMatchFight : MatchEvent<EnterMatchFight>
{
    public EnterMatchFight(Behaviour? controller = null) : base(controller) => Name = "EnterMatchFight";
}
