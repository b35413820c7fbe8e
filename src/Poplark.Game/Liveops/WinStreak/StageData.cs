namespace Liveops;

/// <summary>One rung of the win streak's ladder.</summary>
public sealed class StageData
{
    public int stage;

    /// <summary>The wins needed inside this stage.</summary>
    public int score;
    public List<PayoutData> payouts = [];

    /// <summary>A claim outlasts a broken streak: a stage pays once an event.</summary>
    public bool IsClaimStagePayout => Prefs.GetFloat(ClaimKey) != 0;

    private string ClaimKey => $"win_streak{stage}";

    public void HasClaimStagePayout() => Prefs.SetFloat(ClaimKey, 1);

    public void ResetStagePayout() => Prefs.SetFloat(ClaimKey, 0);

    public List<PayoutDefinition> GetStagePayouts() => payouts.ConvertAll(Helper.ConvertToPayoutDefinition);
}
