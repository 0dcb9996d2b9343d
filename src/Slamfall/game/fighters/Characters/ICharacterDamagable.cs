/*
 * Exposes health, its stats and its knock-down state to callers that hold only the interface; the
 * three derived floats have default bodies, which ACharacter replaces with its own public members.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Characters;

/// <summary>Something that has health, takes damage through its factors and can be knocked down and out.</summary>
public interface ICharacterDamagable
{
    float Health { get; set; }

    CharacterStat? MaxHealthStat { get; set; }

    CharacterStat? HealthTakeFactorStat { get; set; }

    CharacterStat? HealthGainFactorStat { get; set; }

    /// <summary>
    /// A missing stat yields NaN rather than zero, which makes &lt;, &gt; and == comparisons false
    /// and carries through arithmetic.
    /// </summary>
    float MaxHealth => MaxHealthStat is { } stat ? stat.ValueF : float.NaN;

    float HealthTakeFactor => HealthTakeFactorStat is { } stat ? stat.ValueF : float.NaN;

    float HealthGainFactor => HealthGainFactorStat is { } stat ? stat.ValueF : float.NaN;

    float TotalDamageTaken { get; set; }

    bool IsKnockedDown { get; }

    bool IsGettingUp { get; }

    bool IsKnockedOut { get; }

    bool WasInstantSlamfall { get; }

    bool WasTechnicalSlamfall { get; }

    void ModifyHealth(float amount, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source);

    /// <summary>
    /// Both values arrive, so the change is their difference: 80 then 65 is a loss of 15.
    /// </summary>
    void OnHealthChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source);

    float GetAdjustedMaxHealth(int knockdowns);
}
