/*
 * Drives the pause menu with clicks, direct handler calls and keys, and checks which calls reach
 * the match, where the focus goes and what the menu shows. Pause opens the menu for a given
 * opponent and lets a short time pass before the test acts. Quit and Retry open a question on top
 * of the menu, which blocks the menu until it is answered, and the tests read that question
 * through GameDialogsWorld. Closing the menu resumes the match and is logged as "unpause", while
 * quitting or restarting must not log it.
 */
using Slamfall.GUI.Dialogs;
using Slamfall.GameStory;
using System.Numerics;
using Rodidu.GUI.Buttons;
using Slamfall.Characters.Opponents;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Tests.Game.Fighters.Sparring;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class PauseDialogTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private (PauseDialog Dialog, MatchDouble Match) Pause(CharacterOpponent opponent)
    {
        var match = MatchDouble.Create(opponent: opponent);
        var dialog = _w.Factory.CreatePauseDialog(match, opponent, true, 0)!;
        _w.Run(0.1f);
        return (dialog, match);
    }

    private (PauseDialog Dialog, MatchDouble Match) PauseAgainstVodaZivore() => Pause(RingBoxer.Create());

    [Fact]
    public void In_the_tutorial_fight_the_menu_offers_no_quit_and_no_retry_and_centres_the_other_buttons()
    {
        var (regular, _) = PauseAgainstVodaZivore();
        // Five badges centred: the middle one, Settings, stands at the screen's centre.
        Assert.Equal(960f, regular.SettingsButton!.RectTransform!.Rect.Center.X, 0.5f);
        regular.CloseDialog();
        _w.Run(0.5f);

        var (tutorial, _) = Pause(SparringBoxer.Create("Dummy", Vector3.Zero));
        _w.Host.Step();

        Assert.False(tutorial.QuitButton!.GameObject.ActiveSelf);
        Assert.False(tutorial.RetryButton!.GameObject.ActiveSelf);
        Assert.True(tutorial.SettingsButton!.GameObject.ActiveSelf);
        Assert.Equal(855, tutorial.ButtonLayout!.Padding.Left);
        // With Quit and Retry hidden, three of the five badges remain. Their middle one is Boosts,
        // so it now stands at 960, where Settings stood among five.
        Assert.Equal(960f, tutorial.BoostsButton!.RectTransform!.Rect.Center.X, 0.5f);
        Assert.True(regular.QuitButton!.GameObject.ActiveSelf && regular.RetryButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("quit", "quit_match_message", "quit")]
    [InlineData("retry", "restart_match_message", "restart")]
    public void A_confirmed_question_ends_the_match_without_resuming_it_first(string button, string message, string call)
    {
        var (dialog, match) = PauseAgainstVodaZivore();

        _w.Click(button == "quit" ? dialog.QuitButton : dialog.RetryButton);
        Assert.Equal(message, GameDialogsWorld.MessageKey(GameDialogsWorld.Question));
        _w.Run(0.1f);
        _w.Click(GameDialogsWorld.Question!.ConfirmButton);

        // A single entry proves that no "unpause" was logged ahead of the quit or restart,
        // although the menu closes as well.
        Assert.Equal([call], match.Calls);
        Assert.False(dialog.IsOpen);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("retry")]
    public void A_question_that_ends_the_match_opens_on_no_so_a_hasty_confirm_key_keeps_playing(string button)
    {
        var (dialog, match) = PauseAgainstVodaZivore();
        var pressed = button == "quit" ? dialog.QuitButton : dialog.RetryButton;
        _w.Click(pressed);
        _w.Run(0.1f);
        GameDialogsWorld.UseKeyboard();

        // The question was opened by a click and the keyboard taken up afterwards, yet No must
        // hold the selection, because the Enter below presses whatever is selected.
        Assert.True(GameDialogsWorld.Question!.CancelButton!.IsSelected());
        _w.Press(Engine.Input.Key.Enter);
        _w.Run(0.2f);

        Assert.Empty(match.Calls);
        Assert.Same(dialog, GameDialogsWorld.Top);
        Assert.True(pressed!.IsSelected());
    }

    [Fact]
    public void While_a_question_is_open_no_other_button_acts_the_menu_cannot_close_and_no_gives_the_focus_back()
    {
        var (dialog, match) = PauseAgainstVodaZivore();
        _w.Click(dialog.QuitButton);
        var question = GameDialogsWorld.Question!;

        // The handlers are called directly to get past the question lying over the buttons. They
        // must do nothing while it is open: another dialog would show up as a new Top, a restart
        // as a recorded call.
        dialog.OnRetryPressed(dialog.RetryButton);
        dialog.OnSettingsPressed(dialog.SettingsButton);
        dialog.CloseDialog();
        Assert.Same(question, GameDialogsWorld.Top);
        Assert.True(dialog.IsOpen);
        Assert.Empty(match.Calls);

        _w.Run(0.1f);
        GameDialogsWorld.UseKeyboard();
        // Back answers the question with no; the menu then takes input again and the selection
        // returns to Quit, the button that asked.
        _w.Back();
        _w.Run(0.2f);

        Assert.False(dialog.IsNotInteractable);
        Assert.True(dialog.QuitButton!.IsSelected());
        Assert.Empty(match.Calls);
    }

    [Fact]
    public void Settings_opens_over_the_pause_menu_for_its_opponent_and_back_returns_to_the_menu()
    {
        var (dialog, _) = PauseAgainstVodaZivore();
        _w.Click(dialog.SettingsButton);
        var settings = Assert.IsType<SettingsDialog>(GameDialogsWorld.Top);
        // The menu passes its opponent's type on to the settings; opened from the title screen
        // they carry CharacterType.Invalid instead.
        Assert.Equal(CharacterType.VodaZivore, settings.CharacterType);
        Assert.Equal(0, settings.Priority);

        _w.Run(0.1f);
        _w.Back();
        _w.Run(0.3f);

        Assert.Same(dialog, GameDialogsWorld.Top);
        Assert.True(dialog.IsOpen);
    }

    [Theory]
    [InlineData("boosts")]
    [InlineData("screenshot")]
    public void The_buttons_of_features_not_there_yet_only_say_so(string button)
    {
        var (dialog, match) = PauseAgainstVodaZivore();
        var pressed = button == "boosts" ? dialog.BoostsButton : dialog.ScreenshotButton;

        _w.Click(pressed);
        Assert.Equal("not_implemented_message", GameDialogsWorld.MessageKey(GameDialogsWorld.Question));
        _w.Run(0.1f);
        GameDialogsWorld.UseKeyboard();
        _w.Press(Engine.Input.Key.Enter);
        _w.Run(0.2f);

        Assert.True(pressed!.IsSelected());
        Assert.False(dialog.IsNotInteractable);
        Assert.Empty(match.Calls);
    }

    [Fact]
    public void Closing_resumes_the_match_once_and_the_back_button_does_nothing()
    {
        var (dialog, match) = PauseAgainstVodaZivore();

        _w.Back();
        _w.Run(0.2f);
        Assert.True(dialog.IsOpen);
        Assert.Empty(match.Calls);

        dialog.CloseDialog();
        // The repeated call must add nothing, since resuming twice would show as a second
        // "unpause".
        dialog.CloseDialog();

        Assert.Equal(["unpause"], match.Calls);
    }

    [Theory]
    [InlineData(0, "story_message")]
    [InlineData(1, "prestige_1_story_message")]
    public void The_opponents_line_comes_from_its_prestige_texts_above_level_0(int prestige, string suffix)
    {
        var opponent = RingBoxer.Create();
        opponent.PrestigeLevel = prestige;

        // The comparison covers the start of the key and leaves open what follows the suffix. At
        // level 1 the key begins with the opponent's prefix and "prestige_1_story_message"; at
        // level 0 the prefix is followed by "story_message".
        var key = PauseDialog.GetCharacterMessageKey(opponent).StringKey;

        Assert.StartsWith(opponent.DialoguePrefix + suffix, key, StringComparison.Ordinal);
    }
}
