using System.Globalization;

namespace Poplark.Meta;

/// <summary>The starter pack's popup: a three-day offer, counted from the moment it was first shown.</summary>
public partial class StarterPackController : Popup
{
    public const string STARTER_PACK_TIMESTAMP = "starter_pack_timestamp";
    public const float Absent = -1;

    protected Label countDownText = null!;

    /// <summary>Seconds the offer lasts from its first showing.</summary>
    public float packLifeTime { get; init; } = 259200;

    /// <summary>From this level on the offer is made.</summary>
    public static int STARTER_PACK_UNLOCK_LEVEL => DataController.Instance.StarterPackDataSO.packList.levelUnlock;

    protected static string FIRST_STARTER_PACK_ID => GameSettings.Current.Store.FirstStarterPackId;

    protected static string SECOND_STARTER_PACK_ID => GameSettings.Current.Store.SecondStarterPackId;

    /// <summary>Seconds left; a stamp not yet set counts as now, so a fresh offer has all of its time.</summary>
    public double Remaining
    {
        get
        {
            float stamp = Prefs.GetFloat(STARTER_PACK_TIMESTAMP, Absent);
            // A clock set back does not make the offer last longer than it ever could.
            return Math.Min(packLifeTime, packLifeTime + (stamp == Absent ? TimeStamp.Now : stamp) - TimeStamp.Now);
        }
    }

    public static void StampIfAbsent()
    {
        if (Prefs.GetFloat(STARTER_PACK_TIMESTAMP, Absent) == Absent)
            Prefs.SetFloat(STARTER_PACK_TIMESTAMP, (float)TimeStamp.Now);
    }

    public virtual bool CanShowStarterPack() => DataController.Instance.Player.CurrentLevel >= STARTER_PACK_UNLOCK_LEVEL && Remaining > 0
        && !Spending.HasBought(FIRST_STARTER_PACK_ID) && !Spending.HasBought(SECOND_STARTER_PACK_ID);

    public virtual bool CanOpenAtThisLevel() => false;

    protected override void Start()
    {
        base.Start();
        StampIfAbsent();
        if (packLifeTime > 0)
            Run(CountDownLoop());
        AdsController.InstanceOrNull?.HideBanner();
    }

    protected override void OnDestroy() => AdsController.InstanceOrNull?.RestoreBanner();

    protected virtual IEnumerator<Wait> CountDownLoop()
    {
        for (double left = Remaining; left > 0; left--)
        {
            countDownText.Text = TimeLeft.Hours(left);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = TimeLeft.HoursOver;
    }
}
