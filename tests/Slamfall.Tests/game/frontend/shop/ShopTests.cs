/*
 * Tests the shop with the catalogue the game ships: layout in each language, prices, ordering,
 * focus links between cards, purchases and the highlight copy of a card. The constructor wakes the
 * controllers and loads the rarities before any dialog exists, because the items and their tiers
 * are read from them. Tests then open the shop or a single purchase dialog through the factory,
 * give money with Earn where they need it, and compare the dialog with the controllers. The wallet
 * starts at zero, so each test's balance follows from its own earnings.
 */
using Rodidu.GUI.Buttons;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Scenes;
using Rodidu.Unlockables.Requirements;
using Rodidu.Utils.Rarity;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Shop;
using Slamfall.Tests.Frontend;
using Slamfall.Tests.Frontend.Dialogs;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Frontend.Shop;

/// <summary>The shipped catalogue in the shop dialog, started as the launch starts the wardrobe and the shop.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public ShopTests()
    {
        SlamfallLaunchSceneController.WakeGameControllers();
        RodiduRarityController.Instance.Rarities = Slamfall.Data.RarityTable.Load();
        _w.Host.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Single fails on a missing id and on a duplicate one, so it also guards the catalogue's ids.
    /// </summary>
    private static ShopItem Item(string id) => ShopController.Instance.AllShopItems.Single(i => i.Equippable!.EquippableId == id);

    private static long Wallet => RodiduRewardsController.Instance.GetCurrency(PlayerEquippable.DefaultCurrency);

    /// <summary>
    /// Money enters through the same event the game dispatches, so open dialogs get the chance to
    /// update as well.
    /// </summary>
    private static void Earn(long amount) => new CurrencyEarned(PlayerEquippable.DefaultCurrency, amount).Dispatch();

    private ShopDialog OpenShop()
    {
        var shop = _w.Factory.CreateShopDialog(true, 0)!;
        _w.Run(0.5f);
        return shop;
    }

    /// <summary>
    /// Cards are pooled, and those beyond the current list are hidden rather than removed. The
    /// active check keeps such a card from being picked.
    /// </summary>
    private static ShopCard CardOf(ShopDialog shop, string id) => shop.ActiveShopCards.First(c => c.GameObject.ActiveSelf && c.Item!.Equippable!.EquippableId == id);

    // Two-line names ("GANTS ROUGES CLASSIQUES") rose over the card's top rim, and "4.5 mil" ran under its coin.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void Every_card_s_name_takes_one_line_inside_the_card_and_its_price_keeps_clear_of_the_coin(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        // Set before the shop is opened, so its texts are built and measured in this language.
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        var shop = OpenShop();

        foreach (var tab in shop.CategoryTabButtons)
        {
            LabelFit.OneLineInside(tab.Text, tab.RectTransform!.Rect);
            // Switches category by calling the handler directly, so the loop does not depend on a
            // click reaching the tab.
            shop.OnCategoryTapped(tab.GameObject.GetComponent<ShopCategory>());
            _w.Run(0.2f);
            foreach (var card in shop.ActiveShopCards.Where(static c => c.GameObject.ActiveSelf))
            {
                var body = (Engine.UI.RectTransform)card.Transform.Find("layout_card")!;
                LabelFit.OneLineInside(body.Find("lbl_title")!.GetComponent<Rodidu.GUI.Text.RodiduText>(), body.Rect, margin: 12f);
                var (label, inset) = (card.PriceLabel!, card.PriceInset!);
                // Without a coin there is no price to measure, as on an owned card.
                if (!inset.GameObject.ActiveInHierarchy) continue;
                var (price, coin) = (LabelFit.Drawn(label), inset.RectTransform!.Rect);
                // The price needs 4 units of space after the coin and 12 before the end of its
                // background. With a coin ending at 100 and a background ending at 200, the text
                // must lie between 104 and 188.
                Assert.True(price.X >= coin.XMax + 4f && price.XMax <= card.PriceBackgroundImage!.RectTransform!.Rect.XMax - 12f,
                    "\"" + label.BuiltText + "\" " + price + " beside the coin " + coin);
            }
        }
    }

    // "LUVAS VERMELHAS CLÁSSICAS" took two lines out of the ribbon, and "1.5 mil" ran under the coin.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void Every_item_s_purchase_shows_its_name_on_one_line_in_the_ribbon_and_its_price_clear_of_the_coin(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        foreach (var item in ShopController.Instance.AllShopItems)
        {
            var purchase = _w.Factory.CreateShopPurchaseDialog(item.Equippable, true, 0)!;
            _w.Run(0.6f);
            var labels = purchase.GetComponentsInChildren<Rodidu.GUI.Text.RodiduText>(true);
            var title = labels.Single(static t => t.GameObject.Name == "lbl_title");
            // The ribbon is the title's grandparent in the layout, so a change of that nesting
            // changes what is measured here.
            LabelFit.OneLineInside(title, ((Engine.UI.RectTransform)title.Transform.Parent!.Parent!).Rect, margin: 12f);
            var price = labels.Single(static t => t.GameObject.Name == "lbl_price");
            if (price.GameObject.ActiveInHierarchy)
            {
                var (drawn, coin) = (LabelFit.Drawn(price), ((Engine.UI.RectTransform)price.Transform.Find("img_fedcred_inset")!).Rect);
                Assert.True(drawn.X >= coin.XMax + 4f, "\"" + price.BuiltText + "\" " + drawn + " beside the coin " + coin);
            }
            // Closed and run out before the next item, so the dialogs do not pile up over the
            // whole catalogue.
            purchase.CloseDialog();
            _w.Run(0.6f);
        }
    }

    [Fact]
    public void Every_catalogue_price_is_what_its_purchase_charges_and_every_tier_is_configured()
    {
        var items = ShopController.Instance.AllShopItems;
        Assert.Equal(PlayerEquipsController.Instance.AllPlayerEquippables.Count, items.Count);
        foreach (var item in items)
        {
            // The price is summed again from the purchase requirements, which are what is charged.
            // An item without such a requirement sums to 0 and must be listed as free.
            var fedcred = item.Equippable!.Requirements!.OfType<UnlockablePurchaseRequirement>().Where(p => p.CurrencyType == "fedcred").Sum(p => p.CurrencyCost);
            Assert.Equal(fedcred, item.Cost);
            Assert.False(item.GetRarity().IsInvalid, item + " has no configured tier");
        }
        Assert.True(RodiduRarityController.Instance.IsHighestRarity(Item("costume_robot")));
        Assert.False(RodiduRarityController.Instance.IsHighestRarity(Item("gloves_golden")));
    }

    [Fact]
    public void Sub_lists_keep_catalogue_order_leave_out_invalid_items_and_are_built_once()
    {
        var shop = ShopController.Instance;
        // Adds an item without an equippable to the end of the catalogue. This comes before the
        // sub-lists are first read in this test, since they are built once and kept.
        shop.AllShopItems = [.. shop.AllShopItems, new ShopItem { ItemType = ShopItemType.Equippable }];

        Assert.Same(shop.AllOffensiveItems, shop.AllOffensiveItems);
        Assert.All(shop.AllOffensiveItems, i => Assert.Contains(i.Equippable!.Type, new[] { PlayerEquippableType.Gloves, PlayerEquippableType.Shoes }));
        // Filtering the whole catalogue by membership gives the same items in catalogue order, so
        // equality with the sub-list proves its order.
        var order = shop.AllShopItems.Where(shop.AllOffensiveItems.Contains).ToList();
        Assert.Equal(order, shop.AllOffensiveItems);
        Assert.DoesNotContain(shop.AllShopItems[^1], shop.AllOffensiveItems);
        Assert.Equal(shop.AllSkinColorsItems.Count + shop.AllHairColorsItems.Count + shop.AllClothingColorsItems.Count, shop.AllColorCustomizerItems.Count);
    }

    [Fact]
    public void Buyable_items_come_first_then_locked_ones_then_owned_each_by_prestige_rarity_and_price()
    {
        // Nothing is earned first, so this is the order seen with an empty wallet: five items
        // still to be had, then the two owned ones.
        var shop = OpenShop();
        var ids = shop.DisplayedItems.Select(i => i.Equippable!.EquippableId).ToArray();

        // Offense: gloves and shoes; the free classic pair and boots are owned from the start.
        Assert.Equal(["shoes_sneakers", "gloves_bubble", "shoes_bunny", "gloves_spiked", "gloves_golden", "shoes_boots", "gloves_classic"], ids);
    }

    /// <summary>
    /// Columns are the number of cards, the index of the card tested, and its neighbours, where -1
    /// stands for no link. Rows hold four cards: with six cards, card 4 starts the second row, so
    /// it has card 0 above, card 5 to the right and nothing to the left. Card 3 ends the first row
    /// and has no right link although card 4 exists.
    /// </summary>
    [Theory]
    [InlineData(6, 3, -1, -1, 2, true)]
    [InlineData(6, 4, 0, 5, -1, false)]
    [InlineData(6, 5, 1, -1, 4, false)]
    [InlineData(3, 2, -1, -1, 1, true)]
    public void Card_links_stop_at_the_cards_shown(int count, int index, int up, int right, int left, bool topEdge)
    {
        var shop = OpenShop();
        var items = ShopController.Instance.AllShopItems.Take(count).ToList();
        shop.SetupShopItems(items);
        var card = shop.ActiveShopCards[index];

        Assert.Equal(up < 0 ? null : shop.ActiveShopCards[up], topEdge ? null : card.SelectOnUp);
        // Cards of the top row lead up to the tab over their column, with the index capped at the
        // fourth tab. Card 2 leads to tab 2 and card 3 to tab 3.
        if (topEdge) Assert.Same(shop.CategoryTabButtons[Math.Min(index, 3)], card.SelectOnUp);
        Assert.Equal(right < 0 ? null : shop.ActiveShopCards[right], card.SelectOnRight);
        Assert.Equal(left < 0 ? null : shop.ActiveShopCards[left], card.SelectOnLeft);
        Assert.Null(card.SelectOnDown);
    }

    [Fact]
    public void A_tab_with_fewer_cards_than_columns_links_every_tab_down_to_its_last_card_and_hides_the_rest_of_the_pool()
    {
        // The pool's size is noted before the short list is set. It must not shrink, because
        // surplus cards are only switched off.
        var shop = OpenShop();
        var pool = shop.ActiveShopCards.Count;
        shop.SetupShopItems(ShopController.Instance.AllShopItems.Where(i => i.Equippable!.EquippableId.StartsWith("body_type", StringComparison.Ordinal)).Take(2));

        Assert.Equal(pool, shop.ActiveShopCards.Count);
        Assert.Equal(2, shop.ActiveShopCards.Count(c => c.GameObject.ActiveSelf));
        // The fourth tab has no card under it when two are shown, so its down link falls back to
        // the last one, card 1.
        Assert.Same(shop.ActiveShopCards[1], shop.CategoryTabButtons[3].SelectOnDown);
    }

    [Fact]
    public void A_wallet_holding_exactly_the_price_buys_the_item_down_to_zero_and_the_card_turns_owned()
    {
        var shop = OpenShop();
        var card = CardOf(shop, "gloves_bubble");
        // Exactly the price, the edge case of affordability: a check for strictly more money would
        // leave the button dead. The money arrives after the shop was opened, so the purchase must
        // see the current balance.
        Earn(Item("gloves_bubble").Cost);

        _w.Click(card);
        var purchase = (ShopPurchaseDialog)GameDialogsWorld.Top!;
        Assert.True(purchase.ConfirmButton!.Interactable);
        _w.Run(0.5f);
        _w.Click(purchase.ConfirmButton);

        Assert.Equal(0, Wallet);
        Assert.Equal(ShopCard.CardState.Owned, card.State);
        Assert.True(Item("gloves_bubble").RequirementsAreMet);
        Assert.False(TutorialController.Instance.HasNotBoughtShopItemTutorial());
        Assert.False(purchase.IsOpen);
    }

    /// <summary>
    /// Finds the wallet inside the given dialog, so the shop and the purchase can be checked
    /// separately while both are open.
    /// </summary>
    private static string WalletShown(Engine.Core.Component dialog) => dialog.GetComponentInChildren<FedcredWallet>()!.CountLabel!.BuiltText;

    [Fact]
    public void The_shop_and_its_purchase_show_the_wallet_as_fedcred_is_earned_and_spent()
    {
        Earn(1200);
        var shop = OpenShop();
        Assert.Equal("1.2K", WalletShown(shop));
        Earn(Item("gloves_bubble").Cost);
        // The expected text is formatted from the real balance, so the test does not depend on
        // what the gloves cost.
        Assert.Equal(Money(Wallet), WalletShown(shop));

        _w.Click(CardOf(shop, "gloves_bubble"));
        var purchase = (ShopPurchaseDialog)GameDialogsWorld.Top!;
        _w.Run(0.5f);
        Assert.Equal(Money(Wallet), WalletShown(purchase));
        _w.Click(purchase.ConfirmButton);
        _w.Run(0.5f);

        // What was earned second is exactly what was spent, so the shop behind the dialog must be
        // back at the 1200 it started with.
        Assert.Equal((1200, "1.2K"), (Wallet, WalletShown(shop)));
    }

    /// <summary>
    /// Formats an amount through the game's own money string, so the expected text has the same
    /// rounding and suffix as the label, such as 1.2K for 1200.
    /// </summary>
    private static string Money(long amount)
    {
        var text = new Rodidu.Utils.Strings.DynamicString("money_string_format");
        text.UpdateMoneyString(amount);
        return text.BuildString();
    }

    [Fact]
    public void Without_the_fedcred_the_keys_start_on_the_back_badge_and_Enter_closes_without_buying()
    {
        Earn(100);
        GameDialogsWorld.UseKeyboard();
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("gloves_golden").Equippable, true, 0)!;
        _w.Run(0.5f);

        // The confirm button cannot be used without the money, so the focus has to start somewhere
        // that works, and Enter there must not buy.
        Assert.True(purchase.CloseButton!.IsSelected());
        _w.Press(Engine.Input.Key.Enter);
        _w.Run(0.5f);

        Assert.False(purchase.IsOpen);
        Assert.Equal(100, Wallet);
    }

    [Fact]
    public void Without_the_fedcred_the_buy_button_is_dead_and_a_confirm_anyway_buys_nothing_and_stays_open()
    {
        Earn(100);
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("gloves_golden").Equippable, true, 0)!;
        _w.Run(0.5f);

        Assert.False(purchase.ConfirmButton!.Interactable);
        // Calls Confirm past the disabled button, so the dialog's own check of the wallet is
        // tested and not just the button's state.
        purchase.Confirm();

        Assert.True(purchase.IsOpen);
        Assert.Equal(100, Wallet);
        Assert.False(Item("gloves_golden").RequirementsAreMet);
        Assert.True(TutorialController.Instance.HasNotBoughtShopItemTutorial());
    }

    [Fact]
    public void The_back_button_closes_the_purchase_without_buying()
    {
        Earn(10000);
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("shoes_sneakers").Equippable, true, 0)!;
        _w.Run(0.5f);

        // Goes through the world's back action although the item is affordable, so an unchanged
        // wallet shows that leaving never counts as agreeing.
        _w.Back();

        Assert.False(purchase.IsOpen);
        Assert.Equal(10000, Wallet);
    }

    [Fact]
    public void Buying_an_item_of_the_top_tier_awards_its_achievement()
    {
        Earn(20000);
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("costume_robot").Equippable, true, 0)!;
        _w.Run(0.5f);

        purchase.Confirm();

        Assert.Contains(ShopPurchaseDialog.HighestRarityAchievement, _w.Campaign.Achievements.Awarded);
        // 20000 less the costume's price of 12000. The award depends on the item being of the
        // highest tier, which the catalogue test above confirms for this costume.
        Assert.Equal(8000, Wallet);
    }

    /// <summary>
    /// Removes either the whole stat area or only the label template inside it. Confirm must then
    /// close the dialog and take no money, in contrast to a missing balance, which leaves it open.
    /// </summary>
    [Theory]
    [InlineData("StatValuesBounds")]
    [InlineData("StatValuesBounds/lbl_stat_value_template")]
    public void A_purchase_without_its_stat_area_closes_on_confirm_and_buys_nothing(string removed)
    {
        Earn(10000);
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("shoes_sneakers").Equippable, true, 0)!;
        _w.Run(0.5f);
        Engine.Core.EngineObject.Destroy(purchase.Transform.Find("SafeAreaSizer/DialogRoot/DialogContent/InfoBounds/" + removed)!.GameObject);
        _w.Run(0.1f);

        purchase.Confirm();

        Assert.False(purchase.IsOpen);
        Assert.Equal(10000, Wallet);
        Assert.False(Item("shoes_sneakers").RequirementsAreMet);
        Assert.True(TutorialController.Instance.HasNotBoughtShopItemTutorial());
    }

    /// <summary>
    /// The classic gloves cost nothing, so both the amount and its heading must be hidden instead
    /// of showing a zero.
    /// </summary>
    [Fact]
    public void A_free_item_shows_no_price_on_its_purchase()
    {
        var purchase = _w.Factory.CreateShopPurchaseDialog(Item("gloves_classic").Equippable, true, 0)!;

        Assert.False(purchase.Price!.GameObject.ActiveSelf);
        Assert.False(purchase.PriceHeader!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_lesson_points_at_the_cheapest_locked_gloves_and_a_tap_on_them_ends_it()
    {
        var shop = OpenShop();

        shop.StartShopTutorial();

        Assert.Equal("gloves_bubble", shop.TutorialShopCard!.Item!.Equippable!.EquippableId);
        // Only the card is tapped and nothing is confirmed, with an empty wallet too: the lesson
        // ends with the tap and not with a purchase.
        _w.Click(shop.TutorialShopCard);
        Assert.False(TutorialController.Instance.HasNotBoughtShopItemTutorial());
    }

    [Fact]
    public void A_highlighted_card_draws_its_enlarged_ghost_over_itself_and_a_second_highlight_reuses_it()
    {
        var shop = OpenShop();
        var card = shop.ActiveShopCards[0];

        card.PlayHighlightAnimation();
        _w.Run(0.5f);
        var ghost = card.Ghost!;
        // Precision 0 rounds both centres to whole units, which leaves room for fractions from the
        // enlargement while still catching a copy that is out of place.
        Assert.Equal(card.RectTransform!.Rect.Center.X, ghost.RectTransform!.Rect.Center.X, 0);
        Assert.Equal(card.RectTransform.Rect.Center.Y, ghost.RectTransform.Rect.Center.Y, 0);
        Assert.True(ghost.RectTransform.Rect.Width > card.RectTransform.Rect.Width);

        card.PlayUnhighlightAnimation();
        _w.Run(0.5f);
        // Unhighlighting hides the copy and keeps it, so the next highlight can show the same
        // object at once, without another run.
        Assert.False(ghost.GameObject.ActiveSelf);
        card.PlayHighlightAnimation();
        Assert.Same(ghost, card.Ghost);
        Assert.True(ghost.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_purchase_by_keys_the_cards_enlarged_copy_reads_owned_like_the_card()
    {
        GameDialogsWorld.UseKeyboard();
        var shop = OpenShop();
        var card = shop.ActiveShopCards[0];
        // Earned before the card gets the focus, so the enlarged copy first appears as
        // purchaseable and the change to owned can be seen on it.
        Earn(card.Item!.Cost);
        var events = Engine.UI.EventSystem.Current!;
        _w.Press(Engine.Input.Key.Down);
        _w.Run(0.5f);
        Assert.Same(card.GameObject, events.CurrentSelectedGameObject);
        var ghost = card.Ghost!;
        Assert.Equal(ShopCard.CardState.Purchaseable, ghost.State);

        _w.Press(Engine.Input.Key.Enter);
        _w.Run(0.5f);
        var purchase = Assert.IsType<ShopPurchaseDialog>(GameDialogsWorld.Top);
        _w.Press(Engine.Input.Key.Enter);
        _w.Run(0.8f);

        Assert.False(purchase.IsOpen);
        // The dialog must hand the focus back to the card that opened it. That keeps the copy
        // visible, so it has to be updated in place and not only on its next highlight.
        Assert.Same(card.GameObject, events.CurrentSelectedGameObject);
        Assert.True(ghost.GameObject.ActiveSelf);
        Assert.Equal((ShopCard.CardState.Owned, "owned"), (card.State, card.PriceLabel!.String.StringKey));
        Assert.Equal((ShopCard.CardState.Owned, "owned"), (ghost.State, ghost.PriceLabel!.String.StringKey));
        Assert.False(ghost.PriceInset!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_items_purchase_reads_down_its_tag_centred_between_the_name_and_the_price_without_a_hole_or_an_overlap()
    {
        foreach (var item in ShopController.Instance.AllShopItems)
        {
            var purchase = _w.Factory.CreateShopPurchaseDialog(item.Equippable, true, 0)!;
            _w.Run(0.5f);
            var id = item.Equippable!.EquippableId;
            // The lines of the tag from top to bottom: the message first, then the stat labels
            // that are shown. Hidden labels are left out, as they would show up as holes.
            var info = new List<Engine.Core.Rect> { Drawn(purchase.Message!) };
            info.AddRange(purchase.ValueLabels.Where(l => l.GameObject.ActiveInHierarchy).Select(Drawn));
            var ribbon = ((Engine.UI.RectTransform)purchase.ItemName!.Transform.Parent!.Parent!).Rect;
            var header = purchase.PriceHeader!;
            // The lower limit is the price heading, or the top of the confirm button for an item
            // that shows no price.
            var price = header.GameObject.ActiveInHierarchy ? Drawn(header) : purchase.ConfirmButton!.RectTransform!.Rect;
            for (var i = 1; i < info.Count; i++)
            {
                // Distance from the end of one line to the start of the next. After a line ending
                // at 200, a start at 212 passes with 12, 195 fails as an overlap and 245 fails as
                // a hole of 45.
                var gap = info[i].Y - info[i - 1].YMax;
                Assert.True(gap > 0f && gap <= 40f, id + ": a gap of " + gap + " above line " + i);
            }
            var above = info[0].Y - ribbon.YMax;
            var below = price.Y - info[^1].YMax;
            // Centred within a tolerance of 40: 30 above and 60 below pass, 10 above and 60 below
            // do not. Both must also be positive, so the text touches neither neighbour.
            Assert.True(above > 0f && below > 0f && MathF.Abs(above - below) <= 40f, id + ": " + above + " above the text, " + below + " under it");
            purchase.CloseDialog();
            _w.Run(0.5f);
        }
    }

    /// <summary>
    /// Measures the drawn text and not the label's box, which may be larger. The mesh is rebuilt
    /// first so the bounds belong to the current text.
    /// </summary>
    private static Engine.Core.Rect Drawn(Rodidu.GUI.Text.RodiduText label)
    {
        label.Text!.ForceMeshUpdate();
        return LayoutFaultTests.TextRect(label.Text);
    }
}

