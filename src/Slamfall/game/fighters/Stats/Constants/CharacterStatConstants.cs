/*
 * Fixes the spellings by which stats are requested, matched and labelled, and the three-part
 * vectors for what an attack's outcome costs or gives the attacker. The key constants feed the
 * default rows of the stats classes and the key lists of opponents and the player, which both
 * start from the generic list here. The label code compares names ordinally and turns them into
 * snake-case string table keys, so changing a value here also changes which text is looked up.
 */
using System.Numerics;

namespace Slamfall.Characters.Stats.Constants;

/// <summary>The stat keys every fighter has, and the attacker's own value changes (health, stamina, special charge) when an attack ends.</summary>
public static class CharacterStatConstants
{
    public static class StatNames
    {
        /// <summary>
        /// Case counts: "maxHealth" would match no stat. The label code turns this key into
        /// "stat_max_health" before adding a format suffix.
        /// </summary>
        public const string MaxHealth = "MaxHealth";
        public const string StartingHealthFactor = "StartingHealthFactor";
        public const string HealthTakeFactor = "HealthTakeFactor";
        public const string HealthGainFactor = "HealthGainFactor";
        public const string DamageDealFactor = "DamageDealFactor";
        public const string PunchDamageDealFactor = "PunchDamageDealFactor";
        public const string PunchDamageTakeFactor = "PunchDamageTakeFactor";
        public const string SpecialDamageDealFactor = "SpecialDamageDealFactor";
        public const string SpecialDamageTakeFactor = "SpecialDamageTakeFactor";
        public const string AnimationSpeedFactor = "AnimationSpeedFactor";
        public const string PunchThrowSpeedFactor = "PunchThrowSpeedFactor";
        public const string PunchWindupSpeedFactor = "PunchWindupSpeedFactor";
        public const string SpecialThrowSpeedFactor = "SpecialThrowSpeedFactor";
        public const string SpecialWindupSpeedFactor = "SpecialWindupSpeedFactor";
        public const string MaxKnockdowns = "MaxKnockdowns";
        public const string MaxKnockdownsTQX = "MaxKnockdownsTQX";
        public const string MaxRounds = "MaxRounds";

        /// <summary>A damage factor this big is shown as an instant knock-down.</summary>
        public const float InstantKnockdownThreshold = 20000f;

        /// <summary>A damage factor this big is shown as an instant knock-out.</summary>
        public const float InstantSlamfallThreshold = 100000f;
    }

    /// <summary>The generic keys; take comes before deal for punches and specials.</summary>
    public static readonly IReadOnlyList<string> GenericStatKeys =
    [
        StatNames.MaxHealth, StatNames.StartingHealthFactor, StatNames.HealthTakeFactor, StatNames.HealthGainFactor,
        StatNames.DamageDealFactor, StatNames.PunchDamageTakeFactor, StatNames.PunchDamageDealFactor,
        StatNames.SpecialDamageTakeFactor, StatNames.SpecialDamageDealFactor, StatNames.AnimationSpeedFactor,
        StatNames.PunchThrowSpeedFactor, StatNames.PunchWindupSpeedFactor, StatNames.SpecialThrowSpeedFactor,
        StatNames.SpecialWindupSpeedFactor, StatNames.MaxKnockdowns, StatNames.MaxKnockdownsTQX, StatNames.MaxRounds,
    ];

    /// <summary>
    /// X is health, Y stamina and Z special charge, so a landed punch costs 5 stamina and earns 10
    /// charge. A blocked one costs 10 and earns 5, and a miss costs 15 and earns nothing.
    /// </summary>
    public static readonly Vector3 PunchHitStatChanges = new(0f, -5f, 10f);
    public static readonly Vector3 PunchBlockStatChanges = new(0f, -10f, 5f);
    public static readonly Vector3 PunchMissStatChanges = new(0f, -15f, 0f);
    /// <summary>
    /// A special that lands adds 100 stamina, a blocked one changes nothing, and a miss costs 5
    /// stamina.
    /// </summary>
    public static readonly Vector3 SpecialHitStatChanges = new(0f, 100f, 0f);
    public static readonly Vector3 SpecialBlockStatChanges = new(0f, 0f, 0f);
    public static readonly Vector3 SpecialMissStatChanges = new(0f, -5f, 0f);
}
