using KVX.Models;

namespace KVX;

/// <summary>A rewarded film. The reward comes with the end of the countdown, however long the film is.</summary>
public sealed class KVXVideoAds(KVXAdsData adsData, Action? onUserEarnedReward, Action? onClose)
    : FullScreenAd(adsData, waitTime: 15, onClose)
{
    private Node installBtn = null!;

    public static void Spawn(KVXAdsData element, Action? onUserEarnedReward, Action? onClose)
    {
        var view = new KVXVideoAds(element, onUserEarnedReward, onClose);
        view.OpenWith(Buttons.Go("house_ad_install", view.OnClickAds).Named("Install").Hidden().As(out view.installBtn));
    }

    protected override void OnCountDownEnded()
    {
        installBtn.Active = true;
        onUserEarnedReward?.Invoke();
    }
}
