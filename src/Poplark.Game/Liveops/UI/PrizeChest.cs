namespace Liveops;

/// <summary>
/// A chest that can be opened once its goal is met: it bounces while it can, wears a tick once opened, and a tap
/// before then lifts a bubble that shows what is inside for two seconds.
/// </summary>
public sealed class PrizeChest : Component
{
    private const float PreviewSeconds = 2, HideSeconds = 0.5f;

    private readonly string closedArt, openArt;
    private Node picture = null!, tick = null!, preview = null!, items = null!;

    private PrizeChest(string closedArt, string openArt) => (this.closedArt, this.openArt) = (closedArt, openArt);

    /// <summary>Whether a preview is showing.</summary>
    public bool isShowingReward { get; private set; }

    /// <param name="onClick">The tap on the chest.</param>
    public static Node Create(string art, float size, Action onClick, string? openArt = null)
    {
        var chest = new PrizeChest(art, openArt ?? art);
        var node = Buttons.Of(Picture.Space(size, size).Containing(
            Picture.Of(art, size).Named("Chest").As(out chest.picture),
            Picture.Of("icons/tick", size * 0.42f).Named("Tick").Pinned(Anchor.BottomRight, -size * 0.12f, size * 0.12f).As(out chest.tick).Hidden()),
            onClick).Named("Chest").With(chest);
        node.AddChild(Panels.Speech(300, 150).Named("Preview").Floating().At(0, size * 0.5f + 84).As(out chest.preview).Hidden()
            .Containing(Stack.Row(10).Named("Items").As(out chest.items).At(0, 6)));
        return node;
    }

    /// <summary>Shows whether the chest waits, can be opened, or has been.</summary>
    public void SetState(bool taken, bool claimable)
    {
        tick.Active = taken;
        picture.Get<Image>().Show(taken ? openArt : closedArt);
        picture.Greyscale = taken;
        picture.KillTweens();
        picture.LocalScale = Vector2.One;
        picture.LocalRotation = 0;
        if (claimable)
            picture.TweenScale(1.08f, 0.5f).Ease(Ease.InOutSine).Loops(Tween.Forever, yoyo: true).RealTime();
    }

    public void Preview(IEnumerable<PayoutDefinition> rewards)
    {
        if (isShowingReward)
            return;
        isShowingReward = true;
        items.DestroyChildren();
        foreach (var reward in rewards)
            items.AddChild(RewardSlot.Of(reward, 84, onCard: false));
        preview.Active = true;
        preview.Scaled(0.4f).TweenScale(1, 0.3f).Ease(Ease.OutBack).RealTime();
        AfterReal(PreviewSeconds, () => preview.TweenScale(0, HideSeconds).Ease(Ease.InBack).RealTime().OnComplete(StopPreview));
    }

    public void StopPreview()
    {
        preview.KillTweens();
        preview.Active = false;
        isShowingReward = false;
    }
}
