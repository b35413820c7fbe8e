using System.Diagnostics;

namespace Poplark.Tools;

/// <summary>Prints measured figures beside their limits, and counts those that miss.</summary>
public sealed class BenchReport
{
    public int Figures { get; private set; }

    public int Missed { get; private set; }

    /// <summary>The milliseconds that an action takes.</summary>
    public static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <param name="share">0.5 for the median.</param>
    public static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt((int)(share * (samples.Count - 1)));

    public void AtMost(string what, double value, double limit, string unit) => Print(what, value, unit, $"at most {limit}", value <= limit);

    public void AtLeast(string what, double value, double limit, string unit) => Print(what, value, unit, $"at least {limit}", value >= limit);

    /// <summary>A figure that has no limit.</summary>
    public void Note(string what, double value, string unit) => Print(what, value, unit, "", holds: true);

    private void Print(string what, double value, string unit, string limit, bool holds)
    {
        Figures++;
        Missed += holds ? 0 : 1;
        Console.WriteLine($"{what,-56}{value,10:0.###} {unit,-6}{limit}{(holds ? "" : "  MISSED")}".TrimEnd());
    }
}
