using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Rodidu.GameServices.Leaderboards;
using Rodidu.Rewards;
using Rodidu.Rewards.Enums;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables.Constants;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters.Challenges;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.GameStory.Dialogue;
using Slamfall.GameStory.Rewards;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerLevel;
using Slamfall.Utils.Tutorials;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Contracts made when the game is compiled for the types its saves and data tables hold, so the start builds none
/// by reflection. The shared serializer's options still decide names, ignoring, converters and number text, so a type
/// listed here writes the same text as it did through reflection; types not listed still go through reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
// Saves.
[JsonSerializable(typeof(PlayerLevelSaveData))]
[JsonSerializable(typeof(TimeTrialController.TimeTrialSaveData))]
[JsonSerializable(typeof(EventMissionsSaveData))]
[JsonSerializable(typeof(GameProgressionData))]
[JsonSerializable(typeof(CutscenesSaveData))]
[JsonSerializable(typeof(List<CharacterChallengeData>))]
[JsonSerializable(typeof(Dictionary<string, PlayerEquippableData>))]
[JsonSerializable(typeof(Dictionary<string, RodiduLeaderboardCache>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(ResolutionSetting))]
[JsonSerializable(typeof(RewardSaveData))]
[JsonSerializable(typeof(RodiduCurrencyReward))]
[JsonSerializable(typeof(RodiduExperienceReward))]
[JsonSerializable(typeof(RewardTypes))]
[JsonSerializable(typeof(AnalyticsSetting))]
[JsonSerializable(typeof(DebugSetting))]
[JsonSerializable(typeof(DifficultySetting))]
[JsonSerializable(typeof(GraphicsSetting))]
[JsonSerializable(typeof(WindowModeSetting))]
[JsonSerializable(typeof(LanguageSetting))]
[JsonSerializable(typeof(UnlockState))]
[JsonSerializable(typeof(TutorialCompletions))]
[JsonSerializable(typeof(ChallengeCompletion))]
[JsonSerializable(typeof(MatchEndResult[]))]
[JsonSerializable(typeof(CharacterType))]
// Data tables.
[JsonSerializable(typeof(PlayerLevelThreshold))]
[JsonSerializable(typeof(PlayerLevelStatsConfig))]
[JsonSerializable(typeof(TimeTrialController.TimeTrialEntry))]
[JsonSerializable(typeof(CharacterPrestigeConfig))]
[JsonSerializable(typeof(CharacterPrestigeConfigLevel))]
[JsonSerializable(typeof(MissionModifier))]
[JsonSerializable(typeof(HolidayEventMissionData))]
[JsonSerializable(typeof(DialogueTables.StoryRow))]
[JsonSerializable(typeof(DialogueTables.NewsRow))]
[JsonSerializable(typeof(CampaignRewardsController.CampaignRewardData))]
[JsonSerializable(typeof(RarityTable.RarityRow))]
[JsonSerializable(typeof(PlayerEquippableCatalogue.ItemRow))]
// Plain values and the stored form.
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(uint))]
[JsonSerializable(typeof(ushort))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(DateTime))]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(JsonElement?))]
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonArray))]
[JsonSerializable(typeof(JsonValue))]
internal sealed partial class StoredTypesJsonContext : JsonSerializerContext;
