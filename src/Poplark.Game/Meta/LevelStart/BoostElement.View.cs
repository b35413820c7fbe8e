/*
 * Builds one boost button and stores the parts that Refresh and the unlock bubble later show or
 * hide. The locked and unlocked faces share one spot, as the count, plus and tick share one
 * corner, so the Hidden calls only set a starting state that Refresh replaces as soon as the
 * element is enabled.
 */
namespace Poplark.Meta;

public sealed partial class BoostElement
{
    private const float Size = 112;

    /// <summary>Each boost has a colour of its own: teal for the extra swap, plum for double points, gold for the gatherer.</summary>
    private static Tone ToneOf(CollectibleType boost) => boost switch
    {
        CollectibleType.Extra_Swap => Tone.Teal,
        CollectibleType.Double_Point => Tone.Plum,
        _ => Tone.Gold,
    };

    public static Node Create(CollectibleType boost)
    {
        // The id is set before the element joins a node, because OnEnable and Start look up the
        // boost's unlock level and tutorial key by it.
        var element = new BoostElement { boostId = boost };
        var tone = ToneOf(boost);
        // The glow is 162 wide behind a face of 112, so 25 units of it show on each side when the
        // boost is armed.
        var face = Picture.Space(Size, Size).Containing(
            Picture.Of("fx/glow", Size + 50).Named("Armed").As(out element.activePanel).Hidden(),
            Picture.Stretched(tone.ArtIn("buttons"), Size, Size).Named("Unlocked").As(out element.unlockPanel).Containing(
                Picture.Of(boost.Icon(), Size * 0.7f).Named("Icon").At(0, 4)),
            Picture.Stretched(Tone.Stone.ArtIn("buttons"), Size, Size).Named("Locked").As(out element.lockPanel).Hidden().Containing(
                Picture.Of(boost.Icon(), Size * 0.6f).Faded(0.45f).At(0, 4),
                Picture.Of("icons/lock", 52).At(0, 2)),
            Picture.Of("kit/panels#badge", 44).Named("Count").Pinned(Anchor.BottomRight, -6, 6).As(out element.amountPanel).Containing(
                Texts.Line(Phrase.Empty, TextStyles.On(Tone.Berry, 24), 36).At(0, 1).As<Label>(out element.textBoostAmount)),
            Picture.Of(Tone.Go.ArtIn("rounds"), 44).Named("Plus").Pinned(Anchor.BottomRight, -6, 6).As(out element.iconPlus).Hidden()
                .Containing(Picture.Of("icons/plus", 26).At(0, 2)),
            Picture.Of(Tone.Go.ArtIn("rounds"), 46).Named("Tick").Pinned(Anchor.BottomRight, -6, 6).As(out element.iconTick).Hidden()
                .Containing(Picture.Of("icons/tick", 28).At(0, 2)),
            Panels.Speech(250, 64).Named("UnlockBubble").Floating().Pinned(Anchor.Top, 0, 60).As(out element.levelToUnlockPopup).Hidden()
                .Containing(Texts.Line(Phrase.Empty, TextStyles.Body.Sized(24), 230).At(0, 3)));
        // The element sits on the button's own node, since Refresh looks there for
        // ButtonClickAudio to change the tap's sound.
        return Buttons.Of(face, element.OnClick).Named("Boost " + boost).With(element);
    }
}
