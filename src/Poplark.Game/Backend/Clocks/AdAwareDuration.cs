namespace KVX;

/// <summary>A clock for which the time that a full-screen ad keeps the game in the background counts as play.</summary>
public abstract class AdAwareDuration(string keyData, bool hasSave) : KVXDuration<string>(keyData, KVXDurationMode.SingleKey, hasSave)
{
    private bool isApplicationPaused;

    /// <summary>An ad has opened, and the pause that it may cause has not come yet.</summary>
    private bool isMarkApplicationPause;

    private DateTime? timeStartPause;
    private int totalPauseTime;

    public void OnAdOpened()
    {
        isMarkApplicationPause = true;
        if (isApplicationPaused) StampPause();
    }

    public void OnAdClosed()
    {
        isMarkApplicationPause = false;
        if (!isApplicationPaused) MeasurePause();
    }

    public override void OnApplicationPause(bool pause)
    {
        isApplicationPaused = pause;
        base.OnApplicationPause(pause);
        if (pause && isMarkApplicationPause) StampPause();
        if (!pause && !isMarkApplicationPause) MeasurePause();
    }

    /// <summary>UTC, so that a change to or from summer time is not taken for an hour of ads.</summary>
    protected virtual DateTime GetCurrentTime() => Clock.UtcNow;

    /// <summary>The seconds of ad pauses that have not been added to the clock yet.</summary>
    protected int TakePauseTime()
    {
        var seconds = totalPauseTime;
        totalPauseTime = 0;
        return seconds;
    }

    private void StampPause()
    {
        timeStartPause = GetCurrentTime();
        isMarkApplicationPause = false;
    }

    private void MeasurePause()
    {
        if (timeStartPause is { } start) totalPauseTime += Math.Max(0, (int)(GetCurrentTime() - start).TotalSeconds);
        timeStartPause = null;
    }
}
