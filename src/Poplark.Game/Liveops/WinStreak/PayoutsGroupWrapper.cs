namespace Liveops;

/// <summary>Reward tables by name.</summary>
public sealed class PayoutsGroupWrapper
{
    public Dictionary<string, List<PayoutData>> payouts = [];
}
