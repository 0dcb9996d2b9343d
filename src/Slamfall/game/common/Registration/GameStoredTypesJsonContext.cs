using System.Text.Json.Serialization;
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

namespace Slamfall.Data;

/// <summary>
/// Contracts made when the game is compiled for the types its saves and data tables hold, so the start builds none by
/// reflection. The shared serializer's options still decide names, ignoring, converters and number text, so a type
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
internal sealed partial class GameStoredTypesJsonContext : JsonSerializerContext;
