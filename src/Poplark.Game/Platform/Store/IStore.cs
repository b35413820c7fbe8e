namespace Poplark.Platform;

public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, UserCancelled, PaymentDeclined, Unknown,
}

public sealed record Purchase(string TransactionId, string ProductId);

/// <summary>The store that takes the money. Its events come on the main thread.</summary>
public interface IStore
{
    /// <summary>Raised at any time, and again at every start until the purchase is confirmed.</summary>
    event Action<Purchase>? Completed;

    event Action<string, PurchaseFailureReason>? Failed;

    bool IsInitialized { get; }

    void Initialize(IReadOnlyList<Product> products);

    /// <summary>The price as the player's store writes it; null for an unknown product.</summary>
    string? LocalizedPrice(string productId);

    void Buy(string productId);

    /// <summary>Tells the store that the player has the goods.</summary>
    void Confirm(Purchase purchase);
}
