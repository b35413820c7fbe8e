/*
 * Assembles the login reward panel as a node tree of day cards, chests, progress bar and claim
 * button. The bar and the button land in fields that InitDailyRewardPanel updates, at start and on
 * each OnDataChange message. The cards and chests are handed the panel, from which they take their
 * rewards.
 */
namespace Liveops;

public sealed partial class DailyRewardController
{
    private const float TrackWidth = 540, ChestSize = 96, DayGap = 12;
    private const int DaysPerRow = 4;

    private Node claimBtn = null!, track = null!;

    public static Node Create()
    {
        // Comes first, so that what is built below shows the stored progress after a reset.
        ResetTrackIfDue();
        var panel = new DailyRewardController();
        // A chest's x is measured from the track's middle: a threshold of 14 gives 540 * (14 / 28
        // - 0.5) = 0. The last chest moves in by half its size, so at 28 it stands at 270 - 48 =
        // 222.
        var chests = new Node("Chests").Sized(TrackWidth, ChestSize + 40)
            .Containing(Enumerable.Range(0, Chests).Select(index => MonthlyRewardElement.Create(index, panel)
                .Floating().At((TrackWidth * ((panel.ThresholdOf(index) / (float)TrackSteps) - 0.5f)) - (index == Chests - 1 ? ChestSize / 2 : 0), 0)))
            .With(new MonthlyRewardWrapper());
        return (Dialog.Titled("daily_reward_title", panel.OnClickClose) with { ContentWidth = 590, Tone = Tone.Gold, Gap = 18 }).Containing(
                Texts.Paragraph("daily_reward_des", TextStyles.Body, 560),
                // Four days above and three below; a day of many gifts takes a wider card, so its row is laid out as it comes.
                Stack.Column(DayGap, Enumerable.Range(0, CycleDays).Chunk(DaysPerRow)
                    .Select(week => Stack.Row(DayGap, week.Select(day => DailyRewardElement.Create(day, panel))))).Named("Days"),
                Texts.Line("daily_reward_month", TextStyles.Strong, 560),
                chests,
                Bars.Progress(TrackWidth, 36, Tone.Gold).Named("Track").As(out panel.track),
                Buttons.Go("daily_reward_claim", panel.OnClickClaimDailyReward, 380).Named("Claim").As(out panel.claimBtn))
            .Named(nameof(DailyRewardController)).With(panel)
            .On(QovMessageType.OnDataChange, panel.InitDailyRewardPanel);
    }
}
