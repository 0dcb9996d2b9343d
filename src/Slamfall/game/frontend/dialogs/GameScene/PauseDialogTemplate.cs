/*
 * Builds the pause menu's object tree in code and returns its PauseDialog, ready for Setup. Build
 * first lays out the card, portrait, bubble and button row, then adds the dialog component, hands
 * it the parts it will fill or hide, and only then wires clicks and focus, since the click
 * handlers capture the dialog. Portrait and description start without content;
 * PauseDialog.SetCharacter supplies it. The row's geometry is shared with PauseDialog through
 * TutorialButtonLayoutPadding and the child name btn_layout, so those must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs.GameScene;

/// <summary>
/// The pause menu: a paper card with "PAUSED" in comic letters, the opponent's portrait pinned at a slant beside
/// its line in a speech bubble, a big resume badge, and the centred row Quit, Retry, Settings, Boosts, Screenshot,
/// which stays centred when Quit and Retry are hidden.
/// </summary>
public static class PauseDialogTemplate
{
    public const string DialogName = "PauseDialog";
    /// <summary>
    /// Build is passed as a delegate and not run here. It reads ButtonSize, which is initialized
    /// after this field, so it must not be called before the static fields are set.
    /// </summary>
    public static readonly RodiduDialogTemplate Template = new(typeof(PauseDialog), DialogName, Build);

    private static readonly Vector2 ButtonSize = new(290f, 120f);

    /// <summary>
    /// Badges plus the gaps between them, one gap fewer than badges: three at spacing 40 take 3 *
    /// 290 + 2 * 40 = 950, five take 1610.
    /// </summary>
    private static float RowWidth(int buttons, float spacing) => buttons * ButtonSize.X + (buttons - 1) * spacing;

    public static PauseDialog Build()
    {
        var root = Root(DialogName, 0.6f);
        var card = Card("bg_card", root.Transform, new Vector2(1860f, 920f), new Vector2(0f, 20f), Paper, 0.06f);
        Title("lbl_title", root.Transform, new Vector2(900f, 150f), new Vector2(0f, -400f), 120f, "paused", Gold);

        // Y grows downwards in this layout, as the title at -400 and the row at 350 show. The
        // portrait and the pin are children of the frame, so they share its slant.
        var frame = Card("img_portrait_frame", card.Transform, new Vector2(470f, 470f), new Vector2(-560f, -40f), Color.White, 0.05f, -4f);
        var portrait = Place("img_portrait", frame.Transform, new Vector2(430f, 430f)).AddComponent<Image>();
        portrait.RaycastTarget = false;
        var pin = Place("img_pin", frame.Transform, new Vector2(56f, 56f), new Vector2(0f, -228f)).AddComponent<Image>();
        pin.Color = Red;
        pin.Roundness = 1f;
        pin.OutlineColor = Ink;
        pin.OutlineWidth = 6f;

        var bubble = Card("img_bubble", card.Transform, new Vector2(980f, 380f), new Vector2(250f, -100f), Color.White, 0.3f);
        // The bubble is 980 wide, so its left edge lies at -490; the tail's centre at -520 sticks
        // out past it towards the portrait.
        var tail = Place("img_bubble_tail", bubble.Transform, new Vector2(90f, 70f), new Vector2(-520f, 60f)).AddComponent<Image>();
        tail.Color = Color.White;
        tail.Roundness = 0.2f;
        tail.OutlineColor = Ink;
        tail.OutlineWidth = 8f;
        tail.Transform.LocalRotation = 40f;
        var description = Text("lbl_description", bubble.Transform, new Vector2(880f, 320f), Vector2.Zero, 50f, Ink, "", font: Engine.Rendering.FontKind.Body);
        var dropdown = Text("lbl_dropdown", card.Transform, new Vector2(600f, 60f), new Vector2(250f, 130f), 34f, Ink.WithAlpha(0.6f), "", isKey: false);

        // The row is as wide as the tutorial's left padding of 855 on both sides of its three badges, so those three
        // stand centred; the five of a fight start where they stand centred too.
        const float spacing = 40f;
        var tutorialPadding = PauseDialog.TutorialButtonLayoutPadding;
        // 2 * 855 + 950 = 2660. With 855 on the left, three badges end at 1805 and leave 855 on
        // the right.
        var width = 2f * tutorialPadding + RowWidth(3, spacing);
        var layoutGo = Place("btn_layout", root.Transform, new Vector2(width, 150f), new Vector2(0f, 350f));
        var layout = layoutGo.AddComponent<HorizontalLayoutGroup>();
        // For five badges the left padding is (2660 - 1610) / 2 = 525. Only the left side is set,
        // because the row is aligned to the left and the padding alone centres it.
        layout.Padding = new RectOffset((int)MathF.Round((width - RowWidth(5, spacing)) / 2f), 0, 0, 0);
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The layout only positions the badges. Letting it control or expand their widths would
        // break the sums above, which rely on ButtonSize.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var quit = Button("btn_quit", layoutGo.Transform, Vector2.Zero, ButtonSize, "quit", Red);
        var retry = Button("btn_retry", layoutGo.Transform, Vector2.Zero, ButtonSize, "retry", Gold);
        var settings = Button("btn_settings", layoutGo.Transform, Vector2.Zero, ButtonSize, "settings", Blue);
        var boosts = Button("btn_boosts", layoutGo.Transform, Vector2.Zero, ButtonSize, "boosts", Grey);
        var screenshot = Button("btn_screenshot", layoutGo.Transform, Vector2.Zero, ButtonSize, "screenshot", Grey);

        // Under the bubble and its shadow, over the row.
        var resume = Button("btn_close", card.Transform, new Vector2(560f, 180f), new Vector2(420f, 130f), "resume", Green);

        var dialog = root.AddComponent<PauseDialog>();
        dialog.Portrait = portrait;
        dialog.Description = description;
        dialog.DropdownLabel = dropdown;
        dialog.QuitButton = quit;
        dialog.RetryButton = retry;
        dialog.SettingsButton = settings;
        dialog.BoostsButton = boosts;
        dialog.ScreenshotButton = screenshot;
        // Each handler is passed its own button, which PauseDialog tests with IsButtonUntappable
        // before acting.
        quit.AddClickListener(() => dialog.OnQuitPressed(quit));
        retry.AddClickListener(() => dialog.OnRetryPressed(retry));
        settings.AddClickListener(() => dialog.OnSettingsPressed(settings));
        boosts.AddClickListener(() => dialog.OnBoostsPressed(boosts));
        screenshot.AddClickListener(() => dialog.OnScreenshotPressed(screenshot));
        resume.AddClickListener(() => dialog.OnClosePressed(resume));
        LinkRow(quit, retry, settings, boosts, screenshot);
        foreach (var button in new[] { quit, retry, settings, boosts, screenshot, resume }) FitLabel(button, margin: RowLabelMargin);
        foreach (var button in new RodiduButton[] { quit, retry, settings, boosts, screenshot }) button.SelectOnUp = resume;
        // Settings is the middle badge of five and is not hidden for a training dummy, so moving
        // down from resume lands on a visible button in both layouts.
        resume.SelectOnDown = settings;
        dialog.FirstFocusItem = resume;
        return dialog;
    }
}
