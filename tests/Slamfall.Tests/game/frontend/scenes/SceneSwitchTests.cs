/*
 * Drives real screen switches through the flow controller and checks what they leave behind: the
 * current and remembered states, the listed and loaded scenes, the music calls, the frame rate and
 * the transition events. A test normally puts the machine on a screen with StartOn, asks for a
 * switch, and calls Settle to run frames until it is over, because a switch is only begun by the
 * call. The last tests also cover how a screen's controller is matched to its state and how the
 * news screen plays through to its end.
 */
using Engine.Core;
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Framework.Scenes;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly ScreenFlow _flow = new();

    public SceneSwitchTests()
    {
        // Each name gets a scene holding a single root object, enough to load and unload without
        // the real screens. Tests that need real controllers call GameScenes.RegisterAll
        // themselves.
        foreach (var scene in new[] { "TitleScene20250709", "MatchSelectSceneNew", "WardrobeScene", "NewsScene", "GameScene", "PlayerRestScene", "OpponentRestScene" })
            SceneManager.Register(scene, _ => new GameObject(scene + "Root"));
    }

    public void Dispose() => _flow.Dispose();

    private SlamfallSceneStateController Flow => _flow.Controller;
    private SlamfallSceneStateMachine Machine => Flow.TypedStateMachine!;

    /// <summary>
    /// Call this only after asking for a switch: with none running the condition already holds and
    /// it returns without waiting for anything. The limit of 5 keeps a stuck switch from running
    /// forever.
    /// </summary>
    private void Settle() => _flow.World.Host.RunUntil(() => !Machine.IsSwitchingScenes, 5f);

    /// <summary>
    /// Stands on a screen without a switch, so no transition events enter the journal. The scenes
    /// must be both loaded and listed in ActiveScenes, as a finished switch would leave them, for
    /// the next switch to keep or unload the right ones.
    /// </summary>
    private void StartOn(ASlamfallSceneCollectionState screen)
    {
        foreach (var scene in screen.ScenesToLoad) SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        Machine.ActiveScenes.AppendAll(screen.ScenesToLoad);
        Machine.SetSceneState(screen);
        _flow.Music.PlayMusic(screen.ScenesMusicType);
        // Cleared last, so that the tests see only the music calls made by the switches
        // themselves.
        _flow.Music.Calls.Clear();
    }

    [Fact]
    public void Menu_switches_remember_the_screen_they_leave_and_keep_the_title_music_going()
    {
        StartOn(Machine.TitleScene!);

        Assert.True(Flow.SwitchToMatchSelectScene());
        Settle();
        Assert.True(Flow.SwitchToWardrobeScene());
        Settle();

        Assert.Equal("WardrobeSceneState", Machine.CurrentStateName);
        Assert.Equal("MatchSelectSceneState", Machine.PreviousSceneState?.Name);
        Assert.Equal(new[] { "WardrobeScene" }, Machine.ActiveScenes.SceneNames);
        Assert.False(SceneManager.IsLoaded("TitleScene20250709") || SceneManager.IsLoaded("MatchSelectSceneNew"));
        // An empty list means that neither switch faded the music nor started it again.
        Assert.Empty(_flow.Music.Calls);
        Assert.Equal(30, Time.TargetFrameRate);
    }

    [Fact]
    public void Going_back_twice_returns_to_the_remembered_screen_both_times()
    {
        StartOn(Machine.TitleScene!);
        Flow.SwitchToMatchSelectScene();
        Settle();
        Flow.SwitchToWardrobeScene();
        Settle();

        // Going back does not remember the wardrobe it leaves. The first call goes from the
        // wardrobe to match select and keeps match select as the remembered screen, so the second
        // call leads there again and not back to the wardrobe.
        Flow.SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
        Settle();
        Assert.Equal("MatchSelectSceneState", Machine.CurrentStateName);
        Flow.SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
        Settle();

        Assert.Equal("MatchSelectSceneState", Machine.CurrentStateName);
        Assert.Equal("MatchSelectSceneState", Machine.PreviousSceneState?.Name);
    }

    [Fact]
    public void A_screen_the_game_does_not_have_yet_is_refused_with_one_error_and_the_screen_stays()
    {
        StartOn(Machine.TitleScene!);
        // This name is never registered, so the switch has nothing to load.
        Machine.MissionsRoomScene!.ScenesToLoad = new SceneCollection("MissionsRoomSceneNotBuilt");

        Assert.False(Flow.SwitchToMissionsRoomScene());
        // The extra frames would let a wrongly started switch show itself in the state or the
        // journal.
        _flow.World.Host.RunFrames(5);

        Assert.Equal("TitleSceneState", Machine.CurrentStateName);
        Assert.Empty(_flow.Journal.Entries);
        Assert.Single(_flow.World.Lines(LogKind.Error), static l => l.Contains("MissionsRoomSceneNotBuilt", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rest_screen_loads_over_the_fight_and_going_back_unloads_only_the_rest_scenes()
    {
        StartOn(Machine.GameScene!);
        // A mark on the fight's state, checked after the rest to show that coming back does not
        // reset it.
        Machine.GameScene!.ModifiedFight = true;

        Assert.True(Flow.SwitchToRestScene(new SceneCollection("PlayerRestScene"), null, new SceneCollection("OpponentRestScene")));
        Settle();
        Assert.Equal("RestSceneState", Machine.CurrentStateName);
        Assert.Equal(new[] { "GameScene", "PlayerRestScene", "OpponentRestScene" }, Machine.ActiveScenes.SceneNames);
        Assert.Equal(30, Time.TargetFrameRate);

        Assert.True(Flow.SwitchToGameScene(Slamfall.GameStory.CharacterType.TrainingDummy));
        Settle();

        Assert.Equal("GameSceneState", Machine.CurrentStateName);
        Assert.Equal(new[] { "GameScene" }, Machine.ActiveScenes.SceneNames);
        Assert.False(SceneManager.IsLoaded("PlayerRestScene") || SceneManager.IsLoaded("OpponentRestScene"));
        Assert.True(Machine.GameScene.ModifiedFight);
        Assert.Equal(60, Time.TargetFrameRate);
        // Three events for each switch, in order: one set for going to the rest and one for coming
        // back.
        Assert.Equal(new[] { "started", "ending", "ended", "started", "ending", "ended" }, _flow.Journal.Names);
    }

    [Fact]
    public void A_rest_without_fighters_is_refused_with_a_warning()
    {
        StartOn(Machine.GameScene!);

        Assert.False(Flow.SwitchToRestScene());

        Assert.Equal("GameSceneState", Machine.CurrentStateName);
        Assert.Contains("Warning: SlamfallSceneStateController.SwitchToRestScene need at least one Character for a RestScene!", _flow.World.Lines(LogKind.Warning));
    }

    [Fact]
    public void Restarting_inside_the_fight_covers_the_screen_and_loads_nothing()
    {
        StartOn(Machine.GameScene!);
        var covered = 0;

        Flow.RestartGameScene(null, () => covered++);
        // Stops as soon as the callback has run, so the count of 1 shows that it ran once up to
        // that moment.
        _flow.World.Host.RunUntil(() => covered > 0, 5f);

        Assert.Equal(1, covered);
        Assert.Equal("GameSceneState", Machine.CurrentStateName);
        Assert.Equal(new[] { "GameScene" }, Machine.ActiveScenes.SceneNames);
        // StartOn itself logs one entry into the fight, coming from the launch screen, and that
        // line is let through. An entry from any other state would mean that the restart had
        // entered the fight again.
        Assert.DoesNotContain(_flow.World.Lines(LogKind.Log), static l => l.StartsWith("SlamfallSceneStateController.OnEnterGameSceneState", StringComparison.Ordinal)
            && !l.EndsWith("LaunchScreenState", StringComparison.Ordinal));
    }

    [Fact]
    public void The_news_screen_keeps_its_dialogue_and_the_remembered_screen_and_fades_to_its_own_music()
    {
        StartOn(Machine.TitleScene!);
        // The remembered screen differs from the title being left, so the check below can tell
        // whether the switch overwrote it.
        Machine.SetPreviousSceneState(Machine.MatchSelectScene);
        var dialogue = new Slamfall.GameStory.Dialogue.NewsDialogue();

        Assert.True(Flow.SwitchToNewsScene(dialogue));
        Settle();

        Assert.Equal("NewsSceneState", Machine.CurrentStateName);
        Assert.Same(dialogue, Machine.NewsScene!.Dialogue);
        Assert.Equal("MatchSelectSceneState", Machine.PreviousSceneState?.Name);
        Assert.Equal(new[] { "fade 0", "play " + MusicType.NewsMusic }, _flow.Music.Calls);
    }

    [Fact]
    public void Only_a_known_screen_controller_names_a_screen_state()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DebugStatsController.SceneName, LoadSceneMode.Additive);
        var stats = DebugStatsController.GetInstance()!;
        var plain = new GameObject("Plain").AddComponent<TestScreenController>();

        Assert.Same(Machine.DebugStatsScene, Machine.GetSceneStateForSceneController(stats));
        Assert.Null(Machine.GetSceneStateForSceneController(plain));
    }

    // Asleep: the mapping looks only at the class, and no screen sets itself up.
    private static ISceneController Asleep<T>() where T : Behaviour, new()
    {
        var holder = new GameObject(typeof(T).Name);
        // Switched off before the component is added, so the component never sits on an active
        // object.
        holder.SetActive(false);
        return (ISceneController)holder.AddComponent<T>();
    }

    [Fact]
    public void Every_screen_controller_names_its_own_screen_state_and_a_rest_screen_wins_the_start_up_whatever_the_order()
    {
        // The order matters: the start-up checks below pick the rest, game and title controllers
        // by index 0, 2 and 3. The player is a scene controller too but belongs to no screen,
        // hence the null.
        var expected = new (ISceneController Controller, ASlamfallSceneCollectionState? State)[]
        {
            (Asleep<RestController>(), Machine.RestScene),
            (Asleep<NewsController>(), Machine.NewsScene),
            (Asleep<GameController>(), Machine.GameScene),
            (Asleep<TitleController>(), Machine.TitleScene),
            (Asleep<MatchSelectController>(), Machine.MatchSelectScene),
            (Asleep<WardrobeController>(), Machine.WardrobeScene),
            (Asleep<MissionsRoomController>(), Machine.MissionsRoomScene),
            (Asleep<Slamfall.Characters.Players.CharacterPlayer>(), null),
        };
        foreach (var (controller, state) in expected)
            Assert.True(ReferenceEquals(state, Machine.GetSceneStateForSceneController(controller)), controller + " gave " + Machine.GetSceneStateForSceneController(controller)?.Name);

        var rest = expected[0].Controller;
        var game = expected[2].Controller;
        var title = expected[3].Controller;
        // Rest comes last, first, and last behind two others. In the third order the title is
        // taken first and must still give way when the rest controller arrives.
        foreach (var order in new[] { new[] { game, rest }, new[] { rest, game }, new[] { title, game, rest } })
        {
            ASceneCollectionState? toState = null;
            foreach (var controller in order) Machine.SetSceneStateForSceneController(controller, ref toState);
            Assert.Same(Machine.RestScene, toState);
        }
        // With no rest screen among them the first controller keeps its place: the title is taken
        // and the game does not replace it.
        ASceneCollectionState? first = null;
        foreach (var controller in new[] { title, game }) Machine.SetSceneStateForSceneController(controller, ref first);
        Assert.Same(Machine.TitleScene, first);
    }

    [Fact]
    public void The_news_plays_its_broadcast_ignores_the_back_button_and_goes_back_to_the_remembered_screen_at_its_end()
    {
        GameScenes.RegisterAll();
        StartOn(Machine.MatchSelectScene!);
        // Set by hand because StartOn does not name a remembered screen, and this is where the
        // news must lead at its end.
        Machine.SetPreviousSceneState(Machine.MatchSelectScene);
        var broadcast = Slamfall.GameStory.Dialogue.NewsDialogueController.Instance.GetNewsDialogueForCharacter(
            new Slamfall.GameStory.CharacterTypeWithPrestige(Slamfall.GameStory.CharacterType.VodaZivore, 0), Slamfall.Match.States.MatchEndResult.FirstVictory);
        Assert.NotNull(broadcast);

        Flow.SwitchToNewsScene(broadcast);
        Settle();
        Assert.Equal("NewsSceneState", Machine.CurrentStateName);
        Assert.True(NewsController.GetInstance()!.DialogueStarted);
        // The broadcast is already running here, so the back button is tried in the middle of it.
        _flow.World.Host.TapKey(Engine.Input.Key.Escape);
        _flow.World.Host.RunFrames(5);
        Assert.Equal("NewsSceneState", Machine.CurrentStateName);

        // Enter moves the broadcast on until the screen changes. The limit of 60 presses, 20
        // frames apart, turns a broadcast that never ends into a failed check instead of an
        // endless loop.
        for (var press = 0; press < 60 && Machine.CurrentStateName == "NewsSceneState"; press++)
        {
            _flow.World.Host.TapKey(Engine.Input.Key.Enter);
            _flow.World.Host.RunFrames(20);
        }
        Settle();

        Assert.Equal("MatchSelectSceneState", Machine.CurrentStateName);
        Assert.False(SceneManager.IsLoaded(NewsController.SceneName));
    }
}
