/*
 * Pins down the rules that customizers keep on their own: which attachment and skin names a
 * wildcard pattern matches, what text each kind turns into, how a palette applies its colours, and
 * how equippable and customizer types map onto each other. The customizers come from the static
 * Wardrobe helpers, and the tests call them directly instead of going through a controller. xUnit
 * creates a new instance for each test case, so a case starts with its own GameWorld and an error
 * test reads only the log lines of its own calls. Dispose ends that world afterwards.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.Tests.Support;
using static Slamfall.Tests.Game.Fighters.PlayerCustomization.Wardrobe;

namespace Slamfall.Tests.Game.Fighters.PlayerCustomization;

public sealed class CustomizerRulesTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("glove*", "glove_l", true)]
    [InlineData("glove*", "big_glove", false)]
    [InlineData("*_main", "shirt_main", true)]
    [InlineData("*_main", "main_shirt", false)]
    [InlineData("*trim*", "shirt_trim_l", true)]
    [InlineData("*trim*", "trim", true)]
    [InlineData("hair_top", "hair_top", true)]
    [InlineData("hair_top", "hair_top_2", false)]
    [InlineData("*_main", "shirt/tank_main", true)]
    [InlineData("shirt*", "shirt/tank_main", false)]
    [InlineData("shirt/*", "shirt/", true)]
    [InlineData("*", "null", false)]
    [InlineData("*", "", false)]
    [InlineData("", "", false)]
    [InlineData("", "shirt_main", false)]
    public void A_colour_pattern_matches_the_name_after_its_folder_part(string pattern, string name, bool tinted)
    {
        var colour = Tint(pattern, Color.Red);
        var shape = new EllipseAttachment(name, Vector2.Zero, new Vector2(4f));

        Assert.Equal(tinted, colour.ShouldColorAttachment(name));
        // The setter has to agree with the predicate above, and when it answers false it must
        // leave the attachment's white tint alone.
        Assert.Equal(tinted, colour.SetAttachmentColor(shape));
        Assert.Equal(tinted ? Color.Red : Color.White, shape.Tint);
    }

    [Theory]
    [InlineData("costume/*", "costume/robot", true)]
    [InlineData("costume/*", "hat/costume", false)]
    [InlineData("*", "null", false)]
    [InlineData("*", "", false)]
    [InlineData("*", null, false)]
    public void An_exclusion_keeps_out_the_skins_its_pattern_matches_and_never_a_nameless_one(string pattern, string? skinName, bool excluded) =>
        Assert.Equal(excluded, Exclude(pattern).ShouldExcludeSkin(skinName));

    [Fact]
    public void A_pattern_whose_set_up_never_ran_matches_nothing()
    {
        // Object initializers fill in MatchString without the preparation that the Wardrobe
        // helpers lead to. A prepared "*" would match both names below, so the two false answers
        // come from the missing set-up alone.
        var colour = new PlayerAttachmentColorCustomizer { MatchString = "*", AttachmentColor = Color.Red };
        var exclusion = new PlayerExcludeSkinCustomizer { MatchString = "*" };

        Assert.False(colour.ShouldColorAttachment("shirt_main"));
        Assert.False(exclusion.ShouldExcludeSkin("shirt/red"));
    }

    [Fact]
    public void Text_forms_write_colours_with_three_invariant_decimals_and_join_palettes_with_one_underscore()
    {
        // French writes a decimal comma, so a text that followed the current culture would contain
        // "0,500" and fail. The old culture goes back in the finally block, because code that runs
        // later on this thread would otherwise inherit it.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            var orange = Tint("*_main", new Color(1f, 0.5f, 0f));
            var white = Tint("*_trim", Color.White);

            Assert.Equal("PlayerAttachmentColorCustomizer_*_main_RGBA(1.000, 0.500, 0.000, 1.000)", orange.ToString());
            // The null between the two colours is dropped before joining, so it leaves no second
            // underscore behind.
            Assert.Equal("PlayerClothesPaletteCustomizer_[" + orange + "_" + white + "]",
                PlayerClothesPaletteCustomizer.BuildPlayerClothesPaletteCustomizer("kit", [orange, null, white]).ToString());
            Assert.Equal("PlayerClothesPaletteCustomizer_[]", PlayerClothesPaletteCustomizer.BuildPlayerClothesPaletteCustomizer("kit", []).ToString());
            Assert.Equal("PlayerSkinCustomizer_shirt/red", Wear("shirt/red", PlayerCustomizerType.Shirt).ToString());
            Assert.Equal("PlayerExcludeSkinCustomizer_misc/*", Exclude("misc/*").ToString());
            Assert.Equal("body (PlayerCustomizer)", PlayerCustomizer.BuildPlayerCustomizer("body", PlayerCustomizerType.BodyType).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_palette_applies_its_colours_in_order_and_the_last_match_wins()
    {
        // "shirt_main" fits both patterns: "shirt*" paints it red, then "*_main" paints it blue.
        // The null entry is skipped, and "glove" fits neither pattern, so its call returns false.
        var palette = PlayerClothesPaletteCustomizer.BuildPlayerClothesPaletteCustomizer("kit", [Tint("shirt*", Color.Red), null, Tint("*_main", Color.Blue)]);
        var shirt = new EllipseAttachment("shirt_main", Vector2.Zero, new Vector2(4f));
        var glove = new EllipseAttachment("glove", Vector2.Zero, new Vector2(4f));

        Assert.True(palette.SetAttachmentColorFromCustomizers(shirt));
        Assert.False(palette.SetAttachmentColorFromCustomizers(glove));
        Assert.Equal(Color.Blue, shirt.Tint);
        // A null slot is answered with false and a logged error instead of an exception.
        Assert.False(palette.SetSlotColorFromCustomizers(null));
        Assert.Contains("PlayerClothesPaletteCustomizer.SetSlotColorFromCustomizers(): slot was nullptr!", _world.Lines(LogKind.Error));
    }

    /// <summary>
    /// In these rows the first two answers are opposites, while the third is independent of them:
    /// Shirts are dropped under a costume yet may be left empty, and SkinColor stays with a costume
    /// yet may not be.
    /// </summary>
    [Theory]
    [InlineData(PlayerEquippableType.Character, true, false, false)]
    [InlineData(PlayerEquippableType.ClothingColors, true, false, false)]
    [InlineData(PlayerEquippableType.Misc, true, false, true)]
    [InlineData(PlayerEquippableType.SkinColor, true, false, false)]
    [InlineData(PlayerEquippableType.Shirts, false, true, true)]
    [InlineData(PlayerEquippableType.BodyType, false, true, false)]
    [InlineData(PlayerEquippableType.EyeColor, false, true, false)]
    [InlineData(PlayerEquippableType.Shoes, false, true, true)]
    public void The_type_rules_say_what_goes_with_a_costume_and_what_may_be_left_empty(PlayerEquippableType type, bool valid, bool invalid, bool unequippable)
    {
        Assert.Equal(valid, PlayerCustomizerExtensions.IsEquippableTypeValidWithCharacter(type));
        Assert.Equal(invalid, PlayerCustomizerExtensions.IsEquippableTypeInvalidWithCharacter(type));
        Assert.Equal(unequippable, PlayerCustomizerExtensions.IsEquippableTypeUnequippable(type));
    }

    [Fact]
    public void Types_map_one_to_one_and_an_unknown_value_maps_to_misc_after_an_error()
    {
        // Each declared customizer type must come back unchanged from the trip through its
        // equippable type. The log is checked straight after, so that the errors counted further
        // down belong only to the deliberate misfits.
        foreach (var type in Enum.GetValues<PlayerCustomizerType>())
            Assert.Equal(type, PlayerCustomizerExtensions.GetPlayerCustomizerType(PlayerCustomizerExtensions.GetPlayerEquippableType(type)));
        Assert.Empty(_world.Lines(LogKind.Error));

        Assert.Equal(PlayerCustomizerType.Misc, PlayerCustomizerExtensions.GetPlayerCustomizerType(PlayerEquippableType.Character));
        Assert.Equal(PlayerEquippableType.Misc, PlayerCustomizerExtensions.GetPlayerEquippableType((PlayerCustomizerType)40));
        // The undefined value counts as invalid with a costume although it maps to Misc, which is
        // valid with one, so this answer is not the one the fallback would give.
        Assert.True(PlayerCustomizerExtensions.IsCustomizerTypeInvalidWithCharacter((PlayerCustomizerType)40));
        // This is the total for the three calls above, as the log was empty before them.
        Assert.Equal(2, _world.Lines(LogKind.Error).Count());
        Assert.True(PlayerCustomizerExtensions.IsColorCustomizer(PlayerCustomizerType.EyeColor));
        Assert.False(PlayerCustomizerExtensions.IsColorCustomizer(PlayerCustomizerType.Misc));
    }
}
