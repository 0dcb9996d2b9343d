/*
 * Buys items through their requirements and checks the two places a purchase shows: the wallet's
 * balance and the "_is_purchased" flag in the "unlocks" save. The constructor starts the scene
 * states in a save folder of the test's own before it takes the shared wallet, and Dispose lets
 * that folder go. Tests fill the wallet, call Unlock through the item's interface, then compare
 * both places, so a payment without a flag, or a flag without a payment, fails.
 */
using Rodidu.Rewards;
using Rodidu.Unlockables.Requirements;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.Unlockables;

public sealed class ItemPurchaseTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly RodiduRewardsController _wallet;

    public ItemPurchaseTests()
    {
        _folder.World.StartSceneStates();
        _wallet = RodiduRewardsController.Instance;
    }

    public void Dispose() => _folder.Dispose();

    private static UnlockablePurchaseRequirement Price(string key, long cost, string currency = "fedcred", bool invert = false) =>
        new(key, cost, currency, invert);

    /// <summary>
    /// The flag is stored under the price's key, not the item's name: one item with two prices
    /// leaves two flags.
    /// </summary>
    private bool Bought(string key) => _folder.Load("unlocks").GetBool(key + "_is_purchased");

    [Fact]
    public void An_item_is_bought_only_when_the_wallet_holds_its_price()
    {
        var price = Price("gloves", 100);
        var gloves = new ShopItem("gloves", price).AsUnlockable;
        _wallet.AddCurrency("fedcred", 99);

        // CanUnlock is true at 99 of 100, so it does not tell whether the wallet covers the price.
        // Unlock does: it returns false and leaves the balance and flag as they were.
        Assert.True(gloves.CanUnlock());
        Assert.False(gloves.Unlock());
        Assert.Equal(99, _wallet.GetCurrency("fedcred"));
        Assert.False(Bought("gloves"));

        _wallet.AddCurrency("fedcred", 1);
        Assert.True(gloves.Unlock());

        Assert.Equal(0, _wallet.GetCurrency("fedcred"));
        Assert.True(Bought("gloves"));
        Assert.True(price.IsMet);
        Assert.False(price.CanPurchase());
    }

    [Theory]
    [InlineData(100, 0, false)]
    [InlineData(119, 0, false)]
    [InlineData(120, 100, true)]
    public void Several_prices_are_paid_all_together_or_not_at_all(long fedcred, long gems, bool unlocks)
    {
        // The two fedcred prices add up to 120. With 100 or 119 either one could be paid alone,
        // yet the balance must stay untouched; only 120 fedcred with 100 gems pays for everything.
        var item = new ShopItem("robe", Price("robe", 60), Price("robe_trim", 60), Price("robe_gem", 100, "gems")).AsUnlockable;
        _wallet.AddCurrency("fedcred", fedcred);
        _wallet.AddCurrency("gems", gems);

        Assert.Equal(unlocks, item.Unlock());

        Assert.Equal(unlocks ? 0 : fedcred, _wallet.GetCurrency("fedcred"));
        Assert.Equal(unlocks ? 0 : gems, _wallet.GetCurrency("gems"));
        Assert.Equal(unlocks, Bought("robe"));
        Assert.Equal(unlocks, Bought("robe_trim"));
    }

    [Fact]
    public void The_same_price_listed_twice_is_paid_once()
    {
        // Two separate objects share one key and price. The wallet holds 60, so charging both
        // would need 120 and the unlock would fail.
        var item = new ShopItem("hat", Price("hat", 60), Price("hat", 60)).AsUnlockable;
        _wallet.AddCurrency("fedcred", 60);

        Assert.True(item.Unlock());
        Assert.Equal(0, _wallet.GetCurrency("fedcred"));
    }

    [Fact]
    public void A_condition_that_cannot_be_bought_blocks_the_item_and_nothing_is_spent()
    {
        // The price of 10 is well within the 50 held, but the other condition cannot be bought, so
        // not even the price may be taken.
        var item = new ShopItem("belt", Price("belt", 10), new AlwaysLockedRequirement()).AsUnlockable;
        _wallet.AddCurrency("fedcred", 50);

        Assert.False(item.CanUnlock());
        Assert.False(item.Unlock());
        Assert.Equal(50, _wallet.GetCurrency("fedcred"));
    }

    [Fact]
    public void Inverted_conditions_are_met_while_their_plain_form_is_not()
    {
        // An inverted price is met as long as its key is not purchased. Unlock therefore succeeds
        // with nothing to pay: the 50 stay and no flag is written.
        var item = new ShopItem("cape", new AlwaysLockedRequirement(invertLogic: true), Price("cape", 10, invert: true)).AsUnlockable;
        _wallet.AddCurrency("fedcred", 50);

        Assert.True(item.MeetsRequirements());
        Assert.True(item.Unlock());
        Assert.Equal(50, _wallet.GetCurrency("fedcred"));
        Assert.False(Bought("cape"));
    }

    [Fact]
    public void An_item_that_may_not_be_unlocked_buys_nothing()
    {
        // The wallet could pay, so the refusal comes from IsUnlockable alone.
        var item = new ShopItem("crown", Price("crown", 10)) { IsUnlockable = false };
        _wallet.AddCurrency("fedcred", 50);

        Assert.False(item.AsUnlockable.Unlock());
        Assert.Equal(50, _wallet.GetCurrency("fedcred"));
    }

    [Fact]
    public void Resetting_an_item_forgets_the_purchase_but_refunds_nothing()
    {
        var price = Price("gloves", 30);
        var gloves = new ShopItem("gloves", price).AsUnlockable;
        _wallet.AddCurrency("fedcred", 50);
        gloves.Unlock();

        gloves.ResetPurchaseRequirements();

        Assert.False(price.IsMet);
        Assert.False(Bought("gloves"));
        // 50 less the price of 30 leaves 20, and the reset does not add the 30 back.
        Assert.Equal(20, _wallet.GetCurrency("fedcred"));
    }

    [Fact]
    public void A_missing_requirement_is_reported_and_skipped()
    {
        // The null entry does not stop the sale, since the 10 held cover the one real price. The
        // error names the item by its ToString, which gives "mask".
        var item = new ShopItem("mask", null, Price("mask", 10)).AsUnlockable;
        _wallet.AddCurrency("fedcred", 10);

        Assert.False(item.MeetsRequirements());
        Assert.True(item.Unlock());
        Assert.Contains("IUnlockable.CanUnlock(): ERROR: Empty requirement found for mask!", _folder.Errors);
    }
}
