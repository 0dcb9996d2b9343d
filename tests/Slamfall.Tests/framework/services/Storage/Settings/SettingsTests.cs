/*
 * Follows the settings controller through whole launches: what it reads, applies, stores and
 * reports. Launch starts the controller in the current world, and Restart replaces that world with
 * a new one over the same data folder, so stored values pass between launches on disk. The tests
 * look at the recorded analytics reports, the text of the settings file and the audio, haptics,
 * language and analytics controllers. A launch passes settings through their setters and so makes
 * reports of its own, which tests that count reports have to allow for.
 */
using Engine.Audio;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Audio;
using Rodidu.Inputs.Haptics;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Storage.Settings.Events;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Storage.Settings;
using Slamfall.Tests.Framework.Strings;

namespace Slamfall.Tests.Framework.Storage.Settings;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to a world, so it survives Restart and is disposed after the
    /// last world.
    /// </summary>
    private readonly DataFolder _data = new();
    private LocalizedWorld _world;

    /// <summary>
    /// The system language is German, which differs from both the English default and the French
    /// that a test stores, so neither can come from the system by chance.
    /// </summary>
    public SettingsTests() => _world = new LocalizedWorld(shippedTables: true, language: SystemLanguage.German, dataPath: _data.Path);

    public void Dispose()
    {
        _world.Dispose();
        _data.Dispose();
    }

    private SlamfallSettingsController Launch() => _world.LaunchSettings();

    /// <summary>
    /// Disposes the old world before building the new one, so two worlds do not use the folder at
    /// the same time.
    /// </summary>
    private void Restart()
    {
        _world.Dispose();
        _world = new LocalizedWorld(shippedTables: true, language: SystemLanguage.German, dataPath: _data.Path);
    }

    /// <summary>
    /// Filters the recorded actions anew at each use, so it also shows reports made since the last
    /// look. "set_culture" shares the prefix but is left out of the comparison.
    /// </summary>
    private IEnumerable<string> SettingActions => _world.Analytics.ApplicationActions.Where(a => a.StartsWith("set_", StringComparison.Ordinal) && a != "set_culture");

    /// <summary>
    /// Asks the mixer itself, so a test sees the level that reached the audio side and not the
    /// value a controller remembers.
    /// </summary>
    private static float Level(string parameter)
    {
        AudioMixer.Main.GetFloat(parameter, out var decibels);
        return decibels;
    }

    [Fact]
    public void A_first_start_passes_every_setting_through_its_setter_in_order_and_stores_the_defaults()
    {
        var settings = Launch();

        // The order is part of the check, and "set_language" belongs in it twice: once in its own
        // place and once more after the resolution.
        Assert.Equal(new[]
        {
            "set_music_volume", "set_music_muted", "set_sfx_volume", "set_sfx_muted", "set_difficulty", "set_graphics_quality",
            "set_vibrations_enabled", "set_tutorials_enabled", "set_language", "set_analytics_enabled", "set_window_mode",
            "set_resolution", "set_language", "set_debug_mode",
        }, SettingActions);
        var saved = _data.Text("settings");
        // Compares only the beginning of the file: the keys stand in the order of their first
        // setters, and whatever follows the debug mode is left open.
        Assert.StartsWith("{\"music_volume\":0.5,\"music_muted\":false,\"sfx_volume\":0.5,\"sfx_muted\":false,\"game_difficulty\":\"Normal\","
            + "\"graphics_quality\":\"High\",\"vibrations_enabled\":true,\"tutorials_enabled\":true,\"language_setting\":\"English\","
            + "\"analytics_enabled\":\"Unset\",\"window_mode\":\"Borderless\","
            + "\"screen_resolution\":{\"width\":1920,\"height\":1080,\"refreshRate\":{\"numerator\":60,\"denominator\":1,\"value\":60.0}},"
            + "\"__debug_mode__\":\"None\"", saved);
        Assert.Equal(new ResolutionSetting(1920, 1080, 60), settings.CurrentResolution);
        Assert.Equal("1920x1080@60hz", _world.Analytics.Last("set_resolution").Label);
    }

    [Fact]
    public void At_the_next_start_the_stored_values_reach_the_music_the_sounds_the_haptics_the_language_and_analytics()
    {
        var first = Launch();
        // Each value set here differs from its default, so one that was lost on the way would show
        // up as the default after the restart.
        first.SetMusicVolume(0.2f);
        first.SetSfxMuted(true);
        first.SetVibrationEnabled(false);
        first.SetLanguageSetting(LanguageSetting.French);
        first.SetAnalyticsEnabled(AnalyticsSetting.Enabled);
        first.SetWindowMode(WindowModeSetting.Windowed);
        first.SetResolution(2560, 1440, 144);
        first.SetGraphicsQuality(GraphicsSetting.Low);
        Restart();

        var settings = Launch();

        Assert.Equal(MusicController.ToDecibels(0.2f), Level(MusicController.VolumeParameter));
        // The sound volume is still the default 0.5; the stored mute alone brings the channel down
        // to -80 decibels.
        Assert.Equal(-80f, Level(SoundController.VolumeParameter));
        Assert.False(RodiduHapticsController.Instance.HapticsEnabled);
        Assert.Equal(LanguageSetting.French, RodiduLocalizationController.Instance.Language);
        Assert.True(RodiduAnalyticsController.Instance.AnalyticsEnabled);
        // The recorder belongs to the new world, so this report comes from the second launch and
        // not from the setter call above.
        Assert.Equal("Windowed", _world.Analytics.Last("set_window_mode").Label);
        Assert.Equal(WindowModeSetting.Windowed, settings.WindowMode);
        // Window mode, resolution and quality are only kept for the settings dialog: the screen stays as it was.
        Assert.Equal((new ResolutionSetting(2560, 1440, 144), GraphicsSetting.Low), (settings.CurrentResolution, settings.GraphicsQuality));
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void The_first_frame_applies_the_mutes_once_more_and_a_second_initialisation_does_nothing()
    {
        var settings = Launch();
        _world.Host.Step();
        _world.Host.Step();

        // One report comes from the launch and one from the first frame. The second frame adds
        // none, or the count would be 3.
        Assert.Equal(2, SettingActions.Count(a => a == "set_music_muted"));
        Assert.Equal(2, SettingActions.Count(a => a == "set_sfx_muted"));
        var reported = _world.Analytics.Reports.Count;
        // False says that nothing was initialised, and the unchanged report count confirms that no
        // setter ran again.
        Assert.False(settings.Initialize());
        Assert.Equal(reported, _world.Analytics.Reports.Count);
    }

    [Fact]
    public void Setting_the_same_value_again_still_reports_stores_and_raises_the_change()
    {
        var settings = Launch();
        var changes = new List<(object? Old, object? New)>();
        SettingChanged.AddListener(e => changes.Add((e.SettingOldValue, e.SettingNewValue)));

        settings.SetDifficulty(DifficultySetting.Hard);
        settings.SetDifficulty(DifficultySetting.Hard);

        // The second change has Hard as both old and new value: listeners are told of each call,
        // not only of a real difference.
        Assert.Equal(new (object?, object?)[] { (DifficultySetting.Normal, DifficultySetting.Hard), (DifficultySetting.Hard, DifficultySetting.Hard) }, changes);
        // Skips the report of the default difficulty that the launch itself made.
        Assert.Equal(new[] { "Hard", "Hard" }, _world.Analytics.Reports.Where(r => r.Action == "set_difficulty").Skip(1).Select(r => r.Label));
    }

    [Fact]
    public void Volumes_are_stored_as_passed_while_the_channels_keep_them_in_range()
    {
        var settings = Launch();

        settings.SetMusicVolume(1.5f);
        settings.SetSfxVolume(2.5f);

        Assert.Equal((1.5f, 2.5f), (settings.MusicVolume, settings.SfxVolume));
        // The two channels have different upper limits: 1.5 becomes 1 for music, while 2.5 becomes
        // 2 for sounds.
        Assert.Equal((1f, 2f), (MusicController.Instance.MusicVolume, SoundController.Instance.SfxVolume));
        Assert.Equal(1.5, _world.Analytics.Last("set_music_volume").Value);
    }

    /// <summary>
    /// The first two rows miss the minimum by one pixel in width or height, and the next three have
    /// a zero in the refresh rate's fraction. 1280x720 itself is still accepted, and 60000/1001,
    /// about 59.94, shows that a rate need not be whole.
    /// </summary>
    [Theory]
    [InlineData(1279, 720, 60u, 1u, false)]
    [InlineData(1280, 719, 60u, 1u, false)]
    [InlineData(1280, 720, 0u, 1u, false)]
    [InlineData(1280, 720, 60u, 0u, false)]
    [InlineData(1280, 720, 0u, 0u, false)]
    [InlineData(1280, 720, 60u, 1u, true)]
    [InlineData(2560, 1440, 60000u, 1001u, true)]
    public void A_resolution_below_720p_or_without_a_refresh_rate_is_replaced_by_the_screens(int width, int height, uint numerator, uint denominator, bool kept)
    {
        var settings = Launch();
        var asked = new ResolutionSetting(width, height, new RefreshRate(numerator, denominator));

        settings.SetResolution(asked);

        Assert.Equal(kept ? asked : new ResolutionSetting(Screen.CurrentResolution), settings.CurrentResolution);
    }

    [Fact]
    public void Refresh_rates_are_equal_as_fractions()
    {
        // 120/2 and 60/1 are the same rate. A zero denominator gives no rate: 60/0 differs from
        // 60, while 5/0 and 7/0 count as equal.
        Assert.Equal(new ResolutionSetting(1280, 720, new RefreshRate(120, 2)), new ResolutionSetting(1280, 720, 60));
        Assert.NotEqual(new ResolutionSetting(1280, 720, new RefreshRate(60, 0)), new ResolutionSetting(1280, 720, 60));
        Assert.True(new ResolutionSetting(1, 1, new RefreshRate(5, 0)) == new ResolutionSetting(1, 1, new RefreshRate(7, 0)));
        Assert.False(new ResolutionSetting() == null);
    }

    [Theory]
    [InlineData(AnalyticsSetting.DoNotShare, false)]
    [InlineData(AnalyticsSetting.Unset, false)]
    [InlineData(AnalyticsSetting.Enabled, true)]
    public void The_consent_switches_analytics_before_its_own_change_is_reported(AnalyticsSetting consent, bool on)
    {
        var settings = Launch();
        // Starts from the opposite state, so the state in the report can only come from the
        // setter, which has to switch analytics before it reports.
        RodiduAnalyticsController.Instance.AnalyticsEnabled = !on;

        settings.SetAnalyticsEnabled(consent);

        var report = _world.Analytics.Last("set_analytics_enabled");
        Assert.Equal((consent.ToString(), on), (report.Label, report.HubEnabled));
    }

    [Fact]
    public void The_debug_mode_raises_its_own_event()
    {
        var settings = Launch();
        var changes = new List<(DebugSetting, DebugSetting)>();
        var others = 0;
        DebugModeChanged.AddListener(e => changes.Add((e.SettingOldValue, e.SettingNewValue)));
        // Counts the general setting events, which must stay at zero here: a listener that wants
        // the debug mode has to use DebugModeChanged.
        SettingChanged.AddListener(_ => others++);

        settings.DebugMode = DebugSetting.Verbose;

        Assert.Equal(new[] { (DebugSetting.None, DebugSetting.Verbose) }, changes);
        Assert.Equal(0, others);
        Assert.Equal("Verbose", _world.Analytics.Last("set_debug_mode").Label);
    }

    [Fact]
    public void The_games_own_settings_are_stored_but_not_applied_at_start()
    {
        var settings = Launch();

        Assert.Same(settings, SlamfallSettingsController.TypedInstance);
        // The launch makes no report for the zoom, although a later change of it does, as checked
        // below.
        Assert.DoesNotContain("set_match_select_zoom", SettingActions);
        Assert.Equal((1f, true), (settings.MatchSelectZoom, settings.CutscenesEnabled));
        settings.MatchSelectZoom = 1.75f;
        settings.CutscenesEnabled = false;

        Assert.Equal((1.75f, false), (settings.MatchSelectZoom, settings.CutscenesEnabled));
        Assert.Equal(1.75, _world.Analytics.Last("set_match_select_zoom").Value);
        Assert.Equal("false", _world.Analytics.Last("set_cutscenes_enabled").Label);
    }

    [Fact]
    public void A_plain_framework_controller_is_no_game_settings_controller()
    {
        // Adds the framework's base controller and does not call Launch, so the typed access finds
        // an instance of the wrong type and gives null.
        _ = new GameObject("Settings").AddComponent<RodiduSettingsController>();

        Assert.Null(SlamfallSettingsController.TypedInstance);
    }

    [Fact]
    public void A_stored_value_that_does_not_read_as_its_type_becomes_the_default_and_is_stored_again()
    {
        Launch();
        // Puts a text where a number belongs, through the normal save code, so the file itself is
        // valid and only this entry is wrong.
        RodiduStorageController.Instance.SetString(RodiduSettingsController.SettingsFileName, "music_volume", "loud");
        Restart();

        var settings = Launch();

        Assert.Equal(0.5f, settings.MusicVolume);
        // The comma closes the number, so a longer value such as 0.55 would not match.
        Assert.Contains("\"music_volume\":0.5,", _data.Text("settings"));
    }

    [Fact]
    public void A_launch_writes_the_settings_file_once_while_initialising_and_the_first_frame_writes_it_only_for_a_change()
    {
        var counted = new CountingSaveFile(SlamfallSettingsController.SettingsFileName);
        counted.Initialize();
        // Has to be in place before Launch, so that the settings controller finds this file
        // already loaded and its saves are counted.
        RodiduStorageController.Instance.StorageDatas[SlamfallSettingsController.SettingsFileName] = counted;

        var settings = Launch();
        // A first start makes fourteen setter reports, yet the file is written once: the writes
        // are gathered while initialising.
        Assert.Equal(1, counted.Saves);

        // The mutes applied again at the first frame hold what the file holds: nothing to write.
        _world.Host.Step();
        Assert.Equal(1, counted.Saves);
        Assert.Equal(0.5f, counted.GetFloat("music_volume"));

        settings.SetMusicMuted(true);
        // After the start a real change is written at once, which takes the count from 1 to 2.
        Assert.Equal(2, counted.Saves);
    }
}
