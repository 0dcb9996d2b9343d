/*
 * Drives the title menu in a headless game and checks its layout, rating prompt, mission badge,
 * lessons, quit question, button timing and player summary. Each test has its own TitleWorld,
 * whose StartOnTitle plays a first run, applies the progress callback, saves, and restarts;
 * beforeTitle then runs in the second run before the title settles. After that a test sends mouse,
 * key or event input, steps frames and reads the result from game-wide singletons. Because those
 * belong to the running game, objects fetched before a restart must not be relied on after it.
 */
using Engine.Core;
using Engine.Input;
using Engine.Services;
using Engine.Services.NativeGames;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs.Events;
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.TitleScene.Widgets;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Frontend.Scenes.Title;

public sealed class TitleSceneTests : IDisposable
{
    /// <summary>
    /// A fixed moment for MissionClock, so the hour differences in the rating tests are exact and
    /// do not depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Engine.Core.GameObject? Selected => Engine.UI.EventSystem.Current!.CurrentSelectedGameObject;

    /// <summary>
    /// Writes the win straight into the progress, without a fight. Called from a progress callback
    /// it is saved and read back by the second run; called after StartOnTitle it changes only the
    /// live game, after the title has already woken.
    /// </summary>
    private static void Beat(CharacterType type) =>
        ProgressionController.Instance.SetCharacterCompletion(type, ProgressionCompletion.Beaten, 0, 1);

    [Fact]
    public void The_title_lays_out_its_menu_and_back_on_it_with_no_dialog_open_does_nothing()
    {
        _world.StartOnTitle();

        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        var title = TitleWorld.Title;
        Assert.All(new[] { title.CampaignButton, title.MissionsButton, title.ShopButton, title.WardrobeButton, title.SettingsButton, title.DiscordButton, title.ExitButton },
            b => Assert.True(b != null && b!.GameObject.ActiveInHierarchy));
        // Before any touch is seen the summary's hint names the mouse and keys' way to the fighter card.
        var hint = title.GameObject.GetComponentsInChildren<Slamfall.GUI.Controls.SlamfallControlsText>(true).Single();
        Assert.Equal("Click or press C for your fighter card", hint.BuiltText);
        // Escape is pressed with no dialog open, so there is nothing to close: the screen must
        // stay, no dialog may appear and no error may be logged.
        _world.Press(Key.Escape);

        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Null(TitleWorld.Top);
        Assert.False(_world.Errors.Any(), string.Join("\n", _world.Errors));
    }

    /// <summary>
    /// The rows sit on the edges of the rule. Exactly 3 hours is enough and 2.9 is not; a limit of
    /// -1 sets no cap, since a count of 5 still passes; a limit of 2 allows the ask at count 1 and
    /// refuses it at count 2. A player who has rated, or has not beaten Zelvra, is refused whatever
    /// the time.
    /// </summary>
    [Theory]
    // Zelvra beaten, rated, limit, stored count, hours since the last ask -> asked
    [InlineData(true, false, -1, 0, 1000, true)]
    [InlineData(true, false, -1, 5, 3, true)]
    [InlineData(true, false, -1, 5, 2.9, false)]
    [InlineData(true, false, 2, 2, 1000, false)]
    [InlineData(true, false, 2, 1, 1000, true)]
    [InlineData(true, true, -1, 0, 1000, false)]
    [InlineData(false, false, -1, 0, 1000, false)]
    public void The_rating_prompt_is_asked_for_at_most_every_three_hours_up_to_the_limit_once_Zelvra_is_beaten(
        bool zelvraBeaten, bool rated, int limit, int storedCount, double hoursSince, bool asked)
    {
        var prompt = new RecordingReviewPrompt { HasPlayerRated = rated };
        // The prompt in place during start-up reports the player as having rated, so nothing is
        // asked while the title wakes. The recording prompt under test goes in afterwards and
        // counts only the explicit call below.
        _world.StartOnTitle(beforeTitle: () => PlatformServices.ReviewPrompt = new RecordingReviewPrompt { HasPlayerRated = true });
        if (zelvraBeaten) Beat(CharacterType.Zelvra);
        PlatformServices.ReviewPrompt = prompt;
        MissionClock.UtcNow = () => Noon;
        var last = Noon - TimeSpan.FromHours(hoursSince);
        // Time and count are static on TitleController, so they are set after start-up to replace
        // whatever the run loaded.
        TitleController.LastTimeRateAppAsked = last;
        TitleController.RateAppAskedCount = storedCount;
        var title = TitleWorld.Title;
        title.MaxRateAppPromptCount = limit;

        Assert.Equal(asked, title.TryAskForRating());

        // A refusal must leave both time and count as they were. For the row with count 5 and 3
        // hours, the ask moves the time to Noon and the count to 6.
        Assert.Equal(asked ? 1 : 0, prompt.RequestCount);
        Assert.Equal(asked ? Noon : last, TitleController.LastTimeRateAppAsked);
        Assert.Equal(asked ? storedCount + 1 : storedCount, TitleController.RateAppAskedCount);
    }

    [Fact]
    public void The_first_visit_after_Zelvra_asks_for_a_rating_and_a_second_visit_within_three_hours_does_not()
    {
        var prompt = new RecordingReviewPrompt();
        // The prompt and clock must be replaced in beforeTitle: the title asks by itself while it
        // settles, so setting them after StartOnTitle would be too late to record the request.
        _world.StartOnTitle(progress: () => Beat(CharacterType.Zelvra), beforeTitle: () =>
        {
            PlatformServices.ReviewPrompt = prompt;
            MissionClock.UtcNow = () => Noon;
        });
        Assert.Equal(1, prompt.RequestCount);
        Assert.Equal((Noon, 1), (TitleController.LastTimeRateAppAsked, TitleController.RateAppAskedCount));

        var again = new RecordingReviewPrompt();
        // Restart saves first, so the second run starts from the stored Noon and count of 1. Its
        // clock reads 14:00, only two hours on, and the new prompt must receive no request.
        _world.Restart(beforeTitle: () =>
        {
            PlatformServices.ReviewPrompt = again;
            MissionClock.UtcNow = () => Noon.AddHours(2);
        });

        Assert.Equal(0, again.RequestCount);
        Assert.Equal(1, TitleController.RateAppAskedCount);
    }

    [Fact]
    public void The_badge_counts_the_open_event_missions_and_hides_when_all_are_done()
    {
        _world.StartOnTitle();
        var missions = MissionModifiersController.Instance;
        var available = missions.CurrentAvailableMissions;
        Assert.NotEmpty(available);
        var title = TitleWorld.Title;
        // The badge is the label's parent object, so hiding it takes the number away with its
        // background.
        var badge = title.MissionCountLabel!.Transform.Parent!.GameObject;
        Assert.True(badge.ActiveSelf);
        Assert.Equal(available.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), title.MissionCountLabel!.BuiltText);

        // The badge is refreshed by an explicit call after the completion. With three open
        // missions, for example, the label goes from 3 to 2; the expected value relies on the
        // fetched list keeping its length.
        Complete(missions, available[0]);
        title.UpdateMissionBadge();
        Assert.Equal((available.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), title.MissionCountLabel!.BuiltText);

        // The first mission is completed a second time here, which must not disturb the count: the
        // badge hides only when no mission is left open.
        foreach (var mission in available) Complete(missions, mission);
        title.UpdateMissionBadge();
        Assert.False(badge.ActiveSelf);
    }

    /// <summary>
    /// Finishes a mission without playing a match. The mission has to be applied first, because the
    /// win check that follows takes only the match result and is not told which mission it is for.
    /// </summary>
    private static void Complete(MissionModifiersController missions, EventMissionModifier mission)
    {
        missions.ApplyEventMission(mission);
        missions.WinMatchCheck(MatchEndResult.FirstVictory);
    }

    /// <summary>
    /// Points the missions room at a scene name that cannot be loaded. Zelvra's win would otherwise
    /// start the missions lesson, which would hold the menu on a button that leads nowhere; here no
    /// lesson may start at all.
    /// </summary>
    [Fact]
    public void Buttons_whose_screens_the_game_does_not_have_yet_are_refused_with_one_line_and_no_lesson_locks_the_menu()
    {
        _world.StartOnTitle(progress: () =>
        {
            Beat(CharacterType.VodaZivore);
            Beat(CharacterType.Zelvra);
            // The shop exists: its lesson is learnt here, so only the screen left out is in play.
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem);
        }, beforeTitle: static () =>
            Slamfall.Scenes.States.SlamfallSceneStateController.TypedInstance!.TypedStateMachine!.MissionsRoomScene!.ScenesToLoad =
                new Rodidu.Scenes.SceneCollection("MissionsRoomSceneNotBuilt"));
        var title = TitleWorld.Title;
        Assert.Equal(TutorialCompletions.None, title.Prompts!.StayOnFlag);

        foreach (var button in new[] { title.MissionsButton })
        {
            // Errors are counted before the click because the log covers the whole run. The
            // refused press must add exactly one, and on failure only the new lines are printed.
            var before = _world.Errors.Count();
            _world.Click(button);
            _world.Run(1f);
            Assert.Equal("TitleSceneState", TitleWorld.Screen);
            Assert.True(before + 1 == _world.Errors.Count(), string.Join("\n", _world.Errors.Skip(before)));
        }
        // A refused press must not count as learning: both later lessons still have to be
        // outstanding.
        Assert.True(TutorialController.Instance.HasNotStartedMissionTutorial());
        Assert.True(TutorialController.Instance.HasNotEquippedWardrobeItemTutorial());

        // The campaign's board exists: it opens, and no lesson there waits for the shop either.
        _world.Click(title.CampaignButton);
        _world.Run(3f);
        Assert.Equal("MatchSelectSceneState", TitleWorld.Screen);
        // The board may have no prompt controller at all, which also satisfies the rule that no
        // lesson is waiting there.
        var prompts = Slamfall.GUI.Tutorials.TutorialPromptController.GetInstanceAllowNull();
        Assert.True(prompts == null || prompts.StayOnFlag == TutorialCompletions.None);
    }

    /// <summary>
    /// Beating Zelvra alone brings up the missions lesson. StayOnIndex counts down, from 1 on the
    /// first page to 0 on the last, and only pressing the lifted button clears the lesson.
    /// </summary>
    [Fact]
    public void With_a_missions_room_its_lesson_leaves_only_the_missions_button_live_and_pressing_it_learns_the_lesson()
    {
        _world.StartOnTitle(progress: () => Beat(CharacterType.Zelvra));
        var title = TitleWorld.Title;
        var prompts = title.Prompts!;
        Assert.Equal(TutorialCompletions.HasStartedMission, prompts.StayOnFlag);
        Assert.True(title.IsButtonUntappable(title.SettingsButton));
        Assert.False(title.IsButtonUntappable(title.MissionsButton));

        // A tap while the first page types completes it; the next turns it; taps on the last page only finish its typing.
        _world.Run(0.8f);
        Assert.False(prompts.IsAnimationDone);
        new AnyInputGiven(null).Dispatch();
        Assert.True(prompts.IsAnimationDone);
        Assert.Equal(1, prompts.StayOnIndex);
        new AnyInputGiven(null).Dispatch();
        Assert.Equal(0, prompts.StayOnIndex);
        // Three seconds let the last page finish typing, so the next input meets a complete page
        // and still must not end the lesson.
        _world.Run(3f);
        new AnyInputGiven(null).Dispatch();
        Assert.Equal(TutorialCompletions.HasStartedMission, prompts.StayOnFlag);

        // A real click on a blocked button has to be swallowed: no settings dialog opens, while
        // the same kind of click on the missions button gets through.
        _world.Click(title.SettingsButton);
        Assert.Null(TitleWorld.Top);
        _world.Click(title.MissionsButton);
        _world.Run(2f);

        Assert.False(TutorialController.Instance.HasNotStartedMissionTutorial());
        Assert.Equal("MissionsRoomSceneState", TitleWorld.Screen);
    }

    [Fact]
    public void With_keys_the_missions_lesson_reads_page_by_page_before_its_button_is_pressed_and_the_focus_comes_back_to_it()
    {
        _world.StartOnTitle(progress: () => Beat(CharacterType.Zelvra));
        // Marks the keyboard as the last used control, since the rest of the test follows the
        // selected object rather than the mouse.
        TitleWorld.UseKeyboard();
        var title = TitleWorld.Title;
        var prompts = title.Prompts!;
        Assert.Same(title.MissionsButton!.GameObject, Selected);

        // Another key finishes the typing, then turns the page; the focus cannot leave the lesson's button.
        _world.Run(0.8f);
        _world.Press(Key.Down);
        Assert.True(prompts.IsAnimationDone);
        Assert.Equal(1, prompts.StayOnIndex);
        _world.Run(1f);
        _world.Press(Key.Down);
        Assert.Equal(0, prompts.StayOnIndex);
        _world.Run(3f);
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Same(title.MissionsButton!.GameObject, Selected);

        // Enter presses the button the lesson points at.
        _world.Press(Key.Enter);
        _world.Run(2f);
        Assert.Equal("MissionsRoomSceneState", TitleWorld.Screen);
        Assert.False(TutorialController.Instance.HasNotStartedMissionTutorial());
        _world.Press(Key.Escape);
        _world.Run(2f);

        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        // The title is fetched again because the visit to the missions room changed scenes. With
        // the lesson learnt, Down is free to move the focus on to the shop button.
        title = TitleWorld.Title;
        Assert.Same(title.MissionsButton!.GameObject, Selected);
        _world.Press(Key.Down);
        Assert.Same(title.ShopButton!.GameObject, Selected);
    }

    /// <summary>
    /// Beating only VodaZivore brings up the shop lesson. The highlighter is checked in two ways,
    /// its own enabled state and whether its image is visible, and the neighbouring buttons' images
    /// must stay hidden.
    /// </summary>
    [Fact]
    public void The_button_a_lesson_lifts_glows_while_it_is_lifted_and_a_tap_beside_it_leaves_it_the_keys_focus()
    {
        _world.StartOnTitle(progress: () => Beat(CharacterType.VodaZivore));
        var title = TitleWorld.Title;
        var shop = title.ShopButton!;
        var glow = shop.GameObject.GetComponent<Slamfall.GUI.Tutorials.TutorialButtonHighlighter>()!;
        Assert.Equal(TutorialCompletions.HasBoughtShopItem, title.Prompts!.StayOnFlag);
        Assert.True(glow.Enabled);
        Assert.True(glow.HighlightImage!.GameObject.ActiveInHierarchy);
        Assert.All(new[] { title.MissionsButton, title.WardrobeButton }, b => Assert.False(b!.GameObject.GetComponent<Slamfall.GUI.Tutorials.TutorialButtonHighlighter>()!.HighlightImage!.GameObject.ActiveInHierarchy));

        // A tap beside the button turns to the lesson's last page on the title: the button has no focus look then, the glow stays.
        _world.Run(3f);
        // The offset lands the tap well clear of the shop button, so it counts as general input
        // that turns the page and not as a press of the button.
        var beside = TitleWorld.Centre(shop) + new System.Numerics.Vector2(1000f, 300f);
        _world.Host.SetMouse(beside, leftDown: true);
        _world.Host.Step();
        _world.Host.SetMouse(beside, leftDown: false);
        _world.Run(0.5f);
        Assert.Equal(1, title.Prompts.StayOnIndex);
        Assert.True(glow.HighlightImage.GameObject.ActiveInHierarchy);
        // The keys then still find only the lesson's button.
        _world.Press(Key.Down);
        Assert.Same(shop.GameObject, Selected);

        _world.Click(shop);
        _world.Run(1f);
        Assert.IsType<Slamfall.GUI.Dialogs.Shop.ShopDialog>(TitleWorld.Top);
        // Once the shop is open the lesson no longer points at this button, so both the
        // highlighter and its image must be off.
        Assert.False(glow.Enabled);
        Assert.False(glow.HighlightImage.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Pairs each lesson with both ways of pressing, false for a mouse click and true for Enter.
    /// </summary>
    public static TheoryData<string, bool> FirstPresses => new() { { "shop", false }, { "shop", true }, { "wardrobe", false }, { "wardrobe", true } };

    // Enter on SHOP while the lesson typed only finished the text: the button a lesson lifts acts on the first press.
    [Theory]
    [MemberData(nameof(FirstPresses))]
    public void The_button_a_lesson_lifts_acts_on_the_first_click_or_Enter_while_its_page_still_types(string lesson, bool byKey)
    {
        _world.StartOnTitle(progress: () =>
        {
            Beat(CharacterType.VodaZivore);
            // Marking the missions and shop lessons as learnt keeps the shop lesson from starting,
            // so the wardrobe lesson can be started by hand below.
            if (lesson == "wardrobe") TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasStartedMission | TutorialCompletions.HasBoughtShopItem);
        });
        if (byKey) TitleWorld.UseKeyboard();
        var title = TitleWorld.Title;
        if (lesson == "wardrobe") title.StartWardrobeTutorial();
        var button = lesson == "wardrobe" ? title.WardrobeButton! : title.ShopButton!;
        var prompts = title.Prompts!;
        // After 0.8 seconds the page is still typing, which is the state the test needs. The
        // assertion guards that: if typing became faster, the first press would no longer be
        // tested against an unfinished page.
        _world.Run(0.8f);
        Assert.False(prompts.IsAnimationDone);
        Assert.Same(button.GameObject, Selected);

        if (byKey) _world.Press(Key.Enter);
        else _world.Click(button);
        _world.Run(2f);

        if (lesson == "wardrobe")
        {
            Assert.Equal("WardrobeSceneState", TitleWorld.Screen);
            Assert.False(TutorialController.Instance.HasNotEquippedWardrobeItemTutorial());
            return;
        }
        Assert.IsType<Slamfall.GUI.Dialogs.Shop.ShopDialog>(TitleWorld.Top);
        // The shop lesson's last page goes on in the shop.
        Assert.Equal((TutorialCompletions.HasBoughtShopItem, 0), (prompts.StayOnFlag, prompts.StayOnIndex));
    }

    public static TheoryData<string> Lessons => new() { "missions", "shop", "wardrobe", "shop's card" };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_s_bubble_leaves_the_button_it_lifts_in_view_glow_and_all(string lesson)
    {
        // The saved progress picks the lesson: VodaZivore alone gives the shop, Zelvra as well
        // gives the missions, and with both of those learnt the wardrobe lesson is started by
        // hand.
        _world.StartOnTitle(progress: () =>
        {
            Beat(CharacterType.VodaZivore);
            if (lesson == "missions") Beat(CharacterType.Zelvra);
            if (lesson == "wardrobe") TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasStartedMission | TutorialCompletions.HasBoughtShopItem);
        });
        var title = TitleWorld.Title;
        if (lesson == "wardrobe") title.StartWardrobeTutorial();
        _world.Run(3f);

        // The last arm serves both "shop" and "shop's card", as the card case also begins at the
        // shop button and goes on into the dialog.
        var button = lesson switch { "missions" => title.MissionsButton!, "wardrobe" => title.WardrobeButton!, _ => title.ShopButton! };
        Assert.Same(button.Transform, title.Prompts!.HighlightedTarget);
        // The glow's rectangle is measured instead of the button's, so a bubble that covers only
        // the glow also fails.
        var glow = button.GameObject.GetComponent<Slamfall.GUI.Tutorials.TutorialButtonHighlighter>()!.HighlightImage!.RectTransform!.Rect;
        if (lesson == "shop's card")
        {
            // In the shop the lesson lifts the gloves it sells, whose stats it asks the player to check.
            _world.Click(button);
            _world.Run(2f);
            var card = Assert.IsType<Slamfall.GUI.Dialogs.Shop.ShopDialog>(TitleWorld.Top).TutorialShopCard!;
            Assert.Same(card.Transform, title.Prompts.HighlightedTarget);
            glow = card.RectTransform!.Rect;
        }
        var bubble = ((Engine.UI.RectTransform)title.Prompts.PromptBubble!.Transform).Rect;
        Assert.False(bubble.Overlaps(glow), lesson + ": bubble " + bubble + " over the glow " + glow);
        Assert.True(bubble.YMax <= 1080f, "the bubble stays on screen: " + bubble);
    }

    /// <summary>
    /// The setting is changed in the first run and has to survive the save. Zelvra's win would
    /// start the missions lesson if tutorials were on, so an empty flag shows the switch at work.
    /// </summary>
    [Fact]
    public void Tutorials_switched_off_start_no_lesson_on_the_title()
    {
        _world.StartOnTitle(progress: () =>
        {
            Beat(CharacterType.Zelvra);
            Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetTutorialsEnabled(false);
        });

        Assert.Equal(TutorialCompletions.None, TitleWorld.Title.Prompts!.StayOnFlag);
    }

    [Fact]
    public void Exit_asks_first_no_keeps_the_title_and_yes_quits()
    {
        _world.StartOnTitle();
        var title = TitleWorld.Title;
        _world.Click(title.ExitButton);
        var question = Assert.IsType<RodiduConfirmationDialog>(TitleWorld.Top);
        Assert.Equal(TitleController.QuitMessageKey, question.Message!.String.StringKey);
        _world.Click(question.CancelButton);
        _world.Run(0.5f);
        Assert.Null(TitleWorld.Top);
        Assert.False(_world.Host.HasQuit);

        _world.Click(title.ExitButton);
        // The dialog is taken from the top again instead of reusing the first question, which has
        // been closed by now.
        _world.Click(((RodiduConfirmationDialog)TitleWorld.Top!).ConfirmButton);

        Assert.True(_world.Host.HasQuit);
    }

    /// <summary>
    /// The keyboard is chosen before the question opens, because the test depends on the dialog
    /// giving a button the focus. Enter then lands on the cancel button, closing the question
    /// without quitting.
    /// </summary>
    [Fact]
    public void Exit_asks_with_no_focused_so_the_confirm_key_keeps_the_game_running()
    {
        _world.StartOnTitle();
        TitleWorld.UseKeyboard();
        _world.Click(TitleWorld.Title.ExitButton);
        _world.Run(0.2f);
        var question = Assert.IsType<RodiduConfirmationDialog>(TitleWorld.Top);

        Assert.True(question.CancelButton!.IsSelected());
        _world.Press(Key.Enter);
        _world.Run(0.5f);

        Assert.Null(TitleWorld.Top);
        Assert.False(_world.Host.HasQuit);
    }

    [Fact]
    public void A_title_button_fires_on_the_release_even_off_the_button_and_a_submit_fires_a_twentieth_of_a_second_in()
    {
        _world.StartOnTitle();
        var button = TitleWorld.Title.SettingsButton!;
        var presses = 0;
        // The counter is added beside the button's own action, so the first press also opens the
        // settings, which must be closed before the submit is tried.
        button.AddClickListener(() => presses++);
        var centre = TitleWorld.Centre(button);

        _world.Host.SetMouse(centre, leftDown: true);
        _world.Host.RunFrames(10);
        Assert.Equal(0, presses);
        // The release happens 400 units away from where the press began and still counts as one
        // press.
        _world.Host.SetMouse(centre + new System.Numerics.Vector2(0f, 400f), leftDown: false);
        _world.Host.Step();
        _world.Host.Step();
        Assert.Equal(1, presses);
        TitleWorld.Top!.CloseDialog();
        _world.Run(0.5f);

        TitleWorld.UseKeyboard();
        button.SetSelectedButton(true);
        button.OnSubmit(new Engine.UI.BaseEventData(Engine.UI.EventSystem.Current));
        // One frame is about 0.017 seconds, too early for the submit to fire. The 0.1 seconds
        // after it add six frames, about 0.117 in total, which is past the delay of 0.05.
        _world.Host.Step();
        Assert.Equal(1, presses);
        _world.Run(0.1f);
        Assert.Equal(2, presses);
    }

    /// <summary>
    /// Context and menu are separate events that open the same card. The second is sent while the
    /// card is open, so it must neither stack another one nor replace it.
    /// </summary>
    [Fact]
    public void A_gamepads_context_or_menu_action_opens_the_player_details_unless_a_dialog_is_open()
    {
        _world.StartOnTitle();
        new NavigationContext(null).Dispatch();
        _world.Run(1f);
        var details = Assert.IsType<PlayerDetailsDialog>(TitleWorld.Top);

        new NavigationMenu(null).Dispatch();
        _world.Run(1f);

        Assert.Single(RodiduDialogController.Instance.GetOpenedDialogs(), d => d is PlayerDetailsDialog);
        Assert.Same(details, TitleWorld.Top);
    }

    [Fact]
    public void The_player_summary_opens_one_details_card_reopens_that_same_card_and_follows_the_wallet()
    {
        _world.StartOnTitle();
        var summary = FindWidget<PlayerStatsWidget>();
        var centre = ((Engine.UI.RectTransform)summary.Transform).Rect.Center;
        ClickAt(centre);
        var details = Assert.IsType<PlayerDetailsDialog>(TitleWorld.Top);
        // The second click falls on the same spot while the card is open and must not open a
        // second one. After closing, a third click has to bring back the same instance.
        ClickAt(centre);
        Assert.Single(RodiduDialogController.Instance.GetOpenedDialogs());
        details.CloseDialog();
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);

        ClickAt(centre);
        Assert.Same(details, TitleWorld.Top);
        Assert.Same(details, summary.PlayerDetails);

        new Rodidu.Rewards.Events.CurrencyEarned("fedcred", 1500).Dispatch();
        Assert.Equal("1.5K", summary.GetComponentInChildren<Slamfall.GUI.Dialogs.FedcredWallet>()!.CountLabel!.BuiltText);
        var levels = Slamfall.PlayerLevel.PlayerLevelController.Instance;
        // Earning five more than the first threshold leaves five towards the next level. If the
        // threshold were 100, 105 earned would read as "5/" followed by the next goal.
        var step = levels.NextLevelThreshold(0);
        new Rodidu.Rewards.Events.CurrencyEarned("exp", step + 5).Dispatch();
        Assert.StartsWith("5/", summary.ExpCountLabel!.BuiltText, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_rank_name_on_the_summary_stays_on_one_line_clear_of_the_card_s_edge()
    {
        _world.StartOnTitle();
        var summary = FindWidget<PlayerStatsWidget>();
        var label = summary.PrestigeNameLabel!;
        var card = ((Engine.UI.RectTransform)summary.Transform).Rect;
        foreach (var level in new[] { -1, 0, 1 })
        {
            label.SetStringKey("prestige_level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The frames let the new key reach the label before its lines are counted; the mesh is
            // then rebuilt so the measured rectangle belongs to this text.
            _world.Run(0.1f);
            Assert.Equal(1, label.TextInfo!.LineCount);
            label.Text!.ForceMeshUpdate();
            // The letters' ink outline reaches past their bounds.
            var text = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label.Text);
            Assert.True(text.X >= card.X + 12f, label.BuiltText + " " + text + " on card " + card);
        }
    }

    // "CHAT DE JUGADORES" broke onto a second line over the exit button.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void Every_menu_button_s_label_reads_on_one_line_inside_its_box(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        // The language is set in the first run and saved, so the title of the second run is built
        // in it from the start rather than switched while open.
        _world.StartOnTitle(progress: () => Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language));
        var title = TitleWorld.Title;

        foreach (var button in new[] { title.CampaignButton, title.MissionsButton, title.ShopButton, title.WardrobeButton, title.SettingsButton, title.DiscordButton, title.ExitButton })
        {
            // The box is found by the template's layout name, so each label is held to the space
            // set aside for it and not to the whole button. A margin of zero lets text reach the
            // edge but not cross it.
            var box = ((Engine.UI.RectTransform)button!.Transform.Find(TitleSceneButtonTemplate.LabelLayoutName)!).Rect;
            LabelFit.OneLineInside(button.Text, box, margin: 0f);
        }
    }

    private static T FindWidget<T>() where T : Behaviour => EngineObject.FindFirst<T>(true)!;

    /// <summary>
    /// Clicks a bare position, for widgets that TitleWorld.Click cannot take because it needs a
    /// Selectable. The press is held for one frame, and the second after the release gives a dialog
    /// time to open or close.
    /// </summary>
    private void ClickAt(System.Numerics.Vector2 at)
    {
        _world.Host.SetMouse(at, leftDown: true);
        _world.Host.Step();
        _world.Host.SetMouse(at, leftDown: false);
        _world.Run(1f);
    }

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, while 3 of 8 is 37.5 and goes up to 38, each to the even
    /// neighbour. A total of 0 must give 0 instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(20, 90, 22)]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(0, 0, 0)]
    [InlineData(80, 80, 100)]
    public void The_challenge_percent_rounds_to_the_nearest_and_halves_to_even(int completed, int total, int percent) =>
        Assert.Equal(percent, PlayerStatsWidget.ChallengePercent(completed, total));
}
