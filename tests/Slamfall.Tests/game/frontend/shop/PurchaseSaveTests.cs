using Engine.Core;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Scenes;
using Rodidu.Storage;
using Rodidu.Unlockables.Constants;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Tests.Framework.Storage;
using Slamfall.Tests.Frontend.Dialogs;

namespace Slamfall.Tests.Game.Frontend.Shop;

/// <summary>
/// A purchase in the shop's dialog as a failing machine meets it: the process killed after one file of the purchase,
/// or one of its saves unwritable. The wallet plus the price of what is owned never changes by it. Each test starts
/// from a run that bought one item (so both files exist) and a restart.
/// </summary>
public sealed class PurchaseSaveTests : IDisposable
{
    private const string ItemId = "gloves_bubble";
    private const long Savings = 5000;
    private GameDialogsWorld _w = new();

    public PurchaseSaveTests()
    {
        Launch();
        var first = Equippable("shoes_sneakers");
        new CurrencyEarned(PlayerEquippable.DefaultCurrency, Savings + first.GetCost()).Dispatch();
        Assert.True(first.TryUnlock());
        Relaunch();
    }

    public void Dispose()
    {
        SaveJournal.FileWritten = null;
        _w.Dispose();
    }

    private static void Launch() => SlamfallLaunchSceneController.WakeGameControllers();

    private void Relaunch()
    {
        _w = _w.Relaunch();
        Launch();
    }

    private string PathOf(string file) => Path.Combine(_w.Campaign.DataPath, file);

    private static PlayerEquippable Equippable(string id) => PlayerEquipsController.Instance.GetEquippableForId(id)!;

    private static long Wallet => RodiduRewardsController.Instance.GetCurrency(PlayerEquippable.DefaultCurrency);

    private static void AssertBought(bool bought)
    {
        var item = Equippable(ItemId);
        Assert.Equal(bought, item.RequirementsAreMet);
        Assert.Equal(bought, item.Unlocked);
        Assert.Equal(Savings, Wallet + (bought ? item.GetCost() : 0));
    }

    private ShopPurchaseDialog OpenPurchase()
    {
        var dialog = _w.Factory.CreateShopPurchaseDialog(Equippable(ItemId), true, 0)!;
        _w.Run(0.5f);
        return dialog;
    }

    [Theory]
    [InlineData("saves.journal")]
    [InlineData("rewards.sav")]
    [InlineData("unlocks.sav")]
    public void A_purchase_killed_after_any_file_of_it_has_the_item_and_its_price_paid_after_a_restart(string killedAfter)
    {
        var dialog = OpenPurchase();
        DiskFaults.KillAfter(killedAfter);

        Assert.Throws<SimulatedKill>(dialog.Confirm);
        SaveJournal.FileWritten = null;
        Relaunch();

        AssertBought(true);
        Assert.False(File.Exists(PathOf("saves.journal")));
    }

    // Each spoils the folder and gives back what puts it right again.
    public static TheoryData<string, bool, Func<string, Action>> Unwritable => new()
    {
        { "rewards", true, path => DiskFaults.ReadOnly(Path.Combine(path, "rewards.sav")) },
        { "unlocks", true, path => DiskFaults.ReadOnly(Path.Combine(path, "unlocks.sav")) },
        { "unlocks", false, path => DiskFaults.FolderInstead(Path.Combine(path, "unlocks.sav")) },
        // The journal and the wallet are written, then the bought flag's replace fails: the wallet is put back.
        { "unlocks", false, path => DiskFaults.FolderInstead(Path.Combine(path, "unlocks.sav" + AtomicFileWriter.TemporarySuffix)) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_purchase_that_cannot_be_saved_buys_nothing_says_so_and_a_restart_finds_the_wallet_and_shop_as_before(
        string file, bool atStart, Func<string, Action> spoil)
    {
        var mend = spoil(_w.Campaign.DataPath);
        if (atStart) Relaunch();
        var dialog = OpenPurchase();

        dialog.Confirm();

        Assert.True(dialog.IsOpen);
        Assert.Equal(ShopPurchaseDialog.NotSavedKey, GameDialogsWorld.MessageKey(dialog));
        Assert.False(dialog.ConfirmButton!.Interactable);
        AssertBought(false);
        Assert.Equal(UnlockState.Locked, Equippable(ItemId).UnlockState);
        var refusal = Assert.Single(_w.Errors, line => line.Contains("save step 'purchase'", StringComparison.Ordinal));
        Assert.Contains("save file '" + file + "'", refusal);

        mend();
        Relaunch();
        AssertBought(false);
    }
}
