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
public sealed class VodaZivoreFightScene : OpponentFightScene<CharacterVodaZivore>
{
    public VodaZivoreFightScene() : base(CharacterType.VodaZivore, GameScenes.VodaZivoreSkeleton) { }

    public override string Name => "VodaZivoreFight";

    public override string Description =>
        "a fight against the scam caller: punch U I J K, dodge A D, block Space / L, special H; counter his yellow tell, punish him when open";
}

/// <summary>A fight against the seer, played with the keyboard as the scam caller's: dodge her jab to its side and counter on it.</summary>
public sealed class ZelvraFightScene : OpponentFightScene<CharacterZelvra>
{
    public ZelvraFightScene() : base(CharacterType.Zelvra, GameScenes.ZelvraSkeleton) { }

    public override string Name => "ZelvraFight";

    public override string Description =>
        "a fight against the seer: punch U I J K, dodge A D, block Space / L, special H; she blocks everything but a counter on her jab's side";
}

/// <summary>The real game scene with the player and one opponent of the roster on its skeleton, the match started as a fight's arrival starts it.</summary>
public abstract class OpponentFightScene<T>(CharacterType opponent, string skeleton) : VisualTestScene where T : CharacterOpponent, new()
{
    public override void Build(Scene scene)
    {
        MatchSetUp.ControllersSoundsAndInput();
        CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(opponent, 0), true);
        GameSceneBuilder.Build(scene);
        FighterSceneBuilder.BuildPlayer(scene);
        FighterSceneBuilder.BuildOpponent<T>(skeleton);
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
