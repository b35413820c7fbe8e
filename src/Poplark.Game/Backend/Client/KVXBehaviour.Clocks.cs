using Limits = KVX.Utilities.Constants;

namespace KVX;

public abstract partial class KVXBehaviour
{
    /// <summary>Empty until they are loaded, so that an early pause cannot save blank clocks over the stored ones.</summary>
    private KVXDuration<string>[] clocks = [];

    private double timeSendScore;
    private double timePlay;

    /// <summary>Real seconds since the client was made. Every play-time clock counts these.</summary>
    public int TimeCount { get; private set; }

    private static AdAwareDuration[] AdAwareClocks => [KVXTotalTimePlay.GetInstance(), KVXSessionTime.GetInstance()];

    public int GetTotalTimePlay() => KVXTotalTimePlay.GetTotalTimePlay();

    public bool IsAllowSendScore() => timeSendScore >= Limits.DelayTimeSendScore;

    public void ResetTimeSendScore() => timeSendScore = 0;

    /// <summary>A full-screen ad is opening: if it sends the game to the background, that time still counts as play.</summary>
    public void OnApplicationPause()
    {
        foreach (var clock in AdAwareClocks) clock.OnAdOpened();
    }

    /// <summary>The full-screen ad has closed.</summary>
    public void OnApplicationResume()
    {
        foreach (var clock in AdAwareClocks) clock.OnAdClosed();
    }

    protected override void Start()
    {
        if (instance != this) return;
        clocks =
        [
            KVXTotalTimePlay.GetInstance(), KVXTaskQuestDuration.GetInstance(), KVXLevelDuration.GetInstance(),
            KVXLevelMiniGameDuration.GetInstance(), KVXSessionTime.GetInstance(), DurationWatcher.GetInstance(),
            SingleDurationWatcher.GetInstance(),
        ];
        foreach (var clock in clocks) clock.OnLoadGame();
    }

    protected override void FixedUpdate()
    {
        timeSendScore += Clock.FixedStep;
        if (Limits.DelaySendTimePlay <= 0) return;

        timePlay += Clock.FixedStep;
        if (timePlay < Limits.DelaySendTimePlay) return;
        KVXAnalytics.TimePlayRealTimeLog((float)timePlay);
        timePlay = 0;
    }

    private IEnumerator<Wait> CountSeconds()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            TimeCount++;
        }
    }

    private void PauseClocks(bool pause)
    {
        foreach (var clock in clocks) clock.OnApplicationPause(pause);
        if (!IsLoggedIn) return;
        if (pause) KVXAnalytics.SessionTimeLog(IsNewUser);
        else KVXSessionTime.Restart();
    }

    private void StopClocks()
    {
        foreach (var clock in clocks) clock.OnApplicationQuit();
        KVXAnalytics.SessionTimeLog(IsNewUser);
    }
}
