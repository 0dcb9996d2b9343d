using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>Transition controllers for tests: the game's transition scene, or a bare one with or without a skeleton.</summary>
public static class TransitionRig
{
    /// <summary>Loads the game's "TransitionScene" and answers its controller.</summary>
    public static SceneTransitionController LoadGameTransitionScene()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TransitionSceneBuilder.SceneName, LoadSceneMode.Additive);
        return SceneTransitionController.Instance;
    }

    /// <summary>A controller with a veil and, when given, a skeleton made of <paramref name="clips"/> (name, seconds).</summary>
    public static SceneTransitionController Bare(params (string Name, float Seconds)[]? clips)
    {
        var root = UIObject.Create("TransitionCanvas");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var veil = UIObject.Create("TransitionVeil", root.Transform).AddComponent<Image>();
        SkeletonGraphic? spine = null;
        if (clips is not null)
        {
            spine = UIObject.Create("TransitionSpine", root.Transform).AddComponent<SkeletonGraphic>();
            var data = new SkeletonData("transition");
            data.AddBone(new BoneData("root"));
            foreach (var (name, seconds) in clips) data.AddAnimation(new Animation(name, seconds));
            spine.SkeletonData = data;
        }
        var controller = root.AddComponent<SceneTransitionController>();
        controller.TransitionVeil = veil;
        controller.TransitionSpine = spine;
        root.SetActive(true);
        return controller;
    }
}
