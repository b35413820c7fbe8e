namespace Poplark.Meta;

/// <summary>Thanks the player for a first purchase, and tells them that ad breaks are gone for good.</summary>
public sealed class RemoveAdsSucceedController : Popup
{
    public static Node Create()
    {
        var popup = new RemoveAdsSucceedController();
        return (Dialog.Titled("no_ads_done_title", popup.OnCloseButtonClick) with { Tone = Tone.Gold, Crest = Cat.Create("cheer", realTime: true).At(0, 30) })
            .Containing(
                Picture.Space(Dialog.InnerWidth, 180).Containing(Effects.Glow(300), Picture.Of("features/no_ads", 160).Bobbing()),
                Texts.Paragraph("no_ads_done_body", TextStyles.Body),
                Buttons.Go("no_ads_done_ok", popup.OnCloseButtonClick).Named("Ok").OnBackKey())
            .Named(nameof(RemoveAdsSucceedController)).With(popup).With(new BannerCover());
    }

    public void OnCloseButtonClick() => OnClickClose();

    /// <summary>Queues the thanks after the first purchase of the install, whichever screen sold it; later ones get none.</summary>
    public static void ThankForFirstPurchase()
    {
        if (Prefs.GetFloat(ShopController.FIRST_IAP) != 0)
            return;
        Prefs.SetFloat(ShopController.FIRST_IAP, 1);
        PanelQueuedManager.InstanceOrNull?.Push(Create(), 0);
    }
}
