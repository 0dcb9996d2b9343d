/*
 * Checks how rewards are written as JSON and read back, both as plain strings and inside a save.
 * Writing includes the name and id of the type, while reading chooses the class by Type.Id. A
 * reward of an unknown or missing type reads as null and leaves an error, which SaveFolder
 * collects. Expected values are compared by text or by reward equality.
 */
using System.Text.Json.Nodes;
using Rodidu.Rewards;
using Rodidu.Rewards.Enums;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.Rewards;

public sealed class RewardJsonTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Rewards_are_written_as_plain_objects_of_their_class()
    {
        List<AReward> rewards = [new RodiduCurrencyReward("fedcred", 25), new RodiduExperienceReward(75)];

        // The whole text is compared, so the property order, the written null of RewardId and the
        // lack of spaces are all part of the format.
        Assert.Equal(
            "[{\"RewardId\":null,\"Type\":{\"Name\":\"InGameCurrency\",\"Id\":1},\"CurrencyType\":\"fedcred\",\"Amount\":25},"
            + "{\"RewardId\":null,\"Type\":{\"Name\":\"Experience\",\"Id\":10},\"ExperienceType\":\"exp\",\"Amount\":75}]",
            RodiduSystemExtensions.ToJsonString(rewards));
    }

    /// <summary>
    /// The second row leaves out RewardId and the type's Name, so Id 10 alone is enough to get an
    /// experience reward. The third row has the id of Unlockable and gives null instead of a
    /// reward.
    /// </summary>
    [Theory]
    [InlineData("{\"RewardId\":null,\"Type\":{\"Name\":\"InGameCurrency\",\"Id\":1},\"CurrencyType\":\"fedcred\",\"Amount\":25}", "InGameCurrency fedcred +25")]
    [InlineData("{\"Type\":{\"Id\":10},\"ExperienceType\":\"exp\",\"Amount\":75}", "Experience exp +75")]
    [InlineData("{\"Type\":{\"Name\":\"Unlockable\",\"Id\":100},\"Amount\":1}", null)]
    public void A_saved_reward_reads_back_as_the_class_its_type_id_names(string json, string? expected) =>
        Assert.Equal(expected, RodiduSystemExtensions.FromJsonString<AReward>(json)?.ToString());

    [Theory]
    [InlineData("{\"Type\":{\"Name\":\"Mystery\",\"Id\":2},\"Amount\":1}", "Unknown reward type id 2")]
    [InlineData("{\"CurrencyType\":\"fedcred\",\"Amount\":1}", "A reward needs the integer Type.Id.")]
    public void A_reward_of_an_unknown_type_fails_to_read(string json, string message)
    {
        // A failed read does not throw to the caller: it returns null, and the reason is found in
        // the errors.
        Assert.Null(RodiduSystemExtensions.FromJsonString<AReward>(json));
        Assert.Contains(_folder.Errors, l => l.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_a_reward_never_changes_the_shared_reward_types()
    {
        // The name in the JSON disagrees with id 1. If the reader filled in the shared type
        // object, that name would then show on all currency rewards.
        var reward = RodiduSystemExtensions.FromJsonString<AReward>("{\"Type\":{\"Name\":\"Hacked\",\"Id\":1},\"CurrencyType\":\"fedcred\",\"Amount\":3}");

        Assert.Equal(("InGameCurrency", 1), (RewardTypes.InGameCurrency.Name, RewardTypes.InGameCurrency.Id));
        // The reward points to the shared type object itself, not to a copy made from the JSON.
        Assert.Same(RewardTypes.InGameCurrency, reward!.Type);
    }

    [Fact]
    public void Rewards_kept_in_another_owners_save_come_back_whole_or_not_at_all()
    {
        var storage = RodiduStorageController.Instance;
        storage.SetObject("missions", "rewards", new List<AReward> { new RodiduCurrencyReward("fedcred", 25), new RodiduExperienceReward(5) });
        // Id 7 in the second entry is no known type. One such entry makes the whole list null, so
        // a caller never gets a shortened list.
        storage.SetObject("missions", "broken", JsonNode.Parse("[{\"Type\":{\"Id\":1},\"Amount\":1},{\"Type\":{\"Id\":7}}]"));

        var reloaded = _folder.Load("missions");

        // The lists hold different objects, so this relies on rewards being equal by class, kind
        // and amount.
        Assert.Equal(new AReward[] { new RodiduCurrencyReward("fedcred", 25), new RodiduExperienceReward(5) }, reloaded.GetObject<List<AReward>>("rewards"));
        Assert.Null(reloaded.GetObject<List<AReward>>("broken"));
    }
}
