/*
 * Pins down when two CharacterStats count as equal and what a copy carries over: the CharacterType
 * takes part in equality, the base value does not.
 */
using Rodidu.Stats;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;

namespace Slamfall.Tests.Game.Fighters.Stats;

public sealed class CharacterStatTests
{
    [Fact]
    public void A_fighter_stat_is_the_same_stat_only_for_the_same_type_but_matches_a_framework_stat_by_name()
    {
        var player = new CharacterStat(CharacterType.Player, "MaxHealth", 100f);
        var opponent = new CharacterStat(CharacterType.Zelvra, "MaxHealth", 100f);

        Assert.False(player.Equals(opponent));
        // The cast picks the AStat overload, so the type has to be compared there too and not only
        // in the typed Equals.
        Assert.False(player.Equals((AStat)opponent));
        Assert.True(player == new CharacterStat(CharacterType.Player, "MaxHealth", 1f));
        Assert.True(player.Equals((AStat)new RodiduStat("MaxHealth")));
        // Each of the two equals a plain RodiduStat of that name, and equal objects must hash
        // alike.
        Assert.Equal(player.GetHashCode(), opponent.GetHashCode());
    }

    [Fact]
    public void A_copy_keeps_every_part_and_the_type()
    {
        var copy = new CharacterStat(new CharacterStat(CharacterType.Zelvra, "MaxKnockdowns", 5f, 1f, 2f, 0, false));

        Assert.Equal((CharacterType.Zelvra, 5f, 1f, 2f, (sbyte)0, false),
            (copy.CharacterType, copy.Base, copy.Bonus, copy.Factor, copy.MaxDecimals, copy.BiggerIsBetter));
        // A null source is accepted and gives the Invalid type instead of an exception.
        Assert.Equal(CharacterType.Invalid, new CharacterStat((CharacterStat?)null).CharacterType);
    }
}
