namespace Poplark.Tools;

/// <summary>A wall clock that moves only when told to, backwards as well.</summary>
public sealed class DriverClock(DateTime start, TimeSpan utcOffset) : TimeProvider
{
    private long ticks = start.Ticks;

    /// <summary>The local time.</summary>
    public DateTime Now { get => new(Interlocked.Read(ref ticks)); set => Interlocked.Exchange(ref ticks, value.Ticks); }

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Driver", utcOffset, null, null);

    public override DateTimeOffset GetUtcNow() => new(Now - utcOffset, TimeSpan.Zero);
}
