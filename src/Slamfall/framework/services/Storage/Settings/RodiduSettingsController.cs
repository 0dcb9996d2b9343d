using System.Globalization;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Audio;
using Rodidu.Inputs.Haptics;
using Rodidu.Storage.Settings.Constants;
using Rodidu.Storage.Settings.Events;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings.Localization;

namespace Rodidu.Storage.Settings;

/// <summary>
/// The player's settings, each one entry of the save file "settings" read afresh on every get. A change goes
/// through the setting's setter, which reports it to analytics, applies it to the service it controls, stores it
/// and raises its event, also when the value is unchanged. At its first initialisation every stored value (or its
/// default) passes its setter once, so each service starts in the stored state. Window mode, resolution and
/// graphics quality are stored and shown only; nothing applies them to the window or the renderer.
/// </summary>
public class RodiduSettingsController : RodiduSingletonPersistent<RodiduSettingsController>
{
    public const string SettingsFileName = "settings";
    public const int MinimumResolutionWidth = 1280;
    public const int MinimumResolutionHeight = 720;

    private const string MusicVolumeKey = "music_volume";
    private const string MusicMutedKey = "music_muted";
    private const string SfxVolumeKey = "sfx_volume";
    private const string SfxMutedKey = "sfx_muted";
    private const string DifficultyKey = "game_difficulty";
    private const string GraphicsQualityKey = "graphics_quality";
    private const string VibrationsEnabledKey = "vibrations_enabled";
    private const string TutorialsEnabledKey = "tutorials_enabled";
    private const string LanguageSettingKey = "language_setting";
    private const string AnalyticsEnabledKey = "analytics_enabled";
    private const string WindowModeKey = "window_mode";
    private const string ScreenResolutionKey = "screen_resolution";
    private const string DebugModeKey = "__debug_mode__";
    private const float DefaultVolume = 0.5f;

    private bool _touchEnabled = true;
    private RodiduStorageController? _storage;

    /// <summary>False: touches do not count as a control type. Not saved.</summary>
    public bool TouchEnabled
    {
        get => _touchEnabled;
        protected set => _touchEnabled = value;
    }

    public RodiduStorageController Storage
    {
        get
        {
            if (_storage == null) _storage = RodiduStorageController.Instance;
            return _storage;
        }
    }

    public float MusicVolume { get => Storage.GetFloat(SettingsFileName, MusicVolumeKey, DefaultVolume); set => SetMusicVolume(value); }

    public bool MusicMuted { get => Storage.GetBool(SettingsFileName, MusicMutedKey, false); set => SetMusicMuted(value); }

    public float SfxVolume { get => Storage.GetFloat(SettingsFileName, SfxVolumeKey, DefaultVolume); set => SetSfxVolume(value); }

    public bool SfxMuted { get => Storage.GetBool(SettingsFileName, SfxMutedKey, false); set => SetSfxMuted(value); }

    public DifficultySetting Difficulty { get => Storage.GetEnum(SettingsFileName, DifficultyKey, DifficultySetting.Normal); set => SetDifficulty(value); }

    public GraphicsSetting GraphicsQuality { get => Storage.GetEnum(SettingsFileName, GraphicsQualityKey, GraphicsSetting.High); set => SetGraphicsQuality(value); }

    public bool VibrationsEnabled { get => Storage.GetBool(SettingsFileName, VibrationsEnabledKey, true); set => SetVibrationEnabled(value); }

    public bool TutorialsEnabled { get => Storage.GetBool(SettingsFileName, TutorialsEnabledKey, true); set => SetTutorialsEnabled(value); }

    public LanguageSetting LanguageSetting { get => Storage.GetEnum(SettingsFileName, LanguageSettingKey, LanguageSetting.Unset); set => SetLanguageSetting(value); }

    public AnalyticsSetting AnalyticsEnabled { get => Storage.GetEnum(SettingsFileName, AnalyticsEnabledKey, AnalyticsSetting.Unset); set => SetAnalyticsEnabled(value); }

    public WindowModeSetting WindowMode { get => Storage.GetEnum(SettingsFileName, WindowModeKey, WindowModeSetting.Borderless); set => SetWindowMode(value); }

    public ResolutionSetting CurrentResolution
    {
        get => Storage.GetObject(SettingsFileName, ScreenResolutionKey, SettingsConstants.ResolutionDefault) ?? SettingsConstants.ResolutionDefault;
        set => SetResolution(value);
    }

    public DebugSetting DebugMode { get => Storage.GetEnum(SettingsFileName, DebugModeKey, DebugSetting.None); set => SetDebugMode(value); }

    /// <summary>On the first run only: every stored setting, or its default, passes its setter once; the file is written once at the end.</summary>
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _touchEnabled = true;
        // Each setter stores; one write for all of them keeps the launch from flushing the file fourteen times.
        using var saves = Storage.DeferSaves(SettingsFileName);
        SetMusicVolume(MusicVolume);
        SetMusicMuted(MusicMuted);
        SetSfxVolume(SfxVolume);
        SetSfxMuted(SfxMuted);
        SetDifficulty(Difficulty);
        SetGraphicsQuality(GraphicsQuality);
        SetVibrationEnabled(VibrationsEnabled);
        SetTutorialsEnabled(TutorialsEnabled);
        SetLanguageSetting(LanguageSetting);
        SetAnalyticsEnabled(AnalyticsEnabled);
        SetWindowMode(WindowMode);
        SetResolution(CurrentResolution);
        RodiduLocalizationController.Instance.SetAutoLanguageIfNeeded();
        SetDebugMode(DebugMode);
        return true;
    }

    /// <summary>The mutes once more at the first frame, when every channel has woken.</summary>
    protected override void Start()
    {
        using var saves = Storage.DeferSaves(SettingsFileName);
        SetMusicMuted(MusicMuted);
        SetSfxMuted(SfxMuted);
    }

    public virtual void SetMusicVolume(float volume) =>
        ChangeNumber("set_music_volume", MusicVolumeKey, volume, DefaultVolume, static v => MusicController.Instance.SetMusicVolume(v));

    public virtual void SetMusicMuted(bool muted) =>
        ChangeFlag("set_music_muted", MusicMutedKey, muted, false, static m => MusicController.Instance.SetMusicMuted(m));

    public virtual void SetSfxVolume(float volume) =>
        ChangeNumber("set_sfx_volume", SfxVolumeKey, volume, DefaultVolume, static v => SoundController.Instance.SetSfxVolume(v));

    public virtual void SetSfxMuted(bool muted) =>
        ChangeFlag("set_sfx_muted", SfxMutedKey, muted, false, static m => SoundController.Instance.SetSfxMuted(m));

    public virtual void SetDifficulty(DifficultySetting difficulty) =>
        ChangeChoice("set_difficulty", DifficultyKey, difficulty, DifficultySetting.Normal, null);

    public virtual void SetGraphicsQuality(GraphicsSetting graphics) =>
        ChangeChoice("set_graphics_quality", GraphicsQualityKey, graphics, GraphicsSetting.High, null);

    public virtual void SetVibrationEnabled(bool enabled) =>
        ChangeFlag("set_vibrations_enabled", VibrationsEnabledKey, enabled, true, static e => RodiduHapticsController.Instance.HapticsEnabled = e);

    public virtual void SetTutorialsEnabled(bool enabled) =>
        ChangeFlag("set_tutorials_enabled", TutorialsEnabledKey, enabled, true, null);

    public virtual void SetLanguageSetting(LanguageSetting language) =>
        ChangeChoice("set_language", LanguageSettingKey, language, LanguageSetting.Unset, static l => RodiduLocalizationController.Instance.SetLanguage(l));

    /// <summary>The hub is switched first, so a change away from consent is itself no longer sent.</summary>
    public virtual void SetAnalyticsEnabled(AnalyticsSetting analyticsEnabled)
    {
        RodiduAnalyticsController.Instance.AnalyticsEnabled = analyticsEnabled == AnalyticsSetting.Enabled;
        ChangeChoice("set_analytics_enabled", AnalyticsEnabledKey, analyticsEnabled, AnalyticsSetting.Unset, null);
    }

    public virtual void SetWindowMode(WindowModeSetting windowMode) =>
        ChangeChoice("set_window_mode", WindowModeKey, windowMode, WindowModeSetting.Borderless, null);

    public virtual void SetResolution(int width, int height, uint refreshRateHz) => SetResolution(new ResolutionSetting(width, height, refreshRateHz));

    /// <summary>A resolution below 1280 x 720 or without a usable refresh rate is replaced by the screen's current one before it is stored.</summary>
    public virtual void SetResolution(ResolutionSetting resolution)
    {
        if (!IsValidResolution(resolution)) resolution = new ResolutionSetting(Screen.CurrentResolution);
        Report("set_resolution", string.Format(CultureInfo.InvariantCulture, "{0}x{1}@{2}hz", resolution.width, resolution.height, resolution.refreshRate.value));
        var oldValue = CurrentResolution;
        Storage.SetObject(SettingsFileName, ScreenResolutionKey, resolution);
        new SettingChanged(this, oldValue, resolution).Dispatch();
    }

    public virtual void SetDebugMode(DebugSetting debugSetting)
    {
        Report("set_debug_mode", debugSetting.ToString());
        var oldValue = DebugMode;
        Storage.SetEnum(SettingsFileName, DebugModeKey, debugSetting);
        new DebugModeChanged(this, oldValue, debugSetting).Dispatch();
    }

    public static bool IsValidResolution(ResolutionSetting? resolution)
    {
        if (resolution is null || resolution.width < MinimumResolutionWidth || resolution.height < MinimumResolutionHeight) return false;
        var hertz = resolution.refreshRate.value;
        return double.IsFinite(hertz) && hertz != 0d;
    }

    /// <summary>Steps of every setter: report, read the old value, apply, store, raise <see cref="SettingChanged"/>.</summary>
    protected void ChangeNumber(string action, string key, float value, float defaultValue, Action<float>? apply)
    {
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, action, (double)value);
        var oldValue = Storage.GetFloat(SettingsFileName, key, defaultValue);
        apply?.Invoke(value);
        Storage.SetFloat(SettingsFileName, key, value);
        new SettingChanged(this, oldValue, value).Dispatch();
    }

    protected void ChangeFlag(string action, string key, bool value, bool defaultValue, Action<bool>? apply)
    {
        Report(action, value ? "true" : "false");
        var oldValue = Storage.GetBool(SettingsFileName, key, defaultValue);
        apply?.Invoke(value);
        Storage.SetBool(SettingsFileName, key, value);
        new SettingChanged(this, oldValue, value).Dispatch();
    }

    private void ChangeChoice<T>(string action, string key, T value, T defaultValue, Action<T>? apply) where T : struct, Enum
    {
        Report(action, value.ToString());
        var oldValue = Storage.GetEnum(SettingsFileName, key, defaultValue);
        apply?.Invoke(value);
        Storage.SetEnum(SettingsFileName, key, value);
        new SettingChanged(this, oldValue, value).Dispatch();
    }

    private static void Report(string action, string label) =>
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, action, label);
}
