namespace Poplark.Meta;

/// <summary>
/// Every completed purchase passes through here, so that none is lost and none is paid twice. The offer that asked
/// for it, if its panel is still up, shows it; a purchase that completes with no offer waiting (a delayed one, one
/// left over from the last run, or one whose panel has gone) is booked and granted here all the same.
/// </summary>
public sealed class IAPSilentProcesser : Singleton<IAPSilentProcesser>
{
    /// <summary>The transactions already granted, so that a store that reports one again grants nothing more.</summary>
    public const string GrantedKey = "iap_granted";

    private IStore? store;

    /// <summary>The offer whose purchase is under way, if any.</summary>
    public PackController? waiting { get; set; }

    protected override bool KeepAlive => true;

    private static IEnumerable<string> Granted => Prefs.GetString(GrantedKey).Split(',', StringSplitOptions.RemoveEmptyEntries);

    protected override void Awake()
    {
        store = App.ServiceOrNull<IStore>();
        if (store is null)
            return;
        store.Completed += OnCompleted;
        store.Failed += OnFailed;
        if (!store.IsInitialized)
            store.Initialize(Catalogue.Shipped.products);
    }

    protected override void OnDestroy()
    {
        if (store is null)
            return;
        store.Completed -= OnCompleted;
        store.Failed -= OnFailed;
    }

    private void OnFailed(string productId, PurchaseFailureReason reason)
    {
        if (waiting.IsAlive() && waiting.packId == productId)
            waiting.OnPurchaseFailed(reason);
    }

    private void OnCompleted(Purchase purchase)
    {
        if (Granted.Contains(purchase.TransactionId))
        {
            store!.Confirm(purchase);
            return;
        }
        if (Catalogue.Shipped[purchase.ProductId] is not { } product)
        {
            Log.Warning($"The store sold {purchase.ProductId}, which the catalogue does not hold.");
            return;
        }
        Spending.Book(product, GameSettings.Current.Attribution.FirstPurchase);
        var offer = waiting.IsAlive() && waiting.packId == product.id ? waiting : null;
        waiting = null;
        var reward = offer?.OnCompletePurchase(product) ?? RewardPanelController.Spawn(product.payouts, product.id);
        MessageManager.Send(QovMessageType.OnCompletePurchasePack);
        App.Run(ConfirmOnceGranted(reward.Get<RewardPanelController>(), purchase));
    }

    /// <summary>The store hears that the player has the goods only once they are in the save.</summary>
    private IEnumerator<Wait> ConfirmOnceGranted(RewardPanelController reward, Purchase purchase)
    {
        yield return Wait.Until(() => reward.hasClaimReward || !reward.IsAlive());
        Prefs.SetString(GrantedKey, string.Join(',', Granted.Append(purchase.TransactionId).TakeLast(200)));
        store!.Confirm(purchase);
    }
}
