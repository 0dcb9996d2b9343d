/*
 * Drives the wardrobe through a simulated game that starts on the title screen. Each test seeds
 * progress through StartOnTitle, clicks or presses its way to the wardrobe scene, and then checks
 * both the screen and the controllers behind it. The static helpers look their controllers up
 * again at each use, so the same call works before and after a restart. Every input is followed by
 * a timed run before its result is looked up on screen, except where a dialog is confirmed
 * directly. ButtonOf works on the kind of item currently listed, so OpenGloves has to come before
 * it.
 */
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Slamfall.GameStory;
using Slamfall.Characters.Stats;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.GUI.Wardrobe;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Scenes;
using Slamfall.Tests.Frontend;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Frontend.Scenes.Wardrobe;

/// <summary>From the title: the shop's lesson, a first purchase, the wardrobe, wearing and taking off the item, a restart.</summary>
public sealed class WardrobeRoadTests : IDisposable
{
    private const string Bought = "gloves_bubble";
    private readonly TitleWorld _world = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world and disposes it here.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A property rather than a cached value: it asks the current controller each time, which is
    /// what makes the check after a restart meaningful.
    /// </summary>
    private static long Wallet => RodiduRewardsController.Instance.GetCurrency(PlayerEquippable.DefaultCurrency);

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so use this only once the wardrobe scene
    /// is up.
    /// </summary>
    private static WardrobeController Wardrobe => WardrobeController.GetInstance()!;

    private static PlayerEquippable Item(string id) => PlayerEquipsController.Instance.GetEquippableForId(id)!;

    /// <summary>
    /// Reads the player's stat as the game computes it at this moment. Comparing two readings shows
    /// whether worn equipment really takes effect, not merely whether it is flagged as equipped.
    /// </summary>
    private static float StaminaFactor() =>
        CharacterStatsController.Instance.GetCharacterStat(Slamfall.GameStory.CharacterType.Player, "StaminaUseFactor").ValueF;

    /// <summary>
    /// Inactive buttons are skipped, so an item is found only while its kind is listed; otherwise
    /// First throws. Call it again after a change instead of keeping the button.
    /// </summary>
    private WardrobeEquippableButton ButtonOf(string id) => Wardrobe.CustomizerButtons.First(b => b.GameObject.ActiveSelf && b.Equippable!.EquippableId == id);

    private void OpenGloves()
    {
        // Picks the tab by its kind and not by its position, so the order of the tabs may change
        // without breaking the tests.
        _world.Click(Wardrobe.CustomizerTypeButtons.First(t => t.EquippableType == PlayerEquippableType.Gloves));
        _world.Run(0.5f);
    }

    /// <summary>
    /// One long road on purpose: each stage relies on the state left by the one before. The wallet
    /// goes from 2500 to 500, so the gloves cost 2000, and that balance must still be there after
    /// the restart.
    /// </summary>
    [Fact]
    public void A_player_buys_the_lessons_gloves_wears_them_takes_them_off_and_still_wears_them_after_a_restart()
    {
        _world.StartOnTitle(progress: static () =>
        {
            // The shop lesson is left undone here, unlike in the tests below that set the bought
            // and equipped flags. The title's prompt then stays tied to the bought flag, as the
            // check after the start shows.
            ProgressionController.Instance.SetCharacterCompletion(CharacterType.VodaZivore, ProgressionCompletion.Beaten, 0, 1);
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 2500).Dispatch();
        });
        var title = TitleWorld.Title;
        Assert.Equal(TutorialCompletions.HasBoughtShopItem, title.Prompts!.StayOnFlag);

        _world.Click(title.ShopButton);
        _world.Run(1f);
        var shop = Assert.IsType<ShopDialog>(TitleWorld.Top);
        Assert.Equal(Bought, shop.TutorialShopCard!.Item!.Equippable!.EquippableId);
        // The coach's last page types itself out, then the highlighted gloves take the tap.
        _world.Run(3f);
        _world.Click(shop.TutorialShopCard);
        _world.Run(1f);
        var purchase = Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top);
        _world.Click(purchase.ConfirmButton);
        _world.Run(0.5f);

        // The purchase is checked in three places: the money, the card still open behind the
        // dialog, and the lesson's flag. 2500 earned less 2000 paid leaves 500.
        Assert.Equal(500, Wallet);
        Assert.Equal(ShopCard.CardState.Owned, shop.TutorialShopCard.State);
        Assert.False(TutorialController.Instance.HasNotBoughtShopItemTutorial());
        _world.Click(shop.CloseButton);
        _world.Run(1f);
        Assert.Null(TitleWorld.Top);

        _world.Click(title.WardrobeButton);
        _world.Run(2f);
        Assert.Equal("WardrobeSceneState", TitleWorld.Screen);
        // Compares the text on the wallet's label, so a wallet that is right in the controller but
        // stale on screen still fails.
        Assert.Equal("500", Engine.Core.EngineObject.FindFirst<Slamfall.GUI.Dialogs.FedcredWallet>(false)!.CountLabel!.BuiltText);
        // Taken before anything is put on, as the reference that taking the gloves off must return
        // to.
        var baseStamina = StaminaFactor();
        OpenGloves();
        _world.Click(ButtonOf(Bought));
        _world.Run(0.5f);
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Item(Bought)));
        Assert.True(ButtonOf(Bought).IsEquipped);
        var wornStamina = StaminaFactor();
        // Without this difference the later comparisons with the worn and the bare value would
        // prove nothing.
        Assert.NotEqual(baseStamina, wornStamina);

        _world.Click(Wardrobe.UnequipButton);
        _world.Run(0.5f);
        Assert.False(PlayerEquipsController.Instance.IsEquipped(Item(Bought)));
        // Compared to four decimal places, because the factor is a float that is computed anew
        // after the change.
        Assert.Equal(baseStamina, StaminaFactor(), 4);
        // Two presses in a row on an owned item must end with it worn, so the second one may not
        // take it off again.
        _world.Click(ButtonOf(Bought));
        _world.Run(0.5f);
        _world.Click(ButtonOf(Bought));
        _world.Run(0.5f);
        Assert.Equal(wornStamina, StaminaFactor(), 4);

        _world.Restart();
        // The item is looked up anew after the restart, so this reads what was loaded from the
        // saves and not an object kept from before.
        Assert.True(Item(Bought).RequirementsAreMet);
        Assert.True(PlayerEquipsController.Instance.IsEquipped(Item(Bought)));
        Assert.Equal(wornStamina, StaminaFactor(), 4);
        Assert.Equal(500, Wallet);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_press_on_a_locked_item_opens_the_purchase_only_with_a_pad_or_keys(bool navigating)
    {
        // Both lesson flags are set up front, so no lesson takes part in the presses. No currency
        // is given either: the purchase dialog has to open whether or not the item can be paid
        // for.
        _world.StartOnTitle(progress: static () => TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe));
        _world.Click(TitleWorld.Title.WardrobeButton);
        _world.Run(2f);
        OpenGloves();
        var golden = ButtonOf("gloves_golden");
        // The first press only brings the item up; the second is the one under test. With the
        // pointer it must open nothing, with the keyboard it must open the purchase.
        for (var press = 0; press < 2; press++)
        {
            if (navigating)
            {
                TitleWorld.UseKeyboard();
                // Focus is put on the item before each Enter, so the second press reaches it
                // wherever the first one left the focus.
                Engine.UI.EventSystem.Current!.SetSelectedGameObject(golden.GameObject);
                _world.Press(Engine.Input.Key.Enter);
            }
            else _world.Click(golden);
            _world.Run(0.5f);
        }

        Assert.Equal(navigating, TitleWorld.Top is ShopPurchaseDialog);
    }

    [Fact]
    public void A_locked_item_is_only_shown_and_previewed_until_its_unlock_button_opens_the_purchase()
    {
        _world.StartOnTitle(progress: static () => TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe));
        _world.Click(TitleWorld.Title.WardrobeButton);
        _world.Run(2f);
        OpenGloves();
        var golden = ButtonOf("gloves_golden");

        _world.Click(golden);
        _world.Run(0.5f);
        _world.Click(golden);
        _world.Run(0.5f);

        // The locked item is the one displayed and its model is on the character, yet it is not
        // equipped: preview and wearing are separate states.
        Assert.Same(Item("gloves_golden"), Wardrobe.DisplayedEquippable);
        Assert.False(PlayerEquipsController.Instance.IsEquipped(Item("gloves_golden")));
        Assert.Null(TitleWorld.Top);
        Assert.Contains(Wardrobe.DisplayedCustomizers, c => c.Name == "gloves_golden");
        _world.Click(Wardrobe.EquipUnlockButton);
        _world.Run(0.5f);
        Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top);
    }

    [Fact]
    public void A_purchase_from_the_wardrobe_that_cannot_be_saved_is_not_made_and_the_item_is_not_worn()
    {
        _world.StartOnTitle(progress: static () =>
        {
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe);
            // 2500 covers the price of 2000, so a refusal below can only come from the failed save
            // and not from a lack of money.
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 2500).Dispatch();
        });
        _world.Click(TitleWorld.Title.WardrobeButton);
        _world.Run(2f);
        OpenGloves();
        _world.Click(ButtonOf(Bought));
        _world.Run(0.5f);
        _world.Click(Wardrobe.EquipUnlockButton);
        _world.Run(0.5f);
        // The bought flag's replace fails after the journal and the wallet are down.
        var mend = Slamfall.Tests.Framework.Storage.DiskFaults.FolderInstead(Path.Combine(_world.Game.DataPath, "unlocks.sav.tmp"));

        var purchase = Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top);
        // Confirm is called directly and the message is read straight after it, with no run
        // between: the refusal has to be decided within the call.
        purchase.Confirm();
        Assert.Equal(ShopPurchaseDialog.NotSavedKey, purchase.Message!.String.StringKey);
        _world.Press(Engine.Input.Key.Escape);
        _world.Run(0.5f);
        // The folder is put right before the restart, so the relaunched game reads usable saves
        // and the last checks show what was really stored.
        mend();

        Assert.Null(TitleWorld.Top);
        Assert.False(Item(Bought).Unlocked);
        Assert.False(PlayerEquipsController.Instance.IsEquipped(Item(Bought)));
        Assert.Equal(2500, Wallet);
        _world.Restart();
        Assert.False(Item(Bought).RequirementsAreMet);
        Assert.Equal(2500, Wallet);
    }

    [Fact]
    public void Every_item_s_name_stays_clear_of_its_swatches_and_check_mark_and_of_the_item_s_edges()
    {
        _world.StartOnTitle(progress: static () => TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe));
        _world.Click(TitleWorld.Title.WardrobeButton);
        _world.Run(2f);
        // The list is copied before the first click, so the clicks in the loop cannot change which
        // kinds are visited.
        foreach (var type in Wardrobe.CustomizerTypeButtons.Where(t => t.GameObject.ActiveInHierarchy).ToList())
        {
            _world.Click(type);
            _world.Run(0.5f);
            foreach (var button in Wardrobe.CustomizerButtons.Where(b => b.GameObject.ActiveInHierarchy))
            {
                var label = button.Text!.Text!;
                // Rebuilds the text's mesh first, since the line count and the drawn bounds are
                // read from it.
                label.ForceMeshUpdate();
                var text = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label);
                // The left edge of the leftmost mark. Swatches count only while active, but the
                // check mark always counts, so a name must leave room for it even on an item that
                // is not worn. With marks at 180 and 150 the text has to end before 150.
                var marks = button.ColorImages.Where(c => c.GameObject.ActiveSelf).Append(button.EquippedCheckmark!)
                    .Select(i => ((Engine.UI.RectTransform)i.Transform).Rect.X).Min();
                var name = type.EquippableType + " " + label.Text;
                var item = ((Engine.UI.RectTransform)button.Transform).Rect;
                Assert.True(label.TextInfo.LineCount <= 2, name + " takes " + label.TextInfo.LineCount + " lines");
                Assert.True(text.XMax < marks, name + " runs into its marks: " + text + " " + marks);
                Assert.True(text.Y >= item.Y && text.YMax <= item.YMax, name + " spills out of its item: " + text + " " + item);
            }
        }
    }

    [Theory]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.English)]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.Spanish)]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.Portuguese)]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.French)]
    public void A_kind_s_name_slid_in_under_the_pointer_ends_short_of_its_marker(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        _world.StartOnTitle(progress: () =>
        {
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe);
            // The language is set during the start, before the wardrobe is opened, so its labels
            // are laid out in that language.
            Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language);
        });
        _world.Click(TitleWorld.Title.WardrobeButton);
        _world.Run(2f);
        foreach (var type in Wardrobe.CustomizerTypeButtons.Where(t => t.GameObject.ActiveInHierarchy))
        {
            // The label is measured as hovered, because that is when it slides in. It must end
            // before both the marker's left edge and the wedge, whichever comes first.
            var (text, wedge) = _world.HoverLabel(type);
            var label = type.Text!.Text!;
            var marker = ((Engine.UI.RectTransform)type.ActiveCarrot!.Transform).Rect;
            Assert.True(label.TextInfo.LineCount == 1, label.Text + " takes " + label.TextInfo.LineCount + " lines");
            Assert.True(text.XMax < marker.X && text.XMax < wedge, label.Text + " runs into its marker or the glow's wedge: " + text + " " + marker + " " + wedge);
        }
    }

    [Fact]
    public void By_keys_the_wardrobe_shows_the_focus_on_arrival_and_on_the_first_item_a_move_right_reaches()
    {
        _world.StartOnTitle(progress: static () =>
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe));
        TitleWorld.UseKeyboard();
        // Focus is placed on the wardrobe button explicitly, so Enter enters the scene by key, and
        // the focus shown on arrival is the one a keyboard player gets.
        Engine.UI.EventSystem.Current!.SetSelectedGameObject(TitleWorld.Title.WardrobeButton!.GameObject);
        _world.Press(Engine.Input.Key.Enter);
        _world.Run(2f);
        Assert.Equal("WardrobeSceneState", TitleWorld.Screen);
        var host = _world.Host;

        FocusLook.AssertShown(host, Wardrobe.CustomizerTypeButtons[0], Engine.Input.Key.Down, Engine.Input.Key.Up);
        _world.Press(Engine.Input.Key.Right);
        var first = Wardrobe.CustomizerButtons[0];
        _world.Run(1f);
        // The look is recorded once the move has settled and compared again after a further
        // second, so a late refresh of the list that drops the highlight is caught.
        var reachedByRight = FocusLook.Settled(host, first);
        FocusLook.AssertShown(host, first, Engine.Input.Key.Down, Engine.Input.Key.Up);
        // The list the move to the right fills in must not wipe the focus it has just given to its first item.
        _world.Run(1f);
        Assert.Equal(FocusLook.Of(host, first), reachedByRight);
    }
}
