using Engine.Core;
using Engine.Hosting;
using Rodidu.Audio;
using Slamfall.Audio;
using Rodidu.Debug.Constants;
using Rodidu.Scenes;
using Rodidu.Storage.Settings;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Storage.Settings;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Scenes.States;

namespace Slamfall.Tests.Support.Match;

/// <summary>
/// A whole match on the headless host, stepped at a fixed 1/60 s. It copies the given save files into a fresh data
/// folder, wakes the game's controllers, registers the game's scenes (and the test's own, which may replace them),
/// and switches to the fight through the game's scene flow, as the fight menu does.
/// <code>
/// using var match = new MatchHarness(CharacterType.VodaZivore);             // the roster's scenes for that opponent
/// using var test = new MatchHarness(CharacterType.VodaZivore, 0, scenes: new SceneCollection("GameScene", "PlayerCharacter", "MyRing"),
///     registerScenes: () => FighterSceneBuilder.RegisterOpponent&lt;MyOpponent&gt;("MyRing", "my_skeleton"));
/// match.RunUntil(() => match.Controller.IsFighting, 10f);                  // arrival, opener, intro, "FIGHT!"
/// ... drive the player (control events, or a bot) ...
/// match.RunUntil(() => match.Results != null, 60f); match.Results.Continue();
/// Assert.Empty(match.MissingClips); Assert.Empty(match.UnknownEvents);
/// </code>
/// <see cref="States"/> lists every match state entered, <see cref="Analytics"/> the level events sent, in order.
/// </summary>
public sealed class MatchHarness : IDisposable
{
    public const float Step = 1f / 60f;

    /// <param name="opponent">The fight's opponent type; its scenes come from the roster unless <paramref name="scenes"/> is given.</param>
    /// <param name="prestigeLevel">-1 time trial, 0 normal, 1 prestige.</param>
    /// <param name="savesFolder">A folder of ".sav" files to start from; none: empty saves.</param>
    /// <param name="prepare">Runs once the controllers are awake, before the fight is loaded (progress, settings, modifiers).</param>
    /// <param name="registerScenes">Registers the test's own scenes after the game's.</param>
    /// <param name="scenes">The scenes to load in place of the roster's.</param>
    /// <param name="printLogs">Every log line goes to the engine log and is captured.</param>
    /// <param name="coachLessons">The coach's lessons (some hold the match until the matching control); by default only in the tutorial fight.</param>
    /// <param name="preFightDialogue">The fight's pre-fight dialogue plays when it is due; off, it counts as seen and the match starts at once.</param>
    /// <param name="allSounds">Every clip made and handed to the audio controller up front, as a launch with a sound device ends
    /// up: for a test that counts what the fight allocates, where a clip made at its first play would count.</param>
    public MatchHarness(CharacterType opponent, int prestigeLevel = 0, string? savesFolder = null, Action? prepare = null, Action? registerScenes = null,
        SceneCollection? scenes = null, bool printLogs = true, bool preFightDialogue = false, bool? coachLessons = null, bool allSounds = false)
    {
        // Nothing here looks at the picture; a test that does sets Host.DrawFrames again.
        Host = new HeadlessHost { DrawFrames = false };
        if (savesFolder is not null)
            foreach (var file in Directory.EnumerateFiles(savesFolder, "*.sav"))
                File.Copy(file, Path.Combine(Host.DataPath, Path.GetFileName(file)), true);
        DebugConstants.ForcePrintDebugLogs = printLogs;
        Log = new LogCapture();
        // The hub first, so that every report of the run reaches it.
        Analytics = new GameObject("Analytics").AddComponent<MatchAnalytics>();
        Achievements = new GameObject("Achievements").AddComponent<MatchAchievements>();
        // As the launch loads them: with no sound device only a clip that is played is made.
        if (allSounds) GameSounds.Preload(AudioController.Instance);
        else GameSounds.StartLoading(AudioController.Instance);
        GameScenes.RegisterAll();
        // Until the rest screen is built, the player rests in an empty scene; the harness presses "ready" (see RestSeconds).
        StandIn(CharacterPlayer.PlayerRestScenes[0]);
        // The fight is entered from match select, which the match goes back to; an empty scene until that screen exists.
        StandIn(MatchSelectScene);
        registerScenes?.Invoke();
        Flow = new GameObject("SceneFlow").AddComponent<SlamfallSceneStateController>();
        // The game's own settings, as the launch makes them (the cutscenes switch lives there).
        new GameObject("Settings").AddComponent<SlamfallSettingsController>();
        Dialogs = new GameObject("DialogFactory").AddComponent<MatchDialogs>();
        SceneManager.LoadScene(TransitionSceneBuilder.SceneName, LoadSceneMode.Additive);
        SlamfallLaunchSceneController.WakeGameControllers();
        RodiduSettingsController.Instance.TutorialsEnabled = coachLessons ?? opponent == CharacterType.TrainingDummy;
        prepare?.Invoke();
        ProgressionController.Instance.SetCurrentPrestigeLevel(prestigeLevel);
        if (!preFightDialogue) CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(opponent, prestigeLevel), true);
        var machine = Flow.TypedStateMachine!;
        machine.SetPreviousSceneState(machine.MatchSelectScene);
        if (scenes is null) Started = Flow.SwitchToGameScene(opponent, false, false);
        else
        {
            machine.GameScene!.ScenesToLoad = scenes;
            Started = machine.SetStartScenesTransitionState(TransitionType.WipeOutLeftSlow, TransitionType.WipeInZipper, machine.GameScene,
                setPreviousSceneState: false);
        }
        if (Started) RunUntil(() => Controller != null && Controller.StateMachine != null, 10f);
        WatchStates();
    }

    public const string MatchSelectScene = "MatchSelectSceneNew";

    public HeadlessHost Host { get; }

    /// <summary>The screen the scene flow shows now ("GameSceneState", "MatchSelectSceneState", "NewsSceneState").</summary>
    public string ScreenName => Flow.TypedStateMachine!.CurrentStateName ?? "";

    public LogCapture Log { get; }

    public SlamfallSceneStateController Flow { get; }

    public MatchDialogs Dialogs { get; }

    public MatchAnalytics Analytics { get; }

    /// <summary>The achievements awarded, in order.</summary>
    public MatchAchievements Achievements { get; }

    /// <summary>The scene flow accepted the switch to the fight.</summary>
    public bool Started { get; }

    public GameController? Controller => GameController.GetInstanceAllowNull();

    public MatchStateMachine? Machine => Controller == null ? null : Controller.StateMachine;

    public CharacterPlayer? Player => Controller == null ? null : Controller.Player;

    public CharacterOpponent? Opponent => Controller == null ? null : Controller.Opponent;

    public string StateName => Machine is { } machine ? machine.CurrentStateName ?? "" : "";

    /// <summary>Every match state entered, in order.</summary>
    public List<string> States { get; } = new();

    /// <summary>The result the match-end state keeps (merged over the scene's matches).</summary>
    public MatchEndResult KeptResult => Machine is { } machine ? machine.MatchEnd.MatchResult : MatchEndResult.Unknown;

    public MatchDialogs.ResultsDialog? Results => Dialogs.Results;

    public MatchDialogs.PauseMenu? PauseMenu => Dialogs.Pause;

    public IEnumerable<string> Errors => Log.Messages(LogKind.Error);

    /// <summary>Clips the code asked a skeleton for that it does not have.</summary>
    public IEnumerable<string> MissingClips => Errors.Where(static l => l.Contains("no clip '", StringComparison.Ordinal));

    /// <summary>Timeline events no fighter knew.</summary>
    public IEnumerable<string> UnknownEvents =>
        Log.Messages(LogKind.Warning).Where(static l => l.Contains("Unknown event fired", StringComparison.Ordinal));

    /// <summary>Seconds the rest between rounds lasts before the harness presses the rest scene's ready button; negative: never.</summary>
    public float RestSeconds { get; set; } = 1f;

    /// <summary>Runs every frame, after the frame (a bot's turn, say).</summary>
    public Action? EveryFrame { get; set; }

    private float _resting;

    public void Frame()
    {
        Host.Step(Step);
        var controller = Controller;
        if (controller != null && controller.StateMachine is { } machine && machine.CurrentState is MatchRestState)
        {
            _resting += Step;
            if (RestSeconds >= 0f && _resting >= RestSeconds)
            {
                _resting = 0f;
                controller.EndRestScene();
            }
        }
        else _resting = 0f;
        EveryFrame?.Invoke();
    }

    public void Run(float seconds)
    {
        for (var i = (int)MathF.Round(seconds / Step); i > 0; i--) Frame();
    }

    /// <summary>Steps until the condition holds (checked after every frame); false when <paramref name="maxSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var i = (int)MathF.Ceiling(maxSeconds / Step); i > 0; i--)
        {
            Frame();
            if (condition()) return true;
        }
        return false;
    }

    public bool RunUntilState(string state, float maxSeconds) => RunUntil(() => StateName == state, maxSeconds);

    /// <summary>Steps until the state has been entered since <paramref name="since"/> entries of <see cref="States"/>.</summary>
    public bool RunUntilEntered(string state, float maxSeconds, int since = 0) =>
        RunUntil(() => States.Skip(since).Contains(state), maxSeconds);

    private static void StandIn(string scene)
    {
        if (!SceneManager.IsRegistered(scene)) SceneManager.Register(scene, static _ => { });
    }

    private void WatchStates()
    {
        var machine = Machine;
        if (machine is null) return;
        foreach (var state in new AMatchState[]
                 {
                     machine.PreFightDialogue, machine.MatchOpening, machine.MatchStarting, machine.MatchStart, machine.RoundStarting, machine.RoundStart,
                     machine.MatchRestarting, machine.MatchRestart, machine.RoundRestarting, machine.RoundRestart, machine.MatchEnding, machine.MatchEnd,
                     machine.RoundEnding, machine.RoundEnd, machine.MatchFight, machine.MatchCountdown, machine.CharacterFalling, machine.CharacterGettingUp,
                     machine.CharacterGotUp, machine.CharacterCutscene, machine.MatchRestStarting, machine.MatchRestEnding, machine.MatchRest,
                 })
            state.OnEnterState += _ => States.Add(state.Name);
        if (machine.CurrentState is { } current) States.Add(current.Name);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
