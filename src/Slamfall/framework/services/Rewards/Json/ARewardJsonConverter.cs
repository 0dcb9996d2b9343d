using System.Text.Json;
using System.Text.Json.Serialization;
using Rodidu.Rewards.Enums;

namespace Rodidu.Rewards.Json;

/// <summary>
/// Reads a saved reward back into its own class, chosen by the id of its <c>Type</c> member. Writing is the
/// serializer's ordinary object form of the reward's class.
/// </summary>
public sealed class ARewardJsonConverter : JsonConverter<AReward>
{
    public static readonly IReadOnlyDictionary<int, Type> RewardTypeMap = new Dictionary<int, Type>
    {
        [RewardTypes.InGameCurrency.Id] = typeof(RodiduCurrencyReward),
        [RewardTypes.Experience.Id] = typeof(RodiduExperienceReward),
    };

    /// <summary>A reward whose id is unknown fails, so the storage reader answers its default for the whole entry.</summary>
    public override AReward? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var id = TypeId(document.RootElement);
        // Unlockables are rewards without a class of their own.
        if (id == RewardTypes.Unlockable.Id) return null;
        if (!RewardTypeMap.TryGetValue(id, out var rewardClass)) throw new JsonException($"Unknown reward type id {id}");
        return (AReward?)document.RootElement.Deserialize(rewardClass, options);
    }

    public override void Write(Utf8JsonWriter writer, AReward value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);

    private static int TypeId(JsonElement reward) =>
        reward.ValueKind == JsonValueKind.Object
        && reward.TryGetProperty("Type", out var type) && type.ValueKind == JsonValueKind.Object
        && type.TryGetProperty("Id", out var id) && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out var value)
            ? value
            : throw new JsonException("A reward needs the integer Type.Id.");
}
