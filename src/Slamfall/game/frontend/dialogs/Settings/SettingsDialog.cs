/*
 * Connects the stored settings to buttons, sliders and drop-downs that may or may not be present.
 * Setup paints the controls from the store; after that a handler typically logs the press, writes
 * the new value and repaints its own control, since nothing here redraws the whole dialog. Stored
 * reaches the framework's controller and serves nearly all settings, while Settings is the game's
 * own controller, may be missing, and is needed for cutscenes. Difficulty can also change from
 * outside, through the ChampionsModeChanged event. The small static helpers at the end do the null
 * checks, so handlers can pass a control on unchecked.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Sliders;
using Rodidu.Utils.Strings.Localization;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.GameStory;
using Slamfall.Scenes.States;
using Slamfall.Storage.Settings;
using Slamfall.Storage.Settings.Events;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player's settings over the title or the paused match. Every control shows the stored value when the dialog is
/// set up and writes through the settings controller the moment it is used (which saves, applies and reports it);
/// closing saves nothing more. It also asks before resetting the game and opens the control remap.
/// </summary>
public class SettingsDialog : RodiduDialog
{
    public const string ToggleFormatKey = "settings_toggle_format";
    public const string ResetGameMessageKey = "reset_game_message";
    public const string SoundOnStringKey = "sound_switch_on";
    public const string SoundOffStringKey = "sound_switch_off";

    /// <summary>
    /// Stays Invalid until Setup has got past its base call.
    /// </summary>
    private CharacterType _characterType = CharacterType.Invalid;
    /// <summary>
    /// Kept in a field so that the listener removed in ClearEventListeners is the very one that
    /// SetEventListeners added.
    /// </summary>
    private ChampionsModeChanged.Dispatcher? _onChampionsModeChanged;

    public RodiduButton? ExitButton { get; set; }
    public RodiduSlider? MusicVolumeSlider { get; set; }
    public RodiduToggleButton? MuteMusicButton { get; set; }
    public RodiduSlider? SfxVolumeSlider { get; set; }
    public RodiduToggleButton? MuteSfxButton { get; set; }
    public RodiduSlider? CrowdVolumeSlider { get; set; }
    public RodiduToggleButton? MuteCrowdButton { get; set; }
    public RodiduToggleButton? LowGraphicsButton { get; set; }
    public RodiduToggleButton? HighGraphicsButton { get; set; }
    public RodiduButton? VibrationsButton { get; set; }
    public RodiduButton? TutorialsButton { get; set; }
    public RodiduButton? CutscenesButton { get; set; }
    public RodiduButton? PrivacyCenterButton { get; set; }
    public RodiduButton? ResetGameButton { get; set; }
    public RodiduButton? CreditsButton { get; set; }
    public RodiduButton? ControlsButton { get; set; }
    public RodiduDropdown? LocalizationDropdownButton { get; set; }
    public RodiduToggleButton? CasualButton { get; set; }
    public RodiduToggleButton? ClassicButton { get; set; }
    public List<GameObject> StandaloneOnlyGroups { get; } = new();
    public RodiduButton? WindowModeButton { get; set; }
    public RodiduDropdown? ResolutionDropdownButton { get; set; }
    /// <summary>
    /// The button that the resolution entries are made from; without it SetupResolutionButtons
    /// returns before making any.
    /// </summary>
    public RodiduDropdownSelectorButton? ResolutionEntryButtonTemplate { get; set; }
    /// <summary>
    /// Replaced as a whole by SetupResolutionButtons and empty before that, so
    /// OnResolutionEntryPressed can loop over it at any time.
    /// </summary>
    public List<RodiduDropdownSelectorButton> ResolutionEntryButtons { get; private set; } = new();

    public CharacterType CharacterType => _characterType;

    /// <summary>The game's settings controller; none when the settings are a plain framework controller.</summary>
    public static SlamfallSettingsController? Settings => SlamfallSettingsController.TypedInstance;

    // The framework's settings are the same controller in the game; through it the dialog also works over a plain one.
    private static RodiduSettingsController Stored => RodiduSettingsController.Instance;

    /// <summary>
    /// When the base refuses, this returns false with the character type and the controls
    /// untouched. The painting below goes through helpers that skip missing controls, so a dialog
    /// with fewer controls can still be set up.
    /// </summary>
    public virtual bool Setup(CharacterType characterType)
    {
        if (!base.Setup()) return false;
        _characterType = characterType;
        var settings = Stored;
        SetSlider(MusicVolumeSlider, settings.MusicVolume);
        // The store keeps "muted" but the switch is lit while the sound plays, hence the negation
        // here and in the mute handlers.
        SetSoundSwitch(MuteMusicButton, !settings.MusicMuted);
        SetSlider(SfxVolumeSlider, settings.SfxVolume);
        SetSoundSwitch(MuteSfxButton, !settings.SfxMuted);
        // No stored value stands behind the crowd switch, so it is painted unlit with the "off"
        // text.
        SetSoundSwitch(MuteCrowdButton, false);
        SetToggle(LowGraphicsButton, settings.GraphicsQuality == GraphicsSetting.Low);
        SetToggle(HighGraphicsButton, settings.GraphicsQuality == GraphicsSetting.High);
        SetOnOff(VibrationsButton, "vibration", settings.VibrationsEnabled);
        SetOnOff(TutorialsButton, "tutorials", settings.TutorialsEnabled);
        SetOnOff(PrivacyCenterButton, "analytics", settings.AnalyticsEnabled == AnalyticsSetting.Enabled);
        SetOnOff(CutscenesButton, "cutscenes", CutscenesEnabled);
        ShowLanguage(settings.LanguageSetting);
        SetDifficultyButtons(settings.Difficulty);
        HideStandaloneControls();
        return true;
    }

    /// <summary>
    /// The base call comes first, so the language list is put in order against the dialog's new
    /// priority and not its previous one.
    /// </summary>
    public override void SetPriority(int priority)
    {
        base.SetPriority(priority);
        CorrectDropdownOrder();
    }

    /// <summary>Shown, the language list is put above the dialog again: while the dialog was hidden its canvas could not be found.</summary>
    public override void PlayOpeningAnimation()
    {
        base.PlayOpeningAnimation();
        CorrectDropdownOrder();
    }

    private void CorrectDropdownOrder()
    {
        if (LocalizationDropdownButton.IsAlive()) LocalizationDropdownButton.CorrectSortingOrder();
    }

    /// <summary>The entries of the resolution drop-down: the current screen mode, when it is at least 1280 by 720.</summary>
    public virtual void SetupResolutionButtons()
    {
        var dropdown = ResolutionDropdownButton;
        var template = ResolutionEntryButtonTemplate;
        if (dropdown.IsNull() || template.IsNull()) return;
        var current = new ResolutionSetting(Screen.CurrentResolution);
        var resolutions = new List<ResolutionSetting>();
        // Both sides must reach the minimum. A screen that is wide enough but too low leaves the
        // list empty, and the pool is then asked for zero entries.
        if (current.width >= RodiduSettingsController.MinimumResolutionWidth && current.height >= RodiduSettingsController.MinimumResolutionHeight)
            resolutions.Add(current);
        var stored = Stored.CurrentResolution;
        dropdown.EnsurePoolCapacity(template!, template.Transform.Parent!, resolutions.Count, (entry, index) =>
        {
            // Skips an index that has no resolution behind it, as happens for any entry when the
            // list is empty.
            if (index >= resolutions.Count) return;
            var resolution = resolutions[index];
            // The rate is a fraction: 60/1 gives 60 and 60000/1001 gives about 59.94. A zero
            // denominator gives 0, where the division would give infinity or NaN text in the
            // entry.
            var refresh = resolution.refreshRate.denominator == 0 ? 0.0 : (double)resolution.refreshRate.numerator / resolution.refreshRate.denominator;
            entry.SetString(new DynamicString("resolution_entry", new[]
            {
                DynamicStringSwap.SwapStrings("{width}", resolution.width.ToString(CultureInfo.InvariantCulture)),
                DynamicStringSwap.SwapStrings("{height}", resolution.height.ToString(CultureInfo.InvariantCulture)),
                DynamicStringSwap.SwapStrings("{refresh}", refresh.ToString(CultureInfo.InvariantCulture)),
            }));
            entry.Toggled = resolution == stored;
            entry.AddClickListener(() =>
            {
                OnResolutionEntryPressed(resolution);
                // Has to follow the call above, which unlights all the entries including this one.
                entry.Toggled = true;
            });
        });
        ResolutionEntryButtons = dropdown.OrderedButtons;
    }

    public virtual void OnMusicVolumeChanged(float value)
    {
        RodiduDebug.Log("Music Volume was changed to: " + value.ToString(CultureInfo.InvariantCulture));
        // The slider reports its own units while the store takes a fraction of the maximum: 7 on a
        // slider that ends at 10 is stored as 0.7. SetSlider does the reverse.
        Stored.SetMusicVolume(value / SliderMaximum(MusicVolumeSlider));
    }

    public virtual void OnMuteMusicPressed()
    {
        RodiduDebug.Log("Mute Music was Pressed");
        // The value is read back after the write, so the switch shows what the controller holds
        // and not what was asked for.
        Stored.SetMusicMuted(!Stored.MusicMuted);
        SetSoundSwitch(MuteMusicButton, !Stored.MusicMuted);
    }

    public virtual void OnSfxVolumeChanged(float value)
    {
        RodiduDebug.Log("Sfx Volume was changed to: " + value.ToString(CultureInfo.InvariantCulture));
        Stored.SetSfxVolume(value / SliderMaximum(SfxVolumeSlider));
    }

    public virtual void OnMuteSfxPressed()
    {
        RodiduDebug.Log("Mute Sfx was Pressed");
        // Works like the music switch: flip the stored flag, then light the button if the effects
        // are now audible.
        Stored.SetSfxMuted(!Stored.SfxMuted);
        SetSoundSwitch(MuteSfxButton, !Stored.SfxMuted);
    }

    /// <summary>The crowd has no volume of its own yet: only the log line.</summary>
    public virtual void OnCrowdAmbianceVolumeChanged(float value) =>
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "Crowd Ambiance was changed to: {0}", value));

    public virtual void OnMuteCrowdAmbiancePressed() => RodiduDebug.Log("Mute Crowd Ambiance was Pressed");

    /// <summary>
    /// Goes through SetGraphicsQuality, as the high button does, so that lighting one of the pair
    /// unlights the other.
    /// </summary>
    public virtual void OnLowGraphicsPressed()
    {
        RodiduDebug.Log("Low Graphics was Pressed");
        SetGraphicsQuality(GraphicsSetting.Low);
    }

    public virtual void OnHighGraphicsPressed()
    {
        RodiduDebug.Log("High Graphics was Pressed");
        SetGraphicsQuality(GraphicsSetting.High);
    }

    public virtual void OnVibrationTogglePressed()
    {
        RodiduDebug.Log("Vibrations was Pressed");
        Stored.SetVibrationEnabled(!Stored.VibrationsEnabled);
        // Changes the "on" or "off" part of the line that Setup wrote. The header part comes from
        // there, so Setup has to have run before a press.
        RefreshOnOff(VibrationsButton, Stored.VibrationsEnabled);
    }

    public virtual void OnTutorialTogglePressed()
    {
        RodiduDebug.Log("Tutorials was Pressed");
        Stored.SetTutorialsEnabled(!Stored.TutorialsEnabled);
        RefreshOnOff(TutorialsButton, Stored.TutorialsEnabled);
    }

    /// <summary>Asks first, with "no" as the default choice; a "no" gives the focus back to the Reset button.</summary>
    public virtual void OnResetGamePressed()
    {
        RodiduDebug.Log("Reset Game was Pressed");
        RodiduDialogFactory.Instance.CreateNoFirstConfirmationDialog(ResetGameMessageKey, ConfirmReset, () => Reselect(ResetGameButton));
    }

    public virtual void OnPrivacyCenterPressed()
    {
        RodiduDebug.Log("Privacy Center was Pressed");
        var enabled = Stored.AnalyticsEnabled == AnalyticsSetting.Enabled;
        // Any state other than Enabled counts as off, so a press from such a state switches
        // sharing on. Setup shows it by the same rule.
        Stored.SetAnalyticsEnabled(enabled ? AnalyticsSetting.DoNotShare : AnalyticsSetting.Enabled);
        RefreshOnOff(PrivacyCenterButton, Stored.AnalyticsEnabled == AnalyticsSetting.Enabled);
    }

    public virtual void OnLanguageDropdownPressed() => RodiduDebug.Log("Language Dropdown was Pressed");

    /// <summary>
    /// The four language handlers are attached to the drop-down's entries by position in the
    /// template, so a new language needs a handler here and a place in that list.
    /// </summary>
    public virtual void OnEnglishLanguagePressed() => SetLanguage(LanguageSetting.English);

    public virtual void OnSpanishLanguagePressed() => SetLanguage(LanguageSetting.Spanish);

    public virtual void OnPortugueseLanguagePressed() => SetLanguage(LanguageSetting.Portuguese);

    public virtual void OnFrenchLanguagePressed() => SetLanguage(LanguageSetting.French);

    public virtual void OnCreditsPressed() => RodiduDebug.Log("Credits was Pressed");

    public virtual void OnCutscenesTogglePressed()
    {
        RodiduDebug.Log("Cutscenes was Pressed");
        var settings = Settings;
        // Without the game's controller there is nowhere to store the choice, so the press changes
        // nothing and the button keeps the "on" it got from the CutscenesEnabled fallback.
        if (settings.IsNull()) return;
        settings.SetCutscenesEnabled(!settings.CutscenesEnabled);
        RefreshOnOff(CutscenesButton, settings.CutscenesEnabled);
    }

    public virtual void OnControlsPressed()
    {
        RodiduDebug.Log("Controls was Pressed");
        var factory = SlamfallDialogFactory.Instance;
        // One priority above this dialog, so that the remap opens over it. With no factory the
        // result is null and no close listener is added; otherwise closing the remap gives the
        // focus back to the Controls button.
        var remap = factory.IsNull() ? null : factory.CreateControlRemapDialog(true, Priority + 1);
        if (remap.IsAlive()) remap.AddCloseListener(() => Reselect(ControlsButton));
    }

    public virtual void OnEasyDifficultyPressed()
    {
        RodiduDebug.Log("Casual Difficulty was Pressed");
        // The stored names differ from the ones in the log: Easy is casual, Normal is classic and
        // Hard is champions.
        SetDifficulty(DifficultySetting.Easy);
    }

    public virtual void OnNormalDifficultyPressed()
    {
        RodiduDebug.Log("Classic Difficulty was Pressed");
        SetDifficulty(DifficultySetting.Normal);
    }

    public virtual void OnChampionsDifficultyPressed()
    {
        RodiduDebug.Log("Champions Difficulty was Pressed");
        SetDifficulty(DifficultySetting.Hard);
    }

    public virtual void OnChampionsModeChanged(ChampionsModeChanged gameEvent)
    {
        // An event that changes nothing must not touch the difficulty: with false to false, a
        // player on Easy would otherwise be moved to Normal.
        if (gameEvent.SettingOldValue == gameEvent.SettingNewValue) return;
        // Switching champions mode off leads to Normal, whatever the difficulty was before it was
        // switched on.
        SetDifficulty(gameEvent.SettingNewValue ? DifficultySetting.Hard : DifficultySetting.Normal);
    }

    public virtual void OnWindowModePressed()
    {
        RodiduDebug.Log("Window Mode was Pressed");
        // Cycles Borderless, Fullscreen, Windowed and back to Borderless. The last arm takes
        // Windowed and any other value, so the cycle cannot get stuck.
        var next = Stored.WindowMode switch
        {
            WindowModeSetting.Borderless => WindowModeSetting.Fullscreen,
            WindowModeSetting.Fullscreen => WindowModeSetting.Windowed,
            _ => WindowModeSetting.Borderless,
        };
        Stored.SetWindowMode(next);
        ShowWindowMode();
    }

    public virtual void OnResolutionEntryPressed(ResolutionSetting resolution)
    {
        RodiduDebug.Log("Resolution Entry was Pressed");
        Stored.SetResolution(resolution);
        ShowWindowMode();
        // Unlights all the entries and lights none; the click listener in SetupResolutionButtons
        // lights the pressed one afterwards. A direct caller has to do that itself.
        foreach (var entry in ResolutionEntryButtons) entry.Toggled = false;
    }

    public void SetGraphicsQuality(GraphicsSetting graphics)
    {
        Stored.SetGraphicsQuality(graphics);
        SetToggle(HighGraphicsButton, graphics == GraphicsSetting.High);
        // Low is lit for anything that is not High, so the two buttons cannot end up both lit or
        // both dark here.
        SetToggle(LowGraphicsButton, graphics != GraphicsSetting.High);
    }

    public void SetLanguage(LanguageSetting language)
    {
        Stored.SetLanguageSetting(language);
        ShowLanguage(language);
    }

    public void SetDifficulty(DifficultySetting difficulty)
    {
        Stored.SetDifficulty(difficulty);
        SetDifficultyButtons(difficulty);
    }

    /// <summary>Champions shows on the casual button's place with classic lit; casual and classic each light their own.</summary>
    public void SetDifficultyButtons(DifficultySetting difficulty)
    {
        // Normal and Hard light the same button and differ in the casual button's text. For Hard
        // that text is "difficulty_champion", and going back to Normal or Easy restores
        // "difficulty_easy".
        var (casualKey, casual, classic) = difficulty switch
        {
            DifficultySetting.Easy => ("difficulty_easy", true, false),
            DifficultySetting.Normal => ("difficulty_easy", false, true),
            DifficultySetting.Hard => ("difficulty_champion", false, true),
            _ => ((string?)null, false, false),
        };
        // A difficulty outside the three leaves text and lights as they were.
        if (casualKey is null) return;
        if (CasualButton.IsAlive()) CasualButton.SetStringKey(casualKey);
        SetToggle(CasualButton, casual);
        SetToggle(ClassicButton, classic);
    }

    protected override void SetEventListeners()
    {
        base.SetEventListeners();
        // Created on the first call and reused later, so repeated opening and closing works with
        // one listener object.
        _onChampionsModeChanged ??= OnChampionsModeChanged;
        ChampionsModeChanged.AddListener(_onChampionsModeChanged, 0);
    }

    protected override void ClearEventListeners()
    {
        base.ClearEventListeners();
        ChampionsModeChanged.RemoveListener(_onChampionsModeChanged, 0);
    }

    private static bool CutscenesEnabled
    {
        get
        {
            var settings = Settings;
            // With no game controller cutscenes count as enabled, which is what Setup then shows.
            return settings.IsNull() || settings.CutscenesEnabled;
        }
    }

    private static void ConfirmReset()
    {
        var flow = SlamfallSceneStateController.TypedInstance;
        // Without a live scene controller a confirmed reset does nothing.
        if (flow.IsAlive()) flow.ResetGame();
    }

    // A frame later, once the dialog that closed has let go of the focus.
    private void Reselect(RodiduButton? button)
    {
        if (button.IsAlive()) this.InvokeAfterOneFrame(() => button.SetSelectedButton(false));
    }

    private void HideStandaloneControls()
    {
        HideForwarding(WindowModeButton);
        HideForwarding(ResolutionDropdownButton);
        foreach (var group in StandaloneOnlyGroups) group.SetActive(false);
    }

    /// <summary>
    /// Up and down moves are forwarded before the button is switched off. In the template the
    /// language list links down to the window button, and that link would otherwise end on a hidden
    /// control. The steps after it stop input and drawing.
    /// </summary>
    private static void HideForwarding(RodiduButton? button)
    {
        if (button.IsNull()) return;
        button.ForwardButtonUpNavigation();
        button.ForwardButtonDownNavigation();
        button.Interactable = false;
        button.Enabled = false;
        button.GameObject.SetActive(false);
    }

    private void ShowLanguage(LanguageSetting language)
    {
        var dropdown = LocalizationDropdownButton;
        if (dropdown.IsNull()) return;
        // The language's enum name in lower case is the string key, Portuguese giving
        // "portuguese", so renaming a member also changes the key that is looked up. Unset shows
        // an empty text.
        if (language == LanguageSetting.Unset) dropdown.SetStringKey("", false);
        else dropdown.SetStringKey(language.ToString().ToLowerInvariant());
        // The entries stand in the order of the languages: English first.
        var entries = dropdown.OrderedButtons;
        // Entry 0 is English, so this relies on English having the number 1 and the others
        // following in entry order. A language with no matching entry lights none.
        for (var i = 0; i < entries.Count; i++) entries[i].Toggled = i == (int)language - 1;
    }

    private void ShowWindowMode()
    {
        // The key is built from the enum name: Fullscreen gives "window_mode_fullscreen".
        if (WindowModeButton.IsAlive()) WindowModeButton.SetStringKey("window_mode_" + Stored.WindowMode.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// Falls back to 1 when the slider is missing or its maximum is not positive, so the volume
    /// handlers can divide by it without a check.
    /// </summary>
    private static float SliderMaximum(RodiduSlider? slider)
    {
        var control = slider.IsNull() ? null : slider.Slider;
        return control.IsNull() || control.MaxValue <= 0f ? 1f : control.MaxValue;
    }

    private static void SetSlider(RodiduSlider? slider, float value)
    {
        var control = slider.IsNull() ? null : slider.Slider;
        // Set without notifying, because a normal change would call the volume handler and write
        // the value straight back to the store during Setup.
        if (control.IsAlive()) control.SetValueWithoutNotify(value * SliderMaximum(slider));
    }

    private static void SetToggle(RodiduToggleButton? toggle, bool on)
    {
        if (toggle.IsAlive()) toggle.Toggled = on;
    }

    // A mute switch says whether its sound plays, besides being lit.
    private static void SetSoundSwitch(RodiduToggleButton? toggle, bool on)
    {
        SetToggle(toggle, on);
        if (toggle.IsAlive()) toggle.SetStringKey(on ? SoundOnStringKey : SoundOffStringKey);
    }

    /// <summary>"{header}: {value}", the header a string key and the value "on" or "off".</summary>
    private static void SetOnOff(RodiduButton? button, string headerKey, bool on)
    {
        // Both swaps are given here; RefreshOnOff later sends the "{value}" one alone.
        if (button.IsAlive()) button.SetString(new DynamicString(ToggleFormatKey, new[] { new DynamicStringSwap("{header}", headerKey), new DynamicStringSwap("{value}", on ? "on" : "off") }));
    }

    private static void RefreshOnOff(RodiduButton? button, bool on)
    {
        var text = button.IsNull() ? null : button.Text;
        if (text.IsAlive()) text.ReplaceStringSwaps(new[] { new DynamicStringSwap("{value}", on ? "on" : "off") });
    }
}
