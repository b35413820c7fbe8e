namespace Liveops;

/// <summary>A named set of rewards, paid together: a day of the login cycle, a monthly chest, a slot of a wheel.</summary>
public sealed class RewardPack
{
    public string id = "";
    public List<Payout> payouts = [];

    public PayoutDefinition[] Payouts => [.. payouts.Select(payout => payout.ToPayout())];

    /// <summary>One reward. On a wheel the first one's <see cref="data"/> is the slot's weight in percent, or empty.</summary>
    public sealed class Payout
    {
        public string subtype = "";
        public double quantity;
        public string data = "";

        public PayoutDefinition ToPayout() => new(subtype, quantity);
    }
}

/// <summary>The shipped login rewards: seven days of a cycle and the three chests of the monthly track.</summary>
public sealed class LoginRewardTable
{
    public List<RewardPack> daily = [];
    public List<RewardPack> monthly = [];

    /// <summary>The monthly step from which each chest opens.</summary>
    public List<int> thresholds = [];

    public static LoginRewardTable Load() => LiveopsUtils.Shipped<LoginRewardTable>("login_rewards") ?? new LoginRewardTable();
}
