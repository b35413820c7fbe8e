namespace Story;

/// <summary>One step of an animation sequence set up in a scene: which clip, on which track, and who hears of it.</summary>
public class TrackEntryParam
{
    public int trackIndex { get; init; }
    public string animationName { get; init; } = "";
    public bool loop { get; init; }
    public float timeScaleAnim { get; init; } = 1;

    /// <summary>Seconds after the step before it on the same track.</summary>
    public float delay { get; init; }

    /// <summary>The only event of the clip that is passed on.</summary>
    public string eventName { get; init; } = "";
    public Action<Playback, string>? OnEvent { get; set; }
    public Action<Playback>? OnComplete { get; set; }

    public void DoEvent(Playback trackEntry, string e)
    {
        if (e == eventName)
            OnEvent?.Invoke(trackEntry, e);
    }

    public void DoComplete(Playback e) => OnComplete?.Invoke(e);

    /// <summary>
    /// Plays the steps in order: the first replaces what its track plays, each later one queues behind the one before
    /// it on its track. The first pose shows at once.
    /// </summary>
    public static void Sequence(Animator skeleton, IReadOnlyList<TrackEntryParam> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var entry = i == 0
                ? skeleton.Play(step.animationName, step.loop, step.trackIndex)
                : skeleton.Queue(step.animationName, step.loop, step.delay, step.trackIndex);
            entry.Speed = step.timeScaleAnim;
            entry.Signalled += e => step.DoEvent(entry, e);
            entry.Completed += () => step.DoComplete(entry);
        }
        skeleton.Advance(0);
    }
}
