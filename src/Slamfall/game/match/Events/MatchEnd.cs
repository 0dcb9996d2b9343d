/*
 * Signals the match-end state's closing pass, dispatched just before BeforeEndMatch runs.
 */
using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The match is over.</summary>
public sealed class MatchEnd : MatchEvent<MatchEnd>
{
    public MatchEnd(Behaviour? controller = null) : base(controller) => Name = "MatchEnd";
}
