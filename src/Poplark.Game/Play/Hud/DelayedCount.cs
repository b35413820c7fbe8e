namespace Poplark.Play;

/// <summary>
/// A shown amount that follows a total reported in steps, each shown after a delay of its own. Steps may come due in
/// any order (a bubble that hung higher scores later), so each moves the goal by its own share, and the goal lands on
/// the latest total once every step is due. The display only ever eases from what it shows now toward the goal.
/// </summary>
public sealed class DelayedCount(Node owner, Action<float> moveTo)
{
    private float latest, goal;
    private int pending;

    /// <summary>Told apart from steps taken before the last <see cref="Set"/>, which no longer count.</summary>
    private int generation;

    /// <summary>The amount the display is heading for.</summary>
    public float Goal => goal;

    /// <summary>Shows the total at once and forgets every step still waiting.</summary>
    public void Set(float total)
    {
        (latest, goal, pending) = (total, total, 0);
        generation++;
        moveTo(goal);
    }

    /// <summary>The total has grown to this; the display follows after the delay.</summary>
    public void Add(float total, float delay)
    {
        float share = total - latest;
        latest = total;
        pending++;
        int taken = generation;
        Tween.After(owner, delay, () =>
        {
            if (taken != generation)
                return;
            goal = --pending == 0 ? latest : goal + share;
            moveTo(goal);
        });
    }
}
