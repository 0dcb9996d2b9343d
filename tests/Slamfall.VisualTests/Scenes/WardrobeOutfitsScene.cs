/*
 * Shows two sets of wardrobe items, each worn by a full figure and by a portrait. Build wakes the
 * controllers first, then Figure places the pair and its caption, and Dressed creates each
 * skeleton with a customization controller and an Outfit behaviour on the same object. The clothes
 * go on later, in Outfit.Start, which turns the item ids into one list of customizers, applies it
 * and starts the idle animation.
 */
using Slamfall.Match.Scenes;
using Rodidu.Scenes;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Scenes.States;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.SpineUtils;
using Slamfall.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The player in two outfits of the starter wardrobe, each seen from behind as in the ring and facing us as in the
/// portrait the dialogue, the rest and the knock-out cutscenes draw; all idling.
/// </summary>
public sealed class WardrobeOutfitsScene : VisualTestScene
{
    /// <summary>
    /// These ids must match the wardrobe's items: one that is not found is passed over without an
    /// error, so a misspelt id shows only as a missing piece.
    /// </summary>
    private static readonly string[] ChampOutfit =
    [
        "body_type_female", "face_cauliflower", "hair_ponytail", "hair_color_blonde", "skin_tone_brown", "gloves_golden", "shirt_hoodie",
        "pants_joggers", "shoes_sneakers", "kit_purple_pink", "misc_towel",
    ];

    private static readonly string[] BrawlerOutfit =
    [
        "body_type_heavy", "face_bearded", "hair_mohawk", "hair_color_ginger", "skin_tone_light", "gloves_spiked", "shirt_star_tee",
        "pants_tiger", "shoes_bunny", "kit_green_black", "misc_headband",
    ];

    public override string Name => "WardrobeOutfits";

    public override string Description => "two boxers in different outfits (body, hair, gloves, clothes, colours), each from behind and in its portrait; all idle";

    public override void Build(Scene scene)
    {
        // The controllers are woken before any figure exists, because each Outfit asks the
        // equipment and customization controllers for its items when it starts.
        _ = SceneStateController.Instance;
        SlamfallLaunchSceneController.WakeGameControllers();
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        Figure(canvas.Transform, "Champ", 0.25f, ChampOutfit, "The champ: hoodie, golden gloves");
        Figure(canvas.Transform, "Brawler", 0.75f, BrawlerOutfit, "The brawler: tiger trunks, bunny slippers");
    }

    /// <summary>
    /// x is the middle of the pair, as a fraction of the canvas width. The figure stands 0.11 to
    /// one side and the portrait 0.11 to the other: 0.14 and 0.36 for the champ, 0.64 and 0.86 for
    /// the brawler, with the caption between them.
    /// </summary>
    private static void Figure(Transform canvas, string name, float x, string[] outfit, string caption)
    {
        Dressed(canvas, name, new Vector2(x - 0.11f, 0.9f), "player", 0.82f, outfit);
        Dressed(canvas, name + "Portrait", new Vector2(x + 0.11f, 0.62f), Slamfall.GUI.CharacterPortraitSkeletons.PlayerPortrait, 0.66f, outfit);
        var label = UIObject.CreateAt(name + "Caption", canvas, new Vector2(x, 0.96f), new Vector2(800, 60)).AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 38;
        label.Color = new Color(1f, 0.95f, 0.8f);
        label.OutlineWidth = 3;
    }

    private static void Dressed(Transform canvas, string name, Vector2 feet, string skeleton, float scale, string[] outfit)
    {
        // The rectangle is a mere 10 by 10 and serves to place the figure; its scale is set
        // through MeshScale.
        var go = UIObject.CreateAt(name, canvas, feet, new Vector2(10, 10));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = skeleton;
        graphic.MeshScale = scale;
        go.AddComponent<SkeletonGraphicCustomizationController>();
        // Ids are assigned after the component is added, so they rely on Start running later;
        // until then the list is empty.
        go.AddComponent<Outfit>().Ids = outfit;
    }

    /// <summary>Dresses its figure once the scene's objects are awake: the wardrobe's items by id, over nothing.</summary>
    private sealed class Outfit : Behaviour
    {
        public string[] Ids { get; set; } = [];

        protected override void Start()
        {
            var equips = PlayerEquipsController.Instance;
            var look = new List<PlayerCustomizer>();
            // The customizers of all items are gathered in one list, in the order of the ids, and
            // applied together once the loop is done.
            foreach (var id in Ids)
            {
                var item = equips.GetEquippableForId(id);
                if (item is not null) PlayerCustomizationController.Instance.SetCustomizersInList(look, item.EquippedCustomizers);
            }
            GameObject.GetComponent<SkeletonGraphicCustomizationController>()!.SetCustomizations(look);
            // Every figure loops the same idle on track 0; one without an animation state is
            // dressed but not animated.
            GameObject.GetComponent<SkeletonGraphic>()!.AnimationState?.SetAnimation(0, "idle", true);
        }
    }
}
