namespace Liveops;

/// <summary>A day of the login cycle: taken, today's to take, or still ahead.</summary>
public sealed class DailyRewardElement : Component
{
    private const float Width = 128, Height = 166, OneSlot = 96, ManySlot = 70, SlotOverlap = -14, SlotMargin = 24;

    private readonly int day;
    private readonly DailyRewardController panel;
    private Node highlight = null!, tick = null!, card = null!;
    public bool canReceiveReward;

    private DailyRewardElement(int day, DailyRewardController panel) => (this.day, this.panel) = (day, panel);

    public static Node Create(int day, DailyRewardController panel)
    {
        var element = new DailyRewardElement(day, panel);
        var rewards = panel.GetRewardByDay(day);
        float slot = rewards.Length > 1 ? ManySlot : OneSlot;
        // Every gift of the day shows: a day of more than two widens its card rather than dropping any.
        float width = Math.Max(Width, (rewards.Length * (slot + SlotOverlap)) - SlotOverlap + SlotMargin);
        return new Node($"Day{day + 1}").Sized(width, Height).With(element)
            .Containing(
                Effects.Glow(width * 1.6f).Named("Highlight").As(out element.highlight).Hidden(),
                Panels.Card(width, Height).Named("Card").As(out element.card).Containing(
                    Texts.Line(Phrase.Of("daily_reward_day", day + 1), TextStyles.Strong.Sized(24), width - 12).Pinned(Anchor.Top, 0, -20),
                    Stack.Row(SlotOverlap, rewards.Select(reward => RewardSlot.Of(reward, slot, onCard: false))).Named("Gifts").At(0, -12)),
                // On the card's corner, clear of the day's name.
                Picture.Of("icons/tick", 56).Named("Taken").At((width / 2) - 6, (Height / 2) - 4).As(out element.tick).Hidden())
            .On(QovMessageType.OnDataChange, element.OnDataChange);
    }

    /// <summary>A day already claimed in this cycle; after the seventh claim, all seven for the rest of that day.</summary>
    public bool HasReceiveReward()
    {
        int step = Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP, -1);
        return day < step || (Prefs.GetInt(DailyRewardController.DAILY_REWARD_TIMESTAMP) == Clock.Now.DayOfYear && step == 0);
    }

    public void InitElement()
    {
        bool taken = HasReceiveReward();
        card.Alpha = taken && !canReceiveReward ? 0.5f : 1;
        card.Get<Image>().Show(Panels.CardArt(canReceiveReward ? Tone.Gold : null));
        highlight.Active = canReceiveReward;
        tick.Active = taken;
    }

    protected override void Start()
    {
        canReceiveReward = IsClaimable();
        InitElement();
    }

    private bool IsClaimable() =>
        !HasReceiveReward() && Prefs.GetInt(DailyRewardController.DAILY_REWARD_STEP) == day && DailyRewardController.CanClaimDailyReward();

    private void OnDataChange()
    {
        if (canReceiveReward && HasReceiveReward())
            tick.Scaled(0).TweenScale(1, 0.4f).Ease(Ease.OutBack).RealTime();
        canReceiveReward = IsClaimable();
        InitElement();
    }
}
