namespace Poplark.Frame;

/// <summary>Keys of the remote configuration. The shipped fallback of each, if it has one, is the table of that name.</summary>
public static class RemoteKeys
{
    public const string PlayerClassify = "player_classify_data";
    public const string Endless = "endless_data";
    public const string TestIds = "test_ids";
    public const string TotalBalls = "total_balls";
    public const string OpenAds = "open_ad_config";
}
