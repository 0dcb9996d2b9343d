using Engine.Core;
using Rodidu.GameServices.RemoteConfig;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Stats;
using Slamfall.GameServices.RemoteConfig;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GameStory.Cutscenes;
using Slamfall.GameStory.Dialogue;
using Slamfall.GameStory.Rewards;
using Slamfall.Audio;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerLevel;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Storage.Settings;
using Slamfall.Utils.Tutorials;
using Slamfall.Data;
using Slamfall.Shop;
using Rodidu.Utils.Rarity;

namespace Rodidu.Scenes;

/// <summary>
/// The game's launch: the framework's controllers (with the game's own classes in their places), then the game's
/// persistent controllers, then the controllers the game's other parts need from the start. Each list below is the
/// one place its controllers are woken, in order; a data-holding controller is handed its tables before it wakes.
/// </summary>
public class SlamfallLaunchSceneController : RodiduLaunchSceneController
{
    /// <summary>The game's persistent controllers, woken right after the framework's; the campaign's progression first.</summary>
    public static List<LaunchStep> GameControllers() =>
    [
        LaunchStep.Wake<ProgressionController>(),
        // The fight rewards before the missions, whose generation pays from them; the missions before prestige, which
        // applies its modifiers through them and asks for the personal mission; prestige before the stats, which read it.
        LaunchStep.Wake<CampaignRewardsController>(static c => c.AllCampaignRewards = CampaignRewardsController.LoadRewardsTable()),
        LaunchStep.Wake<MissionModifiersController>(),
        LaunchStep.Wake<PrestigeController>(),
        LaunchStep.Wake<CharacterStatsController>(),
        LaunchStep.Wake<CharacterChallengeController>(),
        // The skins the wardrobe dresses the player in, then the wardrobe, which lays its items' modifiers on the player's stats.
        LaunchStep.Wake<PlayerCustomizationController>(),
        LaunchStep.Wake<PlayerEquipsController>(),
        // The shop's catalogue sells the wardrobe's items.
        LaunchStep.Wake<ShopController>(),
    ];

    /// <summary>The controllers outside the two lists above, woken after them.</summary>
    public static List<LaunchStep> LaterControllers() =>
    [
        LaunchStep.Wake<CutscenesLibrary>(),
        LaunchStep.Wake<TimeTrialController>(static c => c.LoadParTimes()),
        LaunchStep.Wake<PlayerLevelController>(),
        LaunchStep.Wake<StoryDialogueController>(static c => c.AllStoryDialogues = DialogueTables.LoadStoryDialogues()),
        LaunchStep.Wake<NewsDialogueController>(static c => c.AllNewsDialogues = DialogueTables.LoadNewsDialogues()),
        LaunchStep.Wake<TutorialController>(),
        LaunchStep.Wake<TutorialUrlController>(),
    ];

    /// <summary>The game's share of the launch alone (both lists in order), for tools and tests that run without the launch scene.</summary>
    public static void WakeGameControllers()
    {
        foreach (var step in GameControllers().Concat(LaterControllers())) step.Run();
    }

    public override List<LaunchStep> ControllerSteps()
    {
        var steps = base.ControllerSteps();
        UseGameClass<SceneStateController, SlamfallSceneStateController>(steps);
        UseGameClass<RodiduSettingsController, SlamfallSettingsController>(steps);
        UseGameClass<RodiduFirebaseRemoteConfig, SlamfallFirebaseRemoteConfig>(steps);
        UseGameClass<RodiduDialogFactory, SlamfallDialogFactory>(steps);
        var rarity = steps.FindIndex(static s => s.Controller == typeof(RodiduRarityController));
        if (rarity >= 0) steps[rarity] = LaunchStep.Wake<RodiduRarityController>(static c => c.Rarities = RarityTable.Load());
        // A reset cut off in an earlier run is finished before any controller reads the files it clears.
        var storage = steps.FindIndex(static s => s.Controller == typeof(RodiduStorageController));
        steps.Insert(storage + 1, LaunchStep.Call("GameReset.CompletePendingReset", static () => GameReset.CompletePendingReset()));
        steps.AddRange(GameControllers());
        steps.AddRange(LaterControllers());
        return steps;
    }

    private bool _readyReported;

    // Cold start is measured to the first frame that takes the player's input: the consent question once it can be
    // answered, or else the hand-over to the first screen. The moment is taken once that frame is shown.
    protected override void Update()
    {
        if (_readyReported || !IsInitialized) return;
        var dialog = AnalyticsConsentDialog;
        var handedOver = SceneStateController.Instance.StateMachine?.CurrentState is not LaunchScreenState;
        if (!(dialog.IsAlive() && dialog.CanHandleNavigationEvents()) && !handedOver) return;
        _readyReported = true;
        World.Current.FrameShown += OnFirstInteractiveFrameShown;
    }

    private static void OnFirstInteractiveFrameShown()
    {
        World.Current.FrameShown -= OnFirstInteractiveFrameShown;
        var sinceProcessStart = DateTime.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        RodiduDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "SlamfallLaunchSceneController: first interactive frame {0:0} ms after the process started", sinceProcessStart.TotalMilliseconds),
            Rodidu.Debug.LogLevel.Forced, Rodidu.Debug.LogLevel.None);
        // The clips no first screen plays are made from here on, off the start's critical path.
        GameSounds.MakeTheRest();
    }

    // The consent question must stay readable over the transition veil; the dialogs after it draw under the veil again.
    protected override RodiduConfirmationDialog? OpenConsentDialog()
    {
        var dialogs = RodiduDialogController.Instance;
        var offset = dialogs.SortingOrderOffset;
        dialogs.SortingOrderOffset = TransitionSceneBuilder.SortingOrder;
        var dialog = base.OpenConsentDialog();
        if (dialog.IsNull()) dialogs.SortingOrderOffset = offset;
        else dialog.AddCloseListener(() => dialogs.SortingOrderOffset = offset);
        return dialog;
    }
}
