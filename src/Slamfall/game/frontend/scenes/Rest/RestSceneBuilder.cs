using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Scenes;
using Slamfall.Characters.Players;
using Slamfall.GUI;
using Slamfall.GUI.Story;

namespace Slamfall.Scenes;

/// <summary>
/// Builds the two halves of the rest between rounds. The opponent's half (left, the red corner) shows the opponent's
/// figure under a paper box for its line; the player's half (right, the blue corner) shows the player with the coach
/// under the box of the coach's tip, the Ready badge below, and a dark shroud over it all until the opponent has
/// spoken. An opponent registers its own half with its rest scene and its skeleton.
/// </summary>
public static class RestSceneBuilder
{
    /// <summary>Over the whole match below it (its HUD, cutscene overlay and ringside), under the coach's prompts and the dialogs.</summary>
    public const int SortingOrder = 80;
    public const string PlayerRestSkeleton = "player_rest";
    public const string ReadyStringKey = "rest_fight_on";
    public const string PlayerSeat = "player";
    public const string CoachSeat = CharacterPortraitSkeletons.CoachSeat;
    public const string CoachPrefix = CharacterPortraitSkeletons.CoachPrefix;

    private static readonly Color Ink = Color.FromBytes(28, 22, 38);
    private static readonly Color Paper = Color.FromBytes(255, 246, 222);
    private static readonly Color RedCorner = Color.FromBytes(122, 30, 44);
    private static readonly Color RedGlow = Color.FromBytes(196, 58, 66);
    private static readonly Color BlueCorner = Color.FromBytes(30, 52, 112);
    private static readonly Color BlueGlow = Color.FromBytes(64, 104, 196);
    private static readonly Color Rope = Color.FromBytes(244, 241, 234);
    private static readonly Color Go = Color.FromBytes(88, 196, 92);
    private static readonly Color GoLit = Color.FromBytes(128, 232, 120);

    /// <summary>The player's scene, "PlayerRestScene", and nothing else; an opponent adds its own with <see cref="RegisterOpponent"/>.</summary>
    public static void RegisterPlayer()
    {
        foreach (var scene in CharacterPlayer.PlayerRestScenes) SceneManager.Register(scene, _ => BuildPlayerRest());
    }

    /// <summary>Registers every rest scene of an opponent as its half, showing the skeleton of that name.</summary>
    public static void RegisterOpponent(SceneCollection restScenes, string skeletonName, float meshScale = 1f)
    {
        foreach (var scene in restScenes) SceneManager.Register(scene, _ => BuildOpponentRest(skeletonName, meshScale));
    }

    /// <summary>The player's rest figure: the staging file with the player's and the coach's portraits seated in it.</summary>
    public static SkeletonData? PlayerRestFigure() =>
        PortraitComposer.Compose(PlayerRestSkeleton,
            new PortraitComposer.Seat(PlayerSeat, CharacterPortraitSkeletons.PlayerPortrait, ""),
            new PortraitComposer.Seat(CoachSeat, CharacterPortraitSkeletons.CoachPortrait, CoachPrefix));

    public static RestController BuildPlayerRest(SkeletonData? figure = null)
    {
        figure ??= PlayerRestFigure();
        var half = Half("RestCanvas_Player", new Vector2(0.5f, 0f), new Vector2(1f, 1f), BlueCorner, BlueGlow, postOnLeft: false);
        Figure(half, figure, PlayerRestSkeleton, 1f, new Vector2(0f, 330f));
        Box(half, "bg_rest_box", new Vector2(60f, 28f));

        var group = UIObject.CreateAt(RestController.UIGroupChildName, half, new Vector2(0.5f, 1f), new Vector2(460f, 170f), new Vector2(150f, -92f));
        group.AddComponent<CanvasGroup>();
        var ready = RodiduConfirmationDialogTemplate.Badge("btn_ready", group.Transform, new Vector2(420f, 140f), Go, GoLit);
        var label = ready.GetComponentInChildren<RodiduText>();
        if (label != null) label.SetStringKey(ReadyStringKey);

        var shroud = UIObject.CreateStretched(RestController.ShroudChildName, half).AddComponent<Image>();
        shroud.Color = Ink.WithAlpha(0.88f);
        // The presses that lift it come through any input, not through its picture; once faded it must not swallow Ready's click.
        shroud.RaycastTarget = false;
        return Controller(half, isPlayer: true);
    }

    public static RestController BuildOpponentRest(string skeletonName, float meshScale = 1f, SkeletonData? figure = null)
    {
        var half = Half("RestCanvas_Opponent", new Vector2(0f, 0f), new Vector2(0.5f, 1f), RedCorner, RedGlow, postOnLeft: true);
        Figure(half, figure, skeletonName, meshScale, new Vector2(0f, 270f));
        Box(half, "bg_rest_box", new Vector2(-60f, 28f));
        return Controller(half, isPlayer: false);
    }

    private static RestController Controller(Transform half, bool isPlayer)
    {
        // Last, so that the controller finds its children when it wakes.
        var controller = half.GameObject.AddComponent<RestController>();
        controller.IsPlayerRest = isPlayer;
        return controller;
    }

    /// <summary>One corner of the ring filling its half of the screen: a spotlit back wall, the canvas floor, the ropes and a post.</summary>
    private static Transform Half(string name, Vector2 anchorMin, Vector2 anchorMax, Color wall, Color glow, bool postOnLeft)
    {
        var root = UIObject.Create(name);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        Fill(root.Transform, "bg_wall", wall);
        var light = UIObject.CreateAt("bg_spotlight", root.Transform, new Vector2(0.5f, 0.35f), new Vector2(900f, 700f)).AddComponent<Image>();
        light.Color = glow.WithAlpha(0.55f);
        light.Roundness = 1f;
        light.RaycastTarget = false;
        var floor = UIObject.CreateAt("bg_floor", root.Transform, new Vector2(0.5f, 1f), new Vector2(1000f, 300f), new Vector2(0f, -110f)).AddComponent<Image>();
        floor.Color = Color.FromBytes(233, 220, 194);
        floor.OutlineColor = Ink;
        floor.OutlineWidth = 6f;
        floor.RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            var rope = UIObject.CreateAt("bg_rope_" + i, root.Transform, new Vector2(0.5f, 0f), new Vector2(1000f, 12f), new Vector2(0f, 560f + i * 70f)).AddComponent<Image>();
            rope.Color = Rope;
            rope.OutlineColor = Ink;
            rope.OutlineWidth = 3f;
            rope.RaycastTarget = false;
        }
        var post = UIObject.CreateAt("bg_post", root.Transform, new Vector2(postOnLeft ? 0f : 1f, 0f), new Vector2(46f, 520f),
            new Vector2(postOnLeft ? 40f : -40f, 780f)).AddComponent<Image>();
        post.Color = glow;
        post.Roundness = 0.4f;
        post.OutlineColor = Ink;
        post.OutlineWidth = 6f;
        post.RaycastTarget = false;
        // A thin ink seam where the two halves meet.
        var seam = UIObject.CreateAt("bg_seam", root.Transform, new Vector2(postOnLeft ? 1f : 0f, 0.5f), new Vector2(8f, 1080f)).AddComponent<Image>();
        seam.Color = Ink;
        seam.RaycastTarget = false;
        return root.Transform;
    }

    private static void Fill(Transform parent, string name, Color color)
    {
        var image = UIObject.CreateStretched(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static void Figure(Transform half, SkeletonData? figure, string skeletonName, float meshScale, Vector2 feet)
    {
        var skeleton = UIObject.CreateAt(RestController.SkeletonChildName, half, new Vector2(0.5f, 0.5f), new Vector2(760f, 760f), feet)
            .AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.MeshScale = meshScale;
        if (figure is null) skeleton.SkeletonDataName = skeletonName;
        else skeleton.SkeletonData = figure;
    }

    /// <summary>The paper box the half's speech is typed into, at the top of the half.</summary>
    private static void Box(Transform half, string name, Vector2 offset)
    {
        var shadow = UIObject.CreateAt(name + "_shadow", half, new Vector2(0.5f, 0f), new Vector2(800f, 210f), offset + new Vector2(12f, 14f)).AddComponent<Image>();
        ((RectTransform)shadow.Transform).Pivot = new Vector2(0.5f, 0f);
        shadow.Color = Ink.WithAlpha(0.8f);
        shadow.Roundness = 0.3f;
        shadow.RaycastTarget = false;
        var box = UIObject.CreateAt(name, half, new Vector2(0.5f, 0f), new Vector2(800f, 210f), offset).AddComponent<Image>();
        ((RectTransform)box.Transform).Pivot = new Vector2(0.5f, 0f);
        box.Color = Paper;
        box.Roundness = 0.3f;
        box.OutlineColor = Ink;
        box.OutlineWidth = 8f;
        box.RaycastTarget = false;
        StoryDialogueViewBuilder.TypedLabel(box.Transform, RestController.LabelName, new Vector2(720f, 170f), 44f);
    }
}
