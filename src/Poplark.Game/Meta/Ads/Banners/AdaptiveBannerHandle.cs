namespace Poplark.Meta;

/// <summary>Lifts what stands at the bottom of a screen out of the way of its <see cref="BannerAds"/> frame.</summary>
public sealed class AdaptiveBannerHandle : Component
{
    private Vector2 originPos;

    /// <summary>Where the node sits while a banner may be shown; by default, the frame's height above its own place.</summary>
    public Vector2? targetPos { get; init; }

    private static bool MayShowBanner => AdsController.Instance.CanShowAds(Placements.Banner);

    protected override void Awake()
    {
        originPos = Node.AnchoredPosition;
        Node.On(QovMessageType.OnBannerStateChange, SettleIfFree)
            .On(QovMessageType.OnCompletePurchasePack, SettleIfFree)
            .On(QovMessageType.OnCompleteRemoveAdsTemporary, SettleIfFree);
    }

    protected override void OnEnable() =>
        Node.AnchoredPosition = MayShowBanner ? targetPos ?? originPos + new Vector2(0, BannerAds.Height) : originPos;

    private void SettleIfFree()
    {
        if (!MayShowBanner)
            Node.AnchoredPosition = originPos;
    }
}
