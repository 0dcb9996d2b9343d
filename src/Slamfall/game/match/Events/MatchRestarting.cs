using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The player asked to restart the match; the restart wipe follows.</summary>
public sealed class MatchRestarting : MatchEvent<MatchRestarting>
{
    public MatchRestarting(Behaviour? controller = null) : base(controller) => Name = "MatchRestarting";
}
