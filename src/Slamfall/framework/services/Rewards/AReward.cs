using System.Globalization;
using System.Text.Json.Serialization;
using Rodidu.Rewards.Enums;
using Rodidu.Rewards.Json;

namespace Rodidu.Rewards;

/// <summary>
/// Base of the rewards. Saved rewards are read back into their own class by <see cref="ARewardJsonConverter"/>, from
/// the id of their <see cref="Type"/>. Two rewards are equal when their type and id are.
/// </summary>
[JsonConverter(typeof(ARewardJsonConverter))]
public abstract class AReward : IReward
{
    protected AReward()
    {
    }

    /// <summary>The reward's identity in the log of given rewards; none for rewards that may be given again.</summary>
    public abstract string? RewardId { get; }

    public abstract RewardTypes Type { get; }

    /// <summary>The string-table key of the reward's header.</summary>
    public abstract string GetStringKey();

    /// <summary>Localised text for a list of rewards.</summary>
    public abstract string ToHeaderString();

    public abstract string ToEarnedString();

    /// <summary>Applies the reward; only the rewards controller's instance may give it.</summary>
    public abstract void GiveReward(RodiduRewardsController rewardsController);

    public abstract AReward Clone();

    public virtual bool Equals(AReward? other) =>
        other is not null && Type == other.Type && string.Equals(RewardId, other.RewardId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is AReward other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, RewardId);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Type, RewardId);

    public static bool operator ==(AReward? left, AReward? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(AReward? left, AReward? right) => !(left == right);
}
