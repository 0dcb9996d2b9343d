/*
 * Checks how a stat becomes text, from the choice of the format key, through the label text with
 * its colour, words and number culture, to the line of a mission modifier. The constructor writes
 * a small string table, loads it as English and creates the RodiduText label that most tests write
 * to. An expected text is therefore a table entry applied to the test's numbers, and changing an
 * entry changes the results of several tests. Refused input is checked through the errors and
 * warnings the world has collected.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Tests.Framework.Strings;

namespace Slamfall.Tests.Game.Fighters.Stats;

public sealed class StatDisplayTests : IDisposable
{
    private readonly LocalizedWorld _world = new();
    private readonly RodiduText _label;

    public StatDisplayTests()
    {
        // In a format with three parts these serve positive, negative and zero values in that
        // order; with two parts zero uses the first. Text in single quotes is printed as it
        // stands. The words for on, off, default, visible and hidden differ on purpose from their
        // keys, so a test notices when a key is shown instead of its text.
        _world.WriteTable("strings",
            ("stat_value_header", "{header}: {value}"), ("stat_player_value_header", "{player_name}'s {header}: {value}"), ("player_name", "Slammer"),
            ("stat_max_health", "Max health"), ("stat_max_health_value_format", "0.0"), ("stat_max_health_modifier_format", "+0;-0;0"),
            ("stat_health_take_factor", "Damage taken"), ("stat_health_take_factor_modifier_format", "+0%;-0%"),
            ("stat_percent_value_format", "0%"), ("stat_percent_modifier_format", "+0%;-0%;0%"),
            ("stat_instant_slamfall_format", "'Instant knock-out!'"),
            ("stat_max_rounds", "Rounds"), ("stat_max_rounds_value_format", "{toggle_value}"), ("stat_max_rounds_modifier_format", "{visibility_value}"),
            ("stat_max_knockdowns", "Knock-downs"), ("stat_max_knockdowns_value_format", "{invert_toggle_value}"), ("stat_max_knockdowns_modifier_format", "D2"),
            ("mission_line", "Punches +0%;-0%;0%, damage <def>, x<fac> (<tog>/<inv>, <vis>)"), ("mission_modifier_heavy_hitters_modifier_format", "+0%;-0%;0%"),
            ("stat_default_modifier_format", "<def>"), ("stat_factor_modifier_format", "<fac>"),
            ("stat_toggle_modifier_format", "<tog>"), ("stat_invert_toggle_modifier_format", "<inv>"), ("stat_visibility_modifier_format", "<vis>"),
            ("stat_time_modifier_format", "<time>"), ("stat_punch_damage_deal_factor", "Punch power"),
            ("on", "Yes"), ("off", "No"), ("default", "Normal"), ("visible", "Shown"), ("hidden", "Gone"));
        // Loads what was just written, so the table has to be complete before this call.
        _world.StartStrings().LoadStringsForLanguage(Rodidu.Utils.Strings.Localization.LanguageSetting.English);
        // Numbers are formatted in the current culture; without this line a machine set to decimal
        // commas would show 2,5 where a test expects 2.5.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _label = UIObject.Create("Label").AddComponent<RodiduText>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Bonus 0 and factor 1 leave the value at the base. The last argument is passed by name
    /// because the constructor takes the number of decimals before it.
    /// </summary>
    private static CharacterStat Stat(string name, float baseValue, float bonus = 0f, float factor = 1f, bool biggerIsBetter = true) =>
        new(CharacterType.Player, name, baseValue, bonus, factor, biggerIsBetter: biggerIsBetter);

    /// <summary>
    /// The key is built from the stat's name in snake case, or from the modifier's name behind
    /// mission_modifier_ when there is one, and the sign flag chooses modifier_format over
    /// value_format. A damage factor can override this: 19999 keeps its own key, 20000 gives the
    /// instant knockdown and 100000 the instant slamfall, even with a modifier named. MaxHealth at
    /// 200000 stays ordinary because it is no damage factor.
    /// </summary>
    [Theory]
    [InlineData("MaxHealth", null, false, null, "stat_max_health_value_format")]
    [InlineData("MaxHealth", null, true, 200000f, "stat_max_health_modifier_format")]
    [InlineData("StaminaUseFactor", "DoubleTrouble", false, 3f, "mission_modifier_double_trouble_value_format")]
    [InlineData("HealthTakeFactor", null, true, 100000f, "stat_instant_slamfall_format")]
    [InlineData("PunchDamageDealFactor", "Brutal", false, 20000f, "stat_instant_knockdown_format")]
    [InlineData("SpecialDamageTakeFactor", null, true, 19999f, "stat_special_damage_take_factor_modifier_format")]
    [InlineData("HealthTakeFactor", null, true, null, "stat_health_take_factor_modifier_format")]
    public void A_value_format_key_names_the_stat_or_modifier_and_a_huge_damage_factor_its_instant_form(string stat, string? modifier, bool sign, float? value,
        string key) => Assert.Equal(key, CharacterStatExtensions.GetStatValueFormatKey(stat, modifier, sign, value));

    /// <summary>
    /// The stat's name does not enter the key here; it only decides whether the value can count as
    /// instant damage. The sign flag picks the modifier form over the value form.
    /// </summary>
    [Theory]
    [InlineData("MaxHealth", true, 1f, "stat_percent_modifier_format")]
    [InlineData("DamageDealFactor", false, 100000f, "stat_instant_slamfall_format")]
    [InlineData("DamageDealFactor", false, 19999f, "stat_percent_value_format")]
    public void A_factor_format_key_is_the_percent_one_unless_the_damage_is_instant(string stat, bool sign, float value, string key) =>
        Assert.Equal(key, CharacterStatExtensions.GetStatFactorFormatKey(stat, sign, value));

    /// <summary>
    /// What is shown depends on which parts differ from neutral. A factor alone appears as its
    /// change, 1.2 as +20%, and a bonus alone as itself, -5. Both together give the whole value:
    /// (100 + 5) * 1.2 = 126 and (100 + 10) * 0.5 = 55. With neither, the base of 100 is shown.
    /// Green marks better, red worse, and without colour no tag is written.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, true, "Max health: <color=#00572B>+20%</color>")]
    [InlineData(1.2f, 5f, true, "Max health: <color=#00572B>+126</color>")]
    [InlineData(1f, -5f, true, "Max health: <color=#6D1314>-5</color>")]
    [InlineData(0.5f, 10f, false, "Max health: +55")]
    [InlineData(1f, 0f, false, "Max health: +100")]
    public void A_stat_line_shows_what_changed_coloured_by_better_or_worse(float factor, float bonus, bool withColor, string shown)
    {
        _label.UpdateStatString(Stat("MaxHealth", 100f, bonus, factor), withColor);

        Assert.Equal(shown, _label.BuiltText);
    }

    [Fact]
    public void Where_smaller_is_better_a_bigger_factor_is_worse()
    {
        // The text still says +10%; only the colour turns, because the stat was created with
        // biggerIsBetter false.
        _label.UpdateStatString(Stat("HealthTakeFactor", 1f, 0f, 1.1f, biggerIsBetter: false), true);

        Assert.Equal("Damage taken: <color=#6D1314>+10%</color>", _label.BuiltText);
    }

    /// <summary>
    /// A toggle is on above zero and off at zero. The inverted toggle turns this round, so 2 gives
    /// off and -1 gives on. The visibility word has three cases: default at zero, visible above it
    /// and hidden below.
    /// </summary>
    [Theory]
    [InlineData("MaxRounds", 3f, false, "Yes")]
    [InlineData("MaxRounds", 0f, false, "No")]
    [InlineData("MaxKnockdowns", 2f, false, "No")]
    [InlineData("MaxKnockdowns", -1f, false, "Yes")]
    [InlineData("MaxRounds", 0f, true, "Normal")]
    [InlineData("MaxRounds", 2f, true, "Shown")]
    [InlineData("MaxRounds", -2f, true, "Gone")]
    [InlineData("HealthTakeFactor", 100000f, true, "Instant knock-out!")]
    public void Marker_formats_show_their_words_and_literal_formats_their_text(string stat, float value, bool sign, string shown)
    {
        _label.DisplayStat(stat, value, sign);

        Assert.Equal(shown, _label.BuiltText);
        // The same value through the stat's own method, with the header that carries the player's
        // name; both ways must end in the same value text.
        Assert.Equal($"Slammer's {StatHeader(stat)}: {shown}", Stat(stat, value).DisplayStatWithName(sign, true).BuildString());
    }

    [Fact]
    public void A_pattern_that_is_no_number_format_shows_the_plain_number_with_one_warning()
    {
        // In .NET the D format works for integer types only, so a float cannot be formatted with
        // D2 and the plain number is shown instead.
        _label.DisplayStat("MaxKnockdowns", 2.5f, true);
        Assert.Equal("2.5", _label.BuiltText);
        _label.DisplayStatWithName("MaxKnockdowns", "[", "]", 3f, true);
        Assert.Equal("Knock-downs: [3]", _label.BuiltText);

        // The pattern failed in both displays, yet it is reported once.
        Assert.Single(_world.Warnings, w => w.Contains("\"D2\" is no numeric pattern"));
    }

    [Fact]
    public void Numbers_follow_the_players_culture()
    {
        // Replaces the invariant culture set by the constructor; Spanish writes the decimal sign
        // as a comma, so 1.5 in the format 0.0 reads 1,5.
        CultureInfo.CurrentCulture = new CultureInfo("es-ES");

        _label.DisplayStatBase(Stat("MaxHealth", 1.5f), false);

        Assert.Equal("1,5", _label.BuiltText);
    }

    [Fact]
    public void A_missing_label_name_or_value_is_refused_with_an_error()
    {
        // An extension method can be called on null, so the missing label in the next call reaches
        // the method's own check instead of failing at the call.
        _label.DisplayStat("MaxHealth", null, false);
        ((RodiduText?)null).DisplayStatWithName("MaxHealth", "", "", 1f);
        _label.DisplayStat((CharacterStat?)null, true);

        // One error for each of the three calls; the prefix also matches DisplayStatWithName.
        Assert.Equal(3, _world.Errors.Count(e => e.StartsWith("CharacterStatExtensions.DisplayStat", StringComparison.Ordinal)));
        Assert.Equal("", _label.BuiltText);
    }

    [Fact]
    public void The_matching_stat_is_the_first_of_the_fighter_and_name()
    {
        var first = Stat("MaxHealth", 1f);
        // Another fighter's stat of the same name comes first and must be passed over; of the
        // player's two, the earlier one counts.
        List<CharacterStat> stats = [new(CharacterType.VodaZivore, "MaxHealth", 9f), first, Stat("MaxHealth", 2f)];

        // The prestige of 1 does not prevent the match, since the stats in the list were created
        // from a plain CharacterType.
        Assert.True(CharacterStatExtensions.TryGetMatchingStat(stats, new CharacterTypeWithPrestige(CharacterType.Player, 1), "MaxHealth", out var found));
        Assert.Same(first, found);
        Assert.False(CharacterStatExtensions.TryGetMatchingStat(null, CharacterType.Player, "MaxHealth", out found));
        Assert.Null(found);
    }

    /// <summary>
    /// Levels count from 1: level 1 takes the first step, 2 the second, and 9, beyond the end, the
    /// last one. Level 0 shows the numbers of the first step but turns the toggles round. With a
    /// base of 1, a step of 0.5 reads +50% as a change and +150% as the resulting factor.
    /// </summary>
    [Theory]
    [InlineData(2, "Punches +50%, damage +50%, x+150% (Yes/No, Normal)")]
    [InlineData(9, "Punches +50%, damage +50%, x+150% (Yes/No, Normal)")]
    [InlineData(1, "Punches +25%, damage +25%, x+125% (Yes/No, Normal)")]
    [InlineData(0, "Punches +25%, damage +25%, x+125% (No/Yes, Normal)")]
    public void A_mission_line_shows_what_the_modifiers_level_does_to_the_fighters_stat(int level, string shown)
    {
        // The line holds the format texts themselves ("+0%;-0%;0%" is the percent one); each is replaced by its value.
        var steps = new List<MissionModifier.MissionModifierSteps>
        {
            new([new MissionModifierStep(CharacterTypeWithPrestige.opponents, "PunchDamageDealFactor", 0f, 0.25f)]),
            new([new MissionModifierStep(CharacterTypeWithPrestige.opponents, "PunchDamageDealFactor", 0f, 0.5f)]),
        };
        var modifier = new MissionModifier(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), "HeavyHitters", steps);
        // The steps are addressed to the opponents as a group, while the stat is looked up for the
        // modifier's own fighter, so the list has to hold one for VodaZivore.
        List<CharacterStat> shownStats = [new(CharacterType.VodaZivore, "PunchDamageDealFactor", 1f)];
        _label.SetStringKey("mission_line");

        _label.DisplayMissionModifierStepStat(new SetMissionModifier(modifier, level), shownStats);

        Assert.Equal(shown, _label.BuiltText);
        Assert.Equal("mission_line", _label.String.StringKey);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_mission_line_without_steps_or_a_matching_stat_changes_nothing()
    {
        _label.SetStringKey("mission_line");
        var modifier = new MissionModifier(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), "HeavyHitters",
            [new([new MissionModifierStep(CharacterTypeWithPrestige.opponents, "MaxHealth", 5f, 0f)])]);

        // A modifier without steps is refused with an error, whereas a fighter without a matching
        // stat, as in the next call, only brings a warning.
        _label.DisplayMissionModifierStepStat(new SetMissionModifier(new MissionModifier()), [Stat("MaxHealth", 1f)]);
        _label.DisplayMissionModifierStepStat(new SetMissionModifier(modifier, 1), [Stat("MaxHealth", 1f)]);

        Assert.Single(_world.Errors, e => e.Contains("parameters cannot be null"));
        Assert.Single(_world.Warnings, w => w.Contains("'VodaZivore_P0' stat not found for key 'MaxHealth'"));
        Assert.Null(_label.String.StringSwaps);
    }

    /// <summary>
    /// Gives the header words that the table in the constructor holds for these stats. Any other
    /// name falls through to the damage text, so a new stat in the marker theory needs an arm of
    /// its own here.
    /// </summary>
    private static string StatHeader(string stat) => stat switch
    {
        "MaxRounds" => "Rounds",
        "MaxKnockdowns" => "Knock-downs",
        _ => "Damage taken",
    };
}
