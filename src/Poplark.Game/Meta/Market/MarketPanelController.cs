/*
 * Runs the market panel: it draws the day's offers, redraws them for gems or an ad, and counts
 * down to midnight. Start compares the stored day with today and either shows the saved draw or
 * calls ResetMarket, as both refresh buttons also do. The draw itself lives in preferences written
 * through the elements, so it outlasts the panel.
 */
using System.Globalization;

namespace Poplark.Meta;

/// <summary>The daily market: six offers drawn each day, redrawn for gems or for an ad.</summary>
public sealed partial class MarketPanelController : Popup
{
    public const string MARKET_TIMESTAMP = "market_timestamp";
    public const int Shown = 6, RefreshCost = 20;

    private readonly string adsName = Placements.MarketRefresh;
    private MarketElement[] marketElements = [];
    private Label gemAmountText = null!, countDownNextDay = null!;
    private Node watchAdsBtn = null!;

    /// <summary>The order of the last draw, as positions in the catalogue.</summary>
    public List<int> indexs { get; private set; } = [];

    /// <summary>
    /// Reads the saved status of the elements on each enumeration, so the result follows the latest
    /// draw.
    /// </summary>
    public IEnumerable<MarketElement> Offers => marketElements.Where(element => element.IsActive);

    protected override float CloseSeconds => 0.75f;

    private static DataController Data => DataController.Instance;

    private static int Today => Clock.Now.DayOfYear;

    public static Node Spawn() => Open(Create());

    public void ResetMarket()
    {
        Prefs.SetInt(MARKET_TIMESTAMP, Today);
        int n = marketElements.Length;
        indexs = [.. Enumerable.Range(0, n)];
        // Swapping keeps each position in the list exactly once, so no offer can take two of the
        // drawn places.
        for (int i = 0; i < n; i++)
        {
            int r = Chance.Rules.Range(0, n);
            (indexs[i], indexs[r]) = (indexs[r], indexs[i]);
        }
        // Both branches set the purchase count to 0, so a redraw also brings a sold-out offer back
        // at its first price.
        foreach (var (place, index) in indexs.Index())
        {
            if (place < Shown)
                marketElements[index].ActiveElement();
            else
                marketElements[index].ResetElement();
        }
        foreach (var element in marketElements)
            element.InitElement();
    }

    /// <summary>A new draw for gems; without enough, the shop's gem packs.</summary>
    public void OnClickRefresh()
    {
        if (Data.Gem < RefreshCost)
        {
            ShopController.SpawnForGems();
            return;
        }
        Data.Gem -= RefreshCost;
        Data.Save();
        // Reaches WriteGems through the handler set in Create, which updates the gem counter.
        MessageManager.Send(QovMessageType.OnDataChange);
        ResetMarket();
    }

    public void OnClickAdsRefresh() => AdsController.Instance.WatchFor(adsName, () =>
    {
        ResetMarket();
        // Asked again after the redraw, since the ad just watched may change whether another is
        // offered.
        watchAdsBtn.Active = AdsController.Instance.IsOffered(adsName);
    });

    protected override void Start()
    {
        base.Start();
        WriteGems();
        watchAdsBtn.Active = AdsController.Instance.IsOffered(adsName);
        if (Prefs.GetInt(MARKET_TIMESTAMP) == Today)
        {
            foreach (var element in marketElements)
                element.InitElement();
        }
        else
            ResetMarket();
        Run(CountDownToTomorrow());
    }

    private void WriteGems() => gemAmountText.Text = Data.Gem.ToString("N0", CultureInfo.InvariantCulture);

    private IEnumerator<Wait> CountDownToTomorrow()
    {
        var now = Clock.Now;
        // The clock is read once and the rest is counted down by waits: opened at 23:59:30, it
        // starts from 30 and writes the label 30 times.
        for (double left = (now.Date.AddDays(1) - now).TotalSeconds; left > 0; left--)
        {
            countDownNextDay.Text = TimeLeft.Hours(left);
            yield return Wait.Seconds(1);
        }
    }
}
