namespace Poplark.Meta;

/// <summary>
/// A second way to offer an ad-free game: the shop, or an ad at a counted placement for the same quiet minutes as the
/// offer popup. The watch button goes once the placement has no more ads to give.
/// </summary>
public sealed class PopupRemoveAds : Popup
{
    private Node watchAdsBtn = null!;

    public string adsName { get; init; } = Placements.MarketRefresh;

    protected override float CloseSeconds => 0.75f;

    public static Node Spawn(string? adsName = null)
    {
        var popup = new PopupRemoveAds { adsName = adsName ?? Placements.MarketRefresh };
        return Open((Dialog.Titled("no_ads_title", popup.OnClickClose) with { Tone = Tone.Teal, Crest = Cat.Create("cheer", realTime: true).At(0, 30) })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 150).Containing(Effects.Glow(260), Picture.Of("features/no_ads", 130).Bobbing()),
                Texts.Paragraph("no_ads_body", TextStyles.Body),
                Buttons.Go("no_ads_shop", popup.OnClickIAPButton, width: 400).Named("Shop"),
                Buttons.Ad("no_ads_watch", popup.OnClickWatchAds, width: 400).Named("WatchAd").As(out popup.watchAdsBtn))
            .Named(nameof(PopupRemoveAds)).With(popup));
    }

    public void OnClickIAPButton()
    {
        ShopController.Spawn();
        Dismiss();
    }

    public void OnClickWatchAds() => AdsController.Instance.WatchFor(adsName, OnEarned);

    private void OnEarned()
    {
        AdFreePeriod.Begin();
        watchAdsBtn.Active = AdsController.Instance.IsOffered(adsName);
    }
}
