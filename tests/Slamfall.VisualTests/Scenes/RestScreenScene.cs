/*
 * Shows the rest screen between rounds in a loop, once for each opponent class derived from a
 * shared generic scene. Build brings up the controllers, makes two fighters far out of view and
 * hands them to a LoopingRest game controller. Its first Update builds the player's and the
 * opponent's halves of the rest; EndRestScene destroys them and builds them anew. A derived scene
 * supplies the skeleton name and, if wanted, the battered state.
 */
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

/// <summary>
/// The rest between rounds against one opponent, as the rest scenes load over the fight; a battered opponent shows
/// its damaged rest clips.
/// </summary>
public abstract class OpponentRestScreenScene<TOpponent> : VisualTestScene where TOpponent : CharacterOpponent, new()
{
    protected abstract string OpponentSkeleton { get; }

    /// <summary>
    /// Read once in Build and copied to the controller; true makes the opponent's state data
    /// unhealthy before the rest opens.
    /// </summary>
    protected virtual bool Battered => false;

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
        var opponent = Fighter<TOpponent>(typeof(TOpponent).Name, OpponentSkeleton, withRenderTexture: false);
        // The fields below are filled after the component is added, and the first Update needs
        // them all, so they must be set within Build.
        var game = new GameObject("GameController").AddComponent<LoopingRest>();
        game.Player = player;
        game.Opponent = opponent;
        game.Skeleton = OpponentSkeleton;
        game.Battered = Battered;
    }

    private static T Fighter<T>(string name, string skeletonName, bool withRenderTexture) where T : ACharacter, new()
    {
        var go = new GameObject(name);
        // Both fighters share this spot, far to the negative side of both axes, so neither shows
        // beside the rest screen.
        go.Transform.Position = new Vector3(-4000f, -4000f, 0f);
        go.AddComponent<Engine.Skeleton.SkeletonAnimation>().SkeletonDataName = skeletonName;
        if (withRenderTexture) go.AddComponent<Engine.Skeleton.SkeletonRenderTexture>();
        // The fighter comes last, when its object already has the skeleton animation with its data
        // name and, if asked for, the render texture.
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The game controller of this page: the rest opens once the fighters are up (a battered opponent marked so
    /// first), and Ready builds a fresh one, so it can be watched again.
    /// </summary>
    private sealed class LoopingRest : GameController
    {
        public string Skeleton = "";
        public bool Battered;
        private bool _opened;

        protected override void Update()
        {
            base.Update();
            if (_opened) return;
            // Set before the work below, so the opening runs in one frame only; later rests come
            // through EndRestScene.
            _opened = true;
            var machine = Opponent == null ? null : Opponent!.StateMachine;
            // Must precede Open, so that the opponent's half is built with the flag already set.
            // Nothing here clears it, so a repeated rest is battered too.
            if (Battered && machine != null) machine!.StateData!.IsUnhealthy = true;
            Open();
        }

        public override void EndRestScene()
        {
            // The old halves go first; without this each repeat would add another pair to those
            // already there.
            foreach (var half in FindAll<RestController>(true)) Destroy(half.GameObject);
            Open();
        }

        private void Open()
        {
            RestSceneBuilder.BuildPlayerRest();
            RestSceneBuilder.BuildOpponentRest(Skeleton);
        }
    }
}

public sealed class RestScreenScene : OpponentRestScreenScene<CharacterTutorial>
{
    public override string Name => "RestScreen";

    public override string Description => "the bag mumbles in the red corner, then the coach's tip in the blue corner and the Fight on! badge; any key, click or pad button cuts a step short, Ready starts the rest again";

    protected override string OpponentSkeleton => "training_dummy";
}

public sealed class RestScreenVodaZivoreScene : OpponentRestScreenScene<CharacterVodaZivore>
{
    public override string Name => "RestScreenVodaZivore";

    public override string Description => "the scam caller fresh on his corner stool, grinning through his pitch, then the coach's tip; Ready starts the rest again";

    protected override string OpponentSkeleton => GameScenes.VodaZivoreSkeleton;
}

public sealed class RestScreenZelvraScene : OpponentRestScreenScene<CharacterZelvra>
{
    public override string Name => "RestScreenZelvra";

    public override string Description => "the seer battered and dizzy on her corner stool, then the coach's tip; Ready starts the rest again";

    protected override string OpponentSkeleton => GameScenes.ZelvraSkeleton;

    protected override bool Battered => true;
}
