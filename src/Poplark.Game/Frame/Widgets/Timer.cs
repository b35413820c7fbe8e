/*
 * Counts time only when the owner calls Tick: CountDownTimer runs down from initialTime and stops
 * itself at 0, StopWatchTimer adds up until stopped or paused. Start sets Time back to initialTime
 * even on a running timer, but raises OnTimerStart only if it was not running. Pause and Resume
 * switch IsRunning without raising either event.
 */
namespace Poplark;

/// <summary>A timer that its owner ticks.</summary>
public abstract class Timer(float value)
{
    protected float initialTime = value;

    public event Action? OnTimerStart;

    public event Action? OnTimerStop;

    public float Time { get; protected set; }

    public bool IsRunning { get; private set; }

    public float Progress => Time / initialTime;

    public void Start()
    {
        Time = initialTime;
        if (IsRunning) return;
        IsRunning = true;
        OnTimerStart?.Invoke();
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        OnTimerStop?.Invoke();
    }

    public void Pause() => IsRunning = false;

    public void Resume() => IsRunning = true;

    public abstract void Tick(float deltaTime);
}

public sealed class CountDownTimer(float value) : Timer(value)
{
    public override void Tick(float deltaTime)
    {
        if (!IsRunning) return;
        if (Time > 0) Time -= deltaTime;
        // The last tick may carry Time below 0: 0.1 left and a tick of 0.25 end at -0.15.
        if (IsFinished()) Stop();
    }

    public bool IsFinished() => Time <= 0;

    public void Reset() => Time = initialTime;

    public void Reset(float value) => Time = initialTime = value;
}

public sealed class StopWatchTimer(float value = 0) : Timer(value)
{
    public override void Tick(float deltaTime)
    {
        if (IsRunning) Time += deltaTime;
    }

    public void Reset() => Time = 0;

    public float GetTime() => Time;
}
