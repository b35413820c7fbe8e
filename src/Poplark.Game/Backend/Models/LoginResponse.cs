using MessagePack;

namespace KVX.Models;

[MessagePackObject]
public sealed class LoginResponse
{
    [Key(0)] public string? accessToken = "";

    /// <summary>The server's clock, in <see cref="DateTime.Ticks"/>.</summary>
    [Key(1)] public long utcTime;

    [Key(2)] public string? userId = "";

    // A tunable that is 0, or absent from a shorter reply, leaves the client's current value in force.
    [Key(3)] public int logBatchSize;
    [Key(4)] public int delayTimeSendScore;
    [Key(5)] public int delaySendTimePlay;

    [Key(6)] public bool isTest;
    [Key(7)] public bool isNew;
    [Key(8)] public bool allowTracking;
}
