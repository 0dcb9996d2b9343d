/*
 * Runs the menu of a paused match around the inherited IsNotInteractable flag, which serves as its
 * lock. Setup stores the controller and shows the opponent. From then on a press on Quit, Retry,
 * Settings, Boosts or Screenshot goes through TryTakeButton, which raises the flag, and ends
 * either in GiveBack, which lowers it, or in the menu closing. Quit and Retry reach the controller
 * only after a yes, while resuming goes through CloseDialog. A new button that takes the flag must
 * also give it back or close the menu, or the menu stays locked.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Scenes;

namespace Slamfall.GUI.Dialogs.GameScene;

/// <summary>
/// The menu over a paused match: the opponent's portrait and one of its story lines, Quit and Retry behind a
/// yes/no question, Settings, and two buttons that only say they are not there yet. While a question or the
/// settings are open no other button acts. Closing resumes the match; the back button does nothing here.
/// </summary>
public class PauseDialog : RodiduDialog
{
    public const string QuitMessageKey = "quit_match_message";
    public const string RestartMessageKey = "restart_match_message";
    public const string NotImplementedMessageKey = "not_implemented_message";
    public const string StoryMessageKey = "story_message";
    /// <summary>
    /// Left padding of the button row once Quit and Retry are hidden. PauseDialogTemplate works out
    /// the row's width from this same constant, so a change here keeps the remaining three badges
    /// centred.
    /// </summary>
    public const float TutorialButtonLayoutPadding = 855f;

    private IGameSceneController? _gameController;
    private CharacterOpponent? _character;
    private HorizontalLayoutGroup? _buttonLayout;

    public Image? Portrait { get; set; }
    public RodiduText? Description { get; set; }
    public RodiduText? DropdownLabel { get; set; }
    public RodiduButton? QuitButton { get; set; }
    public RodiduButton? RetryButton { get; set; }
    public RodiduButton? SettingsButton { get; set; }
    public RodiduButton? BoostsButton { get; set; }
    public RodiduButton? ScreenshotButton { get; set; }

    /// <summary>
    /// Looked up by the child name btn_layout while the field is still null, so the template must
    /// give the row exactly that name.
    /// </summary>
    public HorizontalLayoutGroup? ButtonLayout => SetProperty.FindChildSetIfNull(this, ref _buttonLayout, "btn_layout");

    public IGameSceneController? GameController => _gameController;
    public CharacterOpponent? Character => _character;

    public virtual bool Setup(IGameSceneController? gameController, CharacterOpponent? character)
    {
        // When the inherited Setup refuses, neither the controller nor the character is stored.
        if (!Setup()) return false;
        _gameController = gameController;
        SetCharacter(character);
        return true;
    }

    public void SetCharacter(CharacterOpponent? character)
    {
        // Null and the character already shown both return here, leaving portrait, text and row as
        // they are.
        if (character.IsNull() || character == _character) return;
        _character = character;
        if (Portrait.IsAlive()) Portrait.Sprite = CharacterPortraitSprites.ForPrestige(GetCharacterPortrait(character), character.PrestigeLevel);
        if (Description.IsAlive()) Description.SetString(GetCharacterMessageKey(character));
        // Only a training dummy gets past this line: Quit and Retry are hidden and the row's left
        // padding becomes 855, its other three sides kept.
        if (character.Type != CharacterType.TrainingDummy) return;
        if (QuitButton.IsAlive()) QuitButton.SetActive(false);
        if (RetryButton.IsAlive()) RetryButton.SetActive(false);
        var layout = ButtonLayout;
        if (layout.IsAlive()) layout.Padding = new RectOffset((int)TutorialButtonLayoutPadding, layout.Padding.Right, layout.Padding.Top, layout.Padding.Bottom);
    }

    public void ForceSetCharacter(CharacterOpponent? character)
    {
        // Emptying the field first gets past the same-character check in SetCharacter, so the
        // portrait and the line are set again even for the same opponent.
        _character = null;
        SetCharacter(character);
    }

    public static string GetCharacterPortrait(CharacterOpponent character) =>
        CharacterPortraitSprites.PortraitFolder + character.GetAssetName(CharacterPortraitSprites.PortraitSuffix);

    public static DynamicString GetCharacterMessageKey(CharacterOpponent character)
    {
        // Prestige 2 asks for prestige_2_story_message, prestige 0 for plain story_message.
        var key = character.PrestigeLevel > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "prestige_{0}_", character.PrestigeLevel) + StoryMessageKey : StoryMessageKey;
        return character.GetDialogue(key);
    }

    public virtual void OnQuitPressed(RodiduButton? button)
    {
        if (!TryTakeButton(button)) return;
        Ask(QuitMessageKey, () =>
        {
            // The base close is needed here: the press has already raised the flag, so this
            // class's own CloseDialog would return at once, and its normal path would unpause a
            // match that is being quit.
            base.CloseDialog();
            if (_gameController.IsAlive()) _gameController.OnQuit();
        }, QuitButton);
    }

    public virtual void OnRetryPressed(RodiduButton? button)
    {
        if (!TryTakeButton(button)) return;
        Ask(RestartMessageKey, () =>
        {
            // As with Quit, going round the override means the controller gets OnRestart and no
            // OnUnpause.
            base.CloseDialog();
            if (_gameController.IsAlive()) _gameController.OnRestart();
        }, RetryButton);
    }

    public virtual void OnSettingsPressed(RodiduButton? button)
    {
        if (!TryTakeButton(button)) return;
        var factory = SlamfallDialogFactory.Instance;
        var type = _character.IsAlive() ? _character.Type : CharacterType.Invalid;
        var settings = factory.IsNull() ? null : factory.CreateSettingsDialog(type, true, 0);
        // Without a settings dialog there is no close listener to lower the flag, so the menu is
        // given back at once.
        if (settings.IsNull())
        {
            GiveBack(SettingsButton);
            return;
        }
        settings.AddCloseListener(() => GiveBack(SettingsButton));
    }

    public virtual void OnBoostsPressed(RodiduButton? button) => Notice(button, BoostsButton);

    public virtual void OnScreenshotPressed(RodiduButton? button) => Notice(button, ScreenshotButton);

    /// <summary>Resumes the match as the dialog goes; a second close (or one while a question is open) does nothing.</summary>
    public override void CloseDialog()
    {
        if (IsNotInteractable) return;
        IsNotInteractable = true;
        base.CloseDialog();
        if (_gameController.IsAlive()) _gameController.OnUnpause();
    }

    /// <summary>The back button neither closes the menu nor resumes the match.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent) { }

    private bool TryTakeButton(RodiduButton? button)
    {
        if (IsNotInteractable || IsButtonUntappable(button)) return false;
        // Raised before the question or notice is created, so a second press, or a call to
        // CloseDialog, is refused until GiveBack runs.
        IsNotInteractable = true;
        return true;
    }

    private void Ask(string messageKey, Action onConfirm, RodiduButton? pressed)
    {
        var factory = RodiduDialogFactory.GetInstanceAllowNull();
        // A no hands the menu back to the pressed button. A yes leaves the flag raised, because
        // its action closes the menu.
        var question = factory.IsNull() ? null : factory.CreateNoFirstConfirmationDialog(messageKey, onConfirm, () => GiveBack(pressed));
        if (question == null) GiveBack(pressed);
    }

    /// <summary>
    /// The first argument is the button tested for the press, the second the one selected again
    /// when the notice closes or could not be created.
    /// </summary>
    private void Notice(RodiduButton? button, RodiduButton? pressed)
    {
        if (!TryTakeButton(button)) return;
        var factory = RodiduDialogFactory.GetInstanceAllowNull();
        var notice = factory.IsNull() ? null : factory.CreateConfirmationDialog(NotImplementedMessageKey, () => GiveBack(pressed), "okay", true, 0);
        if (notice == null) GiveBack(pressed);
    }

    private void GiveBack(RodiduButton? button)
    {
        IsNotInteractable = false;
        if (button.IsAlive()) button.SetSelectedButton();
    }
}
