/*
 * Builds one state object per game screen and maps a scene's root controller to the state that
 * stands for it. The constructor runs SetupStates, which stores the owner and fills the state
 * properties. GetSceneStateForSceneController only reads those properties, so it answers null
 * until setup has run with an owner. SetSceneStateForSceneController adds the game's own rule on
 * top of the framework's choice of target state.
 */
using Rodidu.Scenes;
using Rodidu.Scenes.States;

namespace Slamfall.Scenes.States;

/// <summary>The framework's scene state machine plus one state per screen of the game.</summary>
public class SlamfallSceneStateMachine : SceneStateMachine
{
    public SlamfallSceneStateMachine(SlamfallSceneStateController owner) : base(owner) => SetupStates(owner);

    /// <summary>
    /// Hides the base property with one typed for this game. SetupStates alone fills it, so it
    /// stays null when the owner was null.
    /// </summary>
    public new SlamfallSceneStateController? Controller { get; private set; }
    public GameSceneState? GameScene { get; private set; }
    public RestSceneState? RestScene { get; private set; }
    public NewsSceneState? NewsScene { get; private set; }
    public TitleSceneState? TitleScene { get; private set; }
    public MatchSelectSceneState? MatchSelectScene { get; private set; }
    public WardrobeSceneState? WardrobeScene { get; private set; }
    public MissionsRoomSceneState? MissionsRoomScene { get; private set; }
    public DebugStatsSceneState? DebugStatsScene { get; private set; }

    /// <summary>The framework's rule, except that a rest screen's controller always wins.</summary>
    public override ASceneCollectionState? SetSceneStateForSceneController(ISceneController sceneController, ref ASceneCollectionState? toState)
    {
        var found = base.SetSceneStateForSceneController(sceneController, ref toState);
        // A target that is already chosen is kept unless the match is a rest screen: with toState
        // at the title, a found wardrobe state leaves it alone, while a found rest state replaces
        // it.
        if (found is not null && (toState is null || found is RestSceneState)) toState = found;
        return found;
    }

    /// <summary>The screen state of a scene's root controller (subclasses included); none for any other controller.</summary>
    public override ASceneCollectionState? GetSceneStateForSceneController(ISceneController sceneController) => sceneController switch
    {
        RestController => RestScene,
        NewsController => NewsScene,
        GameController => GameScene,
        TitleController => TitleScene,
        MatchSelectController => MatchSelectScene,
        WardrobeController => WardrobeScene,
        MissionsRoomController => MissionsRoomScene,
        DebugStatsController => DebugStatsScene,
        _ => null,
    };

    /// <summary>
    /// Runs from the constructor, so an override executes before its own class's constructor body.
    /// A second call replaces the states with new objects.
    /// </summary>
    public virtual void SetupStates(SlamfallSceneStateController? owner)
    {
        if (owner == null)
        {
            RodiduDebug.LogError("SlamfallSceneStateMachine.SetupStates: owner is null!");
            return;
        }
        Controller = owner;
        GameScene = new GameSceneState(owner!);
        RestScene = new RestSceneState(owner!);
        NewsScene = new NewsSceneState(owner!);
        TitleScene = new TitleSceneState(owner!);
        MatchSelectScene = new MatchSelectSceneState(owner!);
        WardrobeScene = new WardrobeSceneState(owner!);
        MissionsRoomScene = new MissionsRoomSceneState(owner!);
        DebugStatsScene = new DebugStatsSceneState(owner!);
        StateData = new SceneStateData(owner!);
    }
}
