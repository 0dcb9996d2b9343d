using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.GUI.Speech;
using Slamfall.GUI.Story;

namespace Slamfall.GUI.Tutorials;

/// <summary>
/// Builds the coach's prompts on a canvas of their own over the match HUD: the full-screen darkening veil, the coach
/// standing in a bottom corner and his paper speech bubble beside him. The controller goes on last, so that it finds
/// its three children when it wakes.
/// </summary>
public static class TutorialPromptBuilder
{
    public const int SortingOrder = 90;
    public const string CoachSkeletonName = "tutorial_coach";

    private static readonly Color Ink = Color.FromBytes(28, 22, 38);
    private static readonly Color Paper = Color.FromBytes(255, 246, 222);

    public static TutorialPromptController Build(Transform? parent = null, SkeletonData? coach = null)
    {
        var root = UIObject.Create("TutorialPrompts", parent);
        ((RectTransform)root.Transform).Stretch();
        if (parent == null) root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var veil = UIObject.CreateStretched(TutorialPromptController.ScreenDarkenChildName, root.Transform).AddComponent<Image>();
        veil.Color = Color.Black.WithAlpha(0f);
        veil.RaycastTarget = false;

        var speaker = UIObject.CreateAt(TutorialPromptController.SpeakerChildName, root.Transform, new Vector2(0f, 1f), new Vector2(380f, 640f))
            .AddComponent<SkeletonGraphic>();
        speaker.RaycastTarget = false;
        speaker.MeshScale = 0.78f;
        if (coach is null) speaker.SkeletonDataName = CoachSkeletonName;
        else speaker.SkeletonData = coach;

        Bubble(root.Transform);
        return root.AddComponent<TutorialPromptController>();
    }

    private static void Bubble(Transform root)
    {
        var bubble = UIObject.CreateAt(TutorialPromptController.PromptChildName, root, new Vector2(0f, 1f), new Vector2(780f, 220f));
        var background = bubble.AddComponent<Image>();
        background.Color = Paper;
        background.Roundness = 0.35f;
        background.OutlineColor = Ink;
        background.OutlineWidth = 8f;
        background.RaycastTarget = false;
        bubble.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The tail points down towards the coach; the bubble mirrors itself beside a coach on the left.
        var tail = UIObject.CreateAt("img_tail", bubble.Transform, new Vector2(1f, 1f), new Vector2(70f, 70f), new Vector2(-80f, -6f)).AddComponent<Image>();
        tail.Color = Paper;
        tail.Roundness = 0.2f;
        tail.OutlineColor = Ink;
        tail.OutlineWidth = 8f;
        tail.RaycastTarget = false;
        tail.Transform.LocalRotation = 45f;
        var cover = UIObject.CreateAt("img_tail_cover", bubble.Transform, new Vector2(1f, 1f), new Vector2(120f, 72f), new Vector2(-80f, -44f)).AddComponent<Image>();
        cover.Color = Paper;
        cover.RaycastTarget = false;
        StoryDialogueViewBuilder.TypedLabel(bubble.Transform, SpeechBubble.TextChildName, new Vector2(700f, 180f), 42f);
        bubble.AddComponent<SpeechBubble>().FloatDownDelta = new Vector2(0f, 6f);
    }
}
