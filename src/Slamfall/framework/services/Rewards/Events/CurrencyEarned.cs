namespace Rodidu.Rewards.Events;

/// <summary>
/// Currency entering the wallet (a negative amount takes some off). An amount that would pass the largest balance,
/// or go below 0, is cut to fit when the event is made.
/// </summary>
public class CurrencyEarned : ACurrencyEvent<CurrencyEarned>
{
    public CurrencyEarned(string currency, long amount) : base(nameof(CurrencyEarned), currency, amount)
    {
    }

    public CurrencyEarned(RodiduCurrencyReward reward) : this(reward.CurrencyType, reward.Amount)
    {
    }

    public CurrencyEarned(RodiduExperienceReward reward) : this(reward.ExperienceType, reward.Amount)
    {
    }

    public override long Amount => NewAmount - PreviousAmount;
}
