/*
 * Pins the exact output of GetStableHashCode, from its constants up to whole texts. Known pairs
 * fix the result and its sensitivity to order, and two further tests fix the edges: the empty text
 * and an embedded zero character. Calls share no state, so the tests can run in any order.
 */
using Rodidu.Utils.Extensions;

namespace Slamfall.Tests.Framework.Extensions;

/// <summary>
/// Every save file carries this hash as its checksum: these values are frozen. A failure here means saves
/// written by released builds would be reset on load.
/// </summary>
public sealed class StableHashTests
{
    [Fact]
    public void The_constants_are_the_released_ones()
    {
        Assert.Equal(unchecked((long)0xcbf29ce484222325UL), StableHashConstants.Seed);
        Assert.Equal(0x100000001b3L, StableHashConstants.StepMultiplier);
        Assert.Equal(unchecked((long)0x9e3779b97f4a7c15UL), StableHashConstants.FinalMultiplier);
    }

    [Theory]
    [InlineData("", -4274426570218213074L)]
    [InlineData("a", -6332254493869701689L)]
    [InlineData("ab", -2914382325837507009L)]
    [InlineData("ba", 8486332493485691475L)]
    [InlineData("Zélvra ☃", -6225563892062917675L)]
    [InlineData("{\"music_volume\":0.5,\"music_muted\":false,\"language_setting\":\"English\"}", 1542753284293958026L)]
    public void Texts_hash_to_their_frozen_values(string text, long expected) =>
        Assert.Equal(expected, text.GetStableHashCode());

    [Fact]
    public void The_empty_text_hashes_from_the_seed_alone()
    {
        // With no characters to mix in, the result is seed + seed * final multiplier, wrapped to
        // 64 bits; unchecked lets the product overflow.
        var expected = unchecked(StableHashConstants.Seed + StableHashConstants.Seed * StableHashConstants.FinalMultiplier);

        Assert.Equal(expected, "".GetStableHashCode());
    }

    [Fact]
    public void The_hash_stops_at_the_first_zero_code_unit()
    {
        // Whatever follows a zero character leaves the hash unchanged, so texts differing only
        // there collide.
        Assert.Equal("storage".GetStableHashCode(), "storage\0tail".GetStableHashCode());
        Assert.Equal("".GetStableHashCode(), "\0x".GetStableHashCode());
    }

    [Fact]
    public void A_changed_or_swapped_entry_changes_the_hash()
    {
        var saved = "{\"a\":1,\"b\":2}".GetStableHashCode();

        Assert.NotEqual(saved, "{\"a\":1,\"b\":3}".GetStableHashCode());
        Assert.NotEqual(saved, "{\"b\":2,\"a\":1}".GetStableHashCode());
    }
}
