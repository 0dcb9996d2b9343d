/*
 * Holds the player-only stat slots on an interface that does not extend ICharacterStats, so code
 * that needs the generic stats too must ask for both. PlayerCharacterStats implements it; a slot
 * stays null until a stat is assigned to it.
 */
using Slamfall.Characters.Players;

namespace Slamfall.Characters.Stats;

/// <summary>How the player's code reaches the stats only the player has.</summary>
public interface IPlayerStats
{
    CharacterPlayer? Player { get; }

    CharacterStat? MaxStaminaStat { get; set; }

    CharacterStat? StartingStaminaFactorStat { get; set; }

    CharacterStat? StaminaUseFactorStat { get; set; }

    CharacterStat? StaminaGainFactorStat { get; set; }

    CharacterStat? ExhaustedDurationStat { get; set; }

    CharacterStat? ExhaustedDurationFactorStat { get; set; }

    CharacterStat? MaxSpecialChargeStat { get; set; }

    CharacterStat? StartingSpecialChargeFactorStat { get; set; }

    CharacterStat? SpecialChargeCostStat { get; set; }

    CharacterStat? SpecialChargeGainFactorStat { get; set; }

    CharacterStat? AttackMoneyStat { get; set; }
}
