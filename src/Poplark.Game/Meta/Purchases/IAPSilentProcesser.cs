namespace Poplark.Meta;

/// <summary>
/// Every completed purchase passes through here, so that none is lost and none is paid twice. The offer that asked
/// for it, if its panel is still up, shows it; a purchase that completes with no offer waiting (a delayed one, one
/// left over from the last run, or one whose panel has gone) is booked and granted here all the same.
/// </summary>
public sealed class IAPSilentProcesser : Singleton<IAPSilentProcesser>
{
    /// <summary>The transactions already granted, so that a store that reports one again grants nothing more.</summary>
    public const string GrantedKey = "iap_granted", BookedKey = "iap_booked";
    private const int KeptTransactions = 200;

    private IStore? store;

    /// <summary>The offer whose purchase is under way, if any.</summary>
    public PackController? waiting { get; set; }

    protected override bool KeepAlive => true;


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
        if (Listed(GrantedKey).Contains(purchase.TransactionId))
        {
            store!.Confirm(purchase);
            return;
        }
        if (Catalogue.Shipped[purchase.ProductId] is not { } product)
        {
            Log.Warning($"The store sold {purchase.ProductId}, which the catalogue does not hold.");
            return;
        }
        // A purchase reported again before its goods were given is in the books already.
        if (!Listed(BookedKey).Contains(purchase.TransactionId))
        {
            Spending.Book(product, GameSettings.Current.Attribution.FirstPurchase);
            List(BookedKey, purchase.TransactionId);
        }
        var offer = waiting.IsAlive() && waiting.packId == product.id ? waiting : null;
        waiting = null;
        if (offer is not null)
            Deliver(purchase, offer.OnCompletePurchase(product));
        else
            App.Run(DeliverOnceOnScreen(purchase, product));
    }

    /// <summary>Goods from a purchase that no offer waits for are shown once a screen of the game is up.</summary>
    private IEnumerator<Wait> DeliverOnceOnScreen(Purchase purchase, Product product)
    {
        yield return Wait.Until(() => SceneController.InstanceOrNull is { isLoading: false }
            && SceneSet.Current.Active.Name is not (SceneNames.Preload or SceneNames.Loading));
        Deliver(purchase, RewardPanelController.Spawn(product.payouts, product.id));
    }

    private void Deliver(Purchase purchase, Node reward)
    {
        MessageManager.Send(QovMessageType.OnCompletePurchasePack);
        App.Run(ConfirmOnceGranted(reward.Get<RewardPanelController>(), purchase));
    }

    private static IEnumerable<string> Listed(string key) => Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static void List(string key, string transaction) =>
        Prefs.SetString(key, string.Join(',', Listed(key).Append(transaction).TakeLast(KeptTransactions)));

    /// <summary>The store hears that the player has the goods only once they are in the save.</summary>
    private IEnumerator<Wait> ConfirmOnceGranted(RewardPanelController reward, Purchase purchase)
    {
        yield return Wait.Until(() => reward.hasClaimReward || !reward.IsAlive());
        List(GrantedKey, purchase.TransactionId);
        store!.Confirm(purchase);
    }
}
