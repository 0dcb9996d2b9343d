/*
 * Gives code that works with any fighter one typed view of its stat objects, together with the
 * fighter they belong to. Each stat is a nullable, settable reference to a CharacterStat rather
 * than a plain number, so a slot can be empty and a reader has to deal with null before taking a
 * value from it.
 */
namespace Slamfall.Characters.Stats;

/// <summary>How fighter code reaches the stats every fighter has.</summary>
public interface ICharacterStats
{
    ACharacter Character { get; }

    CharacterStat? MaxHealthStat { get; set; }

    CharacterStat? StartingHealthFactorStat { get; set; }

    CharacterStat? HealthGainFactorStat { get; set; }

    CharacterStat? HealthTakeFactorStat { get; set; }

    CharacterStat? DamageDealFactorStat { get; set; }

    CharacterStat? PunchDamageDealFactorStat { get; set; }

    CharacterStat? PunchDamageTakeFactorStat { get; set; }

    CharacterStat? SpecialDamageDealFactorStat { get; set; }

    CharacterStat? SpecialDamageTakeFactorStat { get; set; }

    CharacterStat? AnimationSpeedFactorStat { get; set; }

    CharacterStat? PunchThrowSpeedFactorStat { get; set; }

    CharacterStat? PunchWindupSpeedFactorStat { get; set; }

    CharacterStat? SpecialThrowSpeedFactorStat { get; set; }

    CharacterStat? SpecialWindupSpeedFactorStat { get; set; }

    CharacterStat? MaxKnockdownsStat { get; set; }

    CharacterStat? MaxKnockdownsTQXStat { get; set; }

    CharacterStat? MaxRoundsStat { get; set; }
}
