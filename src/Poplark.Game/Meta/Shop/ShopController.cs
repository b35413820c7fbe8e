namespace Poplark.Meta;

/// <summary>
/// The shop: the packs of the store, collapsed to the first few until the player asks for more. Opened for want of
/// gems, it scrolls to the gem packs. The first purchase ever is thanked with word that ads are gone.
/// </summary>
public sealed partial class ShopController : Popup
{
    public const string FIRST_IAP = "first_iap";

    private Node[] objectsToActive = [];
    private Node moreBtn = null!;
    private Node firstGemPack = null!;
    private ScrollView shopContent = null!;
    private Label gemAmountText = null!;

    /// <summary>Opens a shop over the active scene.</summary>
    public static Node Spawn() => Open(Create());

    /// <summary>Opens a shop scrolled to the gem packs, for a player who was short of gems.</summary>
    public static Node SpawnForGems()
    {
        var shop = Spawn();
        shop.Get<ShopController>().ScrollToGemRegion();
        return shop;
    }

    public void OnClickMoreBtn()
    {
        foreach (var entry in objectsToActive)
            entry.Active = true;
        moreBtn.Active = false;
    }

    public void OnClickBack()
    {
        foreach (var entry in objectsToActive)
            entry.Active = false;
        moreBtn.Active = true;
    }

    public void ScrollToGemRegion() => Run(ScrollToGems());

    protected override void Start()
    {
        base.Start();
        // A shop opened over a paused level must still move.
        if (Clock.TimeScale == 0)
            Clock.TimeScale = 1;
        WriteGems();
        OnClickBack();
    }

    private IEnumerator<Wait> ScrollToGems()
    {
        yield return Wait.RealSeconds(0.1f);
        OnClickMoreBtn();
        yield return Wait.RealSeconds(0.1f);
        shopContent.CenterOn(firstGemPack);
    }

    private void WriteGems() => gemAmountText.Text = $"{DataController.Instance.Gem:N0}";

    private void OnPurchase()
    {
        WriteGems();
        RemoveAdsSucceedController.ThankForFirstPurchase();
    }
}
