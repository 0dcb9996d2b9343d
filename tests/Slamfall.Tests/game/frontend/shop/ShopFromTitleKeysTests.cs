/*
 * Plays the way from the title screen into the shop with the keyboard alone, on the same simulated
 * title world as the wardrobe tests. One test skips the lessons by setting their flags and follows
 * the focus from the shop button to a card and around the purchase dialog. The other leaves the
 * shop lesson running, buys its card by Enter, and then walks the cards to check that the
 * highlight follows the focus. Both read the focus from the event system after a timed run.
 */
using Rodidu.Rewards.Events;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Frontend.Shop;

public sealed class ShopFromTitleKeysTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void From_the_title_the_keys_open_the_shop_move_into_its_cards_and_open_a_purchase()
    {
        _world.StartOnTitle(progress: static () =>
        {
            // With the lessons marked as done the shop opens plainly, and the focus is free to
            // move with the arrow keys.
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem | TutorialCompletions.HasEquippedItemFromWardrobe);
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 5000).Dispatch();
        });
        TitleWorld.UseKeyboard();
        Engine.UI.EventSystem.Current!.SetSelectedGameObject(TitleWorld.Title.ShopButton!.GameObject);
        _world.Press(Engine.Input.Key.Enter);
        _world.Run(1f);
        var shop = Assert.IsType<ShopDialog>(TitleWorld.Top);

        _world.Press(Engine.Input.Key.Down);
        _world.Run(0.3f);
        var selected = Engine.UI.EventSystem.Current!.CurrentSelectedGameObject;
        // Any shown card will do, as the test does not fix which one Down reaches. The message
        // names the object that held the focus instead, or says there was none.
        Assert.True(shop.ActiveShopCards.Exists(c => c.GameObject == selected), "selected: " + (selected == null ? "nothing" : selected.Transform.FullPath));
        _world.Press(Engine.Input.Key.Enter);
        _world.Run(1f);
        var purchase = Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top);

        // Up reaches the dialog's back button and Down comes back to the purchase.
        var events = Engine.UI.EventSystem.Current!;
        // The purchase opens with the focus on its confirm button. That holds here because 5000
        // covers the price; a dialog that cannot be paid starts on the back button.
        Assert.Same(purchase.ConfirmButton!.GameObject, events.CurrentSelectedGameObject);
        _world.Press(Engine.Input.Key.Up);
        _world.Run(0.3f);
        Assert.Same(purchase.CloseButton!.GameObject, events.CurrentSelectedGameObject);
        _world.Press(Engine.Input.Key.Down);
        _world.Run(0.3f);
        Assert.Same(purchase.ConfirmButton!.GameObject, events.CurrentSelectedGameObject);
    }

    [Fact]
    public void After_the_lessons_purchase_the_keys_show_the_focus_on_every_card_they_reach_owned_ones_too()
    {
        _world.StartOnTitle(progress: static () =>
        {
            // The bought flag is left unset, so the title lifts its shop button and the first
            // Enter needs no focus set by hand.
            ProgressionController.Instance.SetCharacterCompletion(CharacterType.VodaZivore, ProgressionCompletion.Beaten, 0, 1);
            new CurrencyEarned(PlayerEquippable.DefaultCurrency, 5000).Dispatch();
        });
        var events = Engine.UI.EventSystem.Current!;
        // The title's shop lesson: the first Enter presses the SHOP button it lifts; Enter takes the lesson's card, Enter buys it.
        _world.Press(Engine.Input.Key.Enter);
        _world.Run(1.5f);
        Assert.IsType<ShopDialog>(TitleWorld.Top);
        for (var i = 0; i < 2; i++)
        {
            _world.Press(Engine.Input.Key.Enter);
            _world.Run(1.5f);
        }
        var shop = Assert.IsType<ShopDialog>(TitleWorld.Top);
        // Exactly one card may own the focus. After buying it has to be the card just bought,
        // which is now owned but must stay reachable and highlighted.
        var bought = Assert.Single(shop.ActiveShopCards, c => c.GameObject == events.CurrentSelectedGameObject);
        Assert.Equal(ShopCard.CardState.Owned, bought.State);
        Assert.True(bought.IsHighlighted);

        // Five entries in the end: the bought card and one for each arrow key. The last is the
        // card that has the focus now.
        var seen = new List<ShopCard> { bought };
        foreach (var key in new[] { Engine.Input.Key.Down, Engine.Input.Key.Right, Engine.Input.Key.Up, Engine.Input.Key.Left })
        {
            _world.Press(key);
            _world.Run(0.4f);
            seen.Add(Assert.Single(shop.ActiveShopCards, c => c.GameObject == events.CurrentSelectedGameObject));
        }
        Assert.Contains(seen, static c => c.State != ShopCard.CardState.Purchaseable);
        // Compares cards by reference, so a card visited twice is judged the same both times. If
        // Left leads back to the bought card, the first and last entries are one object and both
        // must be highlighted; the cards left behind must not be.
        Assert.All(seen, c => Assert.Equal(c == seen[^1], c.IsHighlighted));
        Assert.True(seen[^1].BackgroundImage!.Enabled);
    }
}
