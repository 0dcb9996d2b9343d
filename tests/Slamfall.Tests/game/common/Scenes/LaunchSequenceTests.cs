/*
 * Launches the whole game inside a GameWorld with no real window and checks what the launch scene
 * leaves behind. Launch registers the scenes and loads the first one; the tests then read the
 * controllers through their static Instance properties, and step the host's frames or tap keys
 * when they need time to pass. The tests follow the launch in stages: controllers and their tables
 * before any frame is run, the consent question over the splash, then the tutorial fight and the
 * switch to the next one. The world is shared state, so each test builds its own and disposes it.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Rodidu.Analytics;
using Rodidu.GameServices.RemoteConfig;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Characters.Challenges;
using Slamfall.GameServices.RemoteConfig;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Storage.Settings;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common.Scenes;

public sealed class LaunchSequenceTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static void Launch()
    {
        // Registration has to come first, because LoadScene is given only a scene name and needs
        // that name to be known.
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
    }

    [Fact]
    public void Every_listed_controller_exists_once_with_its_data_before_the_first_frame()
    {
        Launch();

        // This controller is constructed only to read its list of steps; the launched one did the
        // work. Steps whose Controller is null drop out through OfType, so just the steps that
        // name a type are counted.
        var steps = new SlamfallLaunchSceneController().ControllerSteps();
        foreach (var type in steps.Select(static s => s.Controller).OfType<Type>())
            Assert.True(CountOf(type) == 1, type.Name + " exists " + CountOf(type) + " times");
        // The base-class Instance must hold the game's own subclass. A plain Rodidu controller
        // here would mean that something created the base type before the launch list got to it.
        Assert.IsType<SlamfallSceneStateController>(SceneStateController.Instance);
        Assert.IsType<SlamfallSettingsController>(RodiduSettingsController.Instance);
        Assert.IsType<SlamfallFirebaseRemoteConfig>(RodiduFirebaseRemoteConfig.Instance);
        Assert.IsType<Slamfall.GUI.Dialogs.SlamfallDialogFactory>(RodiduDialogFactory.Instance);
        Assert.Equal(27, ProgressionController.Instance.CharacterProgression.Count);
        Assert.NotEmpty(CampaignRewardsController.Instance.AllCampaignRewards);
        Assert.Equal(8, TimeTrialController.Instance.TimeTrialClockParTimes.Count);
        Assert.Equal(80, CharacterChallengeController.Instance.TotalChallenges);
        Assert.NotEmpty(Slamfall.GameStory.Dialogue.StoryDialogueController.Instance.AllStoryDialogues);
        Assert.NotEmpty(Slamfall.GameStory.Dialogue.NewsDialogueController.Instance.AllNewsDialogues);
        // Controllers without tables may be made by a look-up before their turn; one that holds tables never is.
        string[] dataHolders = [nameof(ProgressionController), nameof(CampaignRewardsController), nameof(TimeTrialController), nameof(CharacterChallengeController),
            nameof(Slamfall.Match.Missions.MissionModifiersController), nameof(Slamfall.PlayerLevel.PlayerLevelController), nameof(Slamfall.PlayerCustomization.PlayerEquipsController),
            nameof(Slamfall.GameStory.Dialogue.StoryDialogueController), nameof(Slamfall.GameStory.Dialogue.NewsDialogueController)];
        // The space after the name makes the match end at the whole type name, so a longer name
        // that merely starts the same way doesn't count.
        Assert.DoesNotContain(_world.Lines(LogKind.Warning), l => dataHolders.Any(name => l.Contains("There was no " + name + " ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// IsInstanceOfType accepts subclasses too, so a step that lists a base type is satisfied by
    /// the game's subclass, and a base object beside its subclass would count as two.
    /// </summary>
    private static int CountOf(Type type) =>
        EngineObject.FindAll<Behaviour>(true).Count(c => type.IsInstanceOfType(c));

    [Fact]
    public void Offline_the_wait_ends_while_launching_and_the_first_run_is_asked_for_consent_over_the_splash()
    {
        Launch();
        var launch = RodiduLaunchSceneController.GetInstanceAllowNull()!;

        Assert.True(launch.IsInitialized);
        Assert.Equal(5, launch.TotalPreloaders);
        Assert.True(RodiduDialogController.Instance.TopDialog is RodiduConfirmationDialog);
        // The question draws over the transition veil.
        Assert.Equal(TransitionSceneBuilder.SortingOrder, RodiduDialogController.Instance.SortingOrderOffset);
        // No frame has been run since Launch, so the preloaders finished within the load itself
        // and the state machine is held in the launch state by the open question.
        Assert.Equal("LaunchScreenState", SceneStateController.Instance.StateMachine!.CurrentStateName);
        Assert.True(GameObject.Find("ControlCanvas/SplashScreen")!.ActiveSelf);
    }

    [Fact]
    public void Answering_the_consent_counts_the_start_and_starts_the_tutorial_fight()
    {
        Launch();
        // A few frames go by before the key so the dialog is there to receive it, and more follow
        // so the scene change it sets off can finish.
        _world.Host.RunFrames(3);
        _world.Host.TapKey(Engine.Input.Key.Enter);
        _world.Host.RunFrames(10);

        var machine = SceneStateController.Instance.StateMachine!;
        // Answered, it leaves the dialogs after it under the veil again.
        Assert.Equal(0, RodiduDialogController.Instance.SortingOrderOffset);
        Assert.Equal(AnalyticsSetting.Enabled, RodiduSettingsController.Instance.AnalyticsEnabled);
        Assert.Equal(1L, RodiduStorageController.Instance.GetLong("storage", GameStartingState.StartupCountKey, 0));
        Assert.Equal("MatchSelectSceneState", machine.PreviousSceneState?.Name);
        string[] fight = ["GameScene", "PlayerCharacter", "0_Tutorial"];
        // Where keeps the names that are loaded, so equality means that all three are. It says
        // nothing of other scenes, which is why LaunchScene is checked separately.
        Assert.Equal(fight, fight.Where(SceneManager.IsLoaded));
        Assert.False(SceneManager.IsLoaded("LaunchScene"));
        // The coach's pre-fight talk goes on with a key press at a time; then the round-1 intro and the fight.
        var match = Slamfall.Scenes.GameController.Instance;
        // At most 60 rounds of 20 frames, 1200 in all, so a fight that never starts fails the
        // assertion below instead of hanging. Enter is tapped only while the dialogue is up, and
        // the frames in between let the intro play out.
        for (var taps = 0; taps < 60 && !match.IsFighting; taps++)
        {
            if (match.StateMachine!.IsPreFightDialogue) _world.Host.TapKey(Engine.Input.Key.Enter);
            _world.Host.RunFrames(20);
        }
        Assert.True(match.IsFighting);
        Assert.DoesNotContain(_world.Lines(LogKind.Error), static l => l.Contains("GameController", StringComparison.Ordinal) || l.Contains("needs the scene", StringComparison.Ordinal));

        // The next fight (the console's, or the campaign's after the lesson) replaces every scene of this one.
        Assert.Equal(fight, machine.ActiveScenes);
        Assert.True(((SlamfallSceneStateController)SceneStateController.Instance).SwitchToGameScene(Slamfall.GameStory.CharacterType.VodaZivore));
        // The switch is only accepted by the call above; the scenes are exchanged over the
        // following frames.
        _world.Host.RunFrames(240);
        string[] next = ["GameScene", "PlayerCharacter", "1_VodaZivore"];
        Assert.Equal(next, next.Where(SceneManager.IsLoaded));
        Assert.False(SceneManager.IsLoaded("0_Tutorial"));
        // Unlike the filtered check above, this compares the full list, so a scene left over from
        // the tutorial would fail it.
        Assert.Equal(next, machine.ActiveScenes);
    }
}
