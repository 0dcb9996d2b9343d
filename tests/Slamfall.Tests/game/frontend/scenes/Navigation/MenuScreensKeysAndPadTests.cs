using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.Rewards.Events;
using Rodidu.Scenes.Transitions;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Frontend.Scenes.Navigation;

/// <summary>The menu screens without a dialog, gone through with the keys alone and with the pad alone.</summary>
public sealed class MenuScreensKeysAndPadTests : IDisposable
{
    private readonly TitleWorld _world = new();
    private bool _pad;

    public void Dispose() => _world.Dispose();

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    private static string Name(GameObject? o) => o == null ? "nothing" : o.Transform.FullPath;

    private void Tap(Key key, GamepadButton button)
    {
        if (_pad)
        {
            _world.Host.SetGamepadButton(0, button, true);
            _world.Host.Step();
            _world.Host.SetGamepadButton(0, button, false);
            _world.Host.RunFrames(3);
        }
        else _world.Press(key);
    }

    private void Move(Key key, GamepadButton button)
    {
        var before = Selected;
        Tap(key, button);
        _world.Run(0.3f);
        Assert.True(Selected != null && Selected != before, "the focus stayed on " + Name(before));
    }

    private void Submit() => Tap(Key.Enter, GamepadButton.FaceSouth);

    private void Back() => Tap(Key.Escape, GamepadButton.FaceEast);

    private void Settle() => _world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning
        && !Slamfall.Scenes.States.SlamfallSceneStateController.TypedInstance!.TypedStateMachine!.IsSwitchingScenes, 15f);

    private void OnScreen(string state)
    {
        Settle();
        _world.Run(0.5f);
        Assert.Equal(state, TitleWorld.Screen);
    }

    /// <summary>From the title, the keys or the pad walk down to <paramref name="button"/> and press it.</summary>
    private void Open(Func<Slamfall.Scenes.TitleController, Rodidu.GUI.Buttons.RodiduButton?> button, string state)
    {
        OnScreen("TitleSceneState");
        var target = button(TitleWorld.Title)!.GameObject;
        for (var i = 0; i < 8 && Selected != target; i++)
        {
            Tap(Key.Up, GamepadButton.DpadUp);
        }
        for (var i = 0; i < 8 && Selected != target; i++) Move(Key.Down, GamepadButton.DpadDown);
        Assert.Same(target, Selected);
        Submit();
        OnScreen(state);
    }

    /// <summary>Back on the title, the focus is on the button that opened the screen left.</summary>
    private void BackOnTitleAt(Func<Slamfall.Scenes.TitleController, Rodidu.GUI.Buttons.RodiduButton?> button)
    {
        OnScreen("TitleSceneState");
        Assert.Same(button(TitleWorld.Title)!.GameObject, Selected);
    }

    /// <summary>The lessons done and a full wallet, so no coach holds a screen; the pad plugged in when it is the one used.</summary>
    private void StartOnTitle(bool pad, Action? campaign = null)
    {
        _pad = pad;
        _world.StartOnTitle(progress: () =>
        {
            campaign?.Invoke();
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasStartedMission | TutorialCompletions.HasBoughtShopItem
                | TutorialCompletions.HasEquippedItemFromWardrobe);
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 5000).Dispatch();
        });
        if (pad) _world.Host.SetGamepadConnected(0, true);
    }

    /// <summary>Voda Zivore beaten and Zelvra next: the board is opened from the title, past the clipping pinned up first.</summary>
    private void OnTheBoardWithTwoOpponents(bool pad)
    {
        StartOnTitle(pad, static () =>
        {
            var progression = ProgressionController.Instance;
            progression.SetCharacterCompletion(CharacterType.VodaZivore, ProgressionCompletion.Beaten, 0, 1);
            progression.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Unlocked, 0, 0);
        });
        Open(static t => t.CampaignButton, "MatchSelectSceneState");
        _world.Run(2f);
        for (var i = 0; i < 3 && TitleWorld.Top is CrazyBoardArticleDialog; i++)
        {
            Submit();
            _world.Run(1f);
        }
        Assert.Null(TitleWorld.Top);
    }

    [Fact]
    public void On_a_fresh_title_the_first_arrow_only_brings_the_focus_in_on_the_first_button()
    {
        StartOnTitle(false);
        _world.Run(1f);
        Assert.Null(Selected);
        var title = TitleWorld.Title;
        Tap(Key.Down, GamepadButton.DpadDown);
        Assert.Same(title.CampaignButton!.GameObject, Selected);
        Tap(Key.Down, GamepadButton.DpadDown);
        Assert.Same(title.MissionsButton!.GameObject, Selected);
    }

    [Theory]
    [InlineData("btn_fight")]
    [InlineData("btn_challenges")]
    [InlineData("dd_prestige")]
    [InlineData("btn_left")]
    [InlineData("btn_exit")]
    public void Browsing_the_case_file_with_the_arrows_keeps_the_focus_on_a_live_control_of_the_file(string start)
    {
        OnTheBoardWithTwoOpponents(false);
        Move(Key.Left, GamepadButton.DpadLeft);
        Submit();
        _world.Run(1f);
        var file = Assert.IsType<FightMenuDialog>(TitleWorld.Top);
        Assert.Equal(CharacterType.VodaZivore, file.CharacterType);
        // Voda Zivore is beaten, so every control of the bar takes the focus at first.
        file.GameObject.GetComponentsInChildren<Selectable>(true).Single(c => c.GameObject.Name == start).Select();

        var shown = file.CharacterType;
        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Left, Key.Right, Key.Right, Key.Right])
        {
            Tap(key, key == Key.Left ? GamepadButton.DpadLeft : GamepadButton.DpadRight);
            _world.Run(0.3f);
            var at = start + ", " + key + " to " + file.CharacterType + ": ";
            Assert.True(file.CharacterType != shown, at + "no other opponent");
            shown = file.CharacterType;
            var focus = Selected;
            Assert.True(focus != null && EventSystem.Current!.IsSelectionBelow(file.GameObject), at + "the focus is on " + Name(focus));
            var control = focus!.GetComponent<Selectable>()!;
            Assert.True(control.IsActiveAndEnabled && control.InteractableInGroups, at + "the focus is on the disabled " + Name(focus));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_title_board_case_file_missions_room_and_wardrobe_are_used_with_the_keys_or_the_pad_alone(bool pad)
    {
        // The board: from photo to photo, a photo opens its case file, which browses and closes.
        OnTheBoardWithTwoOpponents(pad);
        // The next fight's photo has the focus; the keys go on to the one beaten before it.
        Assert.Same(Slamfall.Scenes.MatchSelectController.GetInstance()!.CharacterButtons.Single(static p => p.Character == CharacterType.Zelvra).GameObject, Selected);
        Move(Key.Left, GamepadButton.DpadLeft);
        Submit();
        _world.Run(1f);
        var caseFile = Assert.IsType<FightMenuDialog>(TitleWorld.Top);
        Back();
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);
        Back();
        BackOnTitleAt(static t => t.CampaignButton);

        // The missions room: into the lists and back out.
        Open(static t => t.MissionsButton, "MissionsRoomSceneState");
        Move(Key.Down, GamepadButton.DpadDown);
        Submit();
        _world.Run(0.5f);
        Move(Key.Right, GamepadButton.DpadRight);
        for (var i = 0; i < 4 && TitleWorld.Screen == "MissionsRoomSceneState"; i++)
        {
            Back();
            _world.Run(0.5f);
            Settle();
        }
        BackOnTitleAt(static t => t.MissionsButton);

        // The wardrobe: a kind, its items, and out.
        Open(static t => t.WardrobeButton, "WardrobeSceneState");
        Move(Key.Down, GamepadButton.DpadDown);
        Move(Key.Right, GamepadButton.DpadRight);
        for (var i = 0; i < 4 && TitleWorld.Screen == "WardrobeSceneState"; i++)
        {
            Back();
            _world.Run(0.5f);
            Settle();
        }
        BackOnTitleAt(static t => t.WardrobeButton);
        Assert.DoesNotContain(_world.Errors, static l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_titles_dialogs_are_used_with_the_keys_or_the_pad_alone(bool pad)
    {
        StartOnTitle(pad);

        // Settings: down its controls, and back to the title's menu.
        Open(static t => t.SettingsButton, "TitleSceneState");
        Assert.IsType<SettingsDialog>(TitleWorld.Top);
        Move(Key.Down, GamepadButton.DpadDown);
        Back();
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);

        // The shop: from its tabs into the cards, a purchase asked, and out again.
        Open(static t => t.ShopButton, "TitleSceneState");
        var shop = Assert.IsType<Slamfall.GUI.Dialogs.Shop.ShopDialog>(TitleWorld.Top);
        Move(Key.Down, GamepadButton.DpadDown);
        Move(Key.Right, GamepadButton.DpadRight);
        Assert.Contains(shop.ActiveShopCards, c => c.GameObject == Selected);
        Back();
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);

        // The fighter card: the pad's north button or the key C (the special's key in a fight) opens it, down slides in
        // its second card, back closes it; the summary's hint names that way.
        var hint = TitleWorld.Title.GameObject.GetComponentsInChildren<Slamfall.GUI.Controls.SlamfallControlsText>(true).Single();
        Assert.Equal(pad ? "Press Start for your fighter card" : "Click or press C for your fighter card", hint.BuiltText);
        Tap(Key.C, GamepadButton.FaceNorth);
        _world.Run(1f);
        var details = Assert.IsType<Slamfall.GUI.Dialogs.PlayerDetailsDialog>(TitleWorld.Top);
        Assert.False(details.IsExpanded);
        Tap(Key.Down, GamepadButton.DpadDown);
        _world.Run(1f);
        Assert.True(details.IsExpanded);
        Back();
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);
    }
}
