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
/// its three children when it wakes. Given a sorting order of its own, the veil goes on a canvas of its own under
/// what the player must still see (in a fight: the HUD, the get-up game and the opponent's bubbles).
/// </summary>
public static class TutorialPromptBuilder
{
    public const int SortingOrder = 90;
    public const string CoachSkeletonName = "tutorial_coach";

    public static TutorialPromptController Build(Transform? parent = null, SkeletonData? coach = null, int? veilSortingOrder = null)
    {
        var root = UIObject.Create("TutorialPrompts", parent);
        ((RectTransform)root.Transform).Stretch();
        if (parent == null) root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        Transform veilParent = root.Transform;
        if (veilSortingOrder is { } order && parent == null)
        {
            var veilCanvas = UIObject.Create("TutorialVeil");
            ((RectTransform)veilCanvas.Transform).Stretch();
            veilCanvas.AddComponent<Canvas>().SortingOrder = order;
            veilParent = veilCanvas.Transform;
        }
        var veil = UIObject.CreateStretched(TutorialPromptController.ScreenDarkenChildName, veilParent).AddComponent<Image>();
        veil.Color = Color.Black.WithAlpha(0f);
        veil.RaycastTarget = false;

        var speaker = UIObject.CreateAt(TutorialPromptController.SpeakerChildName, root.Transform, new Vector2(0f, 1f), new Vector2(380f, 640f))
            .AddComponent<SkeletonGraphic>();
        speaker.RaycastTarget = false;
        speaker.MeshScale = 0.78f;
        speaker.SkeletonData = coach ?? CoachFigure();

        Bubble(root.Transform);
        var controller = root.AddComponent<TutorialPromptController>();
        controller.ScreenDarkenImage = veil;
        return controller;
    }

    /// <summary>The coach of the prompts: his portrait seated in the prompt's staging file, so he looks as he does everywhere.</summary>
    public static SkeletonData? CoachFigure() =>
        PortraitComposer.Compose(CoachSkeletonName, new PortraitComposer.Seat(CharacterPortraitSkeletons.CoachSeat, CharacterPortraitSkeletons.CoachPortrait, CharacterPortraitSkeletons.CoachPrefix));

    // The tail points down towards the coach; the bubble mirrors itself beside a coach on the left.
    private static void Bubble(Transform root) =>
        SpeechBubbleBuilder.Build(root, TutorialPromptController.PromptChildName, new Vector2(0f, 1f), new Vector2(780f, 220f), 42f);
}
