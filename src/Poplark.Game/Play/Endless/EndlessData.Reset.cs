namespace Poplark.Frame;

public sealed partial class EndlessData
{
    /// <summary>Starts the player afresh for the next event window.</summary>
    public void ResetEndlessData()
    {
        (IsEventEnd, EndlessHighScore, EndlessPosition) = (false, 0, StartPosition);
        Prefs.SetFloat(Poplark.Play.EndlessProgressController.EVENT_TIME_STAMP, 0);
        DataController.Instance.Save();
    }
}
