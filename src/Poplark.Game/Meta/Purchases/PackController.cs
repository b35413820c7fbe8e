namespace Poplark.Meta;

/// <summary>An offer of one store product: its button starts the purchase, a panel waits for the store, and the payouts
/// arrive through the reward popup. A one-time offer goes once bought.</summary>
public sealed partial class PackController : Component
{
    private Node? activeIAPProcessPanel;

    public string packId { get; private set; } = "";

    public bool IsOneTimePack { get; private set; }

    public Product Product => Catalogue.Shipped[packId]!;

    public void OnClickPurchase()
    {
        if (activeIAPProcessPanel.IsAlive() || App.ServiceOrNull<IStore>() is not { } store)
            return;
        activeIAPProcessPanel = Popup.Open(PurchasePanel.Create(), Depth.Reward);
        IAPSilentProcesser.Instance.waiting = this;
        store.Buy(packId);
    }

    /// <summary>Shows the goods; the purchase is already booked. Returns the reward popup.</summary>
    public Node OnCompletePurchase(Product product)
    {
        activeIAPProcessPanel?.Find<PurchasePanel>()?.Dismiss();
        activeIAPProcessPanel = null;
        if (IsOneTimePack)
            Node.Active = false;
        return RewardPanelController.Spawn(product.payouts, product.id);
    }

    public void OnPurchaseFailed(PurchaseFailureReason reason)
    {
        if (activeIAPProcessPanel?.Find<PurchasePanel>() is { } panel)
            panel.Fail(FailureMessage(reason));
    }

    /// <summary>"Purchase failed: " and the reason in the player's words; the store's code name never shows.</summary>
    public static Phrase FailureMessage(PurchaseFailureReason reason)
    {
        string because = reason switch
        {
            PurchaseFailureReason.PurchasingUnavailable => "purchase_failed_purchasing_unavailable",
            PurchaseFailureReason.ExistingPurchasePending => "purchase_failed_existing_purchase_pending",
            PurchaseFailureReason.ProductUnavailable => "purchase_failed_product_unavailable",
            PurchaseFailureReason.UserCancelled => "purchase_failed_user_cancelled",
            PurchaseFailureReason.PaymentDeclined => "purchase_failed_payment_declined",
            _ => "purchase_failed_unknown",
        };
        return new(() => Loc.Format("purchase_failed", Loc.Get(because)));
    }

    protected override void Start()
    {
        if (IsOneTimePack && Spending.HasBought(packId))
            Node.Active = false;
    }
}
