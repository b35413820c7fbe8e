namespace Poplark.Meta;

/// <summary>What the player has paid for.</summary>
public static class Spending
{
    /// <summary>US dollars in all, or the mark of an <see cref="AdFreePeriod"/>.</summary>
    public static float Total
    {
        get => Prefs.GetFloat(PlayerClassifyController.TOTAL_IAP_SPENDED);
        set => Prefs.SetFloat(PlayerClassifyController.TOTAL_IAP_SPENDED, value);
    }

    /// <summary>True for a payer, and during an ad-free period: no ad is shown unasked.</summary>
    public static bool IsAdFree => Total > 0;

    public static bool HasBought(string productId) => Prefs.GetFlag(productId);

    /// <summary>Enters a purchase in the books and reports it. The tokens are the attribution events of a first purchase.</summary>
    public static void Book(Product product, params string[] firstPurchaseTokens)
    {
        if (Total <= 0)
        {
            FirebaseServiceController.Instance.LogFirstIAP(product.id);
            Array.ForEach(firstPurchaseTokens, AdjustTracking.AdjustSDKEvent);
        }
        FirebaseServiceController.Instance.LogInAppPurchase(product.id, (float)product.price);
        Prefs.SetFlag(product.id);
        Total += (float)product.price;
    }
}
