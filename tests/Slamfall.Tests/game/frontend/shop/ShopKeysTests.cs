using Rodidu.Scenes;
using Rodidu.Utils.Rarity;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.Tests.Frontend.Dialogs;

namespace Slamfall.Tests.Game.Frontend.Shop;

public sealed class ShopKeysTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Keys_move_from_the_tabs_into_the_cards_and_along_them()
    {
        SlamfallLaunchSceneController.WakeGameControllers();
        RodiduRarityController.Instance.Rarities = Slamfall.Data.RarityTable.Load();
        GameDialogsWorld.UseKeyboard();
        var shop = _w.Factory.CreateShopDialog(true, 0)!;
        _w.Run(1f);
        var events = Engine.UI.EventSystem.Current!;
        Assert.Same(shop.CategoryTabButtons[0].GameObject, events.CurrentSelectedGameObject);

        _w.Press(Engine.Input.Key.Down);
        _w.Run(0.2f);
        Assert.Same(shop.ActiveShopCards[0].GameObject, events.CurrentSelectedGameObject);
        _w.Press(Engine.Input.Key.Right);
        _w.Run(0.2f);
        Assert.Same(shop.ActiveShopCards[1].GameObject, events.CurrentSelectedGameObject);
    }
}
