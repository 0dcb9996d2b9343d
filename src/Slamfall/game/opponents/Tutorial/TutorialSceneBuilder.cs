using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.Match.Scenes;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Builds "0_Tutorial", the training dummy's scene: the hints first (the touch-screen and gamepad hint skeletons,
/// the two keyboard hints and the hint text, each bound by its name), then the bag, which finds them when it wakes.
/// The hints stand to the right of the bag, the hint text above it.
/// </summary>
public static class TutorialSceneBuilder
{
    public const string PhoneSkeletonName = "tutorial_phone_controls";
    public const string ControllerSkeletonName = "tutorial_controller_controls";
    public const string PunchKeysStringKey = "tutorial_keys_punch";
    public const string SpecialKeyStringKey = "tutorial_keys_special";
    // Over the coach's veil, which dims the ring and not what the player must read.
    public const int HintSortingOrder = GameSceneBuilder.CoachVeilSortingOrder + 3;

    /// <summary>The hint's width: centred, it ends 20 px short of the round badge (which reaches x 361 of 1920).</summary>
    public const float HelperWidth = 1120f;

    public static readonly Vector3 HintPosition = new(1540f, 560f, 0f);
    // The phone, grown, is taller than the room between the pause button and the special bar's label: smaller, and a little higher.
    public static readonly Vector3 PhoneHintPosition = new(1540f, 537f, 0f);
    public const float PhoneHintScale = 0.7f;
    // The pad, grown, reaches up to just under the pause button.
    public static readonly Vector3 ControllerHintPosition = HintPosition + new Vector3(0f, 10f, 0f);
    // The actions of the four corners (high left, high right, low left, low right) and of the special; their caps
    // show the first live binding, as the coach's prompts name it.
    public static readonly string[] PunchActions = ["PunchTL", "PunchTR", "PunchBL", "PunchBR"];
    public const string SpecialAction = "Special";

    private static readonly Color Ink = Color.FromBytes(28, 22, 38);
    private static readonly Color Key = Color.FromBytes(244, 241, 234);
    private static readonly Color KeyShade = Color.FromBytes(186, 180, 200);
    private static readonly Color Gold = Color.FromBytes(255, 214, 64);

    public static void Register()
    {
        foreach (var scene in CharacterTutorial.OpponentCharacterScenes) SceneManager.Register(scene, _ => Build());
    }

    public static CharacterTutorial Build()
    {
        BuildHints();
        return FighterSceneBuilder.BuildOpponent<CharacterTutorial>("training_dummy");
    }

    /// <summary>The hint objects the bag looks up by name; the skeletons start hidden until the round shows them.</summary>
    public static void BuildHints(SkeletonData? phone = null, SkeletonData? controller = null)
    {
        Hint("TutorialPhoneControls", phone, PhoneSkeletonName, PhoneHintPosition, PhoneHintScale);
        Hint("TutorialControllerControls", controller, ControllerSkeletonName, ControllerHintPosition);

        var canvas = UIObject.Create("TutorialHintsCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = HintSortingOrder;

        // Comic lettering with a thick ink rim reads over the ring without a box; narrow enough to wrap clear of the
        // round badge at the top left.
        var helper = UIObject.CreateAt("lbl_tutorial_helper", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(HelperWidth, 130f), new Vector2(0f, 215f))
            .AddComponent<RodiduText>();
        helper.FontSize = 50f;
        helper.Font = FontKind.Display;
        helper.Color = Color.White;
        helper.OutlineColor = Ink;
        helper.OutlineWidth = 7f;
        helper.Text!.WordWrap = true;
        helper.GameObject.SetActive(false);

        var punch = KeyGroup(canvas.Transform, "TutorialKeyboardPunchControls", PunchKeysStringKey);
        for (var i = 0; i < PunchActions.Length; i++)
            Keycap(punch, PunchActions[i], new Vector2(i % 2 == 0 ? -70f : 70f, i < 2 ? -30f : 94f));
        var special = KeyGroup(canvas.Transform, "TutorialKeyboardSpecialControls", SpecialKeyStringKey);
        Keycap(special, SpecialAction, new Vector2(0f, 30f), wide: true);
        punch.GameObject.SetActive(false);
        special.GameObject.SetActive(false);
    }

    private static void Hint(string name, SkeletonData? data, string skeletonName, Vector3 at, float scale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.ManualUpdate = true;
        skeleton.SortingOrder = HintSortingOrder;
        if (data is null) skeleton.SkeletonDataName = skeletonName;
        else skeleton.SkeletonData = data;
        go.SetActive(false);
    }

    private static Transform KeyGroup(Transform canvas, string name, string captionKey)
    {
        var group = UIObject.CreateAt(name, canvas, new Vector2(0f, 0f), new Vector2(320f, 340f), new Vector2(HintPosition.X, HintPosition.Y));
        var plate = UIObject.CreateStretched("bg_plate", group.Transform).AddComponent<Image>();
        plate.Color = Ink.WithAlpha(0.78f);
        plate.Roundness = 0.25f;
        plate.OutlineColor = Gold;
        plate.OutlineWidth = 5f;
        plate.RaycastTarget = false;
        var caption = UIObject.CreateAt("lbl_caption", group.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(0f, 44f)).AddComponent<RodiduText>();
        caption.FontSize = 46f;
        caption.Font = FontKind.Display;
        caption.Color = Gold;
        caption.OutlineColor = Ink;
        caption.OutlineWidth = 4f;
        caption.SetStringKey(captionKey);
        return group.Transform;
    }

    /// <summary>How far a key's text keeps from the cap's edge: its rim and a little air.</summary>
    public const float KeycapInset = 12f;

    private static void Keycap(Transform group, string action, Vector2 offset, bool wide = false)
    {
        var size = wide ? new Vector2(200f, 110f) : new Vector2(128f, 104f);
        var shade = UIObject.CreateAt("img_key_" + action + "_shade", group, new Vector2(0.5f, 0.5f), size, offset + new Vector2(0f, 9f)).AddComponent<Image>();
        shade.Color = KeyShade;
        shade.Roundness = 0.3f;
        shade.OutlineColor = Ink;
        shade.OutlineWidth = 5f;
        shade.RaycastTarget = false;
        var cap = UIObject.CreateAt("img_key_" + action, group, new Vector2(0.5f, 0.5f), size, offset).AddComponent<Image>();
        cap.Color = Key;
        cap.Roundness = 0.3f;
        cap.OutlineColor = Ink;
        cap.OutlineWidth = 5f;
        cap.RaycastTarget = false;
        var label = UIObject.CreateStretched("lbl_key", cap.Transform).AddComponent<RodiduText>();
        // The text fits inside the cap's rim, not over it.
        ((RectTransform)label.Transform).SizeDelta = new Vector2(-2f * KeycapInset, -2f * KeycapInset);
        label.FontSize = 58f;
        label.Font = FontKind.Display;
        label.Color = Ink;
        // A composite ("Up Arrow + Z") wraps and shrinks to fit the cap.
        label.Text!.WordWrap = true;
        label.Text.AutoSize = true;
        label.Text.FontSizeMin = 20f;
        label.Text.FontSizeMax = 58f;
        cap.GameObject.AddComponent<TutorialKeycap>().Init(action, label);
    }
}
