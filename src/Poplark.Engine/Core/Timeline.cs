namespace Poplark.Engine;

/// <summary>The game's and the real time of one run, summed in doubles so that long runs do not drift.</summary>
internal sealed class Timeline
{
    /// <summary>Waits end this much early, so that rounding never costs a whole frame.</summary>
    public const double Slack = 1e-5;

    /// <summary>After a hitch the game falls behind instead of leaping.</summary>
    private const float LongestGameFrame = 0.1f;

    private double unstepped;

    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public bool InFixedStep { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestGameFrame) * Scale;
        RealTime += RealDelta;
        Time += Delta;
        unstepped += Delta;
    }

    public bool BeginFixedStep()
    {
        InFixedStep = unstepped + Slack >= Clock.FixedStep;
        if (InFixedStep)
            unstepped -= Clock.FixedStep;
        return InFixedStep;
    }

    public void EndFixedStep() => InFixedStep = false;

    public float FixedFraction => Math.Clamp((float)(unstepped / Clock.FixedStep), 0, 1);
}
