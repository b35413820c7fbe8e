namespace Poplark.Meta;

public sealed partial class ChapterController
{
    private Node chapterProgressPanel = null!, starRewardAnimation = null!;
    private Label progressTitle = null!, progressText = null!;
    private Slider unlockStarProgress = null!;
    private Node progressCanvas = null!;

    // Above the gems that fly in meanwhile, so that none crosses the chapter's name; but beneath a popup that opened by
    // itself on arrival (a new day's gifts, say), whose buttons it would otherwise cover.
    private const int AboveFlights = Depth.Flying + 1, BeneathPopups = Depth.Popup - 1;

    /// <summary>The map itself, behind the HUD.</summary>
    public static Node Create()
    {
        var controller = new ChapterController();
        return Canvas.Create("World", Depth.Backdrop).Named(nameof(ChapterController)).With(controller).Containing(
            new Node("Maps").Filling().As(out controller.mapParent),
            Canvas.Create("Progress", AboveFlights).As(out controller.progressCanvas).Containing(
                Panels.Framed(520, 250).Named("ChapterProgress").Pinned(Anchor.Center, 0, 120).As(out controller.chapterProgressPanel).Hidden()
                    .Containing(
                        Picture.Of("items/star", 124).Named("Burst").Pinned(Anchor.Top, 0, 34).As(out controller.starRewardAnimation),
                        Texts.Line(Phrase.Empty, TextStyles.Heading, 440).At(0, -24).As<Label>(out controller.progressTitle),
                        Bars.Progress(420, 46, Tone.Gold).At(0, -80).As<Slider>(out controller.unlockStarProgress)
                            .As<Label>(out controller.progressText))));
    }

    // A popup may open by itself while the card shows, once the rewards in the air have landed.
    protected override void Update()
    {
        if (chapterProgressPanel.Active)
            PlaceProgress();
    }

    private void PlaceProgress() =>
        progressCanvas.SortingOrder = SceneSet.Current.FindAll<Popup>().Any(popup => !popup.IsClosing) ? BeneathPopups : AboveFlights;

    /// <summary>The stars just won burst out, and the chapter's bar fills towards its reward.</summary>
    private IEnumerator<Wait> ShowProgress(int won)
    {
        // The stars were won in the level just played, so its chapter's bar is the one that fills.
        int played = Chapters.IndexOf(Global.Level);
        var chapter = Chapters[played >= 0 ? played : Math.Max(0, Chapters.chapters.FindLastIndex(candidate => candidate.IsUnlocked(Player)))];
        int gained = chapter.GainedStars(Player), before = Math.Max(0, gained - won);
        float goal = Math.Max(1, chapter.starsToReward);
        progressTitle.Say(Phrase.Of("chapter_title", chapter.index + 1, Loc.Get(chapter.nameKey)));
        progressText.Text = chapter.StarsText(before);
        unlockStarProgress.Value = Math.Min(1, before / goal);
        chapterProgressPanel.Active = true;
        PlaceProgress();
        chapterProgressPanel.Scaled(0).TweenScale(1, 0.35f).Ease(Ease.OutBack).RealTime();
        starRewardAnimation.Scaled(0).TweenScale(1, 0.4f).Ease(Ease.OutBack).Delay(0.1f).RealTime();
        Effects.StarBurst().Once(starRewardAnimation);
        SoundController.Play("sfx/star");
        yield return Wait.RealSeconds(1.2f);
        Tween.Value(chapterProgressPanel, before, gained, 0.8f, value =>
        {
            unlockStarProgress.Value = Math.Min(1, value / goal);
            progressText.Text = chapter.StarsText((int)MathF.Round(value));
        }).Ease(Ease.OutQuad).RealTime();
        yield return Wait.RealSeconds(2.25f);
        chapterProgressPanel.TweenScale(0, 0.25f).Ease(Ease.InBack).RealTime();
        yield return Wait.RealSeconds(0.3f);
        chapterProgressPanel.Active = false;
        yield return Wait.RealSeconds(0.1f);
    }

    /// <summary>The way to the chapter list, with a badge while a chapter's reward waits.</summary>
    public static Node CreateButton()
    {
        var button = FeatureIcon.Of("features/chapters", "chapters_label", () => InstanceOrNull?.OnClickChapters()).Named("Chapters");
        return button.With(new BadgeLink(button["Badge"]));
    }

    private void ShowBadge(bool shown)
    {
        if (chapterNotification.IsAlive())
            chapterNotification.Active = shown;
    }

    /// <summary>Hands the button's badge to the controller, which lights it.</summary>
    private sealed class BadgeLink(Node badge) : Component
    {
        protected override void Awake()
        {
            if (InstanceOrNull is { } controller)
                controller.chapterNotification = badge;
        }
    }
}
