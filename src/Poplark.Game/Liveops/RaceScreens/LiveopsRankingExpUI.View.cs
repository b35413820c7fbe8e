/*
 * Builds the race popup once as a tree of nodes and keeps in fields the parts whose content
 * changes later. Create makes the component first, then a StateMachine with the states Main, Win,
 * Lose, NewRace and End, whose buttons call the component's click handlers, and lastly wraps it in
 * a dialog. Main, NewRace and End each hold an empty slot of equal size for a single shared
 * countdown, which MoveTimeInto carries to the state it is given.
 */
namespace Liveops;

public sealed partial class LiveopsRankingExpUI
{
    /// <summary>
    /// Main's top row has to fit into Inner: 190 for the round, 118 for the target (46 + 2 + 70),
    /// 220 for the time and two gaps of 14 make 556 of 570.
    /// </summary>
    private const float Inner = 570, TimeWidth = 220, TimeHeight = 44;

    /// <summary>
    /// Like the other null! fields, this is set in Create, so an instance made with new alone is
    /// not usable.
    /// </summary>
    private StateMachine popupStateMachine = null!;
    private readonly List<LiveopsRankingExpPlayerElement> playerElements = [];
    private Label prizeTitle = null!, textTitle = null!, textCountDown = null!, textMaxPoint = null!, textDes = null!, txtRound = null!, textWin = null!, textNewRace = null!;
    /// <summary>
    /// The medals go into topEndElements, the row inside topEndScroll; hiding the whole strip means
    /// hiding topEndScroll.
    /// </summary>
    private Node itemDisplayInfo = null!, popupTut = null!, glow1 = null!, glow2 = null!, winRewards = null!, topEndElements = null!,
        topEndScroll = null!, noMedals = null!, medalled = null!, timePanel = null!;
    private Image cupImg = null!;

    public static Node Create()
    {
        // Comes first because the tree below binds its buttons to this instance and writes its
        // nodes into the instance's fields.
        var ui = new LiveopsRankingExpUI();
        // One row for each bot and one for the player: 4 + 1 gives the indexes 0 to 4, and index 0
        // gets the gold card.
        var racers = Stack.Column(8, Enumerable.Range(0, LiveopsRankingExpController.BotCount + 1).Select(LiveopsRankingExpPlayerElement.Create)).Named("Racers");
        ui.playerElements.AddRange(racers.Children.Select(row => row.Get<LiveopsRankingExpPlayerElement>()));
        // Must exist before the states are built, since Main's slot takes it in as its first home.
        ui.timePanel = Counters.Time(TimeWidth).Named("CountDown").Do(time => ui.textCountDown = time.FindBelow<Label>()!);
        var states = StateMachine.Of("States",
            Stack.Column(12,
                Stack.Row(14,
                    Label(TextStyles.Heading, 190, out ui.txtRound),
                    Stack.Row(2, Picture.Of("race/candy", 46), Label(TextStyles.Heading, 70, out ui.textMaxPoint)).Named("Target"),
                    TimeSlot().Containing(ui.timePanel)),
                Texts.Paragraph(Phrase.Empty, TextStyles.Body, Inner).Named("Description").Do(text => ui.textDes = text.Get<Label>()),
                racers,
                Stack.Row(12, Texts.Line("race_first_prize", TextStyles.Strong, 180).Do(text => ui.prizeTitle = text.Get<Label>()), Stack.Row(8).Named("Prize").As(out ui.itemDisplayInfo)),
                Stack.Row(16,
                    Buttons.Icon("icons/question", Tone.Teal, ui.OnClickTut).Named("Rules"),
                    Buttons.Go("race_go", ui.OnClickClose, 300).Named("Go"))).Named("Main"),
            Stack.Column(14,
                Texts.Line("race_win_title", TextStyles.Heading, Inner),
                Picture.Space(260, 240).Containing(
                    Effects.Glow(360, Palette.Sunshine).Named("Glow1").As(out ui.glow1),
                    Effects.Glow(300).Named("Glow2").As(out ui.glow2),
                    Picture.Of("rewards/trophy", 220).Named("Cup").Do(cup => ui.cupImg = cup.Get<Image>())),
                Texts.Paragraph(Phrase.Empty, TextStyles.Body, Inner).Named("WinText").Do(text => ui.textWin = text.Get<Label>()),
                Stack.Row(12).Named("Rewards").As(out ui.winRewards),
                Buttons.Go("race_claim", ui.OnClickCloseWinPopup, 300).Named("Claim")).Named("Win"),
            Stack.Column(16,
                Texts.Line("race_lose_title", TextStyles.Heading, Inner),
                Picture.Space(220, 200).Containing(Cat.Create("sad", realTime: true).Scaled(0.8f).At(0, -90)),
                Texts.Paragraph("race_lose_des", TextStyles.Body, Inner),
                Buttons.Go("race_continue", ui.OnClickCloseLosePopup, 300).Named("Continue")).Named("Lose"),
            Stack.Column(16,
                Texts.Line("race_new_title", TextStyles.Heading, Inner),
                TimeSlot(),
                Picture.Of("race/flag", 200),
                Texts.Paragraph(Phrase.Empty, TextStyles.Body, Inner).Named("NewRaceText").Do(text => ui.textNewRace = text.Get<Label>()),
                Buttons.Go("race_start", ui.OnClickGoNewRace, 300).Named("Start")).Named("NewRace"),
            Stack.Column(16,
                Texts.Line("race_end_title", TextStyles.Heading, Inner),
                TimeSlot(),
                Texts.Paragraph("race_end_des", TextStyles.Body, Inner).Named("Medalled").As(out ui.medalled),
                ScrollView.Sideways(Stack.Row(10).Named("Medals").As(out ui.topEndElements)).Sized(Inner, 150).As(out ui.topEndScroll),
                Texts.Paragraph("race_end_no_medals", TextStyles.Body, Inner).Named("NoMedals").As(out ui.noMedals),
                Buttons.Go("race_continue", ui.OnClickCloseEndPopup, 300).Named("Close")).Named("End"));
        // A further state without content or name; it has no slot, so MoveTimeInto would leave the
        // countdown where it is.
        states.Add(new Stack(isRow: false, 0));
        ui.popupStateMachine = states.Get<StateMachine>();
        ui.popupStateMachine.DefaultState = null;
        var popup = (Dialog.Titled(Phrase.Empty, ui.OnClickClose) with { ContentWidth = 590, Tone = Tone.Plum }).Containing(states)
            .Named(nameof(LiveopsRankingExpUI)).With(ui);
        // The dialog makes its own title label, so it can be looked up only once the dialog is
        // built.
        ui.textTitle = popup["Title"].FindBelow<Label>()!;
        // Hangs on the stage beside the states, not inside one, so it does not depend on which
        // state is showing.
        popup["Stage"].AddChild(LiveopsTutPopup.Create().As(out ui.popupTut).Hidden());
        return popup;
    }

    /// <summary>Where the countdown stands in a state that shows it; it moves into the state on show.</summary>
    private static Node TimeSlot() => new Node("TimeSlot").Sized(TimeWidth, TimeHeight);

    private void MoveTimeInto(Node state)
    {
        // Win and Lose have no slot; the countdown then stays in the state that last held it.
        if (state.FindNode("TimeSlot") is not { } slot)
            return;
        timePanel.SetParent(slot);
        // Set after the change of parent, because the position is measured against the new slot.
        timePanel.AnchoredPosition = default;
    }

    /// <summary>
    /// Returns the node for the tree and hands out its label for a field, so that Create can stay
    /// one nested expression.
    /// </summary>
    private static Node Label(TextStyle style, float width, out Label label)
    {
        var node = Texts.Line(Phrase.Empty, style, width);
        label = node.Get<Label>();
        return node;
    }
}
