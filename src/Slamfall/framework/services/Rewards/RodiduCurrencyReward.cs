/*
 * Fixes the shared wallet reward to in-game money: it supplies the reward type and text keys, and
 * exposes the base's protected kind as a saved CurrencyType member.
 */
using System.Text.Json.Serialization;
using Rodidu.Rewards.Enums;

namespace Rodidu.Rewards;

/// <summary>An amount of in-game money of one wallet currency, such as "fedcred".</summary>
public class RodiduCurrencyReward : AWalletReward<RodiduCurrencyReward>
{
    public const string DefaultCurrencyType = "generic";

    /// <summary>
    /// The JSON reader and the base's copy start from this empty reward and then set the members,
    /// so a saved reward without CurrencyType stays "generic".
    /// </summary>
    public RodiduCurrencyReward() : this(DefaultCurrencyType, 0)
    {
    }

    public RodiduCurrencyReward(string currencyType, long amount) : base(currencyType, amount)
    {
    }

    public RodiduCurrencyReward(RodiduCurrencyReward other) : this(other.CurrencyType, other.Amount)
    {
    }

    [JsonInclude]
    public virtual string CurrencyType
    {
        get => Kind;
        protected internal set => Kind = value;
    }

    protected override RewardTypes RewardType => RewardTypes.InGameCurrency;

    protected override string HeaderFormatKey => "reward_ingamecurrency_header";

    protected override string EarnedFormatKey => "reward_ingamecurrency_earned";

    protected override string LogName => nameof(RodiduCurrencyReward);
}
