/*
 * Builds the ad's screen and opens it as a dialog. As catches the parts in fields while the tree
 * is built, and the countdown in the other half of the class later changes them.
 */
namespace KVX;

public abstract partial class FullScreenAd
{
    /// <summary>
    /// Shared by the countdown and the close button, so that the button appears where the countdown
    /// stood.
    /// </summary>
    private const float CornerInset = 64;

    /// <summary>Opens the view over everything. The creative keeps its proportions, so one view suits both orientations.</summary>
    protected void OpenWith(Node? footer = null)
    {
        var screen = new Node("Screen").Filling(-2).With(new Image { Color = Palette.Night }).Containing(
            CreativeImage.Create().Filling().As(out adsImage),
            Buttons.Anywhere(OnClickAds),
            Panels.Tag(130, 44).Pinned(Anchor.TopLeft, 90, -CornerInset)
                .Containing(Texts.Line("house_ad_label", TextStyles.Bright.Sized(26), 110)),
            Picture.Of(Tone.Stone.ArtIn("rounds"), 76).Named("CountDown").Pinned(Anchor.TopRight, -CornerInset, -CornerInset)
                .As(out countDown)
                .Containing(
                    Picture.Of(Tone.Teal.ArtIn("rounds"), 76).As(out countDownCircle),
                    Texts.Line(Phrase.Raw(""), TextStyles.On(Tone.Teal, 34), 56).At(0, 3).As(out countDownText)),
            Buttons.Close(OnClickClose).Pinned(Anchor.TopRight, -CornerInset, -CornerInset).Hidden().As(out closeBtn),
            footer?.Pinned(Anchor.Bottom, 0, 130));
        countDownCircle.Fill = ImageFill.Radial;
        // Comes last, because Start and CountDown use the fields that are filled above.
        Open(Dialog.Over(screen).Named(GetType().Name).With(this), Depth.Outside);
    }
}
