using Limits = KVX.Utilities.Constants;

namespace KVX;

public abstract partial class KVXBehaviour
{
    // Empty until the clocks are loaded, so that an early pause cannot save blank clocks over the stored ones.
    // A pause and a quit each fold and save them in an order of their own.
    private KVXDuration<string>[] pauseOrder = [];
    private KVXDuration<string>[] quitOrder = [];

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
        var (total, task, level, miniGame) = (KVXTotalTimePlay.GetInstance(), KVXTaskQuestDuration.GetInstance(),
            KVXLevelDuration.GetInstance(), KVXLevelMiniGameDuration.GetInstance());
        var (session, watcher, single) = (KVXSessionTime.GetInstance(), DurationWatcher.GetInstance(), SingleDurationWatcher.GetInstance());
        foreach (var clock in new KVXDuration<string>[] { total, task, level, miniGame, session, watcher, single }) clock.OnLoadGame();
        pauseOrder = [level, miniGame, task, session, watcher, single, total];
        quitOrder = [level, miniGame, task, session, watcher, total, single];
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
        foreach (var clock in pauseOrder) clock.OnApplicationPause(pause);
        if (!IsLoggedIn) return;
        if (pause) KVXAnalytics.SessionTimeLog(IsNewUser);
        else KVXSessionTime.Restart();
    }

    private void StopClocks()
    {
        foreach (var clock in quitOrder) clock.OnApplicationQuit();
        KVXAnalytics.SessionTimeLog(IsNewUser);
    }
}
