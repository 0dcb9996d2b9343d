using System.Globalization;
using System.Text.Json.Serialization;
using Rodidu.Rewards.Enums;
using Rodidu.Rewards.Events;
using Rodidu.Utils.Strings;

namespace Rodidu.Rewards;

/// <summary>
/// An amount of one wallet currency: the shared body of the currency and experience rewards, which differ only in
/// their kind and texts. Given, it raises <see cref="CurrencyEarned"/>; like rewards of the same kind stack.
/// </summary>
public abstract class AWalletReward<TReward> : AReward, IStackableReward where TReward : AWalletReward<TReward>, new()
{
    private string _kind;
    private long _amount;

    protected AWalletReward(string kind, long amount)
    {
        _kind = kind;
        _amount = amount;
    }

    [JsonPropertyOrder(-2)]
    public override string? RewardId => null;

    // Written, never read back: a stored reward must not overwrite the shared kind object.
    [JsonPropertyOrder(-1)]
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Replace)]
    public override RewardTypes Type => RewardType;

    [JsonPropertyOrder(1)]
    [JsonInclude]
    public virtual long Amount
    {
        get => _amount;
        protected internal set => _amount = value;
    }

    /// <summary>The wallet currency, saved under the subclass's own member name.</summary>
    protected string Kind
    {
        get => _kind;
        set => _kind = value;
    }

    protected abstract RewardTypes RewardType { get; }

    protected abstract string HeaderFormatKey { get; }

    protected abstract string EarnedFormatKey { get; }

    /// <summary>The class name that starts the reward's log lines.</summary>
    protected abstract string LogName { get; }

    public override string GetStringKey() =>
        "reward_" + Type.Name.ToLowerInvariant() + "_" + _kind.ToLowerInvariant();

    public override string ToHeaderString() => Format(HeaderFormatKey);

    public override string ToEarnedString() => Format(EarnedFormatKey);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1} +{2}", Type, _kind, _amount);

    public override void GiveReward(RodiduRewardsController rewardsController)
    {
        if (rewardsController != RodiduRewardsController.Instance)
        {
            RodiduDebug.LogError(LogName + ".GiveReward(): ERROR! rewardsController must be our Singleton RodiduRewardsController.Instance!");
            return;
        }
        RodiduDebug.Log(LogName + ".GiveReward(): " + ToEarnedString());
        new CurrencyEarned(_kind, _amount).Dispatch();
    }

    public override AReward Clone() => Copy();

    IStackableReward IStackableReward.Clone() => Copy();

    public virtual bool TryStack(IStackableReward? other) => TryStack(other as TReward);

    public virtual bool TryStack(TReward? other)
    {
        if (!StackableWith(other)) return false;
        _amount += other!._amount;
        return true;
    }

    public virtual bool StackableWith(TReward? other) =>
        other is not null && base.Equals(other) && string.Equals(_kind, other._kind, StringComparison.Ordinal);

    public virtual bool Equals(TReward? other) => StackableWith(other) && _amount == other!._amount;

    public override bool Equals(AReward? other) => other is TReward same ? Equals(same) : base.Equals(other);

    private TReward Copy() => new() { Kind = _kind, Amount = _amount };

    private string Format(string formatKey)
    {
        var value = _amount.ToString(CultureInfo.InvariantCulture);
        var text = new DynamicString(formatKey,
        [
            DynamicStringSwap.SwapStringForKey("{header}", GetStringKey()),
            DynamicStringSwap.SwapStrings("{value}", _amount > 0 ? "+" + value : value),
        ]);
        return StringLoader.Instance.GetString(text, true);
    }
}
