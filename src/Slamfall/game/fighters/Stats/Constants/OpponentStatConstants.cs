/*
 * Names the stats that opponents have beyond the generic ones and joins both groups into a single
 * ordered list. The nested StatNames here is a separate class from the one in
 * CharacterStatConstants, so a generic key must be reached through that class.
 */
namespace Slamfall.Characters.Stats.Constants;

/// <summary>The stat keys only opponents have, and an opponent's whole key list.</summary>
public static class OpponentStatConstants
{
    public static class StatNames
    {
        public const string AllowInstantKnockdowns = "AllowInstantKnockdowns";
        public const string AllowInstantSlamfalls = "AllowInstantSlamfalls";
        public const string IdleDurationFactor = "IdleDurationFactor";
        public const string OpenDurationFactor = "OpenDurationFactor";
        public const string DazedDurationFactor = "DazedDurationFactor";
        public const string VulnerabilityStatesHidden = "VulnerabilityStatesHidden";
        public const string VulnerableStateHidden = "VulnerableStateHidden";
        public const string TellStateHidden = "TellStateHidden";
    }

    /// <summary>
    /// The spread puts the 17 generic keys first and the 8 opponent keys after them, 25 in all.
    /// </summary>
    public static readonly IReadOnlyList<string> GenericStatKeys =
    [
        .. CharacterStatConstants.GenericStatKeys,
        StatNames.AllowInstantKnockdowns, StatNames.AllowInstantSlamfalls, StatNames.IdleDurationFactor,
        StatNames.OpenDurationFactor, StatNames.DazedDurationFactor, StatNames.VulnerabilityStatesHidden,
        StatNames.VulnerableStateHidden, StatNames.TellStateHidden,
    ];
}
