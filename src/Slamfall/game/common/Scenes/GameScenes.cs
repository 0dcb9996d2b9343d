/*
 * Ties scene names to the code that builds the scenes. Plain screens go straight to SceneManager
 * as a name and a Build method, which is passed and not called here. Opponents that fit the common
 * pattern go through FighterSceneBuilder and RestSceneBuilder, which take the scene names and a
 * skeleton name; the others have a builder with its own Register.
 */
using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;

namespace Slamfall.Scenes;

/// <summary>Registers every scene of the game with the engine; the desktop program and tests call it once per world.</summary>
public static class GameScenes
{
    /// <summary>
    /// Taken from the builder's constant, so it cannot drift from the name registered below.
    /// </summary>
    public const string FirstScene = LaunchSceneBuilder.SceneName;

    /// <summary>The scam caller's skeleton, shared by its keyboard-driven test variant.</summary>
    public const string VodaZivoreSkeleton = "vodazivore";

    public const string ZelvraSkeleton = "zelvra";

    public static void RegisterAll()
    {
        SceneManager.Register(LaunchSceneBuilder.SceneName, LaunchSceneBuilder.Build);
        SceneManager.Register(TransitionSceneBuilder.SceneName, TransitionSceneBuilder.Build);
        // Here the name comes from the scene's controller and only the Build method from the
        // builder.
        SceneManager.Register(DebugStatsController.SceneName, DebugStatsSceneBuilder.Build);
        SceneManager.Register(NewsController.SceneName, NewsSceneBuilder.Build);
        // The title screen and its dialogs.
        SceneManager.Register(TitleController.SceneName, TitleSceneBuilder.Build);
        // Match select: the pin board.
        SceneManager.Register(MatchSelectController.SceneName, MatchSelectSceneBuilder.Build);
        SceneManager.Register(MissionsRoomController.SceneName, MissionsRoomSceneBuilder.Build);
        // The wardrobe.
        SceneManager.Register(WardrobeController.SceneName, WardrobeSceneBuilder.Build);
        GameSceneBuilder.Register();
        FighterSceneBuilder.RegisterPlayer();
        TutorialSceneBuilder.Register();
        // Only the first scene name is used for the fight, while the rest scenes below receive the
        // whole list. An empty list would throw here and leave the later scenes unregistered.
        FighterSceneBuilder.RegisterOpponent<CharacterVodaZivore>(CharacterVodaZivore.OpponentCharacterScenes[0], VodaZivoreSkeleton);
        FighterSceneBuilder.RegisterOpponent<Slamfall.Characters.Opponents.Experimental.CharacterVodaZivorePvp>(
            Slamfall.Characters.Opponents.Experimental.CharacterVodaZivorePvp.OpponentCharacterScenes[0], VodaZivoreSkeleton);
        FighterSceneBuilder.RegisterOpponent<CharacterZelvra>(CharacterZelvra.OpponentCharacterScenes[0], ZelvraSkeleton);
        RestSceneBuilder.RegisterPlayer();
        // The tutorial opponent gets only its rest scenes through the shared builders.
        RestSceneBuilder.RegisterOpponent(CharacterTutorial.OpponentRestScenes, "training_dummy");
        RestSceneBuilder.RegisterOpponent(CharacterVodaZivore.OpponentRestScenes, VodaZivoreSkeleton);
        RestSceneBuilder.RegisterOpponent(Slamfall.Characters.Opponents.Experimental.CharacterVodaZivorePvp.OpponentRestScenes, VodaZivoreSkeleton);
        RestSceneBuilder.RegisterOpponent(CharacterZelvra.OpponentRestScenes, ZelvraSkeleton);
        // The argument that is a listed scene name for other opponents is CharacterAssetDirectory
        // here.
        FighterSceneBuilder.RegisterOpponent<CharacterDereverUda>(CharacterDereverUda.CharacterAssetDirectory, CharacterDereverUda.SkeletonName);
        RestSceneBuilder.RegisterOpponent(CharacterDereverUda.OpponentRestScenes, CharacterDereverUda.SkeletonName);
        DazuDevoSceneBuilder.Register();
        RestSceneBuilder.RegisterOpponent(CharacterDazuDevo.OpponentRestScenes, DazuDevoSceneBuilder.SkeletonName);
        FighterSceneBuilder.RegisterOpponent<CharacterZazeduzizi>(CharacterZazeduzizi.OpponentCharacterScenes[0], CharacterZazeduzizi.SkeletonName);
        RestSceneBuilder.RegisterOpponent(CharacterZazeduzizi.OpponentRestScenes, CharacterZazeduzizi.SkeletonName);
        // For these three no separate RestSceneBuilder call follows, unlike for DazuDevo above.
        VizIdazSceneBuilder.Register();
        KrazelvraSceneBuilder.Register();
        ZirovezSceneBuilder.Register();
    }
}
