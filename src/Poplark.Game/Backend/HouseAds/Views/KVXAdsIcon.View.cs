namespace KVX;

public sealed partial class KVXAdsIcon
{
    private const float CreativeSize = 92;

    /// <summary>The size of a map icon, and empty until there is something to show: it belongs at the end of a column.</summary>
    public static Node Create()
    {
        var icon = new KVXAdsIcon();
        icon.iconBackground = FeatureIcon.Of("features/house_ad", "house_ad_label", icon.OnClickAds).Named("HouseAd").Hidden();

        var picture = icon.iconBackground["Icon"].Sized(CreativeSize, CreativeSize).With(new Mask { CornerRadius = 20 });
        picture.Get<Image>().Enabled = false;
        picture.Containing(CreativeImage.Create().Filling().As(out icon.adsImage));

        var popIn = new Clip("Appear", 0.4f).Scale(icon.iconBackground, (0, 0), (0.4f, 1, Ease.OutBack));
        icon.iconBackground.With(new Animator { Default = "Appear", RealTime = true }.With(popIn));
        return Picture.Space(FeatureIcon.Width, FeatureIcon.Height).Named(nameof(KVXAdsIcon)).With(icon)
            .Containing(icon.iconBackground);
    }
}
