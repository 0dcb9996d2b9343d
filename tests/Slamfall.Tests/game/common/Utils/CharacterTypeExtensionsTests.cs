/*
 * Pins the names that are derived from a CharacterType: its asset folder and its snake-case text
 * key. Fighters with a folder of their own convert both ways, while other types get a generated
 * folder name that reads back as Invalid. Changing an expected name here means changing the
 * folders or text keys that go by it.
 */
using Engine.Core;
using Slamfall.GameStory;
using Slamfall.Tests.Support;
using Slamfall.Utils.Extensions;

namespace Slamfall.Tests.Common.Utils;

public sealed class CharacterTypeExtensionsTests
{
    /// <summary>
    /// The folder can't be built from the enum name alone: Dazudevo gives "6_DazuDevo" with a
    /// capital D inside, and TrainingDummy gives "0_Tutorial".
    /// </summary>
    [Theory]
    [InlineData(CharacterType.TrainingDummy, "0_Tutorial")]
    [InlineData(CharacterType.VodaZivore, "1_VodaZivore")]
    [InlineData(CharacterType.Zelvra, "3_Zelvra")]
    [InlineData(CharacterType.Dazudevo, "6_DazuDevo")]
    [InlineData(CharacterType.VizIdaz, "7_VizIdaz")]
    [InlineData(CharacterType.DereverUda, "8_DereverUda")]
    [InlineData(CharacterType.Zazeduzizi, "9_Zazeduzizi")]
    [InlineData(CharacterType.TheZirovez, "10_TheZirovez")]
    [InlineData(CharacterType.Krazelvra, "11_Krazelvra")]
    public void Each_fighter_has_an_asset_folder_that_maps_back(CharacterType type, string folder)
    {
        Assert.Equal(folder, type.GetDirectoryName());
        Assert.Equal(type, CharacterTypeExtensions.FromDirectoryName(folder));
    }

    /// <summary>
    /// The fallback joins the enum's number and name, sign included, as in "-99_Player".
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Player, "-99_Player")]
    [InlineData(CharacterType.ZelvraEx, "15_ZelvraEx")]
    [InlineData(CharacterType.VodaZivorePvP, "10000_VodaZivorePvP")]
    public void Other_types_get_a_number_and_name_folder_that_does_not_map_back(CharacterType type, string folder)
    {
        Assert.Equal(folder, type.GetDirectoryName());
        Assert.Equal(CharacterType.Invalid, CharacterTypeExtensions.FromDirectoryName(folder));
    }

    [Fact]
    public void A_folder_name_in_other_letter_case_is_invalid_with_a_warning()
    {
        // The world is created before the call so that its log catches the warning.
        using var world = new GameWorld();

        Assert.Equal(CharacterType.Invalid, CharacterTypeExtensions.FromDirectoryName("0_tutorial"));

        Assert.Equal(
            ["CharacterTypeExtensions.FromDirectoryName(string): WARNING! No case for '0_tutorial' found! Generic Fallback not implemented yet!"],
            world.Lines(LogKind.Warning));
    }

    /// <summary>
    /// An underscore goes before each capital after the first, with no special case for
    /// abbreviations, so "PvP" becomes "pv_p".
    /// </summary>
    [Theory]
    [InlineData(CharacterType.VizIdaz, "viz_idaz")]
    [InlineData(CharacterType.TheZirovez, "the_zirovez")]
    [InlineData(CharacterType.TrainingDummy, "training_dummy")]
    [InlineData(CharacterType.VodaZivorePvP, "voda_zivore_pv_p")]
    public void Fighter_types_give_snake_case_text_keys(CharacterType type, string key) =>
        Assert.Equal(key, type.ToSnakeString());
}
