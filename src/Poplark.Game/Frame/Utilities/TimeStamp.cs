namespace Poplark.Frame;

/// <summary>The present moment in the form in which the game stores times: seconds since 2000-01-01.</summary>
public static class TimeStamp
{
    public static double Now => KVX.Utils.ConvertToUnixTime(Clock.Now);

    public static double UtcNow => KVX.Utils.ConvertToUnixTime(Clock.UtcNow);
}
