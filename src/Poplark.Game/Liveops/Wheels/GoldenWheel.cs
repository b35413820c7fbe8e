namespace Liveops;

/// <summary>
/// The golden wheel: five spins a day for gems at rising prices, and spins for ads as their quota allows, with a
/// cooldown after each. The very first golden spin lands on the showcase slot.
/// </summary>
public sealed class GoldenWheel : PrizeWheel
{
    public const string GOLDEN_SPIN_TIMESTAMP = "golden_spin_timestamp";
    public const string GOLDEN_SPIN_COUNT = "golden_spin_count";
    public const string GOLDEN_TOTAL_COUNT = "golden_total_count";
    public const int GOLDEN_LIMIT = 5;
    public const string adsName = Placements.FreeSpin;
    public const int ShowcaseSlot = 5;

    /// <summary>Seconds after a golden spin before the next.</summary>
    public const float spinByAdsTimer = 240;

    private const float Size = 520;

    // Bulbs stand on the rim's painted dots, where those come to rest after a spin: sixteen, from the 3 o'clock one.
    private const int Bulbs = 16;
    private const float BulbRadius = 250f / 540, BulbSize = 0.12f, ChaseSeconds = 0.48f, TwinkleSeconds = 1.6f, DimBulb = 0.3f;
    private const string Idle = "idle", Spinning = "spin";
    private const int SpinButtons = 0, Cooldown = 1, ComeBackTomorrow = 2;

    private static readonly int[] Drawn = [0, 1, 2, 3, 4, 6, 7];

    private readonly WheelTable table;
    private StateMachine btnsStateMachine = null!;
    private Animator lightBulbAnim = null!;
    private Node spinBtn = null!, adsSpinBtn = null!, adsRefeshBtn = null!;
    private Label spinPrice = null!, countDownNextSpin = null!, countDownNextDay = null!, spinCountRemain = null!;
    private float timeStamp;

    private GoldenWheel(WheelTable table) => this.table = table;

    protected override WheelTable.WheelPacks Packs => table.golden;

    protected override int[] DrawnSlots => Drawn;

    /// <summary>Gem spins made today; on another day the count starts again.</summary>
    public static int GetGoldenSpinCount()
    {
        if (WheelDays.DayOf(Prefs.GetFloat(GOLDEN_SPIN_TIMESTAMP)) == Clock.Now.Date)
            return Prefs.GetInt(GOLDEN_SPIN_COUNT);
        Prefs.SetInt(GOLDEN_SPIN_COUNT, 0);
        return 0;
    }

    public static bool CanSpinUsingAds() => AdsController.Instance.IsOffered(adsName);

    /// <summary>50, 60, 70, 80, then 100 gems.</summary>
    public static int GetSpinPrice() => GetGoldenSpinCount() == GOLDEN_LIMIT - 1 ? 100 : 50 + (10 * GetGoldenSpinCount());

    public static double GetCountDownInSeconds() => Prefs.GetFloat(GOLDEN_SPIN_TIMESTAMP) + spinByAdsTimer - TimeStamp.Now;

    public static bool HasSpinLeft() => GetGoldenSpinCount() < GOLDEN_LIMIT || CanSpinUsingAds();

    public static Node Create(WheelTable table)
    {
        var wheel = new GoldenWheel(table);
        var buttons = StateMachine.Of("Buttons",
            Stack.Row(16,
                Buttons.Price(Phrase.Empty, 50, wheel.OnClickGemSpin, 260).Named("GemSpin").As(out wheel.spinBtn),
                Buttons.Ad("wheel_spin_ad", wheel.OnClickAdsSpin, 220).Named("AdSpin").As(out wheel.adsSpinBtn)).Named("Spins"),
            Stack.Row(16,
                Counters.Time(200).Named("NextSpin"),
                // The rest of the row, for the words for "skip the wait".
                Buttons.Ad("wheel_refresh", wheel.OnClickRefeshSpin, 320).Named("Refresh").As(out wheel.adsRefeshBtn)).Named("Cooldown"),
            // The wheels stand on the dimmed map with no panel behind them, so their words are bright.
            Stack.Row(QuestCountdowns.ClockGap, Texts.Snug("wheel_tomorrow", TextStyles.Bright.Sized(26)), Counters.Time(220).Named("NextDay")).Named("Tomorrow"));
        wheel.btnsStateMachine = buttons.Get<StateMachine>();
        wheel.spinPrice = wheel.spinBtn.FindNode("Price")!.Get<Label>();
        wheel.countDownNextSpin = buttons["NextSpin"].FindBelow<Label>()!;
        wheel.countDownNextDay = buttons["NextDay"].FindBelow<Label>()!;
        return Stack.Column(18,
                Panels.Ribbon("wheel_golden_title", 460, Tone.Gold),
                wheel.BuildWheel("wheel/golden", Size).Do(face => face.AddChild(wheel.Lights()).SiblingIndex = 1),
                buttons.Sized(560, Buttons.Height),
                Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(26), 440).Named("Remaining").Do(text => wheel.spinCountRemain = text.Get<Label>()))
            .Named("GoldenWheel").With(wheel);
    }

    /// <summary>Spends the day's price on a spin; a purse short of it goes to the shop instead.</summary>
    public void OnClickGemSpin()
    {
        if (btnsStateMachine.CurrentIndex != SpinButtons || GetGoldenSpinCount() >= GOLDEN_LIMIT)
            return;
        int price = GetSpinPrice();
        if (DataController.Instance.Gem < price)
        {
            LiveopsLinks.OpenGemShop();
            return;
        }
        DataController.Instance.Gem -= price;
        Prefs.SetInt(GOLDEN_SPIN_COUNT, GetGoldenSpinCount() + 1);
        Prefs.SetFloat(GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Run(DoSpin());
        APIController.Instance.CounterLog("Gem_Spin", 1, "Lucky_Spin");
    }

    public void OnClickAdsSpin()
    {
        if (btnsStateMachine.CurrentIndex == SpinButtons)
            AdsController.Instance.ShowVideoReward(OnEarnReward, OnAdsClose);
    }

    public void OnEarnReward()
    {
        Prefs.SetFloat(GOLDEN_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        AdsController.Instance.OnWatchAdsCompleted(adsName);
        Run(DoSpin());
        APIController.Instance.CounterLog("Ads_Spin", 1, "Lucky_Spin");
    }

    public void OnAdsClose() { }

    public void OnClickRefeshSpin() => AdsController.Instance.ShowVideoReward(RefreshSpin, OnAdsClose);

    /// <summary>Ends the cooldown at once, by dating the last spin an hour back.</summary>
    public void RefreshSpin()
    {
        AdsController.Instance.OnWatchAdsCompleted(adsName);
        Prefs.SetFloat(GOLDEN_SPIN_TIMESTAMP, (float)(TimeStamp.Now - TimeSpan.SecondsPerHour));
        btnsStateMachine.ChangeState(SpinButtons);
        ShowSpinsLeft();
    }

    public IEnumerator<Wait> DoSpin()
    {
        btnsStateMachine.Exit();
        yield return Wait.Frame;
        Announce();
        int slot = Prefs.GetInt(GOLDEN_TOTAL_COUNT) == 0 ? ShowcaseSlot : DrawSlot();
        Prefs.SetInt(GOLDEN_TOTAL_COUNT, Prefs.GetInt(GOLDEN_TOTAL_COUNT) + 1);
        lightBulbAnim.Play(Spinning, loop: true);
        yield return Wait.For(Spin(slot, "golden_wheel", null, () =>
        {
            btnsStateMachine.ChangeState(HasSpinLeft() ? Cooldown : ComeBackTomorrow);
            lightBulbAnim.Play(Idle, loop: true);
            ShowSpinsLeft();
        }));
    }

    /// <summary>The rim's lights: at rest they twinkle in turn, and while the wheel spins they chase round it.</summary>
    private Node Lights()
    {
        var ring = new Node("Lights").Sized(Size, Size);
        var twinkle = new Clip(Idle, TwinkleSeconds).Looping();
        var chase = new Clip(Spinning, ChaseSeconds).Looping();
        float half = TwinkleSeconds / 2, beat = ChaseSeconds / 4;
        for (int i = 0; i < Bulbs; i++)
        {
            float angle = i * 2 * MathF.PI / Bulbs;
            var bulb = ring.AddChild(Picture.Of("wheel/bulb", Size * BulbSize).Named($"Bulb{i}")
                .At(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Size * BulbRadius));
            (float lit, float dim) = i % 2 == 0 ? (1f, DimBulb) : (DimBulb, 1f);
            twinkle.Alpha(bulb, (0, lit), (half, dim), (TwinkleSeconds, lit));
            // One bulb in four is lit, and the lit one moves on a bulb each beat.
            float on = i % 4 * beat;
            chase.Alpha(bulb, (0, on == 0 ? 1 : DimBulb), (on, 1, Ease.Linear), (on + beat, DimBulb, Ease.Linear), (ChaseSeconds, on == 0 ? 1 : DimBulb));
        }
        lightBulbAnim = new Animator { Default = Idle }.With(twinkle, chase);
        return ring.With(lightBulbAnim);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        lightBulbAnim.Play(Idle, loop: true);
        btnsStateMachine.ChangeState(!HasSpinLeft() ? ComeBackTomorrow : TimeStamp.Now - Prefs.GetFloat(GOLDEN_SPIN_TIMESTAMP) < spinByAdsTimer ? Cooldown : SpinButtons);
        ShowSpinsLeft();
        APIController.Instance.CounterLog("Show", 1, "Lucky_Spin");
    }

    protected override void Update()
    {
        if (Clock.Time - timeStamp <= 1)
            return;
        timeStamp = Clock.Time;
        adsRefeshBtn.Active = AdsController.Instance.IsRewardVideoAdsReady();
        adsSpinBtn.Active = CanSpinUsingAds();
        if (btnsStateMachine.CurrentIndex == Cooldown && GetCountDownInSeconds() > 0)
            countDownNextSpin.Text = WheelTimes.Cooldown(GetCountDownInSeconds());
        else if (btnsStateMachine.CurrentIndex == ComeBackTomorrow)
            countDownNextDay.Text = WheelTimes.ToMidnight();
    }

    private void ShowSpinsLeft()
    {
        int count = GetGoldenSpinCount();
        spinBtn.Active = count < GOLDEN_LIMIT;
        spinPrice.Text = $"{GetSpinPrice()}";
        spinCountRemain.Say(Phrase.Of("wheel_spins_left", GOLDEN_LIMIT - count, GOLDEN_LIMIT));
    }
}

/// <summary>The wheels' countdowns.</summary>
public static class WheelTimes
{
    public static string Cooldown(double seconds) => TimeLeft.Minutes(seconds);

    public static string ToMidnight()
    {
        return TimeLeft.Hours((Clock.Now.Date.AddDays(1) - Clock.Now).TotalSeconds);
    }
}
