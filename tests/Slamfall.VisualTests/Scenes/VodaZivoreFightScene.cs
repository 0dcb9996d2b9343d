using Engine.Core;
using Rodidu.Scenes.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Match.Scenes;
using Slamfall.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// A fight against the scam caller in the real game scene, played with the keyboard: punch U I (high) J K (low),
/// dodge A D, block Space (high) L (low), special H. Watch his tell (yellow), counter it, punish him when he is open.
/// </summary>
public sealed class VodaZivoreFightScene : VisualTestScene
{
    public override string Name => "VodaZivoreFight";

    public override string Description =>
        "a fight against the scam caller: punch U I J K, dodge A D, block Space / L, special H; counter his yellow tell, punish him when open";

    public override void Build(Scene scene)
    {
        MatchSetUp.ControllersSoundsAndInput();
        CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), true);
        GameSceneBuilder.Build(scene);
        FighterSceneBuilder.BuildPlayer(scene);
        FighterSceneBuilder.BuildOpponent<CharacterVodaZivore>(GameScenes.VodaZivoreSkeleton);
        new GameObject("Arrival").AddComponent<Arrival>();
    }

    /// <summary>Stands in for the end of the scene transition that starts a match.</summary>
    private sealed class Arrival : Behaviour
    {
        protected override void Start()
        {
            new SceneTransitionEnding().Dispatch();
            new SceneTransitionEnded().Dispatch();
        }
    }
}
