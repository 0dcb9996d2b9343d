/*
 * Drives the headless game for the board tests. OpenBoard must run first: it starts the game,
 * clears a waiting dialog with Enter, and only then runs the campaign callback, because the
 * records have to be in place before the switch to the board. The other accessors read live
 * controllers at each call, so they follow scene changes but have nothing to return before the
 * start.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Slamfall.GameStory;
using Slamfall.GUI.MatchSelectScene.Buttons;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

/// <summary>The whole game headless, brought to the match-select board over a campaign state set up by the test.</summary>
public sealed class BoardGame : IDisposable
{
    public RelaunchableGame Game { get; } = new();

    public Engine.Hosting.HeadlessHost Host => Game.Host!;

    public SlamfallSceneStateController Flow => SlamfallSceneStateController.TypedInstance!;

    public SlamfallSceneStateMachine Machine => Flow.TypedStateMachine!;

    public MatchSelectController Board => MatchSelectController.GetInstance()!;

    public CrazyBoardPhotoButton Photo(CharacterType character) => Board.CharacterButtons.Single(p => p.Character == character);

    /// <summary>Starts the game, answers the consent question, lets <paramref name="campaign"/> set the records, and opens the board.</summary>
    public void OpenBoard(Action<ProgressionController>? campaign = null)
    {
        Game.Start();
        Host.RunFrames(3);
        if (RodiduDialogController.Instance.TopDialog != null) Host.TapKey(Key.Enter);
        Host.RunFrames(10);
        campaign?.Invoke(ProgressionController.Instance);
        Assert.True(Flow.SwitchToMatchSelectScene());
        Settle();
        Assert.Equal("MatchSelectSceneState", Machine.CurrentStateName);
    }

    /// <summary>
    /// Waits for both the state machine and the visual transition, for up to 10 seconds. The result
    /// of the wait is dropped, so a caller that depends on arrival must assert the state itself.
    /// </summary>
    public void Settle() => Host.RunUntil(() => !Machine.IsSwitchingScenes && !Rodidu.Scenes.Transitions.SceneTransitionController.IsSceneTransitioning, 10f);

    public static void Beat(ProgressionController progression, params CharacterType[] characters)
    {
        // Records a win at prestige level 0 with grade 2, in the order given.
        foreach (var character in characters) progression.SetCharacterCompleted(character, 0, 2);
    }

    public void Dispose() => Game.Dispose();
}
