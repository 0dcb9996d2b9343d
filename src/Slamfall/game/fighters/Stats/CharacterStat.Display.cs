using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Characters.Stats.Extensions;

namespace Slamfall.Characters.Stats;

public partial class CharacterStat
{
    public bool IsDamageDealStat() => IsDamageDealStat(Name);

    public bool IsDamageTakeStat() => IsDamageTakeStat(Name);

    public static bool IsDamageDealStat(string? statName) => statName is CharacterStatConstants.StatNames.DamageDealFactor
        or CharacterStatConstants.StatNames.PunchDamageDealFactor or CharacterStatConstants.StatNames.SpecialDamageDealFactor;

    public static bool IsDamageTakeStat(string? statName) => statName is CharacterStatConstants.StatNames.HealthTakeFactor
        or CharacterStatConstants.StatNames.PunchDamageTakeFactor or CharacterStatConstants.StatNames.SpecialDamageTakeFactor;

    /// <summary>The format key of this stat's value; a huge damage factor reads as an instant knock-down or knock-out.</summary>
    public string GetStatValueFormatKey(bool includeSign) => CharacterStatExtensions.GetStatValueFormatKey(Name, includeSign, ValueI);

    /// <summary>The same key; the name given is not used.</summary>
    public string GetStatValueFormatKey(string statName, bool includeSign) => GetStatValueFormatKey(includeSign);

    public string GetValueFormat(string statValueFormatKey, bool includeSign) => CharacterStatExtensions.GetValueFormat(statValueFormatKey, includeSign);

    /// <summary>The value's text: a formatted number (literal) or, for a marker format, the key it picks.</summary>
    public DynamicString StatDisplayString(bool includeSign) => StatValueText.Build(ValueF, GetValueFormat(GetStatValueFormatKey(includeSign), includeSign));

    /// <summary>The stat's name and value in the header text.</summary>
    public DynamicString DisplayStatWithName(bool includeSign, bool displayPlayerHeader) =>
        CharacterStatExtensions.BuildHeader(Name, StatDisplayString(includeSign).BuildString(), displayPlayerHeader);
}
