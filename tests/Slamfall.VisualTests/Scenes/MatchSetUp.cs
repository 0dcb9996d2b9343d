using Engine.Core;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Inputs;
using Slamfall.Inputs.Touch;

namespace Slamfall.VisualTests.Scenes;

/// <summary>What a scene with the player's fighter needs around it: the launch's controllers, the sounds and the match controls.</summary>
internal static class MatchSetUp
{
    public static void ControllersSoundsAndInput()
    {
        _ = SceneStateController.Instance;
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = RodiduControlsManager.Instance;
        // The wardrobe starts as the launch starts it, so the player wears the current look.
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        var input = new GameObject("MatchInput");
        input.AddComponent<SlamfallControlsHandler>();
        input.AddComponent<ControllerInputManager>();
    }
}
