/*
 * Checks how keyboard focus moves and looks inside the shop dialog, opened straight from the
 * dialog factory without a title screen. OpenShop prepares the controllers, the rarities and the
 * keyboard mode before it creates the dialog, so the focus is already on the first tab when a test
 * begins. One test follows the focus by object, the other compares captured looks of the tabs.
 */
using Rodidu.Scenes;
using Rodidu.Utils.Rarity;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.Tests.Frontend;
using Slamfall.Tests.Frontend.Dialogs;

namespace Slamfall.Tests.Game.Frontend.Shop;

public sealed class ShopKeysTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private ShopDialog OpenShop()
    {
        SlamfallLaunchSceneController.WakeGameControllers();
        RodiduRarityController.Instance.Rarities = Slamfall.Data.RarityTable.Load();
        GameDialogsWorld.UseKeyboard();
        var shop = _w.Factory.CreateShopDialog(true, 0)!;
        _w.Run(1f);
        return shop;
    }

    [Fact]
    public void Keys_move_from_the_tabs_into_the_cards_and_along_them()
    {
        var shop = OpenShop();
        var events = Engine.UI.EventSystem.Current!;
        Assert.Same(shop.CategoryTabButtons[0].GameObject, events.CurrentSelectedGameObject);

        _w.Press(Engine.Input.Key.Down);
        _w.Run(0.2f);
        Assert.Same(shop.ActiveShopCards[0].GameObject, events.CurrentSelectedGameObject);
        _w.Press(Engine.Input.Key.Right);
        _w.Run(0.2f);
        Assert.Same(shop.ActiveShopCards[1].GameObject, events.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_tab_with_the_focus_looks_unlike_a_plain_tab_and_unlike_the_chosen_tab_also_after_up_from_a_card()
    {
        var shop = OpenShop();
        var tabs = shop.CategoryTabButtons;
        var host = _w.Host;
        // On opening, the first tab is both chosen and focused, so this look has to be taken
        // before the focus moves on.
        var chosenFocused = FocusLook.Settled(host, tabs[0]);

        // Moving right focuses the second tab while the first stays chosen. That gives all four
        // looks: chosen or plain, each with and without the focus.
        _w.Press(Engine.Input.Key.Right);
        var plainFocused = FocusLook.Settled(host, tabs[1]);
        var chosen = FocusLook.Of(host, tabs[0]);
        var plain = FocusLook.Of(host, tabs[2]);
        Assert.NotEqual(chosen, chosenFocused);
        Assert.NotEqual(plain, plainFocused);
        Assert.NotEqual(chosen, plainFocused);

        // Down into the cards and up again: the focus is back on a tab, and shows there.
        _w.Press(Engine.Input.Key.Down);
        _w.Run(0.3f);
        _w.Press(Engine.Input.Key.Up);
        var selected = Engine.UI.EventSystem.Current!.CurrentSelectedGameObject;
        var tab = Assert.Single(tabs, t => t.GameObject == selected);
        // Up may land on any tab, so the expected look follows from whether that tab is the chosen
        // one.
        Assert.Equal(tab.Toggled ? chosenFocused : plainFocused, FocusLook.Settled(host, tab));
    }
}
