using Engine.Core;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;

namespace Slamfall.Scenes;

/// <summary>
/// A stand-in for the launch sequence: after the splash has shown for <see cref="SplashSeconds"/>, it loads the
/// transition scene next to the launch scene, wipes over the splash, hides it and wipes the screen open again.
/// </summary>
public sealed class LaunchHandOver : Behaviour
{
    public const float SplashSeconds = 1.5f;

    public GameObject? SplashScreen { get; set; }

    protected override void Start() => Invoke(LoadTransitionScene, SplashSeconds);

    private void LoadTransitionScene() =>
        SceneLoader.Instance.LoadSceneAsync(TransitionSceneBuilder.SceneName, _ => CoverSplash(), LoadSceneMode.Additive);

    private void CoverSplash() =>
        SceneTransitionController.Instance.StartTransition(TransitionType.WipeOutLeft, () =>
        {
            if (SplashScreen != null) SplashScreen!.SetActive(false);
            SceneTransitionController.Instance.EndTransition(TransitionType.WipeInLeft);
        });
}
