using Rodidu.Utils.Singleton;

namespace Rodidu.Scenes.States;

/// <summary>The persistent owner of the scene flow; so far it carries the application-wide quitting flag.</summary>
public class SceneStateController : RodiduSingletonPersistent<SceneStateController>
{
    /// <summary>
    /// True while the application quits, and also while no scene-state controller exists (tested without building
    /// one), so nothing adds or removes listeners before the launch has woken this controller.
    /// </summary>
    public static bool isQuitting
    {
        get
        {
            var controller = GetInstanceAllowNull();
            return controller == null || controller.IsQuitting;
        }
    }

    public bool IsQuitting { get; set; }

    protected override void OnApplicationQuit() => IsQuitting = true;
}
