/*
 * Exercises PlayerEquipsController together with its save file: what is worn, the health those
 * items add, and the unlock states and prices, within one run and across restarts. Each test
 * begins with a launch that has the same catalogue and the same two defaults. Restart swaps both
 * the world and the controller, so items are looked up again by id afterwards instead of being
 * kept. SavedEquips reads the file from disk, which lets a test tell what was written from what
 * the controller only holds in memory.
 */
using System.Text.Json.Nodes;
using Rodidu.Rewards;
using Rodidu.Storage;
using Rodidu.Unlockables.Constants;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Tests.Game.Campaign;
using static Slamfall.Tests.Game.Fighters.PlayerCustomization.Wardrobe;

namespace Slamfall.Tests.Game.Fighters.PlayerCustomization;

public sealed class PlayerEquipsControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists by the time Launch
    /// needs it. The field is not readonly because Restart replaces it, and Dispose then ends
    /// whichever world is current.
    /// </summary>
    private CampaignWorld _world = new();
    private PlayerEquipsController _equips;

    public PlayerEquipsControllerTests() => _equips = Launch();

    public void Dispose() => _world.Dispose();

    // The same catalogue on every launch, as the shipped table would give it: base health is 100.
    private static List<PlayerEquippable> Catalogue() =>
    [
        Item("body_a", PlayerEquippableType.BodyType, Wear("body/male", PlayerCustomizerType.BodyType)),
        Item("shirt_basic", PlayerEquippableType.Shirts, Wear("shirt/red", PlayerCustomizerType.Shirt), healthBonus: 10f),
        Item("shirt_fancy", PlayerEquippableType.Shirts, Wear("shirt/blue", PlayerCustomizerType.Shirt), healthBonus: 25f, price: 500),
        Item("gloves_gold", PlayerEquippableType.Gloves, Wear("gloves/gold", PlayerCustomizerType.Gloves), healthBonus: 5f, price: 300),
        Item("hat_secret", PlayerEquippableType.Misc, price: 200, displayHidden: true),
        Item("hat_dev", PlayerEquippableType.Misc, forceHidden: true),
        Item("costume", PlayerEquippableType.Character),
    ];

    private static PlayerEquipsController Launch()
    {
        // The defaults are picked by position, body_a and shirt_basic, and are the very objects
        // the catalogue holds. Reordering the catalogue would change what a first start wears.
        var catalogue = Catalogue();
        return Start(catalogue, [catalogue[0], catalogue[1]]);
    }

    private void Restart()
    {
        // The world has to restart before the launch, so that the new controller comes up in the
        // new world and finds the saved data there.
        _world = _world.Restart();
        _equips = Launch();
    }

    private PlayerEquippable Get(string id) => _equips.GetEquippableForId(id)!;

    private string[] Worn() => _equips.CurrentEquippables.Select(e => e.EquippableId).ToArray();

    private JsonObject SavedEquips()
    {
        var text = File.ReadAllText(Path.Combine(_world.DataPath, PlayerEquipsController.EquipsFileName + ".sav"));
        return JsonNode.Parse(text)!.AsObject();
    }

    [Fact]
    public void A_first_start_wears_the_defaults_and_writes_a_record_for_every_item_from_its_requirements()
    {
        Assert.Equal(["body_a", "shirt_basic"], Worn());
        // This is the base of 100 plus the 10 of shirt_basic.
        Assert.Equal(110f, PlayerHealth());

        var saved = SavedEquips();
        Assert.Equal("[\"body_a\",\"shirt_basic\"]", saved["current_equippables_demo"]!.ToJsonString());
        var records = saved["equippables_data_demo"]!.AsObject();
        Assert.Equal(Catalogue().Select(e => e.EquippableId), records.Select(r => r.Key));
        Assert.Equal("{\"EquippableId\":\"shirt_fancy\",\"UnlockState\":\"Locked\"}", records["shirt_fancy"]!.ToJsonString());
        // The item has no price to meet, so its record starts as Unlocked even though it is
        // force-hidden; shirt_fancy, priced at 500, starts as Locked.
        Assert.Equal("Unlocked", records["hat_dev"]!["UnlockState"]!.GetValue<string>());
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Equipping_over_a_worn_type_swaps_the_modifiers_and_unequipping_takes_them_off_once()
    {
        _equips.Equip(Get("gloves_gold"));
        _equips.Equip(Get("shirt_fancy"));
        Assert.Equal(["body_a", "gloves_gold", "shirt_fancy"], Worn());
        // The gloves bring 110 to 115, then the shirt swap takes off 10 and adds 25, which gives
        // 130.
        Assert.Equal(130f, PlayerHealth());

        // The item already worn: taken off and put on again, counted once.
        _equips.Equip(Get("shirt_fancy"));
        Assert.Equal(130f, PlayerHealth());
        Assert.Single(_equips.GetEquippedEquippablesForType(PlayerEquippableType.Shirts));

        _equips.Unequip(Get("shirt_fancy"));
        // The shirt is already off, and no pants are worn for the next call either, so neither may
        // change anything. Taking 25 off once leaves 105; a second removal would give 80.
        _equips.Unequip(Get("shirt_fancy"));
        _equips.UnequipType(PlayerEquippableType.Pants);
        Assert.Equal(["body_a", "gloves_gold"], Worn());
        Assert.Equal(105f, PlayerHealth());
        Assert.Equal("[\"body_a\",\"gloves_gold\"]", SavedEquips()["current_equippables_demo"]!.ToJsonString());
    }

    [Fact]
    public void A_restart_wears_the_saved_items_over_the_defaults_of_their_types()
    {
        _equips.Equip(Get("shirt_fancy"));
        _equips.Equip(Get("gloves_gold"));

        Restart();

        // The worn list does not follow the order of equipping: the gloves were put on last, yet
        // they stand before the shirt.
        Assert.Equal(["body_a", "gloves_gold", "shirt_fancy"], Worn());
        // The default shirt was put on, then replaced: its bonus is gone, the saved items' bonuses count once.
        Assert.Equal(130f, PlayerHealth());
    }

    [Fact]
    public void A_purchase_survives_a_restart_through_its_flag_and_a_state_set_in_play_does_not_write_the_records()
    {
        RodiduRewardsController.Instance.AddCurrency("fedcred", 1000);
        // This snapshot is taken before the purchase, so the comparison below shows that neither
        // the purchase nor the state set directly on the costume rewrites the file.
        var records = SavedEquips().ToJsonString();
        Assert.True(Get("shirt_fancy").TryUnlock());
        _equips.SetEquippableUnlockState(Get("costume"), UnlockState.NewlyUnlocked);

        Assert.Equal(["shirt_fancy", "costume"], _equips.GetNewlyUnlockedEquippables().Select(e => e.EquippableId));
        Assert.Equal(records, SavedEquips().ToJsonString());
        // An item outside the catalogue (a reward preview) gets its record on the first read.
        Assert.Equal(UnlockState.Locked, Item("preview_only", PlayerEquippableType.Misc, price: 50).UnlockState);

        Restart();

        Assert.Equal("Locked", SavedEquips()["equippables_data_demo"]!["preview_only"]!["UnlockState"]!.GetValue<string>());
        // The record on disk still said Locked when the game went down, so this answer has to come
        // from the purchase flag. The balance of 500 shows that the price was paid once and not
        // again at launch.
        Assert.True(Get("shirt_fancy").Unlocked);
        Assert.Equal(500, RodiduRewardsController.Instance.GetCurrency("fedcred"));
    }

    [Fact]
    public void An_item_the_wallet_cannot_pay_for_stays_locked_and_costs_nothing()
    {
        RodiduRewardsController.Instance.AddCurrency("fedcred", 250);

        // The price is 300 and the wallet holds 250. A refused purchase must leave both the state
        // and the balance as they were.
        Assert.False(Get("gloves_gold").TryUnlock());
        Assert.Equal(UnlockState.Locked, Get("gloves_gold").UnlockState);
        Assert.False(Get("gloves_gold").Unlocked);
        Assert.Equal(250, RodiduRewardsController.Instance.GetCurrency("fedcred"));
    }

    [Fact]
    public void Listed_items_skip_the_force_hidden_and_show_the_display_hidden_once_unlocked_and_costs_count_fedcred_purchases_only()
    {
        // Neither hat is listed: hat_secret is display-hidden and still locked, and hat_dev is
        // force-hidden although it counts as unlocked. Buying the first one makes it appear, while
        // the second stays hidden.
        Assert.Empty(_equips.GetDisplayedEquippablesForType(PlayerEquippableType.Misc));

        RodiduRewardsController.Instance.AddCurrency("fedcred", 200);
        Assert.True(Get("hat_secret").TryUnlock());
        Assert.Equal(["hat_secret"], _equips.GetDisplayedEquippablesForType(PlayerEquippableType.Misc).Select(e => e.EquippableId));
        Assert.True(Get("hat_dev").IsHidden);

        Assert.Equal(500, Get("shirt_fancy").GetCost());
        // The price is in fedcred, so asking for another currency gives 0, as does an item without
        // a price.
        Assert.Equal(0, Get("shirt_fancy").GetCost("exp"));
        Assert.Equal(0, Get("shirt_basic").GetCost());
    }

    [Fact]
    public void A_costume_counts_as_worn_exactly_while_it_is_equipped()
    {
        Assert.False(_equips.HasCharacterEquipped);
        _equips.Equip(Get("costume"));
        Assert.True(_equips.HasCharacterEquipped);
        _equips.UnequipType(PlayerEquippableType.Character);
        Assert.False(_equips.HasCharacterEquipped);
    }

    [Fact]
    public void A_game_reset_wears_the_defaults_again_and_rebuilds_every_record_from_the_requirements()
    {
        RodiduRewardsController.Instance.AddCurrency("fedcred", 1000);
        Get("gloves_gold").TryUnlock();
        _equips.Equip(Get("gloves_gold"));
        _equips.Equip(Get("shirt_fancy"));

        // The progress files are emptied before the controller resets, so that the records are
        // rebuilt from the requirements alone. That is why the gloves, bought above, are Locked
        // again at their price of 300.
        CampaignWorld.EmptyProgressFiles();
        _equips.OnResetGame();

        Assert.Equal(["body_a", "shirt_basic"], Worn());
        Assert.Equal(110f, PlayerHealth());
        Assert.Equal(UnlockState.Locked, Get("gloves_gold").UnlockState);
        Assert.Equal("Locked", SavedEquips()["equippables_data_demo"]!["gloves_gold"]!["UnlockState"]!.GetValue<string>());
    }

    [Fact]
    public void A_saved_item_the_catalogue_no_longer_has_is_skipped_and_its_record_kept()
    {
        var storage = RodiduStorageController.Instance;
        // The saved list is overwritten directly in storage to stand for a save with an item the
        // catalogue lacks. It names no body and no known shirt, so the defaults of those types
        // stay on and the gloves join them.
        storage.SetObject("equips", "current_equippables_demo", new List<string> { "retired_shirt", "gloves_gold" });
        var records = storage.GetObject<Dictionary<string, PlayerEquippableData>>("equips", "equippables_data_demo")!;
        records["retired_shirt"] = new PlayerEquippableData("retired_shirt", UnlockState.Unlocked);
        // The whole dictionary is written back with one entry added, so the catalogue items keep
        // their records. The extra record must survive the launch even though no item claims it.
        storage.SetObject("equips", "equippables_data_demo", records);

        Restart();

        Assert.Equal(["body_a", "gloves_gold", "shirt_basic"], Worn());
        Assert.Equal("Unlocked", SavedEquips()["equippables_data_demo"]!["retired_shirt"]!["UnlockState"]!.GetValue<string>());
    }
}
