/// <summary>A requirement that is met by buying it.</summary>
public interface IPurchaseableRequirement
{
    /// <summary>Not bought yet and affordable now.</summary>
    bool CanPurchase();

    /// <summary>Buys it when it can be bought; true when bought.</summary>
    bool TryPurchase();

    /// <summary>Forgets the purchase; nothing is refunded.</summary>
    void ResetPurchase();

    /// <summary>Takes back a purchase just made whose saves were refused: forgotten, its cost back in the wallet.</summary>
    void UndoPurchase();
}
