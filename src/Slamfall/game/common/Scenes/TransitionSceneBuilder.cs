using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Scenes.Transitions;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "TransitionScene": above every other canvas, the black veil and over it the full-screen transition
/// skeleton, both on "TransitionCanvas" with the transition controller. Neither catches pointer rays: while a
/// transition runs, buttons refuse taps through the transition flag instead.
/// </summary>
public static class TransitionSceneBuilder
{
    public const string SceneName = "TransitionScene";
    public const string SkeletonName = "scene_transition";
    public const int SortingOrder = 10000;

    public static void Build(Scene scene)
    {
        var root = UIObject.Create("TransitionCanvas");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var veil = UIObject.CreateStretched("TransitionVeil", root.Transform).AddComponent<Image>();
        veil.Color = Color.Black.WithAlpha(0f);
        veil.RaycastTarget = false;
        veil.Enabled = false;

        var spine = UIObject.CreateStretched("TransitionSpine", root.Transform).AddComponent<SkeletonGraphic>();
        spine.SkeletonDataName = SkeletonName;
        spine.RaycastTarget = false;

        var controller = root.AddComponent<SceneTransitionController>();
        controller.TransitionVeil = veil;
        controller.TransitionSpine = spine;
    }
}
