using Engine.Core;
using Rodidu.Scenes.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The game scene as a fight loads it, against the training dummy: the ring and crowd, the HUD, the player from
/// behind, the round intro and the fight run by the game controller. Punch U I J K, special H.
/// </summary>
public class GameSceneScene : VisualTestScene
{
    public override string Name => "GameScene";

    public override string Description => "the real game scene against the training dummy: crowd, bars, clock and round badge, the round intro, then the lesson (punch U I J K, special H)";

    protected virtual CharacterType OpponentType => CharacterType.TrainingDummy;

    protected virtual void BuildOpponent() => FighterSceneBuilder.BuildOpponent<CharacterTutorial>("training_dummy");

    public override void Build(Scene scene)
    {
        MatchSetUp.ControllersSoundsAndInput();
        CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(OpponentType, 0), true);
        GameSceneBuilder.Build(scene);
        FighterSceneBuilder.BuildPlayer(scene);
        BuildOpponent();
        new GameObject("Arrival").AddComponent<Arrival>();
    }

    /// <summary>Stands in for the end of the scene transition that starts a match.</summary>
    internal sealed class Arrival : Behaviour
    {
        protected override void Start()
        {
            new SceneTransitionEnding().Dispatch();
            new SceneTransitionEnded().Dispatch();
        }
    }
}

/// <summary>The real game scene against the swamp brawler: his jug, his gator beside him, and the fight (punch U I J K, special H, block and dodge).</summary>
public sealed class DereverUdaGameSceneScene : GameSceneScene
{
    public override string Name => "GameSceneDereverUda";

    public override string Description => "the real game scene against the swamp brawler with his jug and his gator (punch U I J K, special H)";

    protected override CharacterType OpponentType => CharacterType.DereverUda;

    protected override void BuildOpponent() => FighterSceneBuilder.BuildOpponent<CharacterDereverUda>(CharacterDereverUda.SkeletonName);
}

/// <summary>The real game scene against the two-body boss: Dazezu and Rarari with their three bars, then their book (punch U I J K, special H).</summary>
public sealed class ZirovezGameSceneScene : GameSceneScene
{
    public override string Name => "GameSceneTheZirovez";

    public override string Description => "the real game scene against the two-body boss: the tag team in front and behind, their bars, and the book of the second phase";

    protected override CharacterType OpponentType => CharacterType.TheZirovez;

    protected override void BuildOpponent() => Slamfall.Scenes.ZirovezSceneBuilder.Build();
}

/// <summary>The same fight, fast-forwarded: a few seconds in both brawlers fall at once and the book rises for its phase.</summary>
public sealed class ZirovezBookGameSceneScene : GameSceneScene
{
    public override string Name => "GameSceneTheZirovezBook";

    public override string Description => "the two-body boss's second phase: both brawlers fall, the count runs and the book rises with its tentacles";

    protected override CharacterType OpponentType => CharacterType.TheZirovez;

    protected override void BuildOpponent()
    {
        var boss = Slamfall.Scenes.ZirovezSceneBuilder.Build();
        boss.GameObject.AddComponent<BothFall>();
    }

    /// <summary>Drops both brawlers once the fight is on, as a blow on the front one with its partner down would.</summary>
    private sealed class BothFall : Behaviour
    {
        protected override void Start() => Invoke(Drop, 6f);

        private void Drop()
        {
            var boss = GetComponent<CharacterZirovez>()!;
            var other = boss.IsDazezuActive ? "Rarari" : "Dazezu";
            if (other == "Rarari") boss.RarariIsKnockedDown = true;
            else boss.DazezuIsKnockedDown = true;
            boss.TakeDamage(500f, boss.Opponent, Slamfall.Utils.EventPosition.upperLeft, 0, Slamfall.Characters.Events.StatModifySource.Punched);
        }
    }
}
