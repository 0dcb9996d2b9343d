/*
 * Pins down the small value types the campaign is keyed by: the fight key made of fighter type and
 * prestige level, and the extension methods on fighter types and completion states. The printed
 * and saved forms are compared as exact text, so renaming an enum member or a property fails here
 * before it breaks stored data. No world is set up, as these tests call only constructors,
 * operators and extension methods.
 */
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Tests.Game.Campaign.GameStory;

public sealed class FightKeyTests
{
    [Theory]
    [InlineData(CharacterType.Zelvra, -1, "Zelvra_P-1")]
    [InlineData(CharacterType.Unused, 0, "Unused_P0")]
    [InlineData(CharacterType.TheZirovez, 1, "TheZirovez_P1")]
    public void A_fight_key_prints_as_type_and_prestige_level(CharacterType type, int level, string text) =>
        Assert.Equal(text, new CharacterTypeWithPrestige(type, level).ToString());

    [Fact]
    public void Keys_are_equal_by_both_fields_and_the_default_is_unused_at_level_0()
    {
        var a = new CharacterTypeWithPrestige(CharacterType.Dazudevo, 0);
        var b = new CharacterTypeWithPrestige(CharacterType.Dazudevo, 0);

        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != new CharacterTypeWithPrestige(CharacterType.Dazudevo, 1));
        // A bare fighter type is not equal to a key, even when the key holds that type at level 0.
        Assert.False(a.Equals((object)CharacterType.Dazudevo));
        // A default struct has all fields zero, so this holds only while Unused is the enum's zero
        // value.
        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.Unused, 0), default);
        Assert.Equal((CharacterType.Invalid, 0), (CharacterTypeWithPrestige.invalid.Character, CharacterTypeWithPrestige.invalid.PrestigeLevel));
        Assert.True(CharacterTypeWithPrestige.opponents.IsGeneric());
    }

    [Fact]
    public void A_key_is_saved_as_type_name_and_level_and_read_back_through_its_private_setters()
    {
        // The type is saved by name, not by number, so reordering the enum keeps old saves
        // readable while renaming a member does not.
        var json = RodiduSystemExtensions.ToJsonString(new CharacterTypeWithPrestige(CharacterType.VodaZivore, -1));

        Assert.Equal("{\"Character\":\"VodaZivore\",\"PrestigeLevel\":-1}", json);
        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 1),
            RodiduSystemExtensions.FromJsonString<CharacterTypeWithPrestige>("{\"Character\": \"TheZirovez\", \"PrestigeLevel\": 1}"));
    }

    [Theory]
    [InlineData(CharacterType.Unused, true)]
    [InlineData(CharacterType.Invalid, true)]
    [InlineData(CharacterType.ExOpponents, true)]
    [InlineData(CharacterType.Player, false)]
    [InlineData(CharacterType.PlayerCoach, false)]
    [InlineData(CharacterType.Krazelvra, false)]
    public void Only_the_group_types_and_none_are_generic(CharacterType type, bool generic) => Assert.Equal(generic, type.IsGeneric());

    /// <summary>
    /// Matches is not plain equality: Opponents does not match itself, and an opponent matches
    /// Player although Player does not match Opponents. Player and PlayerCoach match only
    /// themselves among the pairs tried.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Opponents, CharacterType.Opponents, false)]
    [InlineData(CharacterType.BaseOpponents, CharacterType.VodaZivore, false)]
    [InlineData(CharacterType.VodaZivore, CharacterType.Player, true)]
    [InlineData(CharacterType.Player, CharacterType.Opponents, false)]
    [InlineData(CharacterType.Player, CharacterType.Player, true)]
    [InlineData(CharacterType.PlayerCoach, CharacterType.Player, false)]
    [InlineData(CharacterType.PlayerCoach, CharacterType.PlayerCoach, true)]
    public void Matches_addresses_single_fighters_and_keeps_player_and_coach_to_themselves(CharacterType type, CharacterType matchType, bool matches) =>
        Assert.Equal(matches, type.Matches(matchType));

    [Theory]
    [InlineData(ProgressionCompletion.Locked, true, false, false)]
    [InlineData(ProgressionCompletion.NewlyUnlocked, false, true, false)]
    [InlineData(ProgressionCompletion.Unlocked, false, false, false)]
    [InlineData(ProgressionCompletion.NewlyBeaten, false, false, true)]
    [InlineData(ProgressionCompletion.Beaten, false, false, true)]
    public void Completion_tests_count_both_beaten_states_as_newly_beaten(ProgressionCompletion state, bool locked, bool newlyUnlocked, bool beaten)
    {
        Assert.Equal(locked, state.IsLocked());
        Assert.Equal(newlyUnlocked, state.IsNewlyUnlocked());
        Assert.Equal(beaten, state.IsBeaten());
        // IsNewlyBeaten gives the same answer as IsBeaten, so it is true for Beaten as well;
        // callers cannot use it to tell a fresh win from a settled one.
        Assert.Equal(beaten, state.IsNewlyBeaten());
    }

    /// <summary>
    /// An underscore goes before each inner capital and the rest is lowered, so TheZirovez gives
    /// "the_zirovez"; the asset prefix adds one more underscore at the end.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.VodaZivore, "voda_zivore", "voda_zivore_")]
    [InlineData(CharacterType.VizIdaz, "viz_idaz", "viz_idaz_")]
    [InlineData(CharacterType.DereverUda, "derever_uda", "derever_uda_")]
    [InlineData(CharacterType.TheZirovez, "the_zirovez", "the_zirovez_")]
    public void A_fighters_text_name_and_asset_prefix_come_from_its_type_name(CharacterType type, string textName, string prefix)
    {
        Assert.Equal(textName, type.ToSnakeString());
        Assert.Equal(prefix, type.ToAssetPrefix());
    }
}
