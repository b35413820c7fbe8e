namespace Poplark.Frame;

/// <summary>Keeps the lives clock counting down, over and over. The clock itself grants no lives.</summary>
public sealed class GeneralController : Singleton<GeneralController>
{
    public DigitalClock LifeClock { get; } = new() { TotalTimeCount = DataController.LIFE_REGAIN_TIME };

    protected override bool KeepAlive => true;

    public void OnLifeClockFinish()
    {
        LifeClock.ResetTimer();
        LifeClock.AddMilestone(0, OnLifeClockFinish);
    }

    public void StopLifeClock() => LifeClock.Stop();

    protected override void Awake()
    {
        Node.Add(LifeClock);
        OnLifeClockFinish();
    }
}
