using System.Globalization;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>
/// Sells like a store and takes no money: a sheet asks the player to confirm or cancel. A purchase stays pending, and
/// is reported again at every start, until the game confirms that the player has the goods.
/// </summary>
public sealed class LocalStore(Storage storage) : IStore
{
    private const string FileName = "store_pending.json";

    private readonly List<Purchase> pending = storage.ReadJson<List<Purchase>>(FileName) ?? [];
    private readonly Dictionary<string, Product> products = [];
    private int transactions;

    public event Action<Purchase>? Completed;
    public event Action<string, PurchaseFailureReason>? Failed;

    public bool IsInitialized { get; private set; }

    /// <summary>For tests: every purchase fails with this reason instead of asking.</summary>
    public PurchaseFailureReason? FailsWith { get; set; }

    /// <summary>For tests: answers without the sheet, as if the player confirmed (true) or cancelled (false).</summary>
    public bool? Answers { get; set; }

    /// <summary>For tests: real seconds between the player's answer and the store's report.</summary>
    public float AnswerDelay { get; set; }

    public IReadOnlyList<Purchase> Pending => pending;

    public void Initialize(IReadOnlyList<Product> catalogue)
    {
        foreach (var product in catalogue)
            products[product.id] = product;
        IsInitialized = true;
        // Purchases that the last run left unconfirmed come back, as a real store's do.
        foreach (var purchase in pending.ToList())
            App.Current.Post(() => Completed?.Invoke(purchase));
    }

    public string? LocalizedPrice(string productId) =>
        products.TryGetValue(productId, out var product) ? string.Create(CultureInfo.InvariantCulture, $"${product.price:0.00}") : null;

    public void Buy(string productId)
    {
        if (!IsInitialized)
            Report(() => Failed?.Invoke(productId, PurchaseFailureReason.PurchasingUnavailable));
        else if (!products.TryGetValue(productId, out var product))
            Report(() => Failed?.Invoke(productId, PurchaseFailureReason.ProductUnavailable));
        else if (FailsWith is { } reason)
            Report(() => Failed?.Invoke(productId, reason));
        else if (Answers is { } confirmed)
            Answer(product, confirmed);
        else
            StoreSheet.Show(product, LocalizedPrice(productId)!, confirmed => Answer(product, confirmed));
    }

    public void Confirm(Purchase purchase)
    {
        if (pending.RemoveAll(waiting => waiting.TransactionId == purchase.TransactionId) > 0)
            storage.WriteJson(FileName, pending);
    }

    private void Answer(Product product, bool confirmed)
    {
        if (!confirmed)
        {
            Report(() => Failed?.Invoke(product.id, PurchaseFailureReason.UserCancelled));
            return;
        }
        var purchase = new Purchase(
            string.Create(CultureInfo.InvariantCulture, $"local-{Clock.UtcNow.Ticks:x}-{++transactions}"), product.id);
        pending.Add(purchase);
        storage.WriteJson(FileName, pending);
        Report(() => Completed?.Invoke(purchase));
    }

    private void Report(Action report)
    {
        if (AnswerDelay > 0)
            App.Run(Routine.Delayed(Wait.RealSeconds(AnswerDelay), report));
        else
            App.Current.Post(report);
    }
}
