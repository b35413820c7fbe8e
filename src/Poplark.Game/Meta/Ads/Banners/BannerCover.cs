namespace Poplark.Meta;

/// <summary>On a popup that covers the screen: the banner goes when it opens, and comes back when it is destroyed.</summary>
public sealed class BannerCover : Component
{
    protected override void Start() => AdsController.Instance.HideBanner();

    protected override void OnDestroy() => AdsController.InstanceOrNull?.RestoreBanner();
}
