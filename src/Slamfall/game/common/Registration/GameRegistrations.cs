/*
 * Fills the framework's and the engine's registries with the game's own types, so that they can be
 * found without a search through the assembly. The runtime starts RegisterAll by itself, and that
 * method runs its steps one after another: the hook for the statics, the stored types, the classes
 * listed by base, the clip templates. The class keeps no state; what it registers lives in the
 * registries it calls. A new save type, stored enum or listed kind of class is not picked up from
 * its declaration, so it has to be added here by hand.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Rodidu.Analytics;
using Rodidu.Debug.Console.Commands;
using Rodidu.GameServices.Achievements;
using Rodidu.Utils.Extensions.Json;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Strings.Conditionals;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Clips;
using Slamfall.Characters.Opponents;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Utils.Tutorials;

namespace Slamfall;

/// <summary>
/// What the game hands the framework and the engine before anything runs: the reset of its statics with the world
/// (<see cref="WorldStatics"/>), the contracts and names of its stored types,
/// its classes of the bases the framework looks up by kind (each list in declaration order), and its clip templates.
/// The framework names no game type; it is given these here.
/// </summary>
public static class GameRegistrations
{
    /// <summary>
    /// The runtime calls this once, at or before the first use of a static field or method of this
    /// assembly, so no host has to call it. Merely referencing the assembly does not trigger it. An
    /// exception thrown in here surfaces as a type initialization failure at that first use, far
    /// from its cause.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's library is the application its hosts (the desktop program, the tests, the visual browser) run; everything in it needs these registrations first.")]
    internal static void RegisterAll()
    {
        WorldStatics.HookToWorld();
        RegisterStoredTypes();
        RegisterKnownClasses();
        FighterClipTemplates.RegisterAll();
    }

    private static void RegisterStoredTypes()
    {
        // Default is the shared instance that the source generator adds to the partial context
        // class. A type reaches the serializer through this call only if the context names it in a
        // JsonSerializable attribute.
        StoredTypeContexts.Register(GameStoredTypesJsonContext.Default);
        // Each enum is a type argument, so a renamed or deleted one breaks the build and not the
        // start. This list is separate from the context's: ChallengeCompletion, CharacterType and
        // TutorialCompletions stand in both.
        NamedEnumConverter.Register<ChallengeCompletion>();
        NamedEnumConverter.Register<CharacterType>();
        NamedEnumConverter.Register<StoryDialogueCharacter.CharacterSide>();
        NamedEnumConverter.Register<ProgressionCompletion>();
        NamedEnumConverter.Register<EventMissionCompletion>();
        NamedEnumConverter.Register<EventMissionType>();
        NamedEnumConverter.Register<MatchEndResult>();
        NamedEnumConverter.Register<PlayerCustomizerType>();
        NamedEnumConverter.Register<PlayerEquippableType>();
        NamedEnumConverter.Register<TutorialCompletions>();
    }

    private static void RegisterKnownClasses()
    {
        // The first argument is the base that is looked up, the others are its classes, and their
        // order here is the order of the list.
        KnownClasses.Register(typeof(IGamePreloader),
            typeof(Slamfall.GameServices.RemoteConfig.SlamfallFirebaseRemoteConfig),
            typeof(Rodidu.GameServices.RemoteConfig.RodiduFirebaseRemoteConfig),
            typeof(Rodidu.GameServices.Firebase.RodiduFirebaseController),
            typeof(Rodidu.Analytics.RodiduAnalyticsController),
            typeof(Rodidu.Analytics.RodiduGDPRController));
        KnownClasses.Register(typeof(ADynamicStringConditional),
            typeof(Slamfall.Utils.Strings.Conditionals.DynamicStringGenderConditional),
            typeof(Slamfall.Utils.Strings.Conditionals.DynamicStringTutorialConditional),
            typeof(Rodidu.Utils.Strings.Conditionals.DynamicStringColonConditional));
        // Only the base is passed, so its list is empty; a first adapter would follow as the
        // second argument.
        KnownClasses.Register(typeof(IAchievementsAdapter));
        KnownClasses.Register(typeof(RodiduAnalyticsAdapter),
            typeof(Rodidu.Analytics.Adapters.RodiduFacebookAnalyticsAdapter),
            typeof(Rodidu.Analytics.Adapters.RodiduFirebaseAnalyticsAdapter),
            typeof(Rodidu.Analytics.Adapters.RodiduGameAnalyticsAdapter));
        // This is not the order in which the controllers wake: CampaignStartup builds
        // ProgressionController first, while it stands sixth here.
        KnownClasses.Register(typeof(IResettableController),
            typeof(Slamfall.PlayerCustomization.PlayerEquipsController),
            typeof(Slamfall.Utils.Tutorials.TutorialController),
            typeof(Slamfall.PlayerLevel.PlayerLevelController),
            typeof(Slamfall.Match.TutorialUrlController),
            typeof(Slamfall.Match.Missions.MissionModifiersController),
            typeof(Slamfall.GameStory.ProgressionController),
            typeof(Slamfall.GameStory.Cutscenes.CutscenesLibrary),
            typeof(Slamfall.Characters.Challenges.CharacterChallengeController),
            typeof(Rodidu.Unlockables.RodiduUnlockablesController),
            typeof(Rodidu.Rewards.RodiduRewardsController));
        // Being listed gives an opponent no scene. GameScenes.RegisterAll registers those
        // separately, so a new opponent needs an entry in both places.
        KnownClasses.Register(typeof(CharacterOpponent),
            typeof(Slamfall.Characters.Opponents.CharacterKrazelvra),
            typeof(Slamfall.Characters.Opponents.CharacterZirovez),
            typeof(Slamfall.Characters.Opponents.CharacterDazuDevo),
            typeof(Slamfall.Characters.Opponents.CharacterDereverUda),
            typeof(Slamfall.Characters.Opponents.CharacterTutorial),
            typeof(Slamfall.Characters.Opponents.CharacterVizIdaz),
            typeof(Slamfall.Characters.Opponents.CharacterVodaZivore),
            typeof(Slamfall.Characters.Opponents.CharacterZazeduzizi),
            typeof(Slamfall.Characters.Opponents.CharacterZelvra),
            typeof(Slamfall.Characters.Opponents.Experimental.CharacterVodaZivorePvp));
        // The commands are registered in every run, though LaunchSceneBuilder builds the console
        // only when Application.DeveloperTools is set.
        KnownClasses.Register(typeof(ADevCommand),
            typeof(SlamfallDebug.Console.Commands.DevCommandGameScene),
            typeof(SlamfallDebug.Console.Commands.DevCommandSetChallenge),
            typeof(SlamfallDebug.Console.Commands.DevCommandSetPrestige),
            typeof(SlamfallDebug.Console.Commands.DevCommandSetProgression),
            typeof(SlamfallDebug.Console.Commands.DevCommandSetScene),
            typeof(SlamfallDebug.Console.Commands.DevCommandStatScene),
            typeof(SlamfallDebug.Console.Commands.DevCommandUnlockEquip),
            typeof(Rodidu.Debug.Console.Commands.DevCommandAddCurrency),
            typeof(Rodidu.Debug.Console.Commands.DevCommandClearConsole),
            typeof(Rodidu.Debug.Console.Commands.DevCommandCloseConsole),
            typeof(Rodidu.Debug.Console.Commands.DevCommandHelp),
            typeof(Rodidu.Debug.Console.Commands.DevCommandQuitGame),
            typeof(Rodidu.Debug.Console.Commands.DevCommandSetSetting));
    }
}
