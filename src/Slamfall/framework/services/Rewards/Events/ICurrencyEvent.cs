namespace Rodidu.Rewards.Events;

/// <summary>A change of one wallet currency, as applied: the wallet never goes below 0 or past the largest amount.</summary>
public interface ICurrencyEvent
{
    string Currency { get; }

    long Amount { get; }

    long PreviousAmount { get; }

    long NewAmount => PreviousAmount + Amount;
}
