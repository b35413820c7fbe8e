/*
 * Runs a full-screen ad from opening to closing. Start shows the creative and begins the
 * countdown, whose end swaps the counter for the close button and calls OnCountDownEnded for
 * subclasses.
 */
using KVX.Ads;
using KVX.Models;

namespace KVX;

/// <summary>A creative over the whole screen, which can be closed once its countdown has run out.</summary>
/// <param name="waitTime">Seconds of real time.</param>
public abstract partial class FullScreenAd(KVXAdsData adsData, int waitTime, Action? onClose) : Popup
{
    private CreativeImage adsImage = null!;
    private Node closeBtn = null!;
    private Node countDown = null!;
    private Label countDownText = null!;
    private Image countDownCircle = null!;

    public void OnClickAds()
    {
        KVXAds.ActionAds(ActionAdsData.AdsActionType.Click, adsData.type, adsData.id);
        AdInhouseController.OnClickAd(adsData);
    }

    public override void OnClickClose()
    {
        // If Dismiss returns false, neither the close event nor the callback runs.
        if (!Dismiss()) return;
        AdInhouseController.OnCLoseAd(adsData);
        onClose?.Invoke();
    }

    protected virtual void OnCountDownEnded()
    {
    }

    protected override void Start()
    {
        base.Start();
        adsImage.Show(adsData);
        Run(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        for (var left = waitTime; left > 0; left--)
        {
            countDownText.Say(Phrase.Raw(left));
            // The cast avoids integer division: with a waitTime of 5 the disc goes 1, 0.8, 0.6,
            // 0.4, 0.2, a second each.
            countDownCircle.FillAmount = (float)left / waitTime;
            yield return Wait.RealSeconds(1);
        }
        countDown.Active = false;
        closeBtn.Active = true;
        OnCountDownEnded();
    }
}
