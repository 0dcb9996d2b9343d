using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Effects;
using Rodidu.GUI.Text;
using Slamfall.GUI.Speech;

namespace Slamfall.GUI.Story;

/// <summary>
/// Builds the story dialogue view under a canvas, with the parts and places a scene editor would have given it:
/// the veil, the glow, the two portrait stacks along the bottom corners, the paper dialogue box with its name
/// plates and blinking glove, and the two big gloves that bump at the end, with the scene's screen blur. The view
/// starts inactive and disabled.
/// </summary>
public static class StoryDialogueViewBuilder
{
    public static readonly Color Ink = Color.FromBytes(28, 24, 48);
    public static readonly Color Paper = Color.FromBytes(255, 246, 222);
    public static readonly Color Red = Color.FromBytes(232, 69, 69);
    public static readonly Color Blue = Color.FromBytes(58, 111, 216);

    public static StoryDialogueView Build(Transform parent)
    {
        // The scene's screen blur, which the veil drives; one per scene.
        // It starts without blurring (the opening tweens it up), so nothing is blurred before a dialogue shows.
        if (RodiduBlurBuffer.GetInstanceAllowNull() == null) UIObject.Create("ScreenBlur", parent).AddComponent<RodiduBlurBuffer>().Downsample = 0;
        var root = UIObject.CreateStretched(nameof(StoryDialogueView), parent);
        var veil = UIObject.CreateStretched("bg_veil", root.Transform).AddComponent<BlurVeilImage>();
        veil.Color = Color.FromBytes(20, 16, 52, 130);
        var glow = UIObject.CreateAt("img_glow", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(260f, 260f)).AddComponent<Image>();
        glow.Color = Color.FromBytes(255, 214, 90);
        glow.Roundness = 1f;
        glow.RaycastTarget = false;

        var mask = UIObject.CreateStretched("layout_portrait_mask", root.Transform);
        Stack(mask.Transform, "layout_left_portraits", "portrait_left", new Vector2(0f, 1f), 0.42f);
        Stack(mask.Transform, "layout_right_portraits", "portrait_right", new Vector2(1f, 1f), 0.58f);

        var boxObject = UIObject.CreateAt("bg_dialogue_box", root.Transform, new Vector2(0.5f, 1f), new Vector2(1560f, 250f), new Vector2(0f, -36f));
        ((RectTransform)boxObject.Transform).Pivot = new Vector2(0.5f, 1f);
        boxObject.AddComponent<CanvasGroup>();
        var box = boxObject.AddComponent<Image>();
        box.Color = Paper;
        box.Roundness = 0.3f;
        box.OutlineColor = Ink;
        box.OutlineWidth = 8f;
        var label = Label(boxObject.Transform, "lbl_story_dialogue", new Vector2(0.5f, 0.54f), new Vector2(1420f, 180f), 46f, FontKind.Body, Ink);
        label.Text!.Align = TextAlign.Left;
        label.Text.WordWrap = true;
        NamePlate(boxObject.Transform, "bg_character_name_left", new Vector2(0.2f, 0f), Blue);
        NamePlate(boxObject.Transform, "bg_character_name_right", new Vector2(0.8f, 0f), Red);
        TapGlove(boxObject.Transform, new Vector2(56f, 64f), new Vector2(-62f, -46f));

        Glove(root.Transform, "img_glove_left", -170f);
        Glove(root.Transform, "img_glove_right", 170f);

        root.SetActive(false);
        var view = root.AddComponent<StoryDialogueView>();
        view.Enabled = false;
        return view;
    }

    private static void Stack(Transform mask, string containerName, string templateName, Vector2 corner, float place)
    {
        // Portraits stand at the container's own place inside it (the stage adds both), so this lifts them twice:
        // their busts rise 220 px above the bottom of the screen, the heads well clear of the dialogue box.
        var container = UIObject.CreateAt(containerName, mask, corner, new Vector2(900f, 820f), new Vector2(0f, -110f));
        ((RectTransform)container.Transform).Pivot = corner;
        var template = UIObject.CreateAt(templateName, container.Transform, new Vector2(place, 1f), new Vector2(560f, 720f));
        ((RectTransform)template.Transform).Pivot = new Vector2(0.5f, 1f);
        var skeleton = UIObject.CreateStretched(StoryDialoguePortrait.SkeletonChildName, template.Transform);
        ((RectTransform)skeleton.Transform).Pivot = new Vector2(0.5f, 1f);
        skeleton.AddComponent<SkeletonGraphic>().RaycastTarget = false;
        var still = UIObject.CreateStretched(StoryDialoguePortrait.StaticChildName, template.Transform);
        still.AddComponent<Image>().RaycastTarget = false;
        still.SetActive(false);
        template.AddComponent<StoryDialoguePortrait>();
    }

    private static void NamePlate(Transform box, string name, Vector2 anchor, Color color)
    {
        var plate = UIObject.CreateAt(name, box, anchor, new Vector2(380f, 76f), new Vector2(0f, -6f));
        var image = plate.AddComponent<Image>();
        image.Color = color;
        image.Roundness = 0.5f;
        image.OutlineColor = Ink;
        image.OutlineWidth = 6f;
        // The plate grows with a long name ("TRAINING DUMMY") and never shrinks below its own width.
        var row = plate.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(NamePlatePadding, NamePlatePadding, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        plate.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var label = Label(plate.Transform, "lbl_character_name", new Vector2(0.5f, 0.5f), new Vector2(360f, 64f), 44f, FontKind.Display, Color.White);
        label.OutlineColor = Ink;
        label.OutlineWidth = 4f;
        label.UpperCase = true;
        label.Text!.WordWrap = false;
        label.GameObject.AddComponent<LayoutElement>().MinWidth = 380f - 2 * NamePlatePadding;
    }

    private const int NamePlatePadding = 34;

    private static Sprite? s_glove;

    private static Sprite GloveSprite => s_glove ??= Slamfall.Shop.ShopItemPictures.Glove("story_glove", Red);

    // The two gloves that bump at the end lie on their sides, fists to the middle.
    private static void Glove(Transform parent, string name, float x)
    {
        var glove = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(x, 0f)).AddComponent<Image>();
        glove.Sprite = GloveSprite;
        glove.RaycastTarget = false;
        glove.Transform.LocalRotation = x < 0f ? 90f : -90f;
        if (x > 0f) glove.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>The small glove in the corner of a dialogue box that blinks when the player may tap on.</summary>
    public static void TapGlove(Transform box, Vector2 size, Vector2 offset)
    {
        var inset = UIObject.CreateAt("img_glove_inset", box, new Vector2(1f, 1f), size, offset);
        var image = inset.AddComponent<Image>();
        image.Sprite = GloveSprite;
        inset.AddComponent<TapToContinueImage>();
    }

    /// <summary>A left-aligned, wrapping ink label with its animator, for a line typed out in a paper box.</summary>
    public static RodiduText TypedLabel(Transform parent, string name, Vector2 size, float fontSize)
    {
        var label = Label(parent, name, new Vector2(0.5f, 0.5f), size, fontSize, FontKind.Body, Ink);
        label.Text!.Align = TextAlign.Left;
        label.Text.WordWrap = true;
        label.GameObject.AddComponent<Rodidu.GUI.Animators.Text.RodiduTextAnimator>();
        return label;
    }

    internal static RodiduText Label(Transform parent, string name, Vector2 anchor, Vector2 size, float fontSize, FontKind font, Color color)
    {
        var label = UIObject.CreateAt(name, parent, anchor, size).AddComponent<RodiduText>();
        label.FontSize = fontSize;
        label.Font = font;
        label.Color = color;
        return label;
    }
}
