using System.Numerics;
using Engine.Core;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Scenes;
using Slamfall.Scenes.States;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The rest between rounds against the training dummy, as the rest scenes load over the fight.</summary>
public sealed class RestScreenScene : VisualTestScene
{
    public override string Name => "RestScreen";

    public override string Description => "the bag mumbles in the red corner, then the coach's tip in the blue corner and the Fight on! badge; any key, click or pad button cuts a step short, Ready starts the rest again";

    public override void Build(Scene scene)
    {
        new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
        _ = SceneStateController.Instance;
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = RodiduControlsManager.Instance;
        _ = StringLoader.Instance;
        new GameObject("Sounds").AddComponent<SoundLoader>();
        // The fight under the rest screen: the fighters are there but out of sight.
        var player = Fighter<CharacterPlayer>("Player", "player", withRenderTexture: true);
        var bag = Fighter<CharacterTutorial>("TrainingDummy", "training_dummy", withRenderTexture: false);
        var game = new GameObject("GameController").AddComponent<LoopingRest>();
        game.Player = player;
        game.Opponent = bag;
        RestSceneBuilder.BuildPlayerRest();
        RestSceneBuilder.BuildOpponentRest("training_dummy");
    }

    private static T Fighter<T>(string name, string skeletonName, bool withRenderTexture) where T : ACharacter, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(-4000f, -4000f, 0f);
        go.AddComponent<Engine.Skeleton.SkeletonAnimation>().SkeletonDataName = skeletonName;
        if (withRenderTexture) go.AddComponent<Engine.Skeleton.SkeletonRenderTexture>();
        return go.AddComponent<T>();
    }

    /// <summary>The game controller of this page: Ready builds a fresh rest, so it can be watched again.</summary>
    private sealed class LoopingRest : GameController
    {
        public override void EndRestScene()
        {
            foreach (var half in FindAll<RestController>(true)) Destroy(half.GameObject);
            RestSceneBuilder.BuildPlayerRest();
            RestSceneBuilder.BuildOpponentRest("training_dummy");
        }
    }
}
