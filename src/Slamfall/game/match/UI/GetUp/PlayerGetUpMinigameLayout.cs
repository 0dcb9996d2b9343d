using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.GUI.Status;
using Rodidu.Utils.Strings;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// Lays out the get-up minigame under a HUD canvas: a rounded bar with its glowing middle window, the pointer, the
/// call to punch above, the miss hints at both ends and five pips below. It rests just under the bottom edge and
/// rises into view on a knock-down.
/// </summary>
public static class PlayerGetUpMinigameLayout
{
    public static readonly Vector2 BarSize = new(820f, 54f);
    public static readonly Vector2 PointerSize = new(26f, 78f);
    private const float MissHintY = 66f;

    public static PlayerGetUpMinigame Build(Transform canvas)
    {
        // Anchored to the bottom edge (the canvas counts down the screen) and parked below it.
        var root = UIObject.CreateAt("PlayerGetUpMinigame", canvas, new Vector2(0.5f, 1f), new Vector2(BarSize.X + 200f, 260f), new Vector2(0f, 260f));
        root.AddComponent<CanvasGroup>();
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = new Color(0.09f, 0.06f, 0.14f, 0.82f);
        backdrop.Roundness = 0.35f;
        backdrop.OutlineColor = new Color(1f, 0.78f, 0.16f, 1f);
        backdrop.OutlineWidth = 4f;

        var bar = UIObject.CreateAt("HitWindowBG", root.Transform, new Vector2(0.5f, 0.5f), BarSize, new Vector2(0f, 10f));
        var barImage = bar.AddComponent<Image>();
        barImage.Color = new Color(0.85f, 0.2f, 0.24f, 1f);
        barImage.Roundness = 1f;
        barImage.OutlineColor = Color.Black;
        barImage.OutlineWidth = 4f;

        var window = UIObject.Create("HitWindowStencil", bar.Transform);
        var windowRect = (RectTransform)window.Transform;
        windowRect.AnchorMin = new Vector2(0f, 0f);
        windowRect.AnchorMax = new Vector2(1f, 1f);
        windowRect.SizeDelta = new Vector2(0f, -12f);
        window.AddComponent<RectMask>();
        var windowImage = window.AddComponent<Image>();
        windowImage.Color = new Color(0.36f, 0.92f, 0.42f, 1f);
        windowImage.Roundness = 1f;

        // The pointer's parent is a holder centred on the bar, so its x is measured from the bar's middle.
        var holder = UIObject.CreateAt("PointerHolder", root.Transform, new Vector2(0.5f, 0.5f), BarSize, new Vector2(0f, 10f));
        var pointer = UIObject.CreateAt("HitPointer", holder.Transform, new Vector2(0.5f, 0.5f), PointerSize);
        var pointerImage = pointer.AddComponent<Image>();
        pointerImage.Color = Color.White;
        pointerImage.Roundness = 0.6f;
        pointerImage.OutlineColor = Color.Black;
        pointerImage.OutlineWidth = 4f;

        var minigame = root.AddComponent<PlayerGetUpMinigame>();
        minigame.PunchLabel = Label(root.Transform, "lbl_punch", new Vector2(0f, -82f), 44f, new Color(1f, 0.86f, 0.2f, 1f), PlayerGetUpMinigameKeys.Punch);
        // The miss hints under the bar's ends, a line apart from the call above it.
        minigame.LeftLabel = Label(root.Transform, "lbl_left", new Vector2(-(BarSize.X / 2f) + 90f, MissHintY), 34f, Color.White, "");
        minigame.RightLabel = Label(root.Transform, "lbl_right", new Vector2(BarSize.X / 2f - 90f, MissHintY), 34f, Color.White, "");

        var pips = UIObject.CreateAt("bounds_pips", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(260f, 36f), new Vector2(0f, 82f));
        var firstPip = UIObject.CreateAt("Pip0", pips.Transform, new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), new Vector2(-92f, 0f));
        firstPip.AddComponent<Image>();
        var pip = firstPip.AddComponent<CharacterKnockdownPip>();
        pip.InactiveSprites = [RodiduSprites.Badge("get_up_pip_off", Color.FromBytes(41, 33, 51))];
        pip.ActiveSprites = [RodiduSprites.Badge("get_up_pip_on", Color.FromBytes(255, 199, 41))];
        pip.Toggled = false;

        minigame.HitWindowBG = (RectTransform)bar.Transform;
        minigame.HitWindowStencil = windowRect;
        minigame.HitPointer = (RectTransform)pointer.Transform;
        minigame.PipBounds = (RectTransform)pips.Transform;
        minigame.FirstPip = pip;
        minigame.Setup();
        return minigame;
    }

    private static RodiduText Label(Transform parent, string name, Vector2 at, float size, Color color, string key)
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(520f, 60f), at);
        var label = go.AddComponent<RodiduText>();
        label.FontSize = size;
        label.Font = FontKind.Display;
        label.Color = color;
        label.OutlineColor = new Color(0.09f, 0.06f, 0.14f, 1f);
        label.OutlineWidth = 5f;
        label.SetString(key.Length == 0 ? new DynamicString("", false, null) : new DynamicString(key));
        return label;
    }
}
