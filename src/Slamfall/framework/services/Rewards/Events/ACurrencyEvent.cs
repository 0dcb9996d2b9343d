using Rodidu.Events;

namespace Rodidu.Rewards.Events;

/// <summary>
/// A wallet change fitted to the wallet when it is made: the balance it leads to stays between 0 and the largest
/// 64-bit amount, and the event's amount is what that balance really changes by.
/// </summary>
public abstract class ACurrencyEvent<T> : AGameEvent<T>, ICurrencyEvent where T : class
{
    protected ACurrencyEvent(string name, string currency, Int128 change)
    {
        Name = name;
        Currency = currency;
        PreviousAmount = RodiduRewardsController.Instance.GetCurrency(currency);
        NewAmount = WalletMath.Apply(PreviousAmount, change);
    }

    public string Currency { get; }

    public abstract long Amount { get; }

    public long PreviousAmount { get; }

    public long NewAmount { get; }
}
