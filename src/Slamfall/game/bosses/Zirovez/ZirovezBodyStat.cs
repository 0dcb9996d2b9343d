namespace Slamfall.Characters.Stats;

/// <summary>The stats each body of the two-body boss has of its own, in the order of its key list.</summary>
public enum ZirovezBodyStat
{
    MaxHealth,
    StartingHealthFactor,
    HealthTakeFactor,
    HealthGainFactor,
    IdleDurationFactor,
    OpenDurationFactor,
    DazedDurationFactor,
    VulnerabilityStatesHidden,
    VulnerableStateHidden,
    TellStateHidden,
    DamageDealFactor,
    PunchDamageDealFactor,
    PunchDamageTakeFactor,
    SpecialDamageDealFactor,
    SpecialDamageTakeFactor,
    AnimationSpeedFactor,
    PunchThrowSpeedFactor,
    PunchWindupSpeedFactor,
    SpecialThrowSpeedFactor,
    SpecialWindupSpeedFactor,
    ComboAttacksCount,
}
