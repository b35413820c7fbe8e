/*
 * Builds the popup in code and offers two ways out, the play button and the dialog's own close,
 * which both run onContine and then close it. Only the play button goes on to offer a level.
 */
namespace Story;

/// <summary>Says that a repair needs more stars, and leads to the next level to win them.</summary>
public sealed class NotEnoughHammers : PopupMenu, IMessageHandle
{
    private const int LevelPopupPriority = 13;

    public Label starUnlockText { get; private set; } = null!;
    public Node handTutorial { get; private set; } = null!;
    public Action? onContine { get; set; }

    public static Node Build()
    {
        var popup = new NotEnoughHammers();
        var text = Texts.Paragraph("popup_not_enough_star_2", TextStyles.Body, 460);
        popup.starUnlockText = text.Get<Label>();
        // The level in the caption is read once, when the popup is built.
        var play = Buttons.Go(Phrase.Of("story_play_level", DataController.Instance.Player.CurrentLevel), popup.OnClickContinue, 380)
            .Named("Play");
        popup.handTutorial = TutorialHand.Create().Named("Hand").Floating().Pinned(Anchor.Center, 120, -30).Hidden();
        play.AddChild(popup.handTutorial);
        // The InitEvent must sit on the same node as the popup, because DisplayNoEnoughHammerPopup
        // looks it up there to set its action.
        return (Dialog.Titled("popup_not_enough_star_title", popup.OnContinue) with { Crest = Grandma.Create("worried", realTime: true).Scaled(0.7f).At(0, 40) })
            .Containing(
                Stack.Row(18, Picture.Of("items/star", 110), Picture.Of("items/hammer", 120)),
                text,
                play)
            .Named(nameof(NotEnoughHammers)).With(new InitEvent()).With(popup);
    }

    public void Handle(Message message) => starUnlockText.Say("popup_not_enough_star_2");

    /// <summary>Goes to the player's next level.</summary>
    public void OnClickContinue()
    {
        // The level is read before the callback and the closing, so neither can change which one
        // is opened.
        int level = DataController.Instance.Player.CurrentLevel;
        onContine?.Invoke();
        Close();
        StoryLevels.Open(level, LevelPopupPriority);
    }

    /// <summary>Closes, and lets the story go on.</summary>
    public void OnContinue()
    {
        onContine?.Invoke();
        Close();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageManager.Instance.AddSubcriber(QovMessageType.OnPopupNotEnoughStar, this);
        APIController.Instance.TrackFunnel("Khi hiển thị popup không đủ sao");
        Clock.TimeScale = 1;
        // The pointing hand shows only to a player whose current level is 1.
        handTutorial.Active = DataController.Instance.Player.CurrentLevel == 1;
    }

    protected override void OnDestroy() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnPopupNotEnoughStar, this);
}
