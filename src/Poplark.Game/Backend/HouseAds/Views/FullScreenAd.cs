using KVX.Ads;
using KVX.Models;

namespace KVX;

/// <summary>A creative over the whole screen, which can be closed once its countdown has run out.</summary>
/// <param name="waitTime">Seconds of real time.</param>
public abstract partial class FullScreenAd(KVXAdsData adsData, int waitTime, Action? onClose) : Component
{
    CreativeImage adsImage = null!;
    Node closeBtn = null!;
    Node countDown = null!;
    Label countDownText = null!;
    Image countDownCircle = null!;
    bool isClosed;

    public void OnClickAds()
    {
        KVXAds.ActionAds(ActionAdsData.AdsActionType.Click, adsData.type, adsData.id);
        AdInhouseController.OnClickAd(adsData);
    }

    public void OnClickClose()
    {
        if (isClosed) return;
        isClosed = true;
        Node.Destroy();
        AdInhouseController.OnCLoseAd(adsData);
        onClose?.Invoke();
    }

    protected virtual void OnCountDownEnded()
    {
    }

    protected override void Start()
    {
        adsImage.Show(adsData);
        Run(CountDown());
    }

    IEnumerator<Wait> CountDown()
    {
        for (var left = waitTime; left > 0; left--)
        {
            countDownText.Text = $"{left}";
            countDownCircle.FillAmount = (float)left / waitTime;
            yield return Wait.RealSeconds(1);
        }
        countDown.Active = false;
        closeBtn.Active = true;
        OnCountDownEnded();
    }
}
