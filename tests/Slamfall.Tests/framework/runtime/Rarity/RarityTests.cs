/*
 * Checks the rarity controller and the rarity value against tier lists set by hand. Each test gets
 * a fresh world and a controller living in it, assigns Rarities, then queries by id or through an
 * Item, which carries nothing but an id. Equality tests need no list, since a rarity compares by
 * its id.
 */
using Engine.Core;
using Engine.Rendering;
using Rodidu.Utils.Rarity;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Rarity;

public sealed class RarityTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before this object is
    /// created; keep that order.
    /// </summary>
    private readonly RodiduRarityController _rarities = new GameObject("Rarities").AddComponent<RodiduRarityController>();

    public void Dispose() => _world.Dispose();

    private sealed record Item(int RarityId) : IHasRarity;

    [Fact]
    public void Tiers_are_found_by_id_and_ranked_by_their_order()
    {
        _rarities.Rarities = [new RodiduRarity(0, 70f), new RodiduRarity(1, 25f), new RodiduRarity(2, 5f)];

        Assert.Equal(1, _rarities.GetRarity(1).Id);
        // The item holds no weight, so 25 can only come from looking its id up in the controller's
        // list.
        Assert.Equal(25f, new Item(1).GetRarity().Weight);
        // An id absent from the list answers with an invalid rarity instead of throwing.
        Assert.True(_rarities.GetRarity(7).IsInvalid);
        Assert.True(_rarities.IsHighestRarity(new Item(2)));
        Assert.False(_rarities.IsLowestRarity(1));
        Assert.True(_rarities.IsLowestRarity(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_tiers_every_id_is_both_ends_and_no_tier_is_found(bool missingList)
    {
        // A null list and an empty one must behave alike.
        _rarities.Rarities = missingList ? null : [];

        Assert.True(_rarities.IsLowestRarity(3) && _rarities.IsHighestRarity(3));
        Assert.Equal(RodiduRarity.Invalid, _rarities.GetRarity(0));
    }

    [Fact]
    public void A_tier_is_its_id()
    {
        var plain = new RodiduRarity(2);
        // Weight, colour and material all differ from the plain rarity, yet the two stay equal and
        // share a hash code because both have id 2.
        var gold = new RodiduRarity(2, 9f) { BaseColor = Color.Yellow, BlendBaseMaterial = new Material(Shader.Default, "gold") { Blend = BlendMode.Additive } };

        Assert.True(plain == gold);
        Assert.Equal(plain.GetHashCode(), gold.GetHashCode());
        Assert.True(gold == 2);
        // The cast boxes the int, so this goes through Equals(object), which must accept a bare id
        // as well as a rarity.
        Assert.True(gold.Equals((object)2));
        Assert.Equal(Color.White, plain.BaseColor);
        Assert.Null(plain.BlendBaseMaterial);
        Assert.Equal("gold", gold.BlendBaseMaterial!.Name);
        Assert.Equal("rarity_3", new RodiduRarity(3).ToString());
        Assert.Equal("rarity_-1", RodiduRarity.Invalid.ToString());
        Assert.Equal("rarity_2", gold.RarityName.StringKey);
    }
}
