namespace Story;

/// <summary>Something in a story's place that can be repaired, or that another item waits for.</summary>
public abstract class BaseRepair : StoryBehaviour
{
    /// <summary>A repair is playing out. Taps on items and the story's way back wait until it is over.</summary>
    public static bool isRepairing
    {
        get => App.State<Flag>().On;
        set => App.State<Flag>().On = value;
    }

    public int indexItem { get; set; }

    protected bool IsRepaired => storyData.doneRepairs.ElementAtOrDefault(indexItem);

    public void OnCheckCompleteDisplayConditions(Action complete)
    {
        if (IsRepaired)
            complete();
    }

    private sealed class Flag
    {
        public bool On;
    }
}
