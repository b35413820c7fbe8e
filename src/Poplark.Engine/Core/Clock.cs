namespace Poplark.Engine;

/// <summary>Time as the running game sees it. Durations are seconds; game time follows <see cref="TimeScale"/>.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    public static float Time => (float)Line.Time;
    public static float RealTime => (float)Line.RealTime;
    public static float DeltaTime => Line is { InFixedStep: false } line ? line.Delta : FixedStep;
    public static float RealDeltaTime => Line.RealDelta;
    public static long Frame => Line.Frame;

    /// <summary>How far the frame has got towards the next fixed step, 0 to 1.</summary>
    public static float FixedFraction => Line.FixedFraction;

    public static float TimeScale
    {
        get => Line.Scale;
        set => Line.Scale = value;
    }

    /// <summary>The local wall clock.</summary>
    public static DateTime Now => App.Current.Options.Time.GetLocalNow().DateTime;

    public static DateTime UtcNow => App.Current.Options.Time.GetUtcNow().UtcDateTime;

    private static Timeline Line => App.Current.Timeline;
}
