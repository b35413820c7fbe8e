namespace Poplark.Frame;

/// <summary>The one way in which items reach the player: added, reported, saved.</summary>
public static class Rewards
{
    /// <param name="source">What analytics calls the occasion.</param>
    public static void Grant(IEnumerable<PayoutDefinition> payouts, string source)
    {
        foreach (var payout in payouts)
        {
            DataController.Instance.Add(payout.Item, (int)payout.quantity);
            ReportEarned(payout.Item, (int)payout.quantity, source);
        }
        DataController.Instance.Save();
    }

    public static void Grant(CollectibleType item, int amount, string source) => Grant([new PayoutDefinition(item, amount)], source);

    public static void ReportEarned(CollectibleType item, int amount, string source)
    {
        FirebaseServiceController.Instance.LogCollectibleEarn($"{item}", amount, source);
        APIController.Instance.TrackResource(KVX.FlowType.earn, $"{item}", source, amount, "item");
    }
}
