namespace Poplark.Meta;

/// <summary>The offer to be rid of ads: for good with any purchase in the shop, or for five minutes for one ad now.</summary>
public sealed class RemoveAdsPanelController : Popup
{
    public const string TEMP_REMOVE_ADS_TIMESTAMP = AdFreePeriod.TEMP_REMOVE_ADS_TIMESTAMP;

    private bool earned;

    protected override float CloseSeconds => 0.75f;

    public static Node Spawn()
    {
        var panel = new RemoveAdsPanelController();
        return Open((Dialog.Titled("no_ads_title", panel.OnClickClose) with { Tone = Tone.Plum })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 170).Containing(Effects.Glow(300), Picture.Of("features/no_ads", 150).Bobbing()),
                Texts.Paragraph("no_ads_body", TextStyles.Body),
                Buttons.Go("no_ads_shop", panel.OnButtonOpenShopClick, width: 400).Named("Shop"),
                Buttons.Ad("no_ads_watch", panel.OnButtonWatchAdsClick, width: 400).Named("WatchAd"))
            .Named(nameof(RemoveAdsPanelController)).With(panel).With(new BannerCover())
            .On(QovMessageType.OnCompletePurchasePack, () => panel.Dismiss()));
    }

    /// <summary>No placement limits this ad; without one ready nothing happens.</summary>
    public void OnButtonWatchAdsClick() => AdsController.Instance.ShowVideoReward(() => earned = true, OnAdClosed);

    public void OnButtonOpenShopClick() => ShopController.Spawn();

    private void OnAdClosed()
    {
        Dismiss();
        if (!earned)
            return;
        AdFreePeriod.Begin();
        PanelQueuedManager.InstanceOrNull?.Push(TempRemoveAdsController.Create(), 0);
    }
}
