/*
 * Proves that old saves survive a round trip through the current types. Each name in Files is one
 * test case: its fixture is copied into a temporary folder, loaded without auto save, passed entry
 * by entry through the matching getter and setter, saved once and compared with the original
 * bytes. The helpers Object, Enum and Value note each key they handle in _covered, which must
 * equal the keys found in the fixture. A new entry in a fixture therefore needs a line in Files,
 * and a new fixture needs a key there.
 */
using Rodidu.GameServices.Leaderboards;
using Rodidu.Rewards;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerLevel;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>
/// Save files written by an earlier build (a player's road through the campaign, shop and wardrobe, and files holding
/// the saved kinds that road leaves empty) are read as the game reads each entry, written back as it writes them, and
/// must come out byte for byte as they were: the same text, so the same checksum.
/// </summary>
public sealed class SaveFileCompatibilityTests : IDisposable
{
    /// <summary>
    /// Read from the build output, so the fixtures have to be copied there along with the test
    /// assembly.
    /// </summary>
    private static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves");

    private readonly SaveFolder _folder = new();
    /// <summary>
    /// Keys handled so far by the helpers; it starts empty for each case because xUnit makes a new
    /// instance per row.
    /// </summary>
    private readonly HashSet<string> _covered = new();

    public void Dispose() => _folder.Dispose();

    // Each file's entries, each read and written back through the getter and setter the game uses for it.
    private static readonly Dictionary<string, Action<SaveFileCompatibilityTests, RodiduStorageData>> Files = new()
    {
        ["challenges"] = static (t, d) => t.Object<List<CharacterChallengeData>>(d, "challenge_data"),
        ["cutscenes"] = static (t, d) => t.Object<CutscenesSaveData>(d, "cutscenes_data"),
        ["equips"] = static (t, d) =>
        {
            t.Object<Dictionary<string, PlayerEquippableData>>(d, "equippables_data_demo");
            t.Object<List<string>>(d, "current_equippables_demo");
        },
        ["leaderboards"] = static (t, d) => t.Object<Dictionary<string, RodiduLeaderboardCache>>(d, "leaderboards_cache"),
        ["missions"] = static (t, d) => t.Object<EventMissionsSaveData>(d, "completed_missions_demo"),
        ["progression"] = static (t, d) =>
        {
            t.Object<GameProgressionData>(d, "story_progression_demo_v2");
            t.Object<CutscenesSaveData>(d, "cutscenes_displayed");
            t.Object<List<CharacterChallengeData>>(d, "character_challenges_demo");
        },
        ["rewards"] = static (t, d) =>
        {
            t.Object<PlayerLevelSaveData>(d, "player_level_data");
            t.Object<RewardSaveData>(d, "given_rewards_demo");
        },
        ["settings"] = static (t, d) =>
        {
            // The getter and setter are passed as method groups, so both work on the same loaded
            // file and a key is written back with the type it was read with.
            foreach (var key in new[] { "music_volume", "sfx_volume" }) t.Value<float>(d, key, d.GetFloat, d.SetFloat);
            foreach (var key in new[] { "music_muted", "sfx_muted", "vibrations_enabled", "tutorials_enabled" }) t.Value<bool>(d, key, d.GetBool, d.SetBool);
            t.Enum<DifficultySetting>(d, "game_difficulty");
            t.Enum<GraphicsSetting>(d, "graphics_quality");
            t.Enum<LanguageSetting>(d, "language_setting");
            t.Enum<AnalyticsSetting>(d, "analytics_enabled");
            t.Enum<WindowModeSetting>(d, "window_mode");
            // Counts as an ordinary entry despite its underscores, since Entries leaves out only
            // the checksum key.
            t.Enum<DebugSetting>(d, "__debug_mode__");
            t.Object<ResolutionSetting>(d, "screen_resolution");
        },
        ["storage"] = static (t, d) =>
        {
            t.Value<string>(d, "gdpr_version", d.GetString, d.SetString);
            t.Value<int>(d, "startup_count", d.GetInt, d.SetInt);
            t.Value<DateTime>(d, "last_time_rate_app_asked", d.GetDateTime, d.SetDateTime);
            t.Value<int>(d, "rate_app_asked_count", d.GetInt, d.SetInt);
        },
        ["timetrials"] = static (t, d) => t.Object<TimeTrialController.TimeTrialSaveData>(d, "time_trial_times"),
        ["tutorials"] = static (t, d) => t.Enum<TutorialCompletions>(d, "tutorial_state"),
        ["unlocks"] = static (t, d) => t.Value<bool>(d, "gloves_bubble_is_purchased", d.GetBool, d.SetBool),
    };

    /// <summary>
    /// The rows come from the dictionary's keys, so adding a file to Files also adds its test case.
    /// </summary>
    public static TheoryData<string> FileNames() => new(Files.Keys);

    [Theory]
    [MemberData(nameof(FileNames))]
    public void A_save_of_an_earlier_build_is_read_and_written_back_byte_for_byte(string name)
    {
        var fixture = File.ReadAllBytes(Path.Combine(FixtureFolder, name + RodiduStorageData.FileExtension));
        File.WriteAllBytes(_folder.PathOf(name), fixture);
        // Auto save stays off so that the file is written once, by SaveStorage, after all its
        // entries have been set again.
        var data = _folder.Load(name, autoSave: false);

        // The lambdas are static and capture nothing, so the test instance is handed in for them
        // to reach the helpers and _covered.
        Files[name](this, data);
        data.SaveStorage();

        // Catches an entry that Files forgets: it would otherwise be carried through unread and
        // still match byte for byte.
        Assert.Equal(Entries(fixture), _covered.Order(StringComparer.Ordinal));
        // Comparing text first makes a failure readable; the byte comparison after it also catches
        // differences that decoding can hide, such as a malformed sequence turned into U+FFFD.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(fixture), _folder.Text(name));
        Assert.Equal(fixture, File.ReadAllBytes(_folder.PathOf(name)));
    }

    /// <summary>
    /// Works in both directions: a fixture without a line in Files fails, and so does a line whose
    /// fixture is absent.
    /// </summary>
    [Fact]
    public void Every_fixture_file_is_checked() =>
        Assert.Equal(Files.Keys.Order(StringComparer.Ordinal),
            Directory.GetFiles(FixtureFolder, "*" + RodiduStorageData.FileExtension).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal));

    private static IEnumerable<string> Entries(byte[] file)
    {
        using var document = System.Text.Json.JsonDocument.Parse(file);
        // ToList runs the query before the using disposes the document; a lazy result would read
        // it afterwards and throw.
        return document.RootElement.EnumerateObject().Select(static m => m.Name).Where(static k => k != RodiduStorageData.DefaultChecksumKey)
            .Order(StringComparer.Ordinal).ToList();
    }

    private void Object<T>(RodiduStorageData data, string key) where T : class
    {
        // Checked before reading, so a getter's fallback cannot stand in for an absent entry; the
        // key serves as the failure message.
        Assert.True(data.HasKey(key), key);
        var value = data.GetObject<T>(key);
        Assert.NotNull(value);
        data.SetObject(key, value);
        _covered.Add(key);
    }

    private void Enum<T>(RodiduStorageData data, string key) where T : struct, System.Enum
    {
        Assert.True(data.HasKey(key), key);
        // A stored name read as a different member would be written back differently and fail the
        // byte comparison.
        data.SetEnum(key, data.GetEnum<T>(key));
        _covered.Add(key);
    }

    /// <summary>
    /// The fallback is the type's default, null for a string, and goes unused as long as the key is
    /// present.
    /// </summary>
    private void Value<T>(RodiduStorageData data, string key, Func<string, T, T> get, Action<string, T> set)
    {
        Assert.True(data.HasKey(key), key);
        set(key, get(key, default!));
        _covered.Add(key);
    }
}
