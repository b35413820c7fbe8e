namespace Poplark.Meta;

public sealed partial class BannerAds
{
    private const float ButtonRoom = 92, ButtonSize = 72;

    private Node slot = null!;

    /// <summary>A strip along the bottom of its parent. While no ad covers it, it invites the player to be rid of them.</summary>
    public static Node Create()
    {
        var frame = new BannerAds();
        return new Node("BannerFrame").Spanning(Anchor.Bottom, Height).With(new HitArea()).With(frame).Containing(
            Panels.Wood(0, 0).Filling(-40, 0, -40, -40),
            Texts.Box("no_ads_any_purchase", TextStyles.On(Tone.Wood, 26), 560, 70).At(-ButtonRoom / 2, -3),
            Buttons.Of(Picture.Of("features/no_ads", ButtonSize), () => RemoveAdsPanelController.Spawn()).Named("NoAds").Docked(Anchor.Right, -12, 0),
            new Node("Slot").Filling(10, 12, ButtonRoom, 4).As(out frame.slot));
    }
}
