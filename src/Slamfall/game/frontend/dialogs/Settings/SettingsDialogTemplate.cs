/*
 * Builds the settings dialog in code, in three passes whose order matters: create the controls,
 * hand them to a SettingsDialog component with their handlers, then link them for key and pad
 * navigation. Handlers and links need the finished controls, so a new control has to be added to
 * all three passes. Template gives the framework the dialog's type, name and Build method. The
 * values painted here are placeholders for the most part; SettingsDialog.Setup fills in the stored
 * ones. Controls sit in two columns around the card's centre, with y growing downwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Sliders;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The settings: a paper card headed "SETTINGS" with the back badge, the sound sliders with their switches, the
/// graphics and difficulty pairs down the left, the on/off switches, the language list and the Controls, Credits and
/// Reset buttons down the right. The window-mode button and the resolution list are there for desktop builds and
/// stay hidden. Every control links to its neighbours for keys and pads.
/// </summary>
public static class SettingsDialogTemplate
{
    public const string DialogName = "SettingsDialog";
    /// <summary>
    /// With whole numbers this gives eleven positions, 0 to 10, so one step is a tenth of the
    /// stored volume.
    /// </summary>
    public const float SliderMaximum = 10f;
    public static readonly RodiduDialogTemplate Template = new(typeof(SettingsDialog), DialogName, Build);

    /// <summary>
    /// The order is shared: entry i gets key i, handler i in Build, and is lit by SettingsDialog
    /// when the language's number is i + 1. Reordering this array alone would make an entry set a
    /// different language from the one it names.
    /// </summary>
    public static readonly string[] LanguageKeys = ["english", "spanish", "portuguese", "french"];

    /// <summary>
    /// Centre lines of the two columns, as x offsets from the middle of the card. A 640 wide button
    /// on the right one spans 110 to 750, inside the card's half width of 860.
    /// </summary>
    private const float Left = -420f;
    private const float Right = 430f;
    /// <summary>
    /// Pairs stand 150 to either side of the column's centre, so two buttons 260 wide leave a gap
    /// of 40 between them.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(260f, 84f);
    private static readonly Vector2 WideSize = new(640f, 84f);
    private static readonly Color Sky = Color.FromBytes(120, 196, 255);

    public static SettingsDialog Build()
    {
        var root = Root(DialogName, 0.6f);
        var card = Card("bg_card", root.Transform, new Vector2(1720f, 980f), new Vector2(0f, 10f), Paper, 0.05f);
        Title("lbl_title", root.Transform, new Vector2(900f, 120f), new Vector2(0f, -420f), 96f, "settings", Gold);
        var exit = Button("btn_exit", root.Transform, new Vector2(700f, -418f), new Vector2(220f, 92f), "back", Red);
        // The title and the back badge hang on the root, the remaining controls on the card, so
        // moving the card takes the controls along but not the heading.
        var body = card.Transform;

        Header(body, "settings_sound", new Vector2(Left, -330f));
        var music = SoundRow(body, "music", -240f, out var muteMusic);
        var sfx = SoundRow(body, "sfx", -140f, out var muteSfx);
        var crowd = SoundRow(body, "crowd", -40f, out var muteCrowd);
        Header(body, "graphics", new Vector2(Left, 60f));
        var low = Toggle(body, "btn_graphics_low", "graphics_low", new Vector2(Left - 150f, 145f));
        var high = Toggle(body, "btn_graphics_high", "graphics_high", new Vector2(Left + 150f, 145f));
        Header(body, "difficulty", new Vector2(Left, 245f));
        var casual = Toggle(body, "btn_casual", "difficulty_easy", new Vector2(Left - 150f, 330f));
        var classic = Toggle(body, "btn_classic", "difficulty_normal", new Vector2(Left + 150f, 330f));

        Header(body, "settings_game", new Vector2(Right, -330f));
        var vibrations = Wide(body, "btn_vibrations", -240f, Grey);
        var tutorials = Wide(body, "btn_tutorials", -140f, Grey);
        var cutscenes = Wide(body, "btn_cutscenes", -40f, Grey);
        var privacy = Wide(body, "btn_privacy_center", 60f, Grey);
        var languageLabel = Text("lbl_language", body, new Vector2(300f, 80f), new Vector2(Right - 170f, 160f), 44f, Ink, "language");
        languageLabel.Text!.Align = TextAlign.Left;
        // Shares its place with the resolution list below. SettingsDialog.Setup hides both, so the
        // overlap does not show.
        var window = Button("btn_window_mode", body, new Vector2(Right, 250f), WideSize, "window_mode_borderless", Grey);
        var resolution = RodiduWidgetTemplates.Dropdown("btn_resolution", body, new Vector2(Right, 250f), ["1920 x 1080"]);
        // Three buttons 200 wide at a spacing of 215 leave gaps of 15 and cover 630, just under
        // the 640 of the wide buttons above them.
        var controls = Button("btn_controls", body, new Vector2(Right - 215f, 330f), new Vector2(200f, 84f), "controls", Blue);
        var credits = Button("btn_credits", body, new Vector2(Right, 330f), new Vector2(200f, 84f), "credits", Gold);
        var reset = Button("btn_reset_game", body, new Vector2(Right + 215f, 330f), new Vector2(200f, 84f), "reset_game", Red);
        foreach (var small in new[] { controls, credits, reset })
        {
            small.Text!.FontSize = 30f;
            // Letters smaller than this read poorly in the small buttons: a longer word takes its shorter text.
            FitLabel(small, 24f, 12f);
        }
        // Last, so that its list opens above every other control.
        var language = RodiduWidgetTemplates.Dropdown("btn_language", body, new Vector2(Right + 150f, 160f), LanguageKeys, 400f);
        var entries = language.OrderedButtons;
        for (var i = 0; i < entries.Count; i++) entries[i].SetStringKey(LanguageKeys[i]);

        var dialog = root.AddComponent<SettingsDialog>();
        dialog.ExitButton = exit;
        dialog.MusicVolumeSlider = music;
        dialog.MuteMusicButton = muteMusic;
        dialog.SfxVolumeSlider = sfx;
        dialog.MuteSfxButton = muteSfx;
        dialog.CrowdVolumeSlider = crowd;
        dialog.MuteCrowdButton = muteCrowd;
        dialog.LowGraphicsButton = low;
        dialog.HighGraphicsButton = high;
        dialog.CasualButton = casual;
        dialog.ClassicButton = classic;
        dialog.VibrationsButton = vibrations;
        dialog.TutorialsButton = tutorials;
        dialog.CutscenesButton = cutscenes;
        dialog.PrivacyCenterButton = privacy;
        dialog.LocalizationDropdownButton = language;
        dialog.WindowModeButton = window;
        dialog.ResolutionDropdownButton = resolution;
        dialog.ControlsButton = controls;
        dialog.CreditsButton = credits;
        dialog.ResetGameButton = reset;

        // Closing is not wrapped in Click; the button is passed on to OnClosePressed instead.
        exit.AddClickListener(() => dialog.OnClosePressed(exit));
        // SoundRow has already set the sliders' range, so adding the listeners now keeps that
        // set-up from reaching the volume handlers and being stored.
        Bind(music, dialog.OnMusicVolumeChanged);
        Bind(sfx, dialog.OnSfxVolumeChanged);
        Bind(crowd, dialog.OnCrowdAmbianceVolumeChanged);
        Click(dialog, muteMusic, dialog.OnMuteMusicPressed);
        Click(dialog, muteSfx, dialog.OnMuteSfxPressed);
        Click(dialog, muteCrowd, dialog.OnMuteCrowdAmbiancePressed);
        Click(dialog, low, dialog.OnLowGraphicsPressed);
        Click(dialog, high, dialog.OnHighGraphicsPressed);
        Click(dialog, casual, dialog.OnEasyDifficultyPressed);
        Click(dialog, classic, dialog.OnNormalDifficultyPressed);
        Click(dialog, vibrations, dialog.OnVibrationTogglePressed);
        Click(dialog, tutorials, dialog.OnTutorialTogglePressed);
        Click(dialog, cutscenes, dialog.OnCutscenesTogglePressed);
        Click(dialog, privacy, dialog.OnPrivacyCenterPressed);
        Click(dialog, controls, dialog.OnControlsPressed);
        Click(dialog, credits, dialog.OnCreditsPressed);
        Click(dialog, reset, dialog.OnResetGamePressed);
        Click(dialog, window, dialog.OnWindowModePressed);
        language.AddClickListener(dialog.OnLanguageDropdownPressed);
        // Must be in the order of LanguageKeys and at least as long as the entry list, or the loop
        // below runs past its end.
        Action[] languages = [dialog.OnEnglishLanguagePressed, dialog.OnSpanishLanguagePressed, dialog.OnPortugueseLanguagePressed, dialog.OnFrenchLanguagePressed];
        for (var i = 0; i < entries.Count; i++) entries[i].AddClickListener(languages[i]);

        // One call per control, because Link overwrites all four directions and a second call
        // would drop the first one's links. Links run one way: music and its switch both go up to
        // the back badge, while the badge goes down to the vibrations button.
        Link(music.Slider, up: exit, down: sfx.Slider, right: muteMusic);
        Link(sfx.Slider, up: music.Slider, down: crowd.Slider, right: muteSfx);
        Link(crowd.Slider, up: sfx.Slider, down: low, right: muteCrowd);
        Link(muteMusic, up: exit, down: muteSfx, left: music.Slider, right: vibrations);
        Link(muteSfx, up: muteMusic, down: muteCrowd, left: sfx.Slider, right: tutorials);
        Link(muteCrowd, up: muteSfx, down: high, left: crowd.Slider, right: cutscenes);
        Link(low, up: crowd.Slider, down: casual, right: high);
        Link(high, up: muteCrowd, down: classic, left: low, right: privacy);
        Link(casual, up: low, right: classic);
        Link(classic, up: high, left: casual, right: controls);
        Link(vibrations, up: exit, down: tutorials, left: muteMusic);
        Link(tutorials, up: vibrations, down: cutscenes, left: muteSfx);
        Link(cutscenes, up: tutorials, down: privacy, left: muteCrowd);
        Link(privacy, up: cutscenes, down: language, left: high);
        // Down leads to the window button although that is hidden later; HideForwarding in
        // SettingsDialog forwards the up and down moves of such a button. Its own links to
        // language and credits therefore still matter.
        Link(language, up: privacy, down: window, left: high);
        Link(window, up: language, down: credits, left: classic);
        Link(resolution, up: window, down: credits, left: classic);
        Link(controls, up: language, left: classic, right: credits);
        Link(credits, up: window, left: controls, right: reset);
        Link(reset, up: language, left: credits);
        Link(exit, down: vibrations, left: muteMusic);
        // The focus starts on the music slider, from which the links above lead on to the other
        // controls.
        dialog.FirstFocusItem = music.Slider;
        return dialog;
    }

    /// <summary>
    /// The key serves as both the text and part of the object names, so using a key twice under one
    /// parent gives two objects the same name.
    /// </summary>
    private static void Header(Transform parent, string key, Vector2 at)
    {
        var header = Title("lbl_" + key, parent, new Vector2(720f, 70f), at, 50f, key, Blue);
        header.Text!.Align = TextAlign.Left;
        // With y growing downwards, 40 below the title's centre puts the 6 thick rule just under
        // the title's 70 high box.
        var rule = Place("img_" + key + "_rule", parent, new Vector2(720f, 6f), at + new Vector2(0f, 40f)).AddComponent<Image>();
        rule.Color = Ink.WithAlpha(0.25f);
        rule.RaycastTarget = false;
    }

    /// <summary>The row's name, its volume slider and the switch that is lit while the sound plays.</summary>
    private static RodiduSlider SoundRow(Transform parent, string key, float y, out RodiduToggleButton toggle)
    {
        var label = Text("lbl_" + key, parent, new Vector2(240f, 80f), new Vector2(Left - 250f, y), 42f, Ink, key);
        label.Text!.Align = TextAlign.Left;
        // Measured from Left, the label covers -370 to -130, the slider -130 to 170 and the switch
        // 190 to 390. Widening one of them needs the others moved.
        var slider = RodiduWidgetTemplates.Slider("slider_" + key, parent, new Vector2(Left + 20f, y), 300f);
        var control = slider.Slider!;
        control.MinValue = 0f;
        control.MaxValue = SliderMaximum;
        control.WholeNumbers = true;
        control.Navigation = NavigationMode.Explicit;
        // The knob glows gold while the slider has the focus.
        control.Transition = SelectableTransition.ColorTint;
        control.Colors = ColorBlock.Default with { SelectedColor = Gold, HighlightedColor = Color.FromBytes(255, 236, 170) };
        // The "on" text is there until SettingsDialog.Setup writes the stored state.
        toggle = Toggle(parent, "btn_mute_" + key, SettingsDialog.SoundOnStringKey, new Vector2(Left + 290f, y), new Vector2(200f, 80f));
        return slider;
    }

    private static RodiduToggleButton Toggle(Transform parent, string name, string key, Vector2 offset, Vector2? size = null)
    {
        // Without a size the button takes ToggleSize; the sound switches pass a smaller one to fit
        // their row.
        var toggle = Button<RodiduToggleButton>(name, parent, offset, size ?? ToggleSize, key, Color.FromBytes(236, 230, 214));
        toggle.ToggledSprite = RodiduSprites.Panel(name + "_on", Sky);
        // Switched on, it still shows the gold rim of the focus.
        var litOn = RodiduSprites.Panel(name + "_on_lit", Sky, rim: 10f, rimColor: Gold);
        // One sprite serves highlighted, selected and pressed, so a lit button keeps its gold rim
        // through a press.
        toggle.ToggledState = new SpriteState { HighlightedSprite = litOn, SelectedSprite = litOn, PressedSprite = litOn };
        var label = toggle.Text!;
        label.FontSize = 34f;
        return toggle;
    }

    private static RodiduButton Wide(Transform parent, string name, float y, Color fill)
    {
        // Created with an empty text, since SettingsDialog.Setup writes the whole "header: value"
        // line.
        var button = Button(name, parent, new Vector2(Right, y), WideSize, "", fill);
        button.Text!.FontSize = 36f;
        // The longer languages shrink the switch's line instead of breaking it over the button's rim.
        FitLabel(button, 20f);
        return button;
    }

    /// <summary>
    /// The handler receives slider units, 0 to 10, and has to scale them itself.
    /// </summary>
    private static void Bind(RodiduSlider slider, Action<float> onChanged) => slider.Slider!.OnValueChanged.Add(onChanged);

    private static void Click(SettingsDialog dialog, RodiduButton button, Action handler) =>
        button.AddClickListener(() =>
        {
            // Checked at the moment of the click, not when the listener is added, so the answer
            // follows the dialog's current state.
            if (dialog.IsButtonUntappable(button)) return;
            handler();
        });

    private static void Link(Selectable? from, Selectable? up = null, Selectable? down = null, Selectable? left = null, Selectable? right = null)
    {
        // A slider widget's inner Slider can be null, and such a call is skipped.
        if (from.IsNull()) return;
        // Explicit mode makes the four neighbours below count. A direction left out is stored as
        // null and leads nowhere.
        from.Navigation = NavigationMode.Explicit;
        from.SelectOnUp = up;
        from.SelectOnDown = down;
        from.SelectOnLeft = left;
        from.SelectOnRight = right;
    }
}
