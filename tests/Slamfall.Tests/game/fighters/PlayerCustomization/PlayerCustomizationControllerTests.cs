/*
 * Checks how PlayerCustomizationController turns a list of customizers into a cached skin, and how
 * PlayerCustomizerExtensions puts such a skin and its tints on a skeleton. The constructor starts
 * the scene states and an empty wardrobe before it takes the controller's Instance, and the tests
 * then build skins from one shared figure. List order is the thread through many cases:
 * GetStableHashCode sorts the list it is given by text, which makes equal sets share a cache entry
 * and decides which skin or colour wins. A cached skin that has been superseded stays alive as
 * long as a skeleton shows it.
 */
using System.Globalization;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.Tests.Support;
using static Slamfall.Tests.Game.Fighters.PlayerCustomization.Wardrobe;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Slamfall.Tests.Game.Fighters.PlayerCustomization;

public sealed class PlayerCustomizationControllerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SkeletonData _figure = Figure();
    private readonly PlayerCustomizationController _skins;

    public PlayerCustomizationControllerTests()
    {
        // The order matters here: the scene states come first, then the wardrobe with no catalogue
        // and no defaults, and only then is Instance read. With nothing worn at the start, the
        // customizers in play are those a test passes in.
        _world.StartSceneStates();
        Start([], []);
        _skins = PlayerCustomizationController.Instance;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Relies on the figure naming an attachment like its slot. A missing slot or attachment throws
    /// here and so fails the test.
    /// </summary>
    private static Color TintOf(Skin skin, SkeletonData data, string slot) => ((ShapeAttachment)skin.GetAttachment(data.FindSlot(slot)!.Index, slot)!).Tint;

    /// <summary>
    /// Each call makes a new skeleton and animation state over the same figure data, so a test
    /// controls exactly what its skeleton wears.
    /// </summary>
    private (SkeletonPose Skeleton, AnimationState State) Posed() => (new SkeletonPose(_figure), new AnimationState(_figure));

    [Fact]
    public void The_same_customizers_in_another_order_share_one_skin_and_world_and_interface_have_their_own()
    {
        var shirt = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var body = Wear("body/male", PlayerCustomizerType.BodyType);
        var tint = Tint("*_main", Color.Blue);

        // The three requests hold the same set in different orders. Sorting makes the first two
        // hash alike, while the last argument separates the interface skin from the world skin, so
        // three requests leave two cached skins.
        var first = _skins.GetSkinFromCustomizers(_figure, [shirt, body, tint], false)!;
        var again = _skins.GetSkinFromCustomizers(_figure, [tint, body, shirt], false);
        var onInterface = _skins.GetSkinFromCustomizers(_figure, [body, tint, shirt], true);

        Assert.Same(first, again);
        Assert.NotSame(first, onInterface);
        Assert.Equal(2, PlayerCustomizationController.CachedSkinCount);
        Assert.Equal(PlayerCustomizationController.DefaultSkinName, first.Name);
        // The two attachments come from the shirt and the body; the tint only colours what is
        // there.
        Assert.Equal(2, first.Count);
    }

    [Fact]
    public void The_hash_ignores_order_and_culture_and_the_list_is_left_sorted_by_text()
    {
        var lower = Tint("a*", Color.Red);
        var upper = Tint("B*", Color.Red);
        var shirt = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var customizers = new List<PlayerCustomizer> { shirt, lower, upper };
        // A separate list is needed because GetStableHashCode sorts its argument in place; hashing
        // it must leave the order of the first list untouched for the check further down.
        var reversed = Enumerable.Reverse(customizers).ToList();
        var culture = CultureInfo.CurrentCulture;
        long turkish;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            // Turkish has its own casing and sorting rules for the letter i. A culture-aware sort
            // or case change could give another hash here than under the culture restored below.
            turkish = PlayerCustomizationController.GetStableHashCode(reversed);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(turkish, PlayerCustomizationController.GetStableHashCode(customizers));
        // Ordinal: upper-case letters come before lower-case ones, whatever the culture says.
        Assert.Equal(new PlayerCustomizer[] { upper, lower, shirt }, customizers);
        // Leaving out the two tints must change the hash, or a tinted and a plain shirt would
        // share one cached skin.
        Assert.NotEqual(turkish, PlayerCustomizationController.GetStableHashCode([Wear("shirt/red", PlayerCustomizerType.Shirt)]));
    }

    [Fact]
    public void A_changed_colour_builds_a_new_skin_and_the_old_one_goes_only_when_no_skeleton_shows_it()
    {
        var shirt = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var (skeleton, state) = Posed();
        PlayerCustomizerExtensions.SetCustomizations(skeleton, state, _figure, [shirt, Tint("*_main", Color.Blue)], false);
        var shown = skeleton.Skin!;
        // The packed skin is looked up while its skin is still shown, so that its release can be
        // observed after the skeleton has changed over.
        var packed = PackedSkin.Of(shown)!;

        // Green instead of blue changes the customizer's text and with it the hash, so a second
        // skin is built. The skeleton still shows the first one, which must therefore keep its
        // packed data and its blue tint.
        var rebuilt = _skins.GetSkinFromCustomizers(_figure, [shirt, Tint("*_main", Color.Green)], false)!;

        Assert.NotSame(shown, rebuilt);
        Assert.False(packed.IsReleased);
        Assert.Equal(Color.Blue, ((ShapeAttachment)skeleton.FindSlot("shirt_main")!.Attachment!).Tint);

        // Moving the only skeleton to the new skin ends the last use of the old one. Only now is
        // it released and emptied, while the new skin, being shown, stays.
        PlayerCustomizerExtensions.SetSpineSkin(skeleton, state, rebuilt);
        Assert.True(packed.IsReleased);
        Assert.Equal(0, shown.Count);
        Assert.False(PackedSkin.Of(rebuilt)!.IsReleased);
    }

    [Fact]
    public void With_a_costume_only_the_colours_and_misc_pieces_of_the_other_items_remain_and_the_costume_adds_its_own()
    {
        var skinTone = Tint("skin_*", Color.Red, PlayerCustomizerType.SkinColor);
        var misc = Wear("hat/cap", PlayerCustomizerType.Misc);
        var body = Wear("body/male", PlayerCustomizerType.BodyType);
        var shirt = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var suit = Wear("gloves/gold", PlayerCustomizerType.Misc, "suit");
        var costumeBody = Wear("body/female", PlayerCustomizerType.BodyType, "suit_body");
        var items = new List<PlayerEquippable>
        {
            Item("body", PlayerEquippableType.BodyType, body), Item("tone", PlayerEquippableType.SkinColor, skinTone),
            Item("shirt", PlayerEquippableType.Shirts, shirt), Item("hat", PlayerEquippableType.Misc, misc),
            PlayerEquippable.BuildPlayerEquippable("robot", PlayerEquippableType.Character, 0, false, [suit, costumeBody], [], []),
        };

        var customizers = _skins.GetCustomizersFromEquippables(items);

        // The ordinary body and shirt are dropped because their types are invalid with a costume.
        // The costume's suit stands twice and its body once, which is what adding its pieces twice
        // gives: Misc customizers pile up, but a second body type replaces the first.
        Assert.Equal(new PlayerCustomizer[] { skinTone, misc, suit, suit, costumeBody }, customizers);
    }

    [Fact]
    public void Misc_customizers_pile_up_and_any_other_replaces_its_type()
    {
        var list = new List<PlayerCustomizer>();
        var hat = Wear("hat/cap", PlayerCustomizerType.Misc);
        var gloves = Wear("gloves/gold", PlayerCustomizerType.Misc);
        var red = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var blue = Wear("shirt/blue", PlayerCustomizerType.Shirt);

        _skins.SetCustomizersInList(list, [hat, red]);
        // The customizer's type decides, not its skin's folder: the gloves are typed Misc and so
        // join the hat. The red shirt is removed and the blue one appended, which puts blue after
        // the gloves and not in red's old place.
        _skins.SetCustomizersInList(list, [gloves, blue]);

        Assert.Equal(new PlayerCustomizer[] { hat, gloves, blue }, list);
    }

    [Fact]
    public void An_exclusion_keeps_a_named_skin_out_and_of_two_skins_for_one_slot_the_one_sorted_later_wins()
    {
        var skin = _skins.GetSkinFromCustomizers(_figure,
            [Wear("shirt/red", PlayerCustomizerType.Shirt), Wear("hat/cap", PlayerCustomizerType.Misc), Wear("gloves/gold", PlayerCustomizerType.Gloves), Exclude("gloves/*")],
            false)!;

        Assert.Null(skin.GetAttachment(_figure.FindSlot("glove")!.Index, "glove"));
        // "shirt/red" sorts after "hat/cap", so its shirt replaces the cap's.
        Assert.Equal(Color.Red, ((ShapeAttachment)skin.GetAttachment(_figure.FindSlot("shirt_main")!.Index, "shirt_main")!).Fill);
        // Replacement works slot by slot: the cap loses its shirt piece to the red shirt but keeps
        // its hat.
        Assert.NotNull(skin.GetAttachment(_figure.FindSlot("hat")!.Index, "hat"));
    }

    [Fact]
    public void A_missing_skin_is_warned_about_and_the_rest_is_built()
    {
        var skin = _skins.GetSkinFromCustomizers(_figure, [Wear("shirt/none", PlayerCustomizerType.Shirt), Wear("hat/cap", PlayerCustomizerType.Misc)], false)!;

        // Both attachments come from "hat/cap", which fills the hat slot and the shirt slot. The
        // unknown skin adds nothing and does not stop the build.
        Assert.Equal(2, skin.Count);
        Assert.Contains("PlayerCustomizationController.GetSkinFromCustomizers: ERROR! No skin \"shirt/none\" found! This skin will be ignored.",
            _world.Lines(LogKind.Warning));
    }

    [Fact]
    public void Tints_reset_to_white_and_the_later_colour_of_the_sorted_list_wins_on_attachments_and_slots()
    {
        var shirt = Wear("shirt/red", PlayerCustomizerType.Shirt);
        var skin = _skins.GetSkinFromCustomizers(_figure, [shirt, Tint("*_main", Color.Green), Tint("shirt*", Color.Blue)], false)!;
        var customizers = new List<PlayerCustomizer> { shirt, Tint("shirt*", Color.Blue), Tint("*_main", Color.Green) };
        // Called only for its side effect of sorting the list, since the colours are applied in
        // list order. As written above, green stands last and would win; sorted, "*_main" comes
        // before "shirt*", because the star precedes letters, and blue wins.
        PlayerCustomizationController.GetStableHashCode(customizers);

        PlayerCustomizerExtensions.SetLayerColors(skin, customizers);
        // "PlayerAttachmentColorCustomizer_shirt*" sorts after "PlayerAttachmentColorCustomizer_*_main".
        Assert.Equal(Color.Blue, TintOf(skin, _figure, "shirt_main"));

        // With no colours to apply, what remains is the reset to white, so a tint from an earlier
        // call cannot linger on a cached skin.
        PlayerCustomizerExtensions.SetLayerColors(skin, []);
        Assert.Equal(Color.White, TintOf(skin, _figure, "shirt_main"));

        var (skeleton, _) = Posed();
        PlayerCustomizerExtensions.SetSlotColors(skeleton, customizers);
        Assert.Equal(Color.Blue, skeleton.FindSlot("shirt_main")!.Color);
        // No pattern fits "glove", so its slot stays white.
        Assert.Equal(Color.White, skeleton.FindSlot("glove")!.Color);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("body_male", false)]
    [InlineData("body_female", true)]
    [InlineData("heavy_female_pro", true)]
    [InlineData("body_Female", false)]
    public void The_body_type_is_female_when_the_first_body_type_worn_says_so(string? bodyName, bool female)
    {
        var list = new List<PlayerCustomizer> { Wear("shirt/red", PlayerCustomizerType.Shirt) };
        // The skin is "body/male" in each case, so only the customizer's own name can change the
        // answer. "female" may stand anywhere in that name, but the case must match: "body_Female"
        // does not count.
        if (bodyName is not null) list.Add(Wear("body/male", PlayerCustomizerType.BodyType, bodyName));

        _skins.SetCustomizers(list);

        Assert.Equal(female, _skins.IsFemaleBodyType());
    }

    [Fact]
    public void Dressing_without_skeleton_data_logs_each_step_and_leaves_the_skin_as_it_was()
    {
        var (skeleton, state) = Posed();
        skeleton.SetSkin("hat/cap");

        // Null data makes the first step return no skin, and the later steps still run with that
        // null. Each logs its own error and returns, so three errors appear in call order and
        // "hat/cap" stays on.
        PlayerCustomizerExtensions.SetCustomizations(skeleton, state, null, [Wear("shirt/red", PlayerCustomizerType.Shirt)], false);

        Assert.Equal("hat/cap", skeleton.Skin!.Name);
        var errors = _world.Lines(LogKind.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("PlayerCustomizationController.GetSkinFromCustomizers: data:[]", errors[0]);
        Assert.StartsWith("PlayerCustomizerExtensions.SetLayerColors(", errors[1]);
        Assert.StartsWith("PlayerCustomizerExtensions.SetSpineSkin(", errors[2]);
    }

    [Fact]
    public void A_tinted_clone_copies_the_slots_below_the_count_and_tints_only_the_copies()
    {
        var source = _figure.FindSkin("hat/cap")!;
        var hatSlot = _figure.FindSlot("hat")!.Index;

        // The last argument is an exclusive limit on slot indices. Passing the hat's own index
        // copies the shirt slot below it and leaves the hat out.
        var tinted = PlayerCustomizerExtensions.BuildTintedCloneSkin(source, Color.Green, hatSlot);

        Assert.Equal("hat/cap_tinted", tinted.Name);
        var shirt = (ShapeAttachment)tinted.GetAttachment(_figure.FindSlot("shirt_main")!.Index, "shirt_main")!;
        Assert.Equal(Color.Green, shirt.Tint);
        // The source must stay white: a clone that shared attachments with it would tint the
        // figure's own skin as well.
        Assert.Equal(Color.White, ((ShapeAttachment)source.GetAttachment(_figure.FindSlot("shirt_main")!.Index, "shirt_main")!).Tint);
        Assert.Null(tinted.GetAttachment(hatSlot, "hat"));
    }
}
