/*
 * Holds the opponent-only stat slots on an interface that does not extend ICharacterStats, so code
 * that needs the generic stats too must ask for both. OpponentCharacterStats implements it and
 * fills the slots through its bindings.
 */
using Slamfall.Characters.Opponents;

namespace Slamfall.Characters.Stats;

/// <summary>How opponent code reaches the stats only opponents have.</summary>
public interface IOpponentStats
{
    CharacterOpponent? Opponent { get; }

    CharacterStat? AllowInstantKnockdownsStat { get; set; }

    CharacterStat? AllowInstantSlamfallsStat { get; set; }

    CharacterStat? IdleDurationFactorStat { get; set; }

    CharacterStat? OpenDurationFactorStat { get; set; }

    CharacterStat? DazedDurationFactorStat { get; set; }

    CharacterStat? VulnerabilityStatesHiddenStat { get; set; }

    CharacterStat? VulnerableStateHiddenStat { get; set; }

    CharacterStat? TellStateHiddenStat { get; set; }
}
