namespace Poplark.Meta;

/// <summary>The village paper's news: a bigger handful of gems than the map's free-gems icon, for one ad.</summary>
public sealed class FreeGemPopup : Popup
{
    public const int GemValue = 100;

    private readonly string adsName = Placements.News;

    protected override float CloseSeconds => 0.75f;

    public static Node Spawn()
    {
        var popup = new FreeGemPopup();
        return Open((Dialog.Titled("news_title", popup.Close) with { Tone = Tone.Berry })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 190).Containing(Effects.Glow(320), Picture.Of("features/news", 170).Bobbing()),
                Texts.Paragraph("news_body", TextStyles.Body),
                RewardSlot.Of(new PayoutDefinition(CollectibleType.Gem, GemValue)).Named("Reward"),
                Buttons.Ad("news_watch", popup.OnClickWatchAds, width: 400).Named("WatchAd"))
            .Named(nameof(FreeGemPopup)).With(popup).With(new BannerCover()));
    }

    /// <summary>The popup goes when the ad closes, earned or not; the gems come one frame after the reward.</summary>
    public void OnClickWatchAds() => AdsController.Instance.WatchFor(adsName,
        () => RewardPanelController.Spawn([new PayoutDefinition(CollectibleType.Gem, GemValue)], adsName), Close);

    public void Close() => Dismiss();
}
