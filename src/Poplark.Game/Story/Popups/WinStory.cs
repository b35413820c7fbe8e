/*
 * Builds the popup for a finished story and refills it each time it opens. Build lays out the
 * frame, texts and button but leaves the picture node empty; OnEnable puts in the mended place of
 * the story that is current at that moment, plays the cat and buzzes. The popup also ends the last
 * repair by clearing the shared BaseRepair.isRepairing, and OnDisable restarts a clock left at
 * zero.
 */
namespace Story;

/// <summary>Celebrates a finished story with its mended place, and leads on to the chest.</summary>
public sealed class WinStory : PopupMenu
{
    private int index;

    public Node imgIconWin { get; private set; } = null!;

    /// <summary>The cat over the popup cheers once, then waits happily.</summary>
    private SkeletonAnimation2 crest = null!;

    public static Node Build()
    {
        var popup = new WinStory();
        var cat = Cat.Create("cheer", realTime: true);
        popup.crest = new SkeletonAnimation2
        {
            skeletonAnimation = cat.Get<Animator>(),
            trackEntryParams = [new() { animationName = "cheer" }, new() { animationName = Acting.Idle, loop = true }],
        };
        var picture = new Node("Picture").Sized(440, 330);
        popup.imgIconWin = picture;
        var frame = Panels.Inset(470, 360).Named("Frame").Containing(picture.With(new Mask { CornerRadius = 24 }));
        return (Dialog.Titled("story_complete_title", null) with { Tone = Tone.Gold, Crest = cat.With(popup.crest).Scaled(0.8f).At(0, 40) })
            .Containing(
                frame,
                Texts.Paragraph("story_complete_text", TextStyles.Body, 460),
                Buttons.Go("story_complete_go", popup.Close, 380).Named("Go").OnBackKey())
            .Containing(Effects.ConfettiRain().Pinned(Anchor.Top, 0, 30))
            .Named(nameof(WinStory)).With(popup);
    }

    public void OnDisplayEffect()
    {
        index++;
        StoryBehaviour.Buzz();
    }

    public void OnChangeStateHomeToReceiveReward() => Node.Active = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The last repair of a story leads to this popup instead of back to Repair.Init, which
        // frees the tap lock after the others, so the lock is let go here.
        BaseRepair.isRepairing = false;
        var id = StoryBehaviour.storyConfig.GetIdStory(StoryBehaviour.storyData.indexCurrentStory);
        // The node outlives each opening, so the picture of the previous one has to go first or
        // they would pile up.
        imgIconWin.DestroyChildren();
        imgIconWin.AddChild(WinStorySO.GetSprite(id, imgIconWin.Width));
        crest.Play();
        OnDisplayEffect();
    }

    protected override void OnDisable()
    {
        if (Clock.TimeScale == 0)
            Clock.TimeScale = 1;
        index = 0;
        base.OnDisable();
    }
}

/// <summary>The picture of each story, for the story list and the finished-story popup: its place in small.</summary>
public static class WinStorySO
{
    public static Node GetSprite(IDScene iD, float width) => StoryScene.Snapshot(iD, mended: true, width);
}
