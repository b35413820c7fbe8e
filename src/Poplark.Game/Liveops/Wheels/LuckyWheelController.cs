namespace Liveops;

/// <summary>The free wheel: one spin a calendar day. Once its prize is collected, the popup turns to the golden wheel.</summary>
public sealed class LuckyWheelController : PrizeWheel
{
    public const int UNLOCK_LEVEL = 22;
    public const string LUCKY_SPIN_TIMESTAMP = "lucky_spin_timestamp";

    private const float Size = 520;

    private static readonly int[] Drawn = [1, 3, 5, 7];

    private readonly WheelTable table;
    private Node spinBtn = null!;
    private Action? switchToGolden;

    private LuckyWheelController(WheelTable table) => this.table = table;

    protected override WheelTable.WheelPacks Packs => table.free;

    protected override int[] DrawnSlots => Drawn;

    public static bool IsUnlock() => DataController.Instance.Player.CurrentLevel >= UNLOCK_LEVEL;

    /// <summary>A spin is free on any day but that of the last one; a player who never spun may spin on any day at all.</summary>
    public static bool CanSpinFree() => Prefs.GetFloat(LUCKY_SPIN_TIMESTAMP) is var stamp && (stamp == 0 || WheelDays.DayOf(stamp) != Clock.Now.Date);

    public static Node Create(WheelTable table, Action switchToGolden)
    {
        var wheel = new LuckyWheelController(table) { switchToGolden = switchToGolden };
        return Stack.Column(18,
                Panels.Ribbon("wheel_free_title", 460, Tone.Berry),
                wheel.BuildWheel("wheel/free", Size),
                Buttons.Go("wheel_spin_free", wheel.OnClickFreeSpin, 360).Named("Spin").As(out wheel.spinBtn))
            .Named("FreeWheel").With(wheel);
    }

    public void OnClickFreeSpin()
    {
        if (!CanSpinFree() || !spinBtn.Active)
            return;
        Prefs.SetFloat(LUCKY_SPIN_TIMESTAMP, (float)TimeStamp.Now);
        Run(DoSpin());
    }

    public IEnumerator<Wait> DoSpin()
    {
        spinBtn.Active = false;
        yield return Wait.Frame;
        Announce();
        yield return Wait.For(Spin(DrawSlot(), "free_wheel", SwitchToGoldenWheel));
    }

    public void SwitchToGoldenWheel()
    {
        if (this.IsAlive())
            switchToGolden?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        spinBtn.Active = CanSpinFree();
    }
}

/// <summary>The wheels count days by the calendar, so that a year later is another day.</summary>
public static class WheelDays
{
    public static DateTime DayOf(float stamp) => KVX.Utils.ConvertFromUnixTime(stamp).Date;
}
