using Rodidu.Rewards.Events;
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
        Assert.True(shop.ActiveShopCards.Exists(c => c.GameObject == selected), "selected: " + (selected == null ? "nothing" : selected.Transform.FullPath));
        _world.Press(Engine.Input.Key.Enter);
        _world.Run(1f);
        Assert.IsType<ShopPurchaseDialog>(TitleWorld.Top);
    }
}
