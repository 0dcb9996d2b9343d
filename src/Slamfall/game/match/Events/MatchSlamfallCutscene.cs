using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The knock-out cutscene of the match plays.</summary>
public sealed class MatchSlamfallCutscene : MatchEvent<MatchSlamfallCutscene>
{
    public MatchSlamfallCutscene(Behaviour? controller = null) : base(controller) => Name = "MatchSlamfallCutscene";
}
