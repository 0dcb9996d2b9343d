using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.GUI.GameScene;
using Slamfall.Utils;

namespace Slamfall.Match.Scenes;

/// <summary>
/// The game scene's moving HUD pieces: the slides that take the bars, badges and the pause button off-screen around
/// knock-downs, the four touch zones that light where the player touches and punches, the block shields, and the
/// banner that rises while the player is winded.
/// </summary>
public static class GameSceneHudPieces
{
    public const string TouchZonesName = "TouchZones";
    public const string ExhaustionBannerName = "ExhaustedBanner";
    public const string PauseButtonName = "btn_pause";

    /// <summary>Far enough to leave the screen from the top or bottom rows of the HUD.</summary>
    public static readonly Vector2 SlideUp = new(0f, -320f);
    public static readonly Vector2 SlideDown = new(0f, 320f);

    private static readonly Color ZoneGlow = Color.FromBytes(255, 246, 222).WithAlpha(0.16f);
    private static readonly Color PunchFlash = Color.FromBytes(255, 214, 64).WithAlpha(0.85f);
    private static readonly Color ShieldBlue = Color.FromBytes(120, 196, 255);

    /// <summary>Makes a piece slide by <paramref name="by"/> when the game asks; the player's pieces can stay for the opponent's knock-downs.</summary>
    public static SlideGUIHandler Slide(GameObject piece, Vector2 by, bool playerGui)
    {
        var slide = piece.AddComponent<SlideGUIHandler>();
        slide.SlideVector = by;
        slide.IsPlayerGui = playerGui;
        return slide;
    }

    /// <summary>The four screen quarters: a soft light while touched, a burst where a punch goes, a shield from the side while a lower zone is held.</summary>
    public static GameObject TouchZones(Transform root)
    {
        var zones = UIObject.CreateStretched(TouchZonesName, root);
        zones.AddComponent<CanvasGroup>();
        // Winded, the player cannot punch: the zones fade until the breath is back.
        var exhausted = zones.AddComponent<ExhaustedGUIHandler>();
        exhausted.IsPlayerGui = true;
        exhausted.ShowOnExhausted = false;
        foreach (var vertical in new[] { VerticalPosition.UPPER, VerticalPosition.LOWER })
            foreach (var horizontal in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
                Zone(zones.Transform, vertical, horizontal);
        return zones;
    }

    private static void Zone(Transform parent, VerticalPosition vertical, HorizontalPosition horizontal)
    {
        var left = horizontal == HorizontalPosition.LEFT;
        var upper = vertical == VerticalPosition.UPPER;
        var name = (upper ? "Upper" : "Lower") + (left ? "Left" : "Right");
        var quarter = UIObject.Create("zone_" + name, parent);
        var rect = (RectTransform)quarter.Transform;
        rect.AnchorMin = new Vector2(left ? 0f : 0.5f, upper ? 0f : 0.5f);
        rect.AnchorMax = new Vector2(left ? 0.5f : 1f, upper ? 0.5f : 1f);
        rect.SizeDelta = new Vector2(-24f, -24f);
        var glow = quarter.AddComponent<Image>();
        glow.Sprite = RodiduSprites.Panel("zone_glow", ZoneGlow, roundness: 0.12f, rim: 0f, rimColor: Color.Clear);
        glow.RaycastTarget = false;
        ScreenTapIndicator light;
        if (upper) light = quarter.AddComponent<ScreenTapIndicator>();
        else
        {
            // The shield waits off the screen's side; held, it slides to the middle (anchored from the left edge).
            var shield = UIObject.CreateAt(BlockHoldIndicator.ShieldName + "_" + name, parent, new Vector2(0f, 0.5f), new Vector2(220f, 250f),
                new Vector2(left ? -140f : Engine.Hosting.ReferenceResolution.Width + 140f, 170f)).AddComponent<Image>();
            shield.Sprite = Shield();
            shield.RaycastTarget = false;
            var block = quarter.AddComponent<BlockHoldIndicator>();
            block.ShieldImage = shield;
            light = block;
        }
        light.VertPosition = vertical;
        light.HoriPosition = horizontal;
        var burst = UIObject.CreateAt("punch_" + name, parent, new Vector2(left ? 0.3f : 0.7f, upper ? 0.32f : 0.62f), new Vector2(260f, 260f)).AddComponent<Image>();
        burst.Sprite = Burst();
        burst.Color = PunchFlash;
        burst.RaycastTarget = false;
        var punch = burst.GameObject.AddComponent<PunchTapIndicator>();
        punch.VertPosition = vertical;
        punch.HoriPosition = horizontal;
    }

    /// <summary>A banner under the clock that slides in and glows while the player is winded.</summary>
    public static GameObject ExhaustionBanner(Transform root)
    {
        var banner = UIObject.CreateAt(ExhaustionBannerName, root, new Vector2(0.5f, 1f), new Vector2(640f, 110f), new Vector2(0f, -170f));
        var plate = banner.AddComponent<Image>();
        plate.Sprite = RodiduSprites.Panel("exhausted_plate", Color.FromBytes(150, 120, 230));
        plate.RaycastTarget = false;
        var text = RodiduWidgetTemplates.Label(banner.Transform, "hud_exhausted", 52f);
        text.SetStringKey("hud_exhausted");
        text.Color = Color.White;
        text.OutlineColor = RodiduSprites.Ink;
        text.OutlineWidth = 5f;
        banner.AddComponent<CanvasGroup>();
        var handler = banner.AddComponent<ExhaustedGUIHandler>();
        handler.ShowOnExhausted = true;
        handler.IsPlayerGui = true;
        handler.IsSlidOut = true;
        handler.SlideVector = SlideDown;
        return banner;
    }

    /// <summary>The round pause button at the top right, the round badge's twin; it hands its clicks to the game controller.</summary>
    public static RodiduButton PauseButton(Transform root, Vector2 anchor)
    {
        var go = UIObject.CreateAt(PauseButtonName, root, anchor, new Vector2(96f, 96f));
        var plate = go.AddComponent<Image>();
        plate.Sprite = RodiduSprites.Badge("pause_plate", Color.FromBytes(240, 62, 70));
        var icon = UIObject.CreateStretched("img_pause", go.Transform).AddComponent<Image>();
        icon.Sprite = RodiduSprites.Pause;
        icon.RaycastTarget = false;
        var button = go.AddComponent<RodiduButton>();
        // Keys and pads fight with the buttons of the match: the pause button is never selected by them.
        button.Navigation = NavigationMode.None;
        var lit = RodiduSprites.Badge("pause_lit", Color.FromBytes(255, 110, 96));
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState { HighlightedSprite = lit, PressedSprite = lit, SelectedSprite = RodiduSprites.Badge("pause_plate", Color.FromBytes(240, 62, 70)) };
        go.AddComponent<GameSceneButtonHandlers>().PauseButton = button;
        Slide(go, SlideUp, playerGui: false);
        return button;
    }

    private static Sprite Shield() => new("block_shield",
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.04f, 0.04f, 0.96f, 0.96f), RodiduSprites.Ink.WithAlpha(0.6f))
            { Points = [new(0f, 0.08f), new(0.5f, 0f), new(1f, 0.08f), new(0.92f, 0.6f), new(0.5f, 1f), new(0.08f, 0.6f)] },
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0f, 0f, 0.96f, 0.96f), ShieldBlue.WithAlpha(0.8f))
            { Points = [new(0f, 0.08f), new(0.5f, 0f), new(1f, 0.08f), new(0.92f, 0.6f), new(0.5f, 1f), new(0.08f, 0.6f)], Outline = RodiduSprites.Ink, OutlineWidth = 7f },
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.3f, 0.2f, 0.36f, 0.5f), Color.White.WithAlpha(0.55f))
            { Points = [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)] });

    // An eight-pointed star: a square and a diamond, their rims drawn under both fills, over a white core.
    private static Sprite Burst()
    {
        Vector2[] square = [new(0.15f, 0.15f), new(0.85f, 0.15f), new(0.85f, 0.85f), new(0.15f, 0.85f)];
        Vector2[] diamond = [new(0.5f, 0f), new(1f, 0.5f), new(0.5f, 1f), new(0f, 0.5f)];
        return new Sprite("punch_burst",
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, RodiduSprites.Ink) { Points = square, Outline = RodiduSprites.Ink, OutlineWidth = 12f },
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, RodiduSprites.Ink) { Points = diamond, Outline = RodiduSprites.Ink, OutlineWidth = 12f },
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Color.White) { Points = square },
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Color.White) { Points = diamond },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.32f, 0.32f, 0.36f, 0.36f), Color.FromBytes(255, 250, 230)));
    }
}
