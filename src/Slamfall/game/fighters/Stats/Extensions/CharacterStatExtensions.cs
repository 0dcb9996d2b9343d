/*
 * Turns a stat or a bare number into label text through one path: check the arguments, pick a
 * string table key, build that key's format text, then let StatValueText apply the number. The
 * overloads that take a CharacterStat only unpack its name and one of its numbers and pass them
 * on. The variants with a name first write the value to the label, read the built text back and
 * wrap it in a header. UpdateStatString chooses among these for the front end's lists, while the
 * mission line swaps keys inside the label's existing string instead.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Rodidu.GUI.Text;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.Match.Missions;

namespace Slamfall.Characters.Stats.Extensions;

/// <summary>
/// Writes a stat into a text label for the stat screens: its value, bonus or factor change in the string table's
/// format for that stat, alone or after its name, and coloured by whether it got better or worse.
/// </summary>
public static class CharacterStatExtensions
{
    /// <summary>
    /// A format key is one of these two prefixes, a snake-case name and one of the two suffixes
    /// below, as in "stat_max_health_value_format".
    /// </summary>
    public const string StatPrefix = "stat_";
    public const string MissionModifierPrefix = "mission_modifier_";
    public const string ModifierFormatSuffix = "_modifier_format";
    public const string ValueFormatSuffix = "_value_format";
    public const string PercentFormatStem = "stat_percent";
    /// <summary>
    /// The two instant keys replace the stat's own format key when a damage stat reaches the
    /// matching threshold, whether or not a sign was asked for.
    /// </summary>
    public const string InstantSlamfallFormatStringKey = "stat_instant_slamfall_format";
    public const string InstantKnockdownFormatStringKey = "stat_instant_knockdown_format";
    public const string PercentValueFormatStringKey = "stat_percent_value_format";
    public const string PercentModifierFormatStringKey = "stat_percent_modifier_format";
    public const string ToggleModifierFormatStringKey = "stat_toggle_modifier_format";
    public const string VisibilityModifierFormatStringKey = "stat_visibility_modifier_format";
    public const string InvertToggleModifierFormatStringKey = "stat_invert_toggle_modifier_format";
    public const string DefaultModifierFormatStringKey = "stat_default_modifier_format";
    public const string FactorModifierFormatStringKey = "stat_factor_modifier_format";
    public const string TimeModifierFormatStringKey = "stat_time_modifier_format";
    public const string ValueHeaderStringKey = "stat_value_header";
    public const string PlayerValueHeaderStringKey = "stat_player_value_header";
    public const string PlayerNameStringKey = "player_name";
    /// <summary>
    /// Both colour prefixes open a rich text tag, so each needs ColorSuffix after the value or the
    /// colour runs on into the following text.
    /// </summary>
    public const string WorseColorPrefix = "<color=#6D1314>";
    public const string BetterColorPrefix = "<color=#00572B>";
    public const string ColorSuffix = "</color>";

    /// <summary>
    /// IsValid fills the placeholders with the label, the stat name and the value, in that order.
    /// </summary>
    private const string DisplayStatError = "CharacterStatExtensions.DisplayStat({0}, {1}, {2}): ERROR: valueLabel, statName, and statValue parameters cannot be null!";
    private const string DisplayStatWithNameError =
        "CharacterStatExtensions.DisplayStatWithName({0}, {1}, {2}): ERROR: valueLabel, statName, and statValue parameters cannot be null!";

    /// <summary>
    /// A null stat becomes a null name and value, which the shared check logs and rejects, so the
    /// label keeps its old text.
    /// </summary>
    public static void DisplayStat(this RodiduText? label, CharacterStat? stat, bool includeSign) => DisplayStat(label, stat?.Name, stat?.ValueF, includeSign);

    public static void DisplayStatBase(this RodiduText? label, CharacterStat? stat, bool includeSign) => DisplayStat(label, stat?.Name, stat?.Base, includeSign);

    public static void DisplayStatBonus(this RodiduText? label, CharacterStat? stat, bool includeSign) => DisplayStat(label, stat?.Name, stat?.Bonus, includeSign);

    /// <summary>
    /// A factor is shown as its distance from 1: 1.25 is passed on as 0.25 and 0.8 as about -0.2.
    /// The null test keeps a missing stat null rather than letting it become a number.
    /// </summary>
    public static void DisplayStatFactor(this RodiduText? label, CharacterStat? stat, bool includeSign) =>
        DisplayStatFactor(label, stat?.Name, stat is null ? null : stat.Factor - 1f, includeSign);

    public static void DisplayStat(this RodiduText? label, string? statName, float? value = null, bool includeSign = false)
    {
        if (!IsValid(label, statName, value, DisplayStatError)) return;
        // The value goes into the key choice as well as the text, because a damage stat of 25000
        // needs the instant knock-down format instead of its own.
        label.SetString(ValueText(value.Value, GetValueFormat(GetStatValueFormatKey(statName, includeSign, value), includeSign)));
    }

    public static void DisplayStatFactor(this RodiduText? label, string? statName, float? value = null, bool includeSign = false)
    {
        if (!IsValid(label, statName, value, DisplayStatError)) return;
        // Unlike DisplayStat, this uses a percent format shared by all stats. The value must
        // already be the change from 1, as the CharacterStat overload passes it.
        label.SetString(ValueText(value.Value, GetValueFormat(GetStatFactorFormatKey(statName, includeSign, value), includeSign)));
    }

    public static void DisplayStatWithName(this RodiduText? label, CharacterStat? stat, bool includeSign, bool displayPlayerHeader, string valuePrefix = "",
        string valueSuffix = "") => DisplayStatWithName(label, stat?.Name, valuePrefix, valueSuffix, stat?.ValueF, includeSign, displayPlayerHeader);

    public static void DisplayStatBaseWithName(this RodiduText? label, CharacterStat? stat, bool includeSign, bool displayPlayerHeader, string valuePrefix = "",
        string valueSuffix = "") => DisplayStatWithName(label, stat?.Name, valuePrefix, valueSuffix, stat?.Base, includeSign, displayPlayerHeader);

    public static void DisplayStatBonusWithName(this RodiduText? label, CharacterStat? stat, bool includeSign, bool displayPlayerHeader, string valuePrefix = "",
        string valueSuffix = "") => DisplayStatWithName(label, stat?.Name, valuePrefix, valueSuffix, stat?.Bonus, includeSign, displayPlayerHeader);

    public static void DisplayStatFactorWithName(this RodiduText? label, CharacterStat? stat, bool includeSign, bool displayPlayerHeader, string valuePrefix = "",
        string valueSuffix = "") =>
        DisplayStatFactorWithName(label, stat?.Name, valuePrefix, valueSuffix, stat is null ? null : stat.Factor - 1f, includeSign, displayPlayerHeader);

    /// <summary>The stat's name and its value (between the prefix and the suffix, such as colour tags) in the header text.</summary>
    public static void DisplayStatWithName(this RodiduText? label, string? statName, string valuePrefix, string valueSuffix, float? value = null,
        bool includeSign = false, bool displayPlayerHeader = false)
    {
        // Checked before the value is written, since a rejected inner call would leave the old
        // label text in place and the header would then wrap that.
        if (!IsValid(label, statName, value, DisplayStatWithNameError)) return;
        // The label serves as a scratch pad: the value is written first so that BuiltText holds
        // its finished text, which the next line wraps and writes over it.
        label.DisplayStat(statName, value, includeSign);
        label.SetString(BuildHeader(statName, valuePrefix + label.BuiltText + valueSuffix, displayPlayerHeader));
    }

    public static void DisplayStatFactorWithName(this RodiduText? label, string? statName, string valuePrefix, string valueSuffix, float? value = null,
        bool includeSign = false, bool displayPlayerHeader = false)
    {
        // The same early check as in DisplayStatWithName, for the same reason: BuiltText must come
        // from this call's value.
        if (!IsValid(label, statName, value, DisplayStatWithNameError)) return;
        label.DisplayStatFactor(statName, value, includeSign);
        // The built text, not the label's key: a marker format's key would show untranslated inside the header.
        label.SetString(BuildHeader(statName, valuePrefix + label.BuiltText + valueSuffix, displayPlayerHeader));
    }

    /// <summary>A line of the front end's stat lists: the whole value, or only the factor or bonus change when only that changed, coloured on request.</summary>
    public static void UpdateStatString(this RodiduText? label, CharacterStat? displayedStat, bool withColor)
    {
        // A missing stat is skipped without a log entry, and the label keeps what it shows.
        if (displayedStat is null) return;
        // A factor of 1 and a bonus of 0 are the neutral values. The comparison is approximate so
        // that rounding left over from float sums doesn't count as a change.
        var factorUnchanged = Engine.Core.FloatComparison.Approximately(displayedStat.Factor, 1f);
        var bonusUnchanged = Engine.Core.FloatComparison.Approximately(displayedStat.Bonus, 0f);
        var prefix = "";
        var suffix = "";
        if (withColor)
        {
            // One change in the wrong direction is enough to count as worse. With BiggerIsBetter,
            // a factor of 1.2 with a bonus of -5 is worse; for a damage-taken stat, where smaller
            // is better, a factor of 1.2 alone is.
            var worse = displayedStat.BiggerIsBetter
                ? displayedStat.Factor < 1f || displayedStat.Bonus < 0f
                : displayedStat.Factor > 1f || displayedStat.Bonus > 0f;
            prefix = worse ? WorseColorPrefix : BetterColorPrefix;
            suffix = ColorSuffix;
        }
        // Equal flags mean that both parts changed or neither did, and then the whole value is
        // shown. With factor 1.25 and bonus 0 just the 0.25 change appears, and with factor 1 and
        // bonus 5 just the 5.
        if (factorUnchanged == bonusUnchanged) label.DisplayStatWithName(displayedStat, true, false, prefix, suffix);
        else if (!factorUnchanged) label.DisplayStatFactorWithName(displayedStat, true, false, prefix, suffix);
        else label.DisplayStatBonusWithName(displayedStat, true, false, prefix, suffix);
    }

    /// <summary>
    /// One line of the missions room: the label keeps its key, and the texts of the mission format keys in it are
    /// replaced by what the modifier's current level does to the stat (on or off, shown or hidden, the change).
    /// </summary>
    public static void DisplayMissionModifierStepStat(this RodiduText? label, SetMissionModifier? setModifier, List<CharacterStat>? modifiedStats)
    {
        // Stays null for a missing set modifier, so the next test covers both cases. It also
        // rejects null and empty lists, which lets the code below index the first step.
        var modifier = setModifier?.Modifier;
        if (label.IsNull() || modifier is null || modifier.Steps is not { Count: > 0 } || modifiedStats is not { Count: > 0 })
        {
            RodiduDebug.LogError(string.Format(
                "CharacterStatExtensions.DisplayMissionModifierStepStat({0}, {1}, {2}): ERROR: valueLabel, setModifier, and modifiedStats parameters cannot be null!",
                label, setModifier, modifiedStats));
            return;
        }
        // Levels count from 1 and steps from 0, with level 0 meaning off. At a MaxLevel of 5,
        // level 3 reads step 2 and level 7 is held at step 4. Level 0 still reads step 0, so a
        // modifier that is off can show what its first level would do. Steps needs an entry for
        // each level up to MaxLevel.
        var level = setModifier!.Level == 0 ? 0 : Math.Min(setModifier.Level - 1, setModifier.MaxLevel - 1);
        var steps = modifier.Steps[level];
        if (steps is null || steps.Count == 0 || modifier.Steps[0] is not { Count: > 0 } firstSteps)
        {
            RodiduDebug.LogError(string.Format(
                "CharacterStatExtensions.DisplayMissionModifierStepStat({0}, {1}, {2}): ERROR: setModifier.modifier has no Stat Modifications to display!",
                label, setModifier, modifiedStats));
            return;
        }
        // Only the first modification of a step is shown. The amounts come from the current level,
        // but the fighter and stat key come from the first level, so the levels of a modifier
        // should change the same stat in their first entry.
        var current = steps[0];
        var first = firstSteps[0];
        // A generic fighter in the step names nobody in particular, so the modifier's own fighter
        // is used for the search.
        var fighter = first.character.IsGeneric() ? modifier.Character : first.character;
        if (!TryGetMatchingStat(modifiedStats, fighter, first.statKey, out var stat))
        {
            RodiduDebug.LogWarning(string.Format(
                "CharacterStatExtensions.DisplayMissionModifierStepStat(): Warning: '{0}' stat not found for key '{1}' in '_displayedStats'!", fighter, first.statKey));
            return;
        }
        // The step is applied to a copy, because the stat found belongs to the caller's list and
        // would otherwise gain the bonus again on each redraw.
        var changed = new CharacterStat(stat);
        changed.Bonus += current.bonusValue;
        changed.Factor += current.factorValue;
        // Taken from the two final values, so the shown difference follows whatever way ValueF
        // combines bonus and factor.
        var delta = changed.ValueF - stat.ValueF;
        // The larger of bonus and factor is tested for the instant formats, so either one can
        // reach a threshold: bonus 0 with factor 100000 picks the knock-out text. Otherwise the
        // key is built from the modifier's id, not from the stat.
        var format = GetValueFormat(GetStatValueFormatKey(stat.Name, modifier.ModifierId, true, Math.Max(current.bonusValue, current.factorValue)), true);
        var on = setModifier.Level != 0;
        // The swaps go into the label's own string, and those whose key isn't in it have nothing
        // to replace. A factorValue of 0.25 reads as 1.25 where the text holds the factor key and
        // as 0.25 where it holds the percent key. The toggle keys depend on whether the level is
        // 0, the visibility key on the step's bonus.
        label.String.ReplaceStringSwaps(
        [
            DynamicStringSwap.SwapKeys(ToggleModifierFormatStringKey, on ? StatValueText.OnStringKey : StatValueText.OffStringKey),
            DynamicStringSwap.SwapKeys(VisibilityModifierFormatStringKey, StatValueText.VisibilityKey(current.bonusValue)),
            DynamicStringSwap.SwapKeys(InvertToggleModifierFormatStringKey, on ? StatValueText.OffStringKey : StatValueText.OnStringKey),
            DynamicStringSwap.SwapKeyForString(DefaultModifierFormatStringKey, StatValueText.Number(delta, format)),
            DynamicStringSwap.SwapKeyForString(FactorModifierFormatStringKey, StatValueText.Number(current.factorValue + 1f, format)),
            DynamicStringSwap.SwapKeyForString(PercentModifierFormatStringKey, StatValueText.Number(current.factorValue, format)),
            DynamicStringSwap.SwapKeyForString(TimeModifierFormatStringKey, StatValueText.Number(delta, format)),
        ]);
        // Comes after the swaps so that the label is rebuilt with them.
        label.ResetString();
    }

    /// <summary>The first stat of the list with that fighter type and name.</summary>
    public static bool TryGetMatchingStat(List<CharacterStat>? stats, CharacterType characterType, string? statKey, [NotNullWhen(true)] out CharacterStat? stat)
    {
        // Null entries are skipped and names must match in case. A null list gives null, and so
        // false, without an error.
        stat = stats?.Find(s => s is not null && s.CharacterType == characterType && string.Equals(s.Name, statKey, StringComparison.Ordinal));
        return stat is not null;
    }

    /// <summary>
    /// Only the fighter type takes part in the search; the prestige part is dropped.
    /// </summary>
    public static bool TryGetMatchingStat(List<CharacterStat>? stats, CharacterTypeWithPrestige character, string? statKey, [NotNullWhen(true)] out CharacterStat? stat) =>
        TryGetMatchingStat(stats, character.Character, statKey, out stat);

    /// <summary>
    /// Without a modifier id the key is built from the stat's name.
    /// </summary>
    public static string GetStatValueFormatKey(string statName, bool includeSign, float? value = null) => GetStatValueFormatKey(statName, null, includeSign, value);

    /// <summary>"stat_" + the stat (or "mission_modifier_" + the modifier) in snake case + the sign's suffix; a huge damage factor has its own key.</summary>
    public static string GetStatValueFormatKey(string statName, string? modifierId, bool includeSign, float? value = null)
    {
        // MaxHealth gives "stat_max_health". A modifier id, when there is one, replaces the stat's
        // name entirely, while a null or empty one falls back to it.
        var stem = string.IsNullOrEmpty(modifierId) ? StatPrefix + statName.ToSnakeCase() : MissionModifierPrefix + modifierId.ToSnakeCase();
        // The ?? binds more loosely than the +, so an instant key is returned bare, with no suffix
        // added.
        return InstantKey(statName, value) ?? stem + (includeSign ? ModifierFormatSuffix : ValueFormatSuffix);
    }

    /// <summary>
    /// The stat's name matters only for the instant check; otherwise the sign alone decides between
    /// the two shared percent keys.
    /// </summary>
    public static string GetStatFactorFormatKey(string statName, bool includeSign, float? value = null) =>
        InstantKey(statName, value) ?? (includeSign ? PercentModifierFormatStringKey : PercentValueFormatStringKey);

    /// <summary>The string table's format text of the key (the sign is part of the key already).</summary>
    public static string GetValueFormat(string statValueFormatKey, bool includeSign) => new DynamicString(statValueFormatKey).BuildString();

    /// <summary>The header text ("{header}: {value}", or the player's form) with the stat's name and the value text given.</summary>
    public static DynamicString BuildHeader(string statName, string valueText, bool displayPlayerHeader) =>
        new(displayPlayerHeader ? PlayerValueHeaderStringKey : ValueHeaderStringKey,
        [
            DynamicStringSwap.SwapStringForKey("{player_name}", PlayerNameStringKey),
            DynamicStringSwap.SwapStringForKey("{header}", StatPrefix + statName.ToSnakeCase()),
            DynamicStringSwap.SwapStrings("{value}", valueText),
        ]);

    internal static DynamicString ValueText(float value, string format) => StatValueText.Build(value, format);

    /// <summary>
    /// Returns null when no special text applies, which callers use to fall through to the normal
    /// key. That covers a missing value, a stat that is neither damage dealt nor damage taken, and
    /// damage values below 20000.
    /// </summary>
    private static string? InstantKey(string statName, float? value)
    {
        if (value is not { } v || !(CharacterStat.IsDamageDealStat(statName) || CharacterStat.IsDamageTakeStat(statName))) return null;
        // The higher threshold is tested first because a value such as 150000 passes both tests
        // and would otherwise be shown as a knock-down.
        if (v >= CharacterStatConstants.StatNames.InstantSlamfallThreshold) return InstantSlamfallFormatStringKey;
        if (v >= CharacterStatConstants.StatNames.InstantKnockdownThreshold) return InstantKnockdownFormatStringKey;
        return null;
    }

    /// <summary>
    /// The NotNullWhen attributes tell the compiler that a true result means all three arguments
    /// are set, which is why callers can read value.Value directly. Zero and negative values pass;
    /// a null value or a blank name doesn't.
    /// </summary>
    private static bool IsValid([NotNullWhen(true)] RodiduText? label, [NotNullWhen(true)] string? statName, [NotNullWhen(true)] float? value, string error)
    {
        if (label.IsAlive() && value is not null && !string.IsNullOrWhiteSpace(statName)) return true;
        RodiduDebug.LogError(string.Format(error, label, statName, value));
        return false;
    }
}
