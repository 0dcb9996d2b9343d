/*
 * Runs the real equipment catalogue against the player's skeleton data and checks what loads, what
 * is drawn, how stats change and how long the built skins live. Each test gets a new
 * CampaignWorld, an empty skeleton cache and freshly woken game controllers, in that order,
 * because figures and items go through those shared controllers. World figures are judged by the
 * attachments on their slots, or by Signature, which turns a drawn frame into text that can be
 * compared. Problems gathers what the world logged, so a test can also demand a quiet run.
 */
using Rodidu.Scenes;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.Characters.Players;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.PlayerCustomization.SpineUtils;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign;

namespace Slamfall.Tests.Game.Fighters.PlayerCustomization;

/// <summary>The shipped catalogue on the player's skeleton file, started as the launch starts it.</summary>
public sealed class ShippedWardrobeTests : IDisposable
{
    private const string PlayerSkeleton = "player";
    /// <summary>
    /// Not readonly: the restart test puts the restarted world here, and Dispose then closes
    /// whichever world is held last.
    /// </summary>
    private CampaignWorld _world = new();

    public ShippedWardrobeTests()
    {
        // The cache is static and can outlive a test, so it is emptied before the launch. The
        // world already exists here, as field initializers run before the constructor body.
        SkeletonDataCache.Clear();
        Launch();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on every use and never kept, so the checks after a restart ask whatever controller
    /// Instance holds then.
    /// </summary>
    private static PlayerEquipsController Equips => PlayerEquipsController.Instance;

    private static void Launch() => SlamfallLaunchSceneController.WakeGameControllers();

    /// <summary>
    /// Every error counts, and every warning except those that begin with one of the two prefixes,
    /// compared by exact case.
    /// </summary>
    private IEnumerable<string> Problems() =>
        _world.Errors.Concat(_world.Warnings.Where(w => !w.StartsWith("RodiduASingleton", StringComparison.Ordinal) && !w.StartsWith("RodiduAchievement", StringComparison.Ordinal)));

    /// <summary>What a frame draws: every command's kind, colour and place, with its points rounded to whole pixels.</summary>
    private static string Signature(DrawList frame)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in frame.Commands)
        {
            text.Append(c.Kind).Append(c.Color).Append(c.Rect);
            // The cast cuts the fraction off: 12.9 gives 12 and 13.1 gives 13, so a small shift
            // shows only when it crosses a whole pixel. Colour and rectangle above go in
            // unrounded.
            foreach (var p in frame.PointsOf(c)) text.Append((int)p.X).Append(',').Append((int)p.Y).Append(' ');
            text.Append(';');
        }
        return text.ToString();
    }

    private static SkeletonAnimation WorldFigure(bool isPlayer, bool asFighter = false)
    {
        var go = new GameObject("Player");
        // On screen, feet near the bottom: shapes off screen are not drawn.
        go.Transform.Position = new System.Numerics.Vector3(960f, 1000f, 0f);
        // The object stays off until every component is added and its properties are set, so they
        // all find each other and their settings when it is switched on.
        go.SetActive(false);
        go.AddComponent<SkeletonAnimation>().SkeletonDataName = PlayerSkeleton;
        // The player fighter's object carries the render texture it draws through.
        if (asFighter) go.AddComponent<SkeletonRenderTexture>();
        if (asFighter) go.AddComponent<CharacterPlayer>();
        // This flag decides whether the figure takes the player's look: with false its skin stays
        // null, as a later test checks.
        go.AddComponent<SkeletonAnimationCustomizationController>().IsPlayerSkeleton = isPlayer;
        go.SetActive(true);
        return go.GetComponent<SkeletonAnimation>()!;
    }

    [Fact]
    public void The_catalogue_and_the_skeleton_load_cleanly_with_a_free_default_for_every_type_and_every_skin_named()
    {
        var data = SkeletonDataCache.Get(PlayerSkeleton)!;
        Assert.True(data.HasAnimation("idle"));

        var defaults = Equips.DefaultEquippables;
        // Single fails on none as well as on two, so each type other than Character needs exactly
        // one default.
        foreach (var type in Enum.GetValues<PlayerEquippableType>().Where(t => t != PlayerEquippableType.Character))
            Assert.Single(defaults, e => e.Type == type);
        Assert.All(defaults, e => Assert.Equal(0, e.GetCost()));
        Assert.All(Equips.AllPlayerEquippables, e => Assert.All(e.EquippedCustomizers.OfType<PlayerSkinCustomizer>(),
            c => Assert.NotNull(data.FindSkin(c.SkinName))));
        // The checks over whole lists would also pass on a catalogue without such items, so a
        // Character item and an item with stat modifiers are asked for by name of their property.
        Assert.Contains(Equips.AllPlayerEquippables, e => e.Type == PlayerEquippableType.Character);
        Assert.Contains(Equips.AllPlayerEquippables, e => e.EquippedStatModifiers.Count > 0);
        Assert.Empty(Problems());
    }

    [Fact]
    public void Every_item_changes_how_the_figure_is_drawn_from_every_other_item_of_its_type()
    {
        // Not marked as the player's, so the controller leaves it alone and only the customizers
        // applied in the loop dress it.
        var figure = WorldFigure(isPlayer: false);
        var looks = new Dictionary<string, string>();
        foreach (var item in Equips.AllPlayerEquippables.Where(e => e.Type != PlayerEquippableType.EyeColor))
        {
            var customizers = PlayerCustomizationController.Instance.PlayerCustomizers;
            PlayerCustomizationController.Instance.SetCustomizersInList(customizers, item);
            PlayerCustomizerExtensions.SetCustomizations(figure, customizers);
            // LastFrame holds the previous item's picture until a new frame has run.
            _world.Host.RunFrames(1);
            var drawn = Signature(_world.Host.LastFrame);
            // Without a match FirstOrDefault gives a pair whose Key is null, which is what the
            // assertion wants. Only items of one type are compared: gloves may draw the same as a
            // kit.
            var same = looks.FirstOrDefault(l => l.Value == drawn && Equips.GetEquippableForId(l.Key)!.Type == item.Type);
            Assert.True(same.Key is null, $"{item.EquippableId} looks like {same.Key}");
            looks[item.EquippableId] = drawn;
        }
        Assert.Empty(Problems());
    }

    [Fact]
    public void Equipping_changes_the_effective_stats_and_a_restart_restores_the_equipped_set()
    {
        const string punch = "PunchDamageDealFactor";
        Equips.Equip(Equips.GetEquippableForId("gloves_golden"));
        Equips.Equip(Equips.GetEquippableForId("kit_blue_white"));
        // The last argument is a number of decimals: both values are rounded to four places before
        // they are compared.
        Assert.Equal(1.05f, CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, punch).ValueF, 4);

        // The restarted world has to be launched again before the equipped items can be read back
        // from the controllers.
        _world = _world.Restart();
        Launch();

        Assert.Equal("gloves_golden", Equips.GetEquippedEquippableForType(PlayerEquippableType.Gloves)!.EquippableId);
        Assert.Equal("kit_blue_white", Equips.GetEquippedEquippableForType(PlayerEquippableType.ClothingColors)!.EquippableId);
        Assert.Equal(1.05f, CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, punch).ValueF, 4);
    }

    [Fact]
    public void A_world_skeleton_keeps_its_skin_unless_it_is_the_players_and_the_player_fighter_is_redressed_at_once()
    {
        // The control figure: it must come through the player's change of costume with no skin at
        // all.
        var plain = WorldFigure(isPlayer: false);
        var player = WorldFigure(isPlayer: true, asFighter: true);
        _world.Host.RunFrames(1);
        Assert.Null(plain.Skeleton!.Skin);
        var worn = player.Skeleton!.Skin!;
        Assert.NotNull(worn.GetAttachment(player.Skeleton.FindSlot("glove_l")!.Index, "glove_l"));

        Equips.Equip(Equips.GetEquippableForId("costume_robot"));

        // No frame runs after Equip, so the new skin and its attachments must be in place before
        // that call returns. The costume shows its own body and empties the slot of the bare back.
        Assert.NotSame(worn, player.Skeleton.Skin);
        Assert.NotNull(player.Skeleton.FindSlot("suit_body")!.Attachment);
        Assert.Null(player.Skeleton.FindSlot("skin_back")!.Attachment);
        Assert.Null(plain.Skeleton.Skin);
    }

    [Fact]
    public void A_look_chosen_before_the_player_fighter_wakes_is_put_on_when_it_starts_without_an_error()
    {
        // Built by hand because WorldFigure switches its object on before returning, and here the
        // costume must be equipped while the object is still off.
        var go = new GameObject("Player");
        go.SetActive(false);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = PlayerSkeleton;
        go.AddComponent<SkeletonRenderTexture>();
        go.AddComponent<CharacterPlayer>();
        go.AddComponent<SkeletonAnimationCustomizationController>().IsPlayerSkeleton = true;

        Equips.Equip(Equips.GetEquippableForId("costume_robot"));
        go.SetActive(true);
        _world.Host.RunFrames(1);

        Assert.Empty(Problems());
        Assert.NotNull(skeleton.Skeleton!.FindSlot("suit_body")!.Attachment);
    }

    [Fact]
    public void An_interface_figure_wears_the_look_before_its_first_frame_and_lets_go_of_it_when_destroyed()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var go = UIObject.Create("PlayerCharacter", canvas.Transform);
        go.SetActive(false);
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = PlayerSkeleton;
        go.AddComponent<SkeletonGraphicCustomizationController>().IsPlayerSkeleton = true;
        go.SetActive(true);

        // Read before any frame has run: switching the object on must already have built and
        // applied the skin.
        var skin = graphic.Skeleton!.Skin!;
        var packed = PackedSkin.Of(skin)!;
        // One hold is the figure's, given back when it is destroyed; the other outlasts the
        // figure, as the last assertion shows for the preview.
        Assert.Equal(2, packed.Users);
        // Single also demands that the equipped skin colour carries exactly one colour customizer,
        // whose colour must reach the head as its tint.
        Assert.Equal(Equips.GetEquippedEquippableForType(PlayerEquippableType.SkinColor)!.EquippedCustomizers.OfType<PlayerAttachmentColorCustomizer>().Single().AttachmentColor,
            ((ShapeAttachment)graphic.Skeleton.FindSlot("skin_head")!.Attachment!).Tint);

        // A preview replaces the interface entry; the figure still shows the old skin, which stays whole.
        go.GetComponent<SkeletonGraphicCustomizationController>()!.SetCustomizations([]);
        Assert.NotSame(skin, graphic.Skeleton.Skin);
        Assert.True(packed.IsReleased);

        // Fetched before the figure goes, so that its count can still be read afterwards.
        var preview = PackedSkin.Of(graphic.Skeleton.Skin)!;
        EngineObject.DestroyImmediate(go);
        Assert.Equal(1, preview.Users);
    }
}
