namespace Rodidu.Rewards.Events;

/// <summary>Currency leaving the wallet: never more than the balance, so <c>NewAmount</c> is the real balance afterwards.</summary>
public class CurrencySpent : ACurrencyEvent<CurrencySpent>
{
    public CurrencySpent(string currency, long amount) : base(nameof(CurrencySpent), currency, -(Int128)amount)
    {
    }

    public override long Amount => PreviousAmount - NewAmount;
}
