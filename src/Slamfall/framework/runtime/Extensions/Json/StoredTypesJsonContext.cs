using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Rodidu.GameServices.Leaderboards;
using Rodidu.Rewards;
using Rodidu.Rewards.Enums;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables.Constants;
using Rodidu.Utils.Strings.Localization;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Contracts made when the game is compiled for the framework's stored types and the plain values, so the start builds
/// none by reflection; the game's own stored types have their contracts in a context of the game's, registered with
/// <see cref="StoredTypeContexts"/>. The shared serializer's options still decide names, ignoring, converters and number text, so a type
/// listed here writes the same text as it did through reflection; types not listed still go through reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
// The framework's saves and settings.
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
