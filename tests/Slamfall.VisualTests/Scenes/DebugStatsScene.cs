/*
 * Opens the stats screen with a selection already made, by building it after the settings
 * singletons and then letting a Chooser press two of its buttons in Start.
 */
using Engine.Core;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The developer's stats screen with the player chosen and its first stat on the card.</summary>
public sealed class DebugStatsScene : VisualTestScene
{
    public override string Name => "DebugStats";

    public override string Description => "the stats lab: fighters, the player's stats, the first stat's card; click rows, type in the fields";

    public override void Build(Scene scene)
    {
        _ = SceneStateController.Instance;
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        DebugStatsSceneBuilder.Build(scene);
        new GameObject(nameof(Chooser)).AddComponent<Chooser>();
    }

    private sealed class Chooser : Behaviour
    {
        protected override void Start()
        {
            var controller = DebugStatsController.GetInstance()!;
            // The character is pressed first, and the stat buttons are read only afterwards, so
            // the second press uses the list as the first one left it.
            controller.OnCharacterTypePressed(controller.CharacterTypeButtons[0]);
            controller.OnCharacterStatPressed(controller.CharacterStatButtons[2]);
        }
    }
}
