using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The match is played again from its first round.</summary>
public sealed class MatchRestart : MatchEvent<MatchRestart>
{
    public MatchRestart(Behaviour? controller = null) : base(controller) => Name = "MatchRestart";
}
