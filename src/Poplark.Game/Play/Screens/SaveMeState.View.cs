/*
 * Builds the continue offer: a dialog whose masked window looks onto a row of two pages, the
 * offers and the streak warning. Moving the row sideways switches pages, which SaveMeState does by
 * tweening content. Texts that depend on the level, the prices or the ad are left empty here, and
 * OnEnable writes them on each opening. The gem counter stands outside the dialog and follows data
 * changes by message.
 */
namespace Poplark.Play;

public sealed partial class SaveMeState
{
    /// <summary>
    /// The row places the warning one page width plus PageGap to the right of the offers, so a
    /// change to the gap needs WarningX in the other half changed with it.
    /// </summary>
    private const float PageHeight = 440, PageGap = 337;

    /// <summary>
    /// The row holding both pages; its anchored x is 0 for the offers and WarningX for the warning.
    /// </summary>
    private Node content = null!, adsBtn = null!, eventUI = null!;
    private Animator screenAnimator = null!;
    private Image iconImage = null!;
    private Label textTarget = null!, textTargetAmount = null!, gemAmount = null!, textGemPay = null!;
    private Label adsTextDescription = null!, gemTextDescription = null!;

    /// <summary>Where other features put what a continue means to them, under the offers.</summary>
    public Node Extras { get; private set; } = null!;

    /// <summary>The state node, for the level's state machine.</summary>
    public static Node Build()
    {
        // Created first, because the pages are built by its own methods and the buttons bind to
        // its handlers.
        var offer = new SaveMeState();
        var gems = Counters.Of("items/gem", GameUI.GoalCounterWidth).Named("GemCount");
        offer.gemAmount = gems["Amount"].Get<Label>();
        var dialog = (Dialog.Titled("save_me_title", offer.OnClickClose) with { Crest = Grandma.Create("worried").At(0, 10) })
            .Containing(
                new Node("Window").Sized(Dialog.InnerWidth, PageHeight).With(new Mask()).Containing(
                    Stack.Row(PageGap, offer.BuildOffers(), offer.BuildWarning())
                        .Named("Content").Docked(Anchor.Left).As(out offer.content)),
                offer.Extras = Stack.Column(12).Named("Extras"));
        offer.screenAnimator = dialog.Get<Animator>();
        // The subscription redraws the gem counter when OnDataChange is sent, as OnClickGem does
        // after a purchase.
        return new Node(GameController.ContinueState).With(offer).On(QovMessageType.OnDataChange, offer.ShowGems)
            .Containing(Canvas.Create("ContinueScreen", Depth.Screen).Containing(dialog, GameUI.InGoalPlace(gems)));
    }

    /// <summary>The page that slides in when a running streak would be lost; it leads back to the offers.</summary>
    private Node BuildWarning() => Stack.Column(10,
            Picture.Of("features/win_streak", 76).Bobbing(),
            eventUI = StreakWarning.Build(),
            Buttons.Go("save_me_play_on", OnClickPlayOn, width: 420).Named("PlayOn"))
        .Named("WarningPage").Sized(Dialog.InnerWidth, PageHeight);

    /// <summary>
    /// Builds the first page and keeps the labels, icon and ad button that OnEnable updates.
    /// </summary>
    private Node BuildOffers()
    {
        var target = Panels.Inset(Dialog.InnerWidth, 0).Named("Target").Stacking(4, 14,
            Stack.Row(12, Picture.Of("bubbles/normal_red", 64).Named("Icon"),
                Texts.Snug(Phrase.Empty, TextStyles.Strong.Sized(40)).Named("Amount")),
            Texts.Line(Phrase.Empty, TextStyles.Note, Dialog.InnerWidth - 40).Named("Goal"));
        (iconImage, textTargetAmount, textTarget) = (target["Icon"].Get<Image>(), target["Amount"].Get<Label>(), target["Goal"].Get<Label>());
        // FirstPrice only gives the button its starting figure; textGemPay is rewritten from
        // gemPay at each opening.
        var gemButton = Buttons.Price(Phrase.Empty, FirstPrice, OnClickGem, width: 420).Named("BuyWithGems");
        (textGemPay, gemTextDescription) = (gemButton["Price"].Get<Label>(), gemButton["Content"].FindBelow<Label>()!);
        adsBtn = Buttons.Ad(Phrase.Empty, OnClickWatchAds, width: 420).Named("WatchAd");
        // The lookup is asserted to succeed, so the button's Content must keep a label below it
        // even while its phrase is empty.
        adsTextDescription = adsBtn["Content"].FindBelow<Label>()!;
        return Stack.Column(18, target, Texts.Line("save_me_offer", TextStyles.Body), gemButton, adsBtn).Named("Offers")
            .Sized(Dialog.InnerWidth, PageHeight);
    }
}
