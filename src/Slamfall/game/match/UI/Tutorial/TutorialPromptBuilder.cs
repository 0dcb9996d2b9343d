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
/// standing in a bottom corner of his stage and his paper speech bubble beside him. The controller goes on last, so that
/// it finds its children when it wakes. Given a sorting order of its own, the veil goes on a canvas of its own under
/// what the player must still see (in a fight: the HUD, the get-up game and the opponent's bubbles). Given a floor, the
/// stage ends that high above the bottom edge and clips the coach there, so that he rises from behind the HUD's bottom
/// row instead of standing over it, and his bubble is the fight's smaller one.
/// </summary>
public static class TutorialPromptBuilder
{
    public const int SortingOrder = 90;
    public const string CoachSkeletonName = "tutorial_coach";

    /// <summary>The coach's bubble in a fight: narrow enough to end short of the count in the middle, low enough to stay under the opponent's bubbles.</summary>
    public static readonly Vector2 FightBubbleSize = new(490f, 240f);

    public static TutorialPromptController Build(Transform? parent = null, SkeletonData? coach = null, int? veilSortingOrder = null, float floor = 0f)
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

        var stage = (RectTransform)UIObject.CreateStretched(TutorialPromptController.StageChildName, root.Transform).Transform;
        if (floor > 0f)
        {
            // The canvas counts down the screen: the stage keeps its top and ends the floor's height short of the bottom.
            stage.SizeDelta = new Vector2(0f, -floor);
            stage.AnchoredPosition = new Vector2(0f, -floor / 2f);
            stage.GameObject.AddComponent<RectMask>();
        }
        // As wide as the figure, so that the box says where he is drawn.
        var speaker = UIObject.CreateAt(TutorialPromptController.SpeakerChildName, stage, new Vector2(0f, 1f), new Vector2(300f, 640f))
            .AddComponent<SkeletonGraphic>();
        speaker.RaycastTarget = false;
        speaker.MeshScale = 0.78f;
        speaker.SkeletonData = coach ?? CoachFigure();

        // The tail points down towards the coach, the bubble mirrors itself beside a coach on the left; in the fight's
        // smaller bubble longer lessons and languages shrink.
        var fight = floor > 0f;
        SpeechBubbleBuilder.Build(root.Transform, TutorialPromptController.PromptChildName, new Vector2(0f, 1f), fight ? FightBubbleSize : new Vector2(780f, 220f),
            42f, fight ? 28f : null);
        var controller = root.AddComponent<TutorialPromptController>();
        controller.ScreenDarkenImage = veil;
        if (!fight) return controller;
        controller.PromptAt = TutorialPromptController.FightPromptPosition;
        controller.FlippedPromptAt = TutorialPromptController.FightFlippedPromptPosition;
        return controller;
    }

    /// <summary>The coach of the prompts: his portrait seated in the prompt's staging file, so he looks as he does everywhere.</summary>
    public static SkeletonData? CoachFigure() =>
        PortraitComposer.Compose(CoachSkeletonName, new PortraitComposer.Seat(CharacterPortraitSkeletons.CoachSeat, CharacterPortraitSkeletons.CoachPortrait, CharacterPortraitSkeletons.CoachPrefix));


}
