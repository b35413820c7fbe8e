namespace KVX;

/// <summary>How an exchange ended. <see cref="Status"/> is 0 when no reply came, and <see cref="Error"/> says why.</summary>
public sealed record HttpReply(int Status, byte[] Body, string Error)
{
    public const int NoReply = 0;
    public const int Ok = 200;
    public const int Unauthorized = 401;
    public const int Forbidden = 403;
    public const int InternalError = 500;
    public const int ConnectionError = 502;
    public const int NoNetwork = 504;

    /// <summary>The backend's own status for "down for maintenance".</summary>
    public const int Maintenance = 600;

    public bool IsSuccess => Status is >= 200 and < 300;
}
