namespace Poplark.Meta;

/// <summary>The few minutes without ads that a rewarded ad buys. The player is marked as a payer for that long.</summary>
public sealed class AdFreePeriod
{
    /// <summary>Seconds.</summary>
    public const float Duration = 300;

    public const string TEMP_REMOVE_ADS_TIMESTAMP = "temp_removeads_timestamp";

    /// <summary>A total that no purchase can give.</summary>
    private const float Mark = 0.1f;

    /// <summary>The start is stored as a single-precision number, which may round it up by this many seconds.</summary>
    private const float StampRounding = 64;

    private bool hasStartCountDown;

    /// <summary>Seconds. Setting the clock back does not make it longer than a period.</summary>
    public static double Remaining =>
        Math.Min(Prefs.GetFloat(TEMP_REMOVE_ADS_TIMESTAMP) - TimeStamp.Now, StampRounding) + Duration;

    public static bool IsRunning => Spending.Total == Mark;

    public static void Begin()
    {
        Prefs.SetFloat(TEMP_REMOVE_ADS_TIMESTAMP, (float)TimeStamp.Now);
        if (Spending.Total <= 0)
            Spending.Total = Mark;
        CountDown();
        MessageManager.Send(QovMessageType.OnCompleteRemoveAdsTemporary);
    }

    /// <summary>Takes up a period that the last run left unfinished.</summary>
    public static void Resume()
    {
        if (IsRunning)
            CountDown();
    }

    /// <summary>Ends the period when its time is up, in whichever scene that is. One countdown runs at a time.</summary>
    public static void CountDown()
    {
        var period = App.State<AdFreePeriod>();
        if (!period.hasStartCountDown)
            App.Run(period.WaitAndEnd());
    }

    private IEnumerator<Wait> WaitAndEnd()
    {
        hasStartCountDown = true;
        if (Remaining > 0)
            yield return Wait.Seconds((float)Remaining);
        if (IsRunning)
            Spending.Total = 0;
        hasStartCountDown = false;
        MessageManager.Send(QovMessageType.OnEnableAds);
    }
}
