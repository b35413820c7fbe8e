namespace Poplark.Meta;

/// <summary>How every screen pays in gems: a player who lacks them is shown the shop's gem packs instead.</summary>
public static class GemSpending
{
    /// <summary>
    /// Takes the price and reports it to both analytics fronts, or, without enough gems, opens the shop and takes
    /// nothing. The caller saves and announces the change, since what it grants belongs in the same save.
    /// </summary>
    public static bool TrySpend(int price, string source)
    {
        var data = DataController.Instance;
        if (data.Gem < price)
        {
            ShopController.SpawnForGems();
            return false;
        }
        data.Gem -= price;
        FirebaseServiceController.Instance.LogCollectibleSpend("Gem", price, source, data.Player.CurrentLevel);
        APIController.Instance.TrackResource(KVX.FlowType.spend, "Gem", source, price, "gem");
        return true;
    }
}
