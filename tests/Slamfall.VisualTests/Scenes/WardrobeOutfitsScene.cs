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

/// <summary>The player's figure from behind in two outfits of the starter wardrobe, side by side, idling.</summary>
public sealed class WardrobeOutfitsScene : VisualTestScene
{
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

    public override string Description => "two boxers from behind in different outfits (body, hair, gloves, clothes, colours); both idle";

    public override void Build(Scene scene)
    {
        _ = SceneStateController.Instance;
        SlamfallLaunchSceneController.WakeGameControllers();
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        Figure(canvas.Transform, "Champ", 0.3f, ChampOutfit, "The champ: hoodie, golden gloves");
        Figure(canvas.Transform, "Brawler", 0.7f, BrawlerOutfit, "The brawler: tiger trunks, bunny slippers");
    }

    private static void Figure(Transform canvas, string name, float x, string[] outfit, string caption)
    {
        var go = UIObject.CreateAt(name, canvas, new Vector2(x, 0.9f), new Vector2(10, 10));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = "player";
        graphic.MeshScale = 0.82f;
        go.AddComponent<SkeletonGraphicCustomizationController>();
        go.AddComponent<Outfit>().Ids = outfit;
        var label = UIObject.CreateAt(name + "Caption", canvas, new Vector2(x, 0.96f), new Vector2(800, 60)).AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 38;
        label.Color = new Color(1f, 0.95f, 0.8f);
        label.OutlineWidth = 3;
    }

    /// <summary>Dresses its figure once the scene's objects are awake: the wardrobe's items by id, over nothing.</summary>
    private sealed class Outfit : Behaviour
    {
        public string[] Ids { get; set; } = [];

        protected override void Start()
        {
            var equips = PlayerEquipsController.Instance;
            var look = new List<PlayerCustomizer>();
            foreach (var id in Ids)
            {
                var item = equips.GetEquippableForId(id);
                if (item is not null) PlayerCustomizationController.Instance.SetCustomizersInList(look, item.EquippedCustomizers);
            }
            GameObject.GetComponent<SkeletonGraphicCustomizationController>()!.SetCustomizations(look);
            GameObject.GetComponent<SkeletonGraphic>()!.AnimationState?.SetAnimation(0, "idle", true);
        }
    }
}
