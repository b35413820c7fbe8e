namespace Poplark.Frame;

/// <summary>A countdown in game time that shows minutes and seconds and calls back at chosen seconds.</summary>
public sealed class DigitalClock : Component
{
    private readonly Dictionary<int, Action> milestoneCallbacks = [];
    private string timeFormat = "00";
    private int? shownSecond;

    /// <summary>Where the time is shown; by default the label on the clock's own node, if there is one.</summary>
    public Label? txtTimer { get; set; }

    /// <summary>Seconds left.</summary>
    public float TimeCount { get; set; }

    /// <summary>What the clock restarts from.</summary>
    public float TotalTimeCount { get; set; }

    /// <summary>A clock that this one mirrors.</summary>
    public DigitalClock? MasterClock { get; set; }

    public bool isRunning { get; private set; }

    /// <summary>Only the seconds are shown.</summary>
    public bool isSingleUnit { get; private set; }

    /// <summary>The time last shown, formatted when asked for, so that a clock with no label allocates nothing.</summary>
    public string timeString => shownSecond is int second ? Format(second) : "";

    public void Activate(string format = "00", bool isSingleUnit = false)
    {
        (timeFormat, this.isSingleUnit, shownSecond) = (format, isSingleUnit, null);
        isRunning = true;
    }

    /// <summary>The callback runs on every frame spent in that second, unless it removes itself or restarts the clock.</summary>
    public void AddMilestone(int timeInSeconds, Action callback) => milestoneCallbacks.TryAdd(timeInSeconds, callback);

    public void RemoveMilestone(int timeInSeconds) => milestoneCallbacks.Remove(timeInSeconds);

    public void ResetTimer()
    {
        isRunning = true;
        TimeCount = TotalTimeCount;
        milestoneCallbacks.Clear();
    }

    public void Pause() => isRunning = false;

    public void Stop()
    {
        milestoneCallbacks.Clear();
        TimeCount = 0;
        UpdateTimer();
        isRunning = false;
    }

    protected override void Update()
    {
        bool wasRunning = isRunning;
        if (MasterClock is { } master)
            (TimeCount, isRunning) = (master.TimeCount, master.isRunning);
        if (isRunning || wasRunning)
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        if (TimeCount < 0)
        {
            TimeCount = 0;
            if (milestoneCallbacks.Remove(0, out var last))
                last();
            return;
        }

        TimeCount = MathF.Max(TimeCount - Clock.DeltaTime, 0);
        milestoneCallbacks.GetValueOrDefault((int)TimeCount)?.Invoke();
        if (shownSecond != (int)TimeCount)
            Show((int)TimeCount);
    }

    private void Show(int second)
    {
        shownSecond = second;
        if ((txtTimer ??= Node.Find<Label>()) is { } label)
            label.Text = Format(second);
    }

    private string Format(int second)
    {
        string seconds = (second % 60).ToString(timeFormat);
        return isSingleUnit ? seconds : $"{(second / 60).ToString(timeFormat)}:{seconds}";
    }
}
