using Engine.Core;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.GameStory.Rewards;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.PlayerLevel;

namespace Slamfall.Scenes;

/// <summary>
/// The launch's share in the campaign: it builds the campaign's persistent controllers in the launch's order, the
/// progression first (the others ask it about fights), each loading its save and its data tables as it wakes.
/// </summary>
public sealed class CampaignStartup : Behaviour
{
    public const string ControllersObjectName = "CampaignControllers";

    protected override void Awake()
    {
        var controllers = new GameObject(ControllersObjectName);
        controllers.AddComponent<ProgressionController>();
        controllers.AddComponent<CampaignRewardsController>();
        controllers.AddComponent<CutscenesLibrary>();
        controllers.AddComponent<TimeTrialController>();
        controllers.AddComponent<CharacterChallengeController>();
        // The missions before prestige, which applies its modifiers through them and then asks for the personal mission.
        controllers.AddComponent<MissionModifiersController>();
        controllers.AddComponent<PrestigeController>();
        controllers.AddComponent<PlayerLevelController>();
    }
}
