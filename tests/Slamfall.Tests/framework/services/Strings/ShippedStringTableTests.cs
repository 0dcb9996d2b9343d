using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters.Stats.Extensions;

namespace Slamfall.Tests.Framework.Strings;

/// <summary>
/// The game's four string tables against the keys the code asks for. Keys are collected in two ways, so later
/// work adds its keys without touching this test:
/// <list type="bullet">
/// <item>every string constant of the game assembly whose name ends in "StringKey" (any class, any visibility), and
/// every static string array whose name ends in "StringKeys": name a key constant that way where it is used;</item>
/// <item><see cref="KeysBuiltAtRunTime"/> for keys the code composes or takes from data (a tier number, a reward
/// kind, a dialog's configured key): add them there.</item>
/// </list>
/// </summary>
public sealed class ShippedStringTableTests
{
    private static readonly string[] Tables = ["strings", "strings-es", "strings-pt", "strings-fr"];

    private static readonly string[] KeysBuiltAtRunTime =
    [
        // The consent dialog of the launch: its message and its two buttons.
        "enable_analytics_message", "yes", "no",
        // "rarity_" + the tier id, for the tiers 0 to 4 of the shop's items.
        "rarity_0", "rarity_1", "rarity_2", "rarity_3", "rarity_4",
        // Reward texts: "reward_" + the reward type + "_" + the currency, and each type's two formats.
        "reward_ingamecurrency_fedcred", "reward_experience_exp",
        "reward_ingamecurrency_header", "reward_ingamecurrency_earned", "reward_experience_header", "reward_experience_earned",
        // Mission modifier names: each modifier's id in the shipped pool ("mission_modifiers") is its text key.
        "NoSlamfalls", "NoKnockdowns", "FastOpponent", "ToughOpponent", "HeavyHitter", "RestlessOpponent", "ShortWindows", "HiddenTells",
        "HalfStamina", "TiredLegs", "GlassJaw", "ChampionsMode",
    ];

    private static Dictionary<string, string> Read(string table)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
    }

    private static IEnumerable<string> KeysTheCodeAsksFor()
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(StringLoader).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(statics))
            {
                if (field.IsLiteral && field.FieldType == typeof(string) && field.Name.EndsWith("StringKey", StringComparison.Ordinal))
                    yield return (string)field.GetRawConstantValue()!;
                else if (field.IsInitOnly && field.FieldType == typeof(string[]) && field.Name.EndsWith("StringKeys", StringComparison.Ordinal))
                    foreach (var key in (string[])field.GetValue(null)!) yield return key;
            }
        }
        foreach (var key in RodiduStringExtensions.MagnitudeSuffixes.Where(k => k.Length > 0)) yield return key;
        foreach (var key in KeysBuiltAtRunTime) yield return key;
        foreach (var key in WardrobeAndStatKeys()) yield return key;
    }

    /// <summary>
    /// Keys built from data and names: each wardrobe item's "_name" and "_desc" (from the shipped catalogue), and each
    /// player stat's header ("stat_" + its snake-case name) with its value and modifier formats.
    /// </summary>
    private static IEnumerable<string> WardrobeAndStatKeys()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Data", "equippables.json");
        foreach (var item in JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("items").EnumerateArray())
        {
            var id = item.GetProperty("id").GetString();
            yield return id + "_name";
            yield return id + "_desc";
        }
        foreach (var stat in Slamfall.Characters.Stats.Constants.PlayerStatConstants.GenericStatKeys.Concat(Slamfall.Characters.Stats.Constants.OpponentStatConstants.GenericStatKeys))
        {
            var header = "stat_" + stat.ToSnakeCase();
            yield return header;
            yield return header + "_value_format";
            yield return header + "_modifier_format";
        }
    }

    [Fact]
    public void Every_key_the_code_asks_for_is_in_all_four_tables()
    {
        var keys = KeysTheCodeAsksFor().Distinct().ToList();
        Assert.Contains("tutorial_punch_text", keys);

        var missing = Tables.SelectMany(table => keys.Where(key => !Read(table).ContainsKey(key)).Select(key => table + ": " + key));

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_translation_has_exactly_the_english_keys()
    {
        var english = Read("strings").Keys.ToHashSet();

        foreach (var table in Tables.Skip(1)) Assert.Equal(english, Read(table).Keys.ToHashSet());
    }

    // Texts built at run time keep their placeholders: a translation that drops or renames one shows it raw or loses the value.
    [Fact]
    public void Every_translation_has_the_english_placeholders_of_each_key()
    {
        var english = Read("strings");

        var differing = Tables.Skip(1).SelectMany(table => Read(table)
            .Where(entry => !Placeholders(entry.Value).SetEquals(Placeholders(english[entry.Key])))
            .Select(entry => table + ": " + entry.Key));

        Assert.Empty(differing);
    }

    private static HashSet<string> Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{[a-z0-9_]+\}").Select(m => m.Value).ToHashSet();

    // A missions room line is its own format text in which the texts of these keys are replaced by the values: in
    // every language the line must hold the same language's texts of the keys the English line holds.
    private static readonly string[] ModifierSwapKeys =
    [
        CharacterStatExtensions.ToggleModifierFormatStringKey, CharacterStatExtensions.VisibilityModifierFormatStringKey,
        CharacterStatExtensions.InvertToggleModifierFormatStringKey, CharacterStatExtensions.DefaultModifierFormatStringKey,
        CharacterStatExtensions.FactorModifierFormatStringKey, CharacterStatExtensions.PercentModifierFormatStringKey,
        CharacterStatExtensions.TimeModifierFormatStringKey,
    ];

    [Fact]
    public void Every_mission_modifier_line_holds_the_texts_its_values_replace_in_every_language()
    {
        var english = Read("strings");
        var lines = english.Keys.Where(key => key.StartsWith(CharacterStatExtensions.MissionModifierPrefix, StringComparison.Ordinal)
            && key.EndsWith(CharacterStatExtensions.ModifierFormatSuffix, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);

        var wrong = Tables.SelectMany(table =>
        {
            var texts = Read(table);
            return lines.Where(line => !SwapsIn(texts, line).SequenceEqual(SwapsIn(english, line)) || SwapsIn(texts, line).Count == 0)
                .Select(line => table + ": " + line + " = " + texts[line]);
        });

        Assert.Empty(wrong);
    }

    private static List<string> SwapsIn(Dictionary<string, string> texts, string line) =>
        ModifierSwapKeys.Where(key => texts[line].Contains(texts[key], StringComparison.Ordinal)).ToList();

    // The pause menu shows the opponent's line for the fight's prestige level: the key itself or numbered variants.
    [Theory]
    [InlineData("scam_caller_", true)]
    [InlineData("zelvra_", true)]
    [InlineData("dazudevo_", true)]
    [InlineData("cat_lady_", true)]
    [InlineData("zazeduzizi_", true)]
    [InlineData("florida_man_", true)]
    [InlineData("tutorial_", false)]
    public void Every_campaign_opponent_has_its_pause_line(string prefix, bool hasPrestige)
    {
        var english = Read("strings");
        string[] keys = hasPrestige ? [prefix + "story_message", prefix + "prestige_1_story_message"] : [prefix + "story_message"];

        foreach (var key in keys) Assert.True(english.ContainsKey(key) || english.ContainsKey(key + "_0"), key);
    }

    // A fighter whose shown name differs from its type's name ("The Zirovez") is never called by the type's name in a text.
    [Fact]
    public void Texts_name_each_fighter_as_the_player_sees_it()
    {
        var english = Read("strings");
        var named = Enum.GetNames<Slamfall.GameStory.CharacterType>()
            .Where(type => english.TryGetValue(type.ToSnakeCase() + "_name", out var shown) && shown != type)
            .ToList();
        Assert.Contains("TheZirovez", named);

        var wrong = Tables.SelectMany(table => Read(table)
            .Where(entry => named.Any(type => System.Text.RegularExpressions.Regex.IsMatch(entry.Value, @"\b" + type + @"\b")))
            .Select(entry => table + ": " + entry.Key));

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(LanguageSetting.English)]
    [InlineData(LanguageSetting.Spanish)]
    [InlineData(LanguageSetting.Portuguese)]
    [InlineData(LanguageSetting.French)]
    public void Every_shipped_text_loads_cleanly_and_builds_without_leftover_markup(LanguageSetting language)
    {
        using var world = new LocalizedWorld(shippedTables: true);
        var strings = world.StartStrings();
        strings.LoadStringsForLanguage(language);

        var built = Read("strings").Keys.Select(key => (key, text: new DynamicString(key).BuildString())).ToList();

        Assert.DoesNotContain(world.Warnings, w => !w.StartsWith("RodiduASingleton", StringComparison.Ordinal));
        Assert.Empty(world.Errors);
        Assert.All(built, entry =>
        {
            Assert.DoesNotMatch(StringLoader.PlaceholderRegex, entry.text);
            Assert.DoesNotContain("{gender", entry.text);
            Assert.DoesNotContain("{tutorial_", entry.text);
            Assert.False(string.IsNullOrWhiteSpace(entry.text), entry.key);
        });
    }
}
