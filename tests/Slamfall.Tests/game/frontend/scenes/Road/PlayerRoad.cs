using Engine.Core;
using Engine.Input;
using Rodidu.Rewards;
using Rodidu.Scenes.Transitions;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match.States;
using Slamfall.PlayerLevel;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Frontend.Scenes.Road;

/// <summary>What the saves hold at one step of the road.</summary>
internal sealed record RoadSaves(long Fedcred, long Experience, int Level, int Stars, int Prestige, CharacterTypeWithPrestige Targeted)
{
    public static RoadSaves Now()
    {
        var rewards = RodiduRewardsController.Instance;
        return new RoadSaves(rewards.GetCurrency("fedcred"), rewards.GetCurrency(PlayerLevelController.ExperienceCurrency), PlayerLevelController.Instance.PlayerLevel,
            CharacterChallengeController.Instance.CompletedChallenges, ProgressionController.Instance.PrestigeLevel, ProgressionController.Instance.TargettedCharacter);
    }
}

/// <summary>One fight of the road as the match ended it and as its results folder showed it.</summary>
internal sealed record RoadFight(CharacterType Opponent, bool OpponentKnockedOut, bool PlayerKnockedOut, MatchEndResult Shown, float Seconds);

/// <summary>
/// The player's road through the real game: presses the screens' buttons and keys as a player does and lets the bot
/// fight each match through the game controller, from the first start over one data folder. No step looks at the
/// picture, so every wait draws sparsely.
/// </summary>
internal sealed class PlayerRoad(TitleWorld world, ITestOutputHelper output) : IDisposable
{
    private const float Frame = 1f / 60f;

    private GameController? _lastGame;
    private bool _retried;

    // The whole road's log, across restarts of the program.
    private readonly LogCapture _log = new();

    /// <summary>The dialogs that came on top while <see cref="ReachScreen"/> stepped.</summary>
    public HashSet<Type> DialogsSeen { get; } = new();

    /// <summary>Error lines and exceptions of the road so far.</summary>
    public IEnumerable<string> Errors => _log.Entries.Where(static e => e.Kind is LogKind.Error or LogKind.Exception).Select(static e => e.Kind + ": " + e.Message);

    public IEnumerable<string> Warnings => _log.Messages(LogKind.Warning);

    public void Dispose() => _log.Dispose();

    public TitleWorld World { get; } = world;

    private Engine.Hosting.HeadlessHost Host => World.Host;

    private static SlamfallSceneStateMachine Machine => SlamfallSceneStateController.TypedInstance!.TypedStateMachine!;

    /// <summary>How the bot fights the road's matches.</summary>
    public BotSkill Skill { get; set; } = BotSkill.Good;

    /// <summary>The last results folder was left by its retry: the next fight is the same match again.</summary>
    public bool Retried => _retried;

    public static bool Settled => !Machine.IsSwitchingScenes && !SceneTransitionController.IsSceneTransitioning;

    public static bool On(string screen) => Settled && TitleWorld.Screen == screen;

    public void Note(string line) => output.WriteLine(line);

    /// <summary>Steps until the screen is current and settled, tapping Space now and then for the coach's pages and the reveals.</summary>
    public bool ReachScreen(string screen, float maxSeconds, bool tap = true)
    {
        var frames = 0;
        return Host.RunUntilSparselyDrawn(() =>
        {
            if (TitleWorld.Top is { } top) DialogsSeen.Add(top.GetType());
            if (tap && ++frames % 30 == 0 && (TitleWorld.Top != null || TitleWorld.Screen == "NewsSceneState")) Host.TapKey(Key.Space);
            return On(screen) && TitleWorld.Top == null;
        }, maxSeconds);
    }

    /// <summary>The match on the game screen: the pre-fight pages tapped through, then the bot until <paramref name="over"/>.</summary>
    public GameController FightUntil(Func<GameController, bool> over, float maxSeconds = 600f) => FightUntil(over, out _, maxSeconds);

    public GameController FightUntil(Func<GameController, bool> over, out float seconds, float maxSeconds = 600f)
    {
        // Each fight loads a game scene of its own (the one of the last fight may still be closing); a retry restarts
        // the match in the scene it has.
        var retried = _retried;
        _retried = false;
        Assert.True(Host.RunUntilSparselyDrawn(() => On("GameSceneState") && GameController.GetInstance() is { } next && (retried || next != _lastGame), 30f),
            "no game screen: " + TitleWorld.Screen);
        var game = _lastGame = GameController.GetInstance()!;
        if (retried) Assert.True(Host.RunUntilSparselyDrawn(() => !game.IsFighting, 30f), "the retried match never restarted");
        var frames = 0;
        Assert.True(Host.RunUntilSparselyDrawn(() =>
        {
            if (++frames % 30 == 0) Host.TapKey(Key.Space);
            return game.IsFighting;
        }, 90f), "the fight never began against " + game.Opponent?.Type);
        var bot = new PlayerBot(game.Player!, game.Opponent!, Skill);
        var fought = 0;
        Assert.True(Host.PlayUntil(bot, () => over(game), maxSeconds, frames =>
        {
            fought = frames;
            if (frames % 30 == 0 && On("RestSceneState")) Rest();
        }), "the match against " + game.Opponent!.Type + " did not end: " + game.Player!.CurrentStateName + " / " + game.Opponent.CurrentStateName
           + " on " + TitleWorld.Screen + " settled " + Settled + " rest " + string.Join(",", EngineObject.FindAll<RestController>().Select(static r => r.IsPlayerRest + ":" + r.SceneState)));
        seconds = fought * Frame;
        return game;
    }

    /// <summary>Between rounds: taps move the coach's tip on until Ready shows, which is then clicked.</summary>
    private void Rest()
    {
        var coach = EngineObject.FindAll<RestController>().FirstOrDefault(static r => r.IsPlayerRest);
        if (coach?.SceneState != RestController.RestSceneState.Ready) Host.TapKey(Key.Space);
        else World.Click(coach.ReadyButton);
    }

    /// <summary>
    /// A campaign match from its first frame to its results folder, whose continue is then pressed; after a loss the
    /// folder offers only the retry, which restarts the match (<see cref="Retried"/>).
    /// </summary>
    public RoadFight FightToResults()
    {
        var game = FightUntil(static _ => TitleWorld.Top is MatchResultsDialog, out var seconds);
        var results = (MatchResultsDialog)TitleWorld.Top!;
        Assert.True(Host.RunUntilSparselyDrawn(() => results.AnimationIsDone, 15f));
        var fight = new RoadFight(game.Opponent!.Type, game.Opponent.IsKnockedOut, game.Player!.IsKnockedOut, results.MatchResult, seconds);
        Note(fight.ToString());
        _retried = !results.ContinueButton!.GameObject.ActiveSelf;
        Assert.Equal(!results.MatchResult.IsVictory(), _retried);
        World.Click(_retried ? results.RetryButton : results.ContinueButton);
        return fight;
    }

    /// <summary>On the board: the opponent's photo, then the fight menu's Fight button (after its time-trial choice when asked).</summary>
    public void StartFromBoard(CharacterType opponent, bool timeTrial = false)
    {
        var board = MatchSelectController.GetInstance()!;
        World.Click(board.CharacterButtons.Single(p => p.Character == opponent));
        Assert.True(Host.RunUntilSparselyDrawn(() => TitleWorld.Top is FightMenuDialog { AnimationIsDone: true }, 5f), "no fight menu for " + opponent);
        var menu = (FightMenuDialog)TitleWorld.Top!;
        Assert.Equal(opponent, menu.CharacterType);
        if (timeTrial)
        {
            World.Click(menu.PrestigeDropdown);
            World.Run(0.5f);
            World.Click(menu.PrestigeDropdown!.OrderedButtons[0]);
            World.Run(0.5f);
            Assert.Equal(-1, Slamfall.Match.Prestige.PrestigeController.Instance.CurrentPrestigeLevel);
        }
        World.Click(menu.FightButton);
    }
}
