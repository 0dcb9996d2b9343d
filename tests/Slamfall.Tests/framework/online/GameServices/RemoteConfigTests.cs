/*
 * Checks which value a remote configuration getter returns at each stage of start-up and for
 * unusable data. Tests fill the cloud double's remote values, create the configuration component,
 * then run frames while it sets defaults, fetches and activates. A getter's answer therefore
 * depends on how far that sequence has come: the caller's default first, then the game's table,
 * then the remote value.
 */
using Engine.Core;
using Rodidu.GameServices.RemoteConfig;
using Slamfall.GameServices.RemoteConfig;
using Slamfall.GameStory;

namespace Slamfall.Tests.Framework.Online.GameServices;

public sealed class RemoteConfigTests : IDisposable
{
    private const string VideoAddress = "https://www.rodidu.example/slamfall2/tutorial/mp4/";
    private const string LoadedLine = "Remote data loaded and ready";

    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    /// <summary>
    /// These are the values the double serves, so a test fills them before the frames in which the
    /// fetch runs.
    /// </summary>
    private Dictionary<string, object> Remote => _online.Cloud.RemoteConfig.RemoteValues;

    private static SlamfallFirebaseRemoteConfig StartConfig() => new GameObject("RemoteConfig").AddComponent<SlamfallFirebaseRemoteConfig>();

    /// <summary>
    /// Loading is recognised by its log line, which is missing after a failed fetch even though
    /// RemoteConfigReady is true.
    /// </summary>
    private bool Loaded => _online.AllLines.Any(l => l.StartsWith(LoadedLine, StringComparison.Ordinal));

    [Fact]
    public void Getters_answer_the_callers_default_then_the_games_defaults_then_the_activated_remote_values()
    {
        Remote["zelvra_default_knockdown_count"] = 7;
        var config = StartConfig();
        Assert.Same(config, SlamfallFirebaseRemoteConfig.Instance);
        // No frame has run yet, so not even the game's defaults are set and the caller's 9 comes
        // back.
        Assert.Equal(9, config.GetInt("zelvra_default_knockdown_count", 9));

        // Stopping at two calls catches the moment after SetDefaults and Fetch but before
        // Activate. The remote 7 is not in force yet, so the game's default 5 beats the caller's
        // 9.
        Assert.True(_online.World.Host.RunUntil(() => _online.Cloud.RemoteConfig.Calls.Count == 2, 1f));
        Assert.Equal(5, config.GetInt("zelvra_default_knockdown_count", 9));

        Assert.True(_online.World.Host.RunUntil(() => Loaded, 1f));
        Assert.Equal(7, config.GetZelvraDefaultKnockdownCount());
        Assert.Equal(["SetDefaults(4)", "Fetch(00:00:00)", "Activate"], _online.Cloud.RemoteConfig.Calls);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_games_defaults_and_activates_nothing()
    {
        Remote["zelvra_default_knockdown_count"] = 7;
        _online.Cloud.RemoteConfig.FetchFails = true;
        var config = StartConfig();

        _online.Settle();

        // Ready means the attempt has ended, not that it succeeded: the value stays 5 although the
        // remote side holds 7.
        Assert.True(config.RemoteConfigReady);
        Assert.Equal(5, config.GetZelvraDefaultKnockdownCount());
        Assert.DoesNotContain("Activate", _online.Cloud.RemoteConfig.Calls);
        Assert.False(Loaded);
    }

    /// <summary>
    /// The key joins the fight's name in lower case with "p" and the prestige, as in
    /// "tutorial_video_zelvra_p1". Prestige 0 of three fights has a default address, Zelvra at
    /// prestige 1 gets the remote one, and VodaZivore at prestige 1 has neither and gives null.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.VodaZivore, 0, VideoAddress + "tutorial_scam_brawler.mp4")]
    [InlineData(CharacterType.Zelvra, 0, VideoAddress + "tutorial_zelvra.mp4")]
    [InlineData(CharacterType.Dazudevo, 0, VideoAddress + "tutorial_giga_chad.mp4")]
    [InlineData(CharacterType.VodaZivore, 1, null)]
    [InlineData(CharacterType.Zelvra, 1, "https://videos.example/zelvra_hard.mp4")]
    [InlineData(CharacterType.Opponents, 0, null)]
    public void A_fights_tutorial_video_comes_from_the_key_named_after_the_fight(CharacterType character, int prestige, string? expected)
    {
        Remote["tutorial_video_zelvra_p1"] = "https://videos.example/zelvra_hard.mp4";
        // This key fits the naming pattern for Opponents at prestige 0, so the expected null shows
        // that this character gets no video even when a remote value exists.
        Remote["tutorial_video_opponents_p0"] = "https://videos.example/never.mp4";
        var config = StartConfig();
        _online.Settle();

        Assert.Equal(expected, config.GetTutorialVideoUrl(new CharacterTypeWithPrestige(character, prestige)));
    }

    [Fact]
    public void Narrow_or_switched_off_reads_fall_back_to_the_callers_default()
    {
        Remote["big"] = 300;
        Remote["difficulty"] = 2;
        var config = StartConfig();
        _online.Settle();

        // 300 does not fit in a byte, whose maximum is 255, so the caller's 7 is returned with a
        // warning instead of a wrapped number. A short can hold it.
        Assert.Equal(7, config.GetByte("big", 7));
        Assert.Contains(_online.Lines(LogKind.Warning), l => l.Contains("\"big\" is not a whole number in range", StringComparison.Ordinal));
        Assert.Equal(300, config.GetShort("big", 7));
        // Enums are read by number: DayOfWeek counts from Sunday as 0, so 2 is Tuesday.
        Assert.Equal(DayOfWeek.Tuesday, config.GetEnum("difficulty", DayOfWeek.Sunday));
        Assert.Equal("fallback", config.GetString("missing", "fallback"));

        // Switching off takes effect on the next read: the key that just gave 300 now gives the
        // caller's 7.
        config.RemoteConfigEnabled = false;
        Assert.Equal(7, config.GetShort("big", 7));
    }

    [Fact]
    public void A_plain_framework_configuration_has_no_default_table_and_is_not_the_games()
    {
        new GameObject("RemoteConfig").AddComponent<RodiduFirebaseRemoteConfig>();
        _online.Settle();

        // The framework's base class goes through the same three calls but hands over zero
        // defaults, and it does not count as the game's own instance.
        Assert.Null(SlamfallFirebaseRemoteConfig.Instance);
        Assert.Equal(["SetDefaults(0)", "Fetch(00:00:00)", "Activate"], _online.Cloud.RemoteConfig.Calls);
    }

    // Each of these read as 0 (or was taken as it stood) instead of the game's default.
    [Theory]
    [InlineData("NaN")]
    [InlineData("1e999999")]
    [InlineData("{\"count\":3}")]
    [InlineData("-2")]
    [InlineData("many")]
    public void A_value_that_is_no_usable_number_gives_the_default_with_one_warning(string text)
    {
        // The same text goes under two keys because their rules differ: the knockdown getter
        // refuses "-2", while for "speed" it is an ordinary number, hence the early return below.
        Remote["zelvra_default_knockdown_count"] = text;
        Remote["speed"] = text;
        var config = StartConfig();
        _online.Settle();

        Assert.Equal(5, config.GetZelvraDefaultKnockdownCount());
        // The second read is deliberate: together with Assert.Single it shows that the warning
        // comes once per key, not once per read.
        Assert.Equal(5, config.GetZelvraDefaultKnockdownCount());
        Assert.Single(_online.Lines(LogKind.Warning), l => l.Contains("\"zelvra_default_knockdown_count\"", StringComparison.Ordinal));
        if (text == "-2") return;
        Assert.Equal(1.5, config.GetDouble("speed", 1.5));
        // Reading the same key as another type adds no second warning either.
        Assert.Equal(1.5f, config.GetFloat("speed", 1.5f));
        Assert.Single(_online.Lines(LogKind.Warning), l => l.Contains("\"speed\"", StringComparison.Ordinal));
    }
}
