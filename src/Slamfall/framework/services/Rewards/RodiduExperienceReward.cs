/*
 * Fixes the shared wallet reward to experience, so giving 50 raises CurrencyEarned for 50 "exp"
 * and experience lands in the same wallet as money, under its own key.
 */
using System.Text.Json.Serialization;
using Rodidu.Rewards.Enums;

namespace Rodidu.Rewards;

/// <summary>An amount of experience; experience is the wallet currency "exp".</summary>
public class RodiduExperienceReward : AWalletReward<RodiduExperienceReward>
{
    public const string DefaultExperienceType = "exp";

    public RodiduExperienceReward() : this(DefaultExperienceType, 0)
    {
    }

    public RodiduExperienceReward(long amount) : this(DefaultExperienceType, amount)
    {
    }

    public RodiduExperienceReward(string experienceType, long amount) : base(experienceType, amount)
    {
    }

    public RodiduExperienceReward(RodiduExperienceReward other) : this(other.ExperienceType, other.Amount)
    {
    }

    /// <summary>
    /// The base keeps its kind protected, so this member is what carries it into the save;
    /// JsonInclude lets the reader use the non-public setter.
    /// </summary>
    [JsonInclude]
    public virtual string ExperienceType
    {
        get => Kind;
        protected internal set => Kind = value;
    }

    protected override RewardTypes RewardType => RewardTypes.Experience;

    protected override string HeaderFormatKey => "reward_experience_header";

    protected override string EarnedFormatKey => "reward_experience_earned";

    protected override string LogName => nameof(RodiduExperienceReward);
}
