/*
 * Names the stats for stamina, special charge, exhaustion and money that come on top of the
 * generic ones, and joins both groups into a single ordered list. As with opponents, the nested
 * StatNames holds just the extra keys, so generic names are reached through
 * CharacterStatConstants.
 */
namespace Slamfall.Characters.Stats.Constants;

/// <summary>The stat keys only the player has, and the player's whole key list.</summary>
public static class PlayerStatConstants
{
    public static class StatNames
    {
        public const string MaxStamina = "MaxStamina";
        public const string StartingStaminaFactor = "StartingStaminaFactor";
        public const string StaminaUseFactor = "StaminaUseFactor";
        public const string StaminaGainFactor = "StaminaGainFactor";
        public const string MaxSpecialCharge = "MaxSpecialCharge";
        public const string StartingSpecialChargeFactor = "StartingSpecialChargeFactor";
        public const string SpecialChargeCost = "SpecialChargeCost";
        public const string SpecialChargeGainFactor = "SpecialChargeGainFactor";
        public const string ExhaustedDuration = "ExhaustedDuration";
        public const string ExhaustedDurationFactor = "ExhaustedDurationFactor";
        public const string AttackMoney = "AttackMoney";

        // Listed for the developer stats scene; no stat set carries them, so no default exists for them.
        public const string PunchMoney = "PunchMoney";
        public const string SpecialMoney = "SpecialMoney";
    }

    /// <summary>
    /// The 17 generic keys come first, then 13 player keys, 30 in all. The last two have no
    /// default, so code that walks this list must cope with a key for which no stat is found.
    /// </summary>
    public static readonly IReadOnlyList<string> GenericStatKeys =
    [
        .. CharacterStatConstants.GenericStatKeys,
        StatNames.MaxStamina, StatNames.StartingStaminaFactor, StatNames.StaminaUseFactor, StatNames.StaminaGainFactor,
        StatNames.MaxSpecialCharge, StatNames.StartingSpecialChargeFactor, StatNames.SpecialChargeCost,
        StatNames.SpecialChargeGainFactor, StatNames.ExhaustedDuration, StatNames.ExhaustedDurationFactor,
        StatNames.AttackMoney, StatNames.PunchMoney, StatNames.SpecialMoney,
    ];
}
