using Story.Example;

namespace Story;

public sealed partial class InforElementStoryUI
{
    public const float CardWidth = 600, CardHeight = 264;
    private const float HelpPadding = 40;
    private const string UnlockClip = "unlock";

    private Node layer0 = null!, imgIconStory = null!, imgIconStoryNew = null!, effectComplete = null!;
    private Node skeLock = null!, btnHelp = null!, tfFinish = null!, tfArrow = null!, fillSpark = null!;
    private Node tfEffectUnlockNewStory = null!, particleUnlock = null!;
    private Node helpCaption = null!, loadingCaption = null!;
    private Label txtTitle = null!, txtDes = null!;
    private Image fillAmount = null!;
    private Animator anim = null!;

    public static Node Build(int index)
    {
        var card = new InforElementStoryUI();
        var picture = new Node("Picture").Sized(250, 230).At(-160, -8).With(new Mask { CornerRadius = 20 });
        card.imgIconStory = new Node("Old").Sized(250, 230);
        card.imgIconStoryNew = new Node("New").Sized(250, 230);
        picture.Containing(card.imgIconStory, card.imgIconStoryNew);
        var title = Texts.Line(Phrase.Empty, TextStyles.Heading, 300, TextAlign.Left).Named("Title").At(140, 96);
        card.txtTitle = title.Get<Label>();
        var description = Texts.Box(Phrase.Empty, TextStyles.Note, 300, 100, TextAlign.Left).Named("Description").At(140, 20);
        card.txtDes = description.Get<Label>();
        var fill = new Node("Fill").Filling().With(new Image { Sprite = Art.Get(Tone.Gold.ArtIn("buttons")), Fill = ImageFill.Horizontal, PreserveAspect = false });
        card.fillAmount = fill.Get<Image>();
        card.btnHelp = Buttons.Go("story_list_play", card.OnHelp, 240, Buttons.SmallHeight).Named("Help").At(140, -80);
        card.btnHelp["Face"].AddChild(fill);
        // Over the button's face and under its words, so that the caption stays readable while it fills.
        fill.SiblingIndex = 0;
        // A spark rides the fill's leading edge while the chapter is being made ready.
        card.fillSpark = new Node("Spark").Containing(Effects.Glow(90, Tone.Gold.Main()), Picture.Of("fx/bits#sparkle", 44)).Hidden();
        fill.AddChild(card.fillSpark.With(new FollowFillAmoutImage { taget = card.fillAmount, current = card.fillSpark }));
        var caption = card.btnHelp["Content"].FindBelow<Label>()!;
        card.helpCaption = caption.Node;
        // As wide as the button allows: the caption it stands in for is only as wide as its own word.
        card.loadingCaption = new Node("Loading").Sized(card.btnHelp.Width - HelpPadding, caption.Node.Height)
            .With(new Label(caption.Style)).With(new LoadingText()).Hidden();
        caption.Node.Parent!.AddChild(card.loadingCaption);
        // The hand points at the button from its right, turned so that the glove stays on the card: a hand hanging
        // below it would be cut off whenever the card is the list's bottom row.
        card.tfArrow = TutorialHand.Create().Named("Arrow").At(228, -84).Scaled(0.6f).Do(hand => hand.LocalRotation = 90).Hidden();
        card.tfFinish = Picture.Of("icons/tick", 80).Named("Finished").At(140, -80).Hidden();
        card.skeLock = Picture.Of("icons/lock", 110).Named("Lock").At(-160, -8).Hidden();
        card.effectComplete = Effects.Sparkles(300, 260, rate: 12).Named("Effect").At(-160, 0).Hidden();
        // A newly opened chapter glows behind its picture, and its lock bursts as it opens.
        card.tfEffectUnlockNewStory = Effects.Glow(420, Tone.Gold.Main()).Named("NewStory").At(-160, -8).Hidden();
        card.particleUnlock = Effects.StarBurst().Named("UnlockParticles").At(-160, -8).Hidden();
        card.layer0 = Panels.Card(CardWidth, CardHeight).Named("Background");
        card.anim = new Animator { RealTime = true }.With(
            new Clip(Idle, 0.01f).Scale(picture, (0, 1)),
            new Clip(Complete, 1.4f).Scale(picture, (0, 1), (0.6f, 1.12f, Ease.OutBack), (1.4f, 1))
                .Call(0.6f, card.OnChangeDone).Call(1.4f, card.OnComplete),
            new Clip(UnlockClip, 0.6f).Scale(card.skeLock, (0, 1), (0.3f, 1.4f, Ease.OutBack), (0.6f, 0, Ease.InBack))
                .Call(0.6f, card.AfterUnlock));
        return new Node($"Chapter{index + 1}").Sized(CardWidth, CardHeight).Containing(
                card.layer0, card.tfEffectUnlockNewStory, picture, card.skeLock, card.particleUnlock, card.effectComplete, title, description,
                card.btnHelp, card.tfFinish, card.tfArrow)
            .With(card.anim).With(card);
    }
}

/// <summary>The last card of the list, for the stories still to come.</summary>
public sealed class InforStoryComingSoon : InforStoryPopupBase
{
    public static Node Build() => new Node("ComingSoon").Sized(InforElementStoryUI.CardWidth, InforElementStoryUI.CardHeight).Containing(
            Panels.Card(InforElementStoryUI.CardWidth, InforElementStoryUI.CardHeight, Tone.Stone),
            Texts.Line("txt_coming_soon", TextStyles.Heading, 520))
        .Do(node => node.Greyscale = true).With(new InforStoryComingSoon());

    public override void OnNormalSetUp(int index, StoryInfor? infor) => id = IDScene.ComingSoon;
}
