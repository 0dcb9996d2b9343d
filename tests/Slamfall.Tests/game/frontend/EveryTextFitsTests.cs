/*
 * Opens one view of the game in one language per test case and gathers what LabelFit finds wrong
 * with the texts on show. Views supplies the pairs of view name and language. The test starts the
 * title with prepared progress, opens the view in its switch, through the dialog factory or
 * through GoTo for a scene, and calls Look once the view is up. Faults collect in one list that is
 * asserted at the very end, so a failing case names everything found in that view.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.Rewards.Events;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Scenes.States;
using Slamfall.Shop;

using Slamfall.Tests.Frontend.Dialogs;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Frontend;

/// <summary>
/// Every screen, dialog and card of the menus laid out in each language, every text shown checked at once: inside its
/// own box, no line broken inside a word, none drawn under the smallest size. The canvas is 1920 x 1080 whatever the
/// window, so one layout per language stands for every picture size. The entries of one list share one size.
/// </summary>
public sealed class EveryTextFitsTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read at each use, so the instance is taken only after StartOnTitle has run in the test.
    /// </summary>
    private static SlamfallDialogFactory Factory => SlamfallDialogFactory.Instance!;

    public static TheoryData<string, LanguageSetting> Views()
    {
        var data = new TheoryData<string, LanguageSetting>();
        // Each name needs a case in the test's switch: a name without one would open nothing, find
        // no faults and pass. The 19 views in 4 languages make 76 cases.
        foreach (var view in new[]
                 {
                     "title", "exit question", "settings", "reset question", "controls", "shop", "purchase", "wardrobe", "missions room", "board",
                     "fight menu", "news", "pause", "results after a win", "results after a loss", "level up", "player card", "promotion", "unlock",
                 })
            foreach (var language in new[] { LanguageSetting.English, LanguageSetting.French, LanguageSetting.Spanish, LanguageSetting.Portuguese })
                data.Add(view, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_text_shown_fits_its_box_on_whole_words_at_a_readable_size(string view, LanguageSetting language)
    {
        _world.StartOnTitle(progress: () =>
        {
            var progression = ProgressionController.Instance;
            foreach (var type in ProgressionController.GetCampaignCharacters())
                progression.SetCharacterCompletion(type, ProgressionCompletion.Beaten, 0, 1);
            // Has to follow the loop, which marks the campaign characters as beaten and would
            // otherwise overwrite this state.
            progression.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Unlocked, 0, 0);
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasStartedMission | TutorialCompletions.HasBoughtShopItem
                | TutorialCompletions.HasEquippedItemFromWardrobe);
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 5000).Dispatch();
            // The language is set while the title is being started, before the switch opens any
            // view, so dialogs and scenes are created with it already in force.
            Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language);
        });

        var faults = new List<string>();
        // Lets the world run on before measuring, so that texts are not judged in the middle of an
        // opening movement. The name passed in labels the faults, which are added to the list
        // rather than asserted so that later looks still happen.
        void Look(string what)
        {
            _world.Run(1.5f);
            faults.AddRange(LabelFit.Faults(what));
        }

        switch (view)
        {
            case "title": Look(view); break;
            case "exit question":
                _world.Click(TitleWorld.Title.ExitButton);
                Look(view);
                break;
            // All three names use the same dialog; the last two go one click further. The run
            // before the click gives the dialog time to open.
            case "settings" or "reset question" or "controls":
                var settings = Factory.CreateSettingsDialog(CharacterType.Invalid, true, 0)!;
                _world.Run(1f);
                if (view == "reset question") _world.Click(settings.ResetGameButton);
                if (view == "controls") _world.Click(settings.ControlsButton);
                Look(view);
                break;
            case "shop":
                var shop = Factory.CreateShopDialog(true, 0)!;
                // Each tab shows different items, so each is looked at separately, and its text
                // goes into the label to tell the faults apart.
                foreach (var tab in shop.CategoryTabButtons)
                {
                    shop.OnCategoryTapped(tab.GameObject.GetComponent<ShopCategory>());
                    Look(view + " " + tab.Text!.BuiltText);
                }
                break;
            case "purchase":
                foreach (var item in ShopController.Instance.AllShopItems)
                {
                    var purchase = Factory.CreateShopPurchaseDialog(item.Equippable, true, 0)!;
                    Look(view + " " + item.Equippable!.EquippableId);
                    // Closed and given time to go before the next item, so that purchase dialogs
                    // do not pile up and get measured together.
                    purchase.CloseDialog();
                    _world.Run(0.6f);
                }
                break;
            case "wardrobe":
                GoTo(static m => m.WardrobeScene);
                // The controller is fetched only after GoTo has returned, when the wardrobe scene
                // has been loaded.
                foreach (var type in WardrobeController.GetInstance()!.CustomizerTypeButtons)
                {
                    _world.Click(type);
                    Look(view + " " + type.EquippableType);
                    var wardrobe = WardrobeController.GetInstance()!;
                    // The button's parent holds the list of types. The sub list depends on the
                    // type just clicked, so the comparison of sizes is repeated for each of them.
                    faults.AddRange(LabelFit.MixedSizes(view, type.Transform.Parent!, wardrobe.SubListContent!));
                }
                break;
            case "missions room":
                GoTo(static m => m.MissionsRoomScene);
                Look(view);
                var room = MissionsRoomController.GetInstance()!;
                faults.AddRange(LabelFit.MixedSizes(view, room.ListContent!.Content!, room.SubListContent!.Content!));
                break;
            case "board":
            case "fight menu":
                GoTo(static m => m.MatchSelectScene);
                // Article dialogs may lie over the board. Each one is looked at and dismissed with
                // Enter until something else is on top, and the limit of three keeps the loop from
                // running on if one stays open.
                for (var i = 0; i < 3 && TitleWorld.Top is CrazyBoardArticleDialog; i++)
                {
                    Look(view + " clipping");
                    _world.Press(Engine.Input.Key.Enter);
                }
                // The board is reached the same way for both names; the fight menu is then opened
                // over it, once the articles are out of the way.
                if (view == "fight menu") Factory.CreateFightMenuDialog(CharacterType.Zelvra, true, 0);
                Look(view);
                break;
            case "news": GoTo(static m => m.NewsScene); Look(view); break;
            case "pause":
                Factory.CreatePauseDialog(MatchDouble.Create(opponent: RingBoxer.Create()), RingBoxer.Create(), true, 0);
                Look(view);
                break;
            case "results after a win" or "results after a loss":
                Factory.CreateMatchResultsDialog(MatchDouble.Create(RingPlayer.Create(), RingBoxer.Create()),
                    view == "results after a win" ? MatchEndResult.FirstVictory : MatchEndResult.FirstLoss, true, 0);
                // Together with the 1.5 in Look the dialog runs for 3.5 before it is measured;
                // texts that appear late would be missed with less.
                _world.Run(2f);
                Look(view);
                break;
            case "level up":
                // The experience is granted before the dialog is created, and both use the same
                // amount of 900.
                new CurrencyEarned("exp", 900).Dispatch();
                Factory.CreatePlayerLevelUpDialog(900, null, true, 1);
                _world.Run(3f);
                Look(view);
                break;
            case "player card": Factory.CreatePlayerDetailsDialog(true, 0); Look(view); break;
            case "promotion": Factory.CreatePrestigePromotionDialog(1, null, true, 1); _world.Run(2f); Look(view); break;
            case "unlock": Factory.CreateUnlockDialog(CharacterType.VodaZivore, null, true, 0); _world.Run(2f); Look(view); break;
        }

        // The message puts each fault on a line of its own.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Switches to a scene and returns when it is ready to be looked at. The caller passes a
    /// selector instead of a state, because the states are read from the state machine, which is
    /// fetched here.
    /// </summary>
    private void GoTo(Func<SlamfallSceneStateMachine, Rodidu.Scenes.States.ASceneCollectionState?> state)
    {
        var machine = SlamfallSceneStateController.TypedInstance!.TypedStateMachine!;
        machine.SetStartScenesTransitionState(Rodidu.Scenes.Transitions.TransitionType.WipeOutLeft, Rodidu.Scenes.Transitions.TransitionType.WipeInLeft,
            state(machine), beforeLoadScenes: null, withOnExiting: true, withOnEntering: true, onlySetStateIfDifferent: true, setPreviousSceneState: true);
        // The visual transition and the switching of scenes are tracked separately, so both must
        // be over before the scene is used; the 15 limits the wait.
        _world.Host.RunUntil(() => !Rodidu.Scenes.Transitions.SceneTransitionController.IsSceneTransitioning && !machine.IsSwitchingScenes, 15f);
        _world.Run(1f);
    }
}
