using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// Her fight as the game loads it: the game scene, the player from behind and her own scene, run by the game
/// controller. She opens with her healing taunt, combos, dodges and strikes back with her garter (low rage) or her
/// cake, and turns the bouquet loose when her taunt is countered. Punch U I J K, dodge A D, block Space L, special H.
/// </summary>
public sealed class ZazeduziziFightScene : VisualTestScene
{
    public override string Name => "ZazeduziziFight";

    public override string Description => "the real game scene against Zazeduzizi: punch U I J K, dodge A D, block Space L, special H";

    public override void Build(Scene scene)
    {
        MatchSetUp.ControllersSoundsAndInput();
        CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(CharacterType.Zazeduzizi, 0), true);
        GameSceneBuilder.Build(scene);
        FighterSceneBuilder.BuildPlayer(scene);
        FighterSceneBuilder.BuildOpponent<CharacterZazeduzizi>(CharacterZazeduzizi.SkeletonName);
        new GameObject("Arrival").AddComponent<GameSceneScene.Arrival>();
    }
}
