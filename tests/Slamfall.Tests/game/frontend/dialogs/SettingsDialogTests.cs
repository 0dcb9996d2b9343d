/*
 * Opens the settings dialog from the title screen and checks it in both directions: stored values
 * must appear in its controls, and changes to the controls must reach the settings controller.
 * Other tests walk the dialog by keys to see where the focus goes, or open the reset question and
 * the control remap on top of it. StartOnTitle has to run before OpenFromTitle, and stored values
 * are set in its progress callback or between the two. Two forms of text are compared: string
 * keys, which do not depend on the language, and the built text, which does.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Storage.Settings;
using Slamfall.Storage.Settings.Events;
using Slamfall.Tests.Frontend.Scenes.Title;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class SettingsDialogTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up again at each use, so a test reads the controller in force at that moment instead
    /// of one kept from before the title started.
    /// </summary>
    private static SlamfallSettingsController Settings => SlamfallSettingsController.TypedInstance!;

    private SettingsDialog OpenFromTitle()
    {
        var title = TitleWorld.Title;
        _world.Click(title.SettingsButton);
        _world.Run(0.3f);
        return Assert.IsType<SettingsDialog>(TitleWorld.Top);
    }

    private static string Shown(Rodidu.GUI.Buttons.RodiduButton? button) => button!.Text!.BuiltText;

    [Fact]
    public void Opening_reflects_the_stored_values()
    {
        _world.StartOnTitle(progress: static () =>
        {
            var settings = Settings;
            settings.SetMusicVolume(0.4f);
            settings.SetMusicMuted(true);
            settings.SetSfxVolume(0.7f);
            settings.SetGraphicsQuality(GraphicsSetting.Low);
            settings.SetVibrationEnabled(false);
            settings.SetCutscenesEnabled(false);
            settings.SetDifficulty(DifficultySetting.Hard);
            // The language is stored with the rest, which is why the captions below are expected
            // in Spanish.
            settings.SetLanguageSetting(LanguageSetting.Spanish);
        });

        var dialog = OpenFromTitle();

        Assert.Equal(CharacterType.Invalid, dialog.CharacterType);
        // Slider values are ten times the stored volume: 0.4 stands at 4 and 0.7 at 7.
        Assert.Equal(4f, dialog.MusicVolumeSlider!.Slider!.Value, 3);
        Assert.Equal(7f, dialog.SfxVolumeSlider!.Slider!.Value, 3);
        // A mute button is toggled while its sound is on, so the muted music gives false and the
        // audible effects true.
        Assert.Equal((false, "MUDO"), (dialog.MuteMusicButton!.Toggled, Shown(dialog.MuteMusicButton)));
        Assert.Equal((true, "ACTIVO"), (dialog.MuteSfxButton!.Toggled, Shown(dialog.MuteSfxButton)));
        Assert.False(dialog.MuteCrowdButton!.Toggled);
        Assert.Equal((true, false), (dialog.LowGraphicsButton!.Toggled, dialog.HighGraphicsButton!.Toggled));
        Assert.Equal("VIBRACIÓN: NO", Shown(dialog.VibrationsButton));
        Assert.Equal("ESCENAS: NO", Shown(dialog.CutscenesButton));
        Assert.Equal("CONSEJOS DEL COACH: SÍ", Shown(dialog.TutorialsButton));
        Assert.Equal("spanish", dialog.LocalizationDropdownButton!.Text!.String.StringKey);
        // Hard difficulty gives the casual button the champion text and leaves it untoggled, with
        // the classic button toggled instead.
        Assert.Equal("difficulty_champion", dialog.CasualButton!.Text!.String.StringKey);
        Assert.Equal((false, true), (dialog.CasualButton.Toggled, dialog.ClassicButton!.Toggled));
        Assert.False(dialog.WindowModeButton!.GameObject.ActiveSelf);
        Assert.False(dialog.ResolutionDropdownButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LanguageSetting.English)]
    [InlineData(LanguageSetting.Spanish)]
    [InlineData(LanguageSetting.Portuguese)]
    [InlineData(LanguageSetting.French)]
    public void Every_button_of_the_game_column_reads_on_one_line_inside_its_button(LanguageSetting language)
    {
        // Translations differ in length, so the language is set before the dialog opens and the
        // seven labels are measured in each one.
        _world.StartOnTitle(progress: () => Settings.SetLanguageSetting(language));
        var dialog = OpenFromTitle();

        foreach (var button in new[] { dialog.VibrationsButton, dialog.TutorialsButton, dialog.CutscenesButton, dialog.PrivacyCenterButton, dialog.ControlsButton, dialog.CreditsButton, dialog.ResetGameButton })
            LabelFit.OneLineInside(button!.Text, button.RectTransform!.Rect);
    }

    [Fact]
    public void Each_control_writes_its_setting_at_once_and_the_crowd_and_credits_write_nothing()
    {
        _world.StartOnTitle();
        var dialog = OpenFromTitle();
        // Checked first because the single click on the privacy button below is expected to turn
        // consent from Enabled to DoNotShare.
        Assert.Equal(AnalyticsSetting.Enabled, Settings.AnalyticsEnabled);

        dialog.MusicVolumeSlider!.Slider!.Value = 3f;
        _world.Click(dialog.MuteSfxButton);
        _world.Click(dialog.LowGraphicsButton);
        _world.Click(dialog.TutorialsButton);
        _world.Click(dialog.PrivacyCenterButton);
        _world.Click(dialog.CasualButton);
        // French is chosen last, after the clicks, so the captions below must read in French even
        // on buttons changed earlier.
        dialog.OnFrenchLanguagePressed();

        Assert.Equal(0.3f, Settings.MusicVolume, 3);
        Assert.True(Settings.SfxMuted);
        Assert.False(dialog.MuteSfxButton!.Toggled);
        Assert.Equal(GraphicsSetting.Low, Settings.GraphicsQuality);
        Assert.Equal((true, false), (dialog.LowGraphicsButton!.Toggled, dialog.HighGraphicsButton!.Toggled));
        Assert.False(Settings.TutorialsEnabled);
        Assert.Equal(AnalyticsSetting.DoNotShare, Settings.AnalyticsEnabled);
        Assert.Equal(DifficultySetting.Easy, Settings.Difficulty);
        Assert.Equal(LanguageSetting.French, Settings.LanguageSetting);
        Assert.Equal("french", dialog.LocalizationDropdownButton!.Text!.String.StringKey);
        Assert.Equal("PARTAGER LES DONNÉES DE JEU : NON", Shown(dialog.PrivacyCenterButton));
        Assert.Equal("COUPÉ", Shown(dialog.MuteSfxButton));

        // The file is read after the real changes and compared whole. The crowd volume, its mute
        // button and the credits may act on screen but must leave the saved settings as they were.
        var file = _world.Game.ReadSaveFile("settings");
        dialog.CrowdVolumeSlider!.Slider!.Value = 2f;
        _world.Click(dialog.MuteCrowdButton);
        _world.Click(dialog.CreditsButton);
        Assert.Equal(file, _world.Game.ReadSaveFile("settings"));
    }

    [Fact]
    public void The_privacy_centre_turns_an_unset_consent_on_and_champions_mode_follows_its_event()
    {
        _world.StartOnTitle();
        // From Unset the first press gives Enabled, whereas a press from Enabled gives DoNotShare.
        Settings.SetAnalyticsEnabled(AnalyticsSetting.Unset);
        var dialog = OpenFromTitle();

        dialog.OnPrivacyCenterPressed();
        Assert.Equal(AnalyticsSetting.Enabled, Settings.AnalyticsEnabled);
        Assert.EndsWith(": ON", Shown(dialog.PrivacyCenterButton), StringComparison.Ordinal);

        // The last flag decides: true gives Hard, also when the one before it was true already,
        // and false gives Normal. No button is pressed here; the dialog's text has to follow the
        // event.
        new ChampionsModeChanged(Settings, false, true).Dispatch();
        Assert.Equal(DifficultySetting.Hard, Settings.Difficulty);
        Assert.Equal("difficulty_champion", dialog.CasualButton!.Text!.String.StringKey);
        new ChampionsModeChanged(Settings, true, true).Dispatch();
        Assert.Equal(DifficultySetting.Hard, Settings.Difficulty);
        new ChampionsModeChanged(Settings, true, false).Dispatch();
        Assert.Equal(DifficultySetting.Normal, Settings.Difficulty);
        dialog.OnEasyDifficultyPressed();
        Assert.Equal("difficulty_easy", dialog.CasualButton.Text!.String.StringKey);
        Assert.Equal((true, false), (dialog.CasualButton.Toggled, dialog.ClassicButton!.Toggled));
    }

    [Fact]
    public void A_language_picked_by_keys_hands_the_focus_back_to_the_dropdown_so_arrows_and_enter_go_on_working()
    {
        _world.StartOnTitle();
        TitleWorld.UseKeyboard();
        var dialog = OpenFromTitle();
        var dropdown = dialog.LocalizationDropdownButton!;
        var events = Engine.UI.EventSystem.Current!;
        // Walks the focus by keys to the language button, so this route depends on how the
        // dialog's controls are laid out.
        foreach (var key in new[] { Key.Up, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down }) _world.Press(key);
        Assert.Same(dropdown.GameObject, events.CurrentSelectedGameObject);

        // The list opens upward: the entry nearest the button is the last language.
        _world.Press(Key.Enter);
        // The wait lets the list finish opening before the next key is meant for its entries.
        _world.Run(0.8f);
        _world.Press(Key.Up);
        _world.Press(Key.Enter);
        _world.Run(0.6f);
        Assert.Equal(LanguageSetting.French, Settings.LanguageSetting);
        Assert.False(dropdown.DropdownRoot!.GameObject.ActiveSelf);
        Assert.Same(dropdown.GameObject, events.CurrentSelectedGameObject);
        Assert.True(dropdown.IsHighlighted);

        _world.Press(Key.Enter);
        _world.Run(0.8f);
        // Two steps up from the button reach the entry before the last, Portuguese, where one step
        // reached French.
        _world.Press(Key.Up);
        _world.Press(Key.Up);
        _world.Press(Key.Enter);
        _world.Run(0.6f);
        Assert.Equal(LanguageSetting.Portuguese, Settings.LanguageSetting);
        Assert.Same(dropdown.GameObject, events.CurrentSelectedGameObject);
        // With the list closed, Up leaves the dropdown for the privacy button, which shows that
        // the entries no longer take the keys.
        _world.Press(Key.Up);
        Assert.Same(dialog.PrivacyCenterButton!.GameObject, events.CurrentSelectedGameObject);
    }

    [Fact]
    public void The_keys_show_the_focus_on_a_switch_that_is_off_on_a_gold_button_on_the_language_list_and_on_each_of_its_entries()
    {
        _world.StartOnTitle();
        TitleWorld.UseKeyboard();
        var dialog = OpenFromTitle();
        var host = _world.Host;
        var events = Engine.UI.EventSystem.Current!;
        foreach (var key in new[] { Key.Right, Key.Down, Key.Down }) _world.Press(key);
        var crowd = dialog.MuteCrowdButton!;
        Assert.False(crowd.Toggled);
        // The two keys handed over are opposites, so the walk can go on from the same control
        // afterwards.
        FocusLook.AssertShown(host, crowd, Key.Down, Key.Up);

        foreach (var key in new[] { Key.Down, Key.Right, Key.Down }) _world.Press(key);
        var dropdown = dialog.LocalizationDropdownButton!;
        FocusLook.AssertShown(host, dropdown, Key.Up, Key.Down);

        // A gold button, too, shows the focus in gold.
        _world.Press(Key.Down);
        FocusLook.AssertShown(host, dialog.CreditsButton!, Key.Left, Key.Right);
        _world.Press(Key.Up);
        Assert.Same(dropdown.GameObject, events.CurrentSelectedGameObject);

        // In the open list, entered from its nearest entry at the bottom, the focus shows on each language, the chosen one too.
        _world.Press(Key.Enter);
        _world.Run(0.8f);
        _world.Press(Key.Up);
        var entries = dropdown.OrderedButtons;
        // Goes from the bottom entry to the second one, stepping up after each check. The top
        // entry is left to the code after the loop, where the key pair is reversed because no
        // entry lies above it.
        for (var i = entries.Count - 1; i > 0; i--)
        {
            FocusLook.AssertShown(host, entries[i], Key.Up, Key.Down);
            _world.Press(Key.Up);
        }
        FocusLook.AssertShown(host, entries[0], Key.Down, Key.Up);
        // The first entry is the language in force, so the focus has to show over the chosen look
        // as well.
        Assert.True(entries[0].Toggled);
    }

    [Fact]
    public void The_reset_asks_with_no_as_the_default_and_no_gives_the_focus_back_and_resets_nothing()
    {
        _world.StartOnTitle();
        TitleWorld.UseKeyboard();
        var dialog = OpenFromTitle();

        dialog.OnResetGamePressed();
        _world.Run(0.2f);
        var question = Assert.IsType<RodiduConfirmationDialog>(TitleWorld.Top);
        Assert.Equal(SettingsDialog.ResetGameMessageKey, question.Message!.String.StringKey);
        Assert.Same(question.CancelButton!.GameObject, Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        _world.Press(Key.Enter);
        _world.Run(0.5f);

        Assert.Same(dialog, TitleWorld.Top);
        Assert.Same(dialog.ResetGameButton!.GameObject, Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
        // The training dummy is on record as beaten at this point; finding that still there shows
        // that the declined reset wiped no progress.
        Assert.Equal(ProgressionCompletion.Beaten, ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0));
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
    }

    [Fact]
    public void Controls_opens_the_remap_above_the_settings_and_back_closes_only_the_top_dialog()
    {
        _world.StartOnTitle();
        var dialog = OpenFromTitle();

        _world.Click(dialog.ControlsButton);
        var remap = Assert.IsType<ControlRemapDialog>(TitleWorld.Top);
        Assert.Equal(dialog.Priority + 1, remap.Priority);
        // Escape is pressed once per dialog: the first press closes the remap and leaves the
        // settings open, the second closes the settings.
        _world.Press(Key.Escape);
        _world.Run(0.5f);
        Assert.Same(dialog, TitleWorld.Top);
        _world.Press(Key.Escape);
        _world.Run(0.5f);
        Assert.Null(TitleWorld.Top);
    }
}
