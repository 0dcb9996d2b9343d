using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Utils;
using Rodidu.GUI;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.GUI;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Status;
using Slamfall.GUI.Story;
using Slamfall.GUI.Tutorials;
using Slamfall.Inputs;
using Slamfall.Inputs.Touch;
using Slamfall.Scenes;

namespace Slamfall.Match.Scenes;

/// <summary>
/// Builds "GameScene": the ring and the crowd, the HUD (round badge, clock, both fighters' bars, the centre label,
/// the get-up minigame), the white flash, the vignette, the knock-out overlay, the pre-fight dialogue view, the coach's
/// lesson prompts, the match controls, and last the game controller, which finds them as it wakes. The fighters come with the fight's
/// other scenes.
/// </summary>
public static class GameSceneBuilder
{
    private static readonly Color Ink = RodiduSprites.Ink;
    private static readonly Color Paper = Color.FromBytes(255, 246, 222);

    /// <summary>The coach's veil dims the ring and the fighters, never the HUD over them (the vignette, the get-up game) nor the bubbles.</summary>
    public const int CoachVeilSortingOrder = 24;

    // The player's bars stand this far below the centre, their labels rise above them.
    private const float PlayerBarsY = 440f;
    private const float BarLabelRise = 58f;
    private const float BarLabelHeight = 70f;
    private const float CoachFloorGap = 10f;

    /// <summary>The height of the HUD's bottom row from the bottom edge: the player's bars with the labels over them.</summary>
    public const float BottomRowHeight = Engine.Hosting.ReferenceResolution.Height / 2f - (PlayerBarsY - BarLabelRise - BarLabelHeight / 2f);

    public static void Register() => SceneManager.Register(Slamfall.GameStory.ProgressionController.GameSceneName, Build);

    public static void Build(Scene scene)
    {
        // The crowd stands between the hall and the ring's ropes.
        var hall = new GameObject("Hall").AddComponent<RingBackdrop>();
        hall.Part = RingBackdrop.Layer.Hall;
        hall.SortingOrder = -10;
        var crowd = new GameObject("Crowd");
        crowd.Transform.Position = new Vector3(960f, 40f, 0f);
        var crowdSkeleton = crowd.AddComponent<SkeletonAnimation>();
        crowdSkeleton.SkeletonDataName = "crowd";
        crowdSkeleton.SortingOrder = -5;
        crowd.AddComponent<MatchCrowd>();
        new GameObject("Ring").AddComponent<RingBackdrop>().Part = RingBackdrop.Layer.Ring;

        var canvasObject = UIObject.Create("GameCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = HudSortingOrder;
        var root = canvasObject.Transform;
        var hud = canvasObject.AddComponent<GameSceneHud>();
        // Under the HUD: the zones light where the player touches and punches.
        GameSceneHudPieces.TouchZones(root);
        Bars(root, hud);
        RoundAndClock(root);
        // Top right, under the bars: the two-body boss stacks two bars where the opponent's one stands.
        GameSceneHudPieces.PauseButton(root, new Vector2(0.89f, 0.235f));
        GameSceneHudPieces.ExhaustionBanner(root);
        var centre = Label(root, GameController.CountdownTextName, new Vector2(0.5f, 0.42f), new Vector2(1600f, 320f), 160f);
        centre.OutlineWidth = 9f;
        centre.GameObject.AddComponent<GameSceneCountdownLabel>();
        PlayerGetUpMinigameLayout.Build(root);
        StoryDialogueViewBuilder.Build(root).GameObject.SetActive(false);

        Vignette();
        CutsceneOverlay();
        var overlayRoot = UIObject.Create("GameOverlay");
        ((RectTransform)overlayRoot.Transform).Stretch();
        overlayRoot.AddComponent<Canvas>().SortingOrder = 60;
        var flash = UIObject.CreateStretched("FullScreenOverlay", overlayRoot.Transform).AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0f);
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        TutorialPromptBuilder.Build(veilSortingOrder: CoachVeilSortingOrder, floor: BottomRowHeight + CoachFloorGap);
        MatchInput(TouchTrace(overlayRoot.Transform));

        // Last, so that everything it looks up exists when it wakes.
        new GameObject("GameController").AddComponent<GameController>();
    }

    private static readonly Vector2 BarLabelBox = new(520f, BarLabelHeight);
    private static readonly Vector2 BarLabelAt = new(0f, -BarLabelRise);

    private static void Bars(Transform root, GameSceneHud hud)
    {
        hud.PlayerHealth = HealthBar(root, "PlayerHealthBar", new Vector2(-520f, -460f), Color.FromBytes(88, 214, 92));
        hud.OpponentHealth = HealthBar(root, "OpponentHealthBar", OpponentBarAt, Color.FromBytes(255, 150, 60));
        var stamina = RodiduStatusBarTemplate.Create<PlayerStaminaBar>("StaminaBar", root, new Vector2(-600f, PlayerBarsY), new Vector2(560f, 44f),
            Color.FromBytes(120, 196, 255), Color.FromBytes(255, 160, 64));
        stamina.WindedText = Label(stamina.Transform, "hud_winded", new Vector2(0.5f, 0.5f), BarLabelBox, 46f, BarLabelAt, "hud_winded");
        stamina.WindedText.Color = Color.FromBytes(200, 170, 255);
        stamina.WindedText.GameObject.SetActive(false);
        GameSceneHudPieces.Slide(stamina.GameObject, GameSceneHudPieces.SlideDown, playerGui: true);
        var low = Label(stamina.Transform, "hud_low_stamina", new Vector2(0.5f, 0.5f), BarLabelBox, 42f, BarLabelAt, "hud_low_stamina");
        low.Color = Color.FromBytes(120, 196, 255);
        stamina.LowStaminaText = low.GameObject;
        low.GameObject.SetActive(false);
        hud.Stamina = stamina;
        var special = RodiduStatusBarTemplate.Create<PlayerSpecialBar>("SpecialBar", root, new Vector2(600f, PlayerBarsY), new Vector2(560f, 44f),
            Color.FromBytes(255, 214, 64), Color.FromBytes(255, 120, 200));
        var bloom = UIObject.CreateAt("Bloom", special.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), Vector2.Zero).AddComponent<Image>();
        bloom.Sprite = RodiduSprites.Badge("bloom", Color.FromBytes(255, 240, 160).WithAlpha(0.7f));
        bloom.Enabled = false;
        special.Bloom = bloom;
        var ready = Label(special.Transform, "hud_special_ready", new Vector2(0.5f, 0.5f), BarLabelBox, 46f, BarLabelAt, "hud_special_ready");
        ready.Color = Color.FromBytes(255, 214, 64);
        special.MaxSpecialText = ready.GameObject;
        ready.GameObject.SetActive(false);
        special.Value = 0f;
        GameSceneHudPieces.Slide(special.GameObject, GameSceneHudPieces.SlideDown, playerGui: true);
        hud.Special = special;
    }

    private const float DangerInset = 170f;

    public const int HudSortingOrder = 30;
    public static readonly Vector2 OpponentBarAt = new(520f, -460f);
    public static readonly Vector2 HealthBarSize = new(720f, 58f);

    /// <summary>A fighter's name over the inner start of a health bar (or of a piece of the bar's size in its place).</summary>
    public static RodiduText BarName(Transform bar, string nameKey)
    {
        var label = Label(bar, "Name", new Vector2(0f, 0.5f), new Vector2(440f, 44f), 34f, new Vector2(240f, 0f), nameKey);
        label.OutlineWidth = 4f;
        return label;
    }

    /// <summary>A fighter's health bar with its danger text and its row of knock-down pips.</summary>
    // The match controls: keys and pads through the input actions, mouse and touch through the pointer, both raised
    // as control events for the player.
    private static void MatchInput(RodiduLineRendererWidget trace)
    {
        var input = new GameObject("MatchInput");
        input.AddComponent<SlamfallControlsHandler>();
        input.AddComponent<TouchInputManager>().DebugLineTemplate = trace;
        input.AddComponent<ControllerInputManager>();
    }

    // The line the touch manager copies to trace each touch while a debug mode is on; its origin is the screen centre.
    private static RodiduLineRendererWidget TouchTrace(Transform overlay)
    {
        var trace = UIObject.CreateAt("TouchDebugLine", overlay, new Vector2(0.5f, 0.5f), Vector2.Zero).AddComponent<RodiduLineRendererWidget>();
        trace.thickness = 8f;
        trace.RaycastTarget = false;
        trace.GameObject.SetActive(false);
        return trace;
    }

    public static CharacterHealthBar HealthBar(Transform root, string name, Vector2 at, Color fill)
    {
        var bar = RodiduStatusBarTemplate.Create<CharacterHealthBar>(name, root, at, HealthBarSize, fill, Color.FromBytes(236, 84, 74));
        // Under the bar's inner half: the round badge sits under the outer end of the player's bar.
        var inward = -MathF.Sign(at.X) * DangerInset;
        var danger = Label(bar.Transform, "hud_danger", new Vector2(0.5f, 0.5f), new Vector2(400f, 70f), 50f, new Vector2(inward, 62f), "hud_danger");
        danger.Color = Color.FromBytes(255, 80, 70);
        danger.GameObject.SetActive(false);
        bar.DangerText = danger;
        var area = UIObject.CreateAt(CharacterHealthBar.PipBoundsName, bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(240f, 46f), new Vector2(0f, -60f));
        // The pips are copied from the first one when the bar starts: the row spaces them, centred under the bar.
        var row = area.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var pip = UIObject.CreateAt(CharacterHealthBar.FirstPipName, area.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f));
        pip.AddComponent<Image>();
        var pipComponent = pip.AddComponent<CharacterKnockdownPip>();
        pipComponent.InactiveSprites = [RodiduSprites.Badge("pip_off", Color.FromBytes(70, 62, 96))];
        pipComponent.ActiveSprites = [RodiduSprites.Badge("pip_on_red", Color.FromBytes(240, 62, 70)), RodiduSprites.Badge("pip_on_gold", Color.FromBytes(255, 214, 64))];
        pipComponent.Toggled = false;
        bar.PipBounds = (RectTransform)area.Transform;
        GameSceneHudPieces.Slide(bar.GameObject, GameSceneHudPieces.SlideUp, playerGui: false);
        return bar;
    }

    private static void RoundAndClock(Transform root)
    {
        var roundBadge = Badge(root, "RoundBadge", new Vector2(0.11f, 0.17f), new Vector2(300f, 88f), Color.FromBytes(240, 62, 70));
        var round = Label(roundBadge, "Round", new Vector2(0.5f, 0.5f), new Vector2(300f, 80f), 54f);
        round.String = new DynamicString(GameSceneRoundCounter.RoundCounterStringKey);
        round.GameObject.AddComponent<GameSceneRoundCounter>();
        GameSceneHudPieces.Slide(roundBadge.GameObject, GameSceneHudPieces.SlideUp, playerGui: false);
        var clockBadge = Badge(root, "ClockBadge", new Vector2(0.5f, 0.08f), new Vector2(250f, 110f), Paper);
        var clock = Label(clockBadge, "Clock", new Vector2(0.5f, 0.5f), new Vector2(230f, 96f), 72f);
        clock.Color = Ink;
        clock.OutlineWidth = 0f;
        clock.GameObject.AddComponent<GameSceneTimer>();
        GameSceneHudPieces.Slide(clockBadge.GameObject, GameSceneHudPieces.SlideUp, playerGui: false);
    }

    private static void Vignette()
    {
        var root = UIObject.Create("VignetteCanvas");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = 25;
        var go = UIObject.CreateStretched("Vignette", root.Transform);
        var image = go.AddComponent<Image>();
        image.Sprite = RodiduTextures.Vignette;
        image.RaycastTarget = false;
        go.AddComponent<SlamfallVignetteController>();
    }

    // The opponents bring the cutscene's skeleton data; until then the overlay stays hidden.
    private static void CutsceneOverlay()
    {
        var overlay = new GameObject(CutsceneOverlayView.ObjectName);
        var body = new GameObject(CutsceneOverlayView.SkeletonChildName);
        body.Transform.SetParent(overlay.Transform, false);
        body.Transform.LocalPosition = new Vector3(960f, 540f, 0f);
        body.AddComponent<SkeletonAnimation>().SortingOrder = 55;
        overlay.AddComponent<CutsceneOverlayView>();
    }

    /// <summary>A rounded plate with an ink rim, for the round and the clock.</summary>
    public static Transform Badge(Transform parent, string name, Vector2 anchor, Vector2 size, Color color)
    {
        var badge = UIObject.CreateAt(name, parent, anchor, size).AddComponent<Image>();
        badge.Color = color;
        badge.Roundness = 0.5f;
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 6f;
        return badge.Transform;
    }

    private static RodiduText Label(Transform parent, string name, Vector2 anchor, Vector2 size, float fontSize, Vector2 offset = default, string? key = null)
    {
        var label = UIObject.CreateAt(name, parent, anchor, size, offset).AddComponent<RodiduText>();
        label.FontSize = fontSize;
        label.Font = FontKind.Display;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        if (key is not null) label.SetStringKey(key);
        return label;
    }
}
