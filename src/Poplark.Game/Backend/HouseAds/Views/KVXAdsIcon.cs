using KVX.Ads;
using KVX.Models;

namespace KVX;

/// <summary>A small promotion on the map. It appears a while after the map does, and only if there is a campaign.</summary>
public sealed partial class KVXAdsIcon : Component
{
    /// <summary>Seconds of real time.</summary>
    private const int Delay = 10;

    private KVXAdsData? adsData;
    private CreativeImage adsImage = null!;
    private Node iconBackground = null!;

    public void OnClickAds()
    {
        if (adsData is null) return;
        KVXAds.ActionAds(ActionAdsData.AdsActionType.Click, adsData.type, adsData.id);
        AdInhouseController.OpenInstallLink(adsData);
    }

    protected override void Start()
    {
        iconBackground.Active = false;
        AfterReal(Delay, Appear);
    }

    private void Appear()
    {
        if (AdInhouseController.instance is not { } controller) return;

        adsData = controller.GetAdsData(KVXAdsType.Icon);
        if (adsData is null) controller.LoadIconAd();
        else controller.OnShowIconAd(creative => iconBackground.Active = adsImage.Show(creative));
    }
}
