/*
 * Shows the ad-free time left as a ticking clock, with one button to the shop and one to close.
 * Create builds the dialog and hands the label to the popup, so timerText is set before Start runs
 * the countdown.
 */
using System.Globalization;

namespace Poplark.Meta;

/// <summary>How long the ad-free minutes still last.</summary>
public sealed class TempRemoveAdsController : Popup
{
    public static float tempRemoveAdsDuration => AdFreePeriod.Duration;

    private Label timerText = null!;

    protected override float CloseSeconds => 0.75f;

    public static Node Create()
    {
        var popup = new TempRemoveAdsController();
        return (Dialog.Titled("no_ads_temp_title", popup.OnCloseButtonClick) with { Tone = Tone.Plum, Crest = Cat.Create("cheer", realTime: true).At(0, 30) })
            .Containing(
                Texts.Paragraph("no_ads_temp_body", TextStyles.Body),
                Counters.Time(260).Named("Time").As<Label>(out popup.timerText),
                Buttons.Go("no_ads_shop", popup.OnOpenShopBtnClicked, width: 400).Named("Shop"),
                Buttons.Text("no_ads_temp_ok", Tone.Teal, popup.OnCloseButtonClick, width: 300, height: Buttons.SmallHeight).Named("Ok"))
            .Named(nameof(TempRemoveAdsController)).With(popup).With(new BannerCover());
    }

    public void OnCloseButtonClick() => OnClickClose();

    public void OnOpenShopBtnClicked() => ShopController.Spawn();

    protected override void Start()
    {
        base.Start();
        Run(Count());
    }

    /// <summary>
    /// Reads the remaining time once, then takes off 1 after each one-second wait instead of asking
    /// again. From 2.5 it formats 2.5, 1.5 and 0.5, then sets the closing text; from 0 or less the
    /// loop is skipped and that text comes at once.
    /// </summary>
    private IEnumerator<Wait> Count()
    {
        for (double remaining = AdFreePeriod.Remaining; remaining > 0; remaining--)
        {
            timerText.Text = TimeLeft.HoursWithColons(remaining);
            yield return Wait.Seconds(1);
        }
        timerText.Text = TimeLeft.HoursWithColonsOver;
    }
}
