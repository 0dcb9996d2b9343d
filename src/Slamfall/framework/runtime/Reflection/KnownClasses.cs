using Rodidu.Analytics;
using Rodidu.Debug.Console.Commands;
using Rodidu.GameServices.Achievements;
using Rodidu.Utils.Strings.Conditionals;
using Slamfall.Characters.Opponents;

namespace Rodidu.Utils.Reflection;

/// <summary>
/// The concrete classes of the bases the game looks up by kind, written down with the code so that no class table is
/// walked at run time; each list in the order a walk of the table finds them (declaration order). A test checks every
/// list against the walk, so a new class of one of these bases is added here.
/// </summary>
internal static class KnownClasses
{
    private static readonly Dictionary<Type, Type[]> s_classes = new()
    {
        [typeof(IGamePreloader)] =
        [
            typeof(Slamfall.GameServices.RemoteConfig.SlamfallFirebaseRemoteConfig),
            typeof(Rodidu.GameServices.RemoteConfig.RodiduFirebaseRemoteConfig),
            typeof(Rodidu.GameServices.Firebase.RodiduFirebaseController),
            typeof(Rodidu.Analytics.RodiduAnalyticsController),
            typeof(Rodidu.Analytics.RodiduGDPRController),
        ],
        [typeof(ADynamicStringConditional)] =
        [
            typeof(Slamfall.Utils.Strings.Conditionals.DynamicStringGenderConditional),
            typeof(Slamfall.Utils.Strings.Conditionals.DynamicStringTutorialConditional),
            typeof(Rodidu.Utils.Strings.Conditionals.DynamicStringColonConditional),
        ],
        [typeof(IAchievementsAdapter)] = [],
        [typeof(RodiduAnalyticsAdapter)] =
        [
            typeof(Rodidu.Analytics.Adapters.RodiduFacebookAnalyticsAdapter),
            typeof(Rodidu.Analytics.Adapters.RodiduFirebaseAnalyticsAdapter),
            typeof(Rodidu.Analytics.Adapters.RodiduGameAnalyticsAdapter),
        ],
        [typeof(IResettableController)] =
        [
            typeof(Slamfall.PlayerCustomization.PlayerEquipsController),
            typeof(Slamfall.Utils.Tutorials.TutorialController),
            typeof(Slamfall.PlayerLevel.PlayerLevelController),
            typeof(Slamfall.Match.TutorialUrlController),
            typeof(Slamfall.Match.Missions.MissionModifiersController),
            typeof(Slamfall.GameStory.ProgressionController),
            typeof(Slamfall.GameStory.Cutscenes.CutscenesLibrary),
            typeof(Slamfall.Characters.Challenges.CharacterChallengeController),
            typeof(Rodidu.Unlockables.RodiduUnlockablesController),
            typeof(Rodidu.Rewards.RodiduRewardsController),
        ],
        [typeof(CharacterOpponent)] =
        [
            typeof(Slamfall.Characters.Opponents.CharacterKrazelvra),
            typeof(Slamfall.Characters.Opponents.CharacterZirovez),
            typeof(Slamfall.Characters.Opponents.CharacterDazuDevo),
            typeof(Slamfall.Characters.Opponents.CharacterDereverUda),
            typeof(Slamfall.Characters.Opponents.CharacterTutorial),
            typeof(Slamfall.Characters.Opponents.CharacterVizIdaz),
            typeof(Slamfall.Characters.Opponents.CharacterVodaZivore),
            typeof(Slamfall.Characters.Opponents.CharacterZazeduzizi),
            typeof(Slamfall.Characters.Opponents.CharacterZelvra),
            typeof(Slamfall.Characters.Opponents.Experimental.CharacterVodaZivorePvp),
        ],
        [typeof(ADevCommand)] =
        [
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
            typeof(Rodidu.Debug.Console.Commands.DevCommandSetSetting),
        ],
    };

    public static IEnumerable<Type> Bases => s_classes.Keys;

    public static bool TryGet(Type type, out Type[] classes) => s_classes.TryGetValue(type, out classes!);
}
