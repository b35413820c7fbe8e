namespace Poplark.Engine;

/// <summary>One playing, or queued, of a clip.</summary>
public sealed class Playback
{
    private bool ended;

    internal Playback(Clip clip, bool loops, float delay, float mix) => (Clip, Loops, Delay, Mix) = (clip, loops, delay, mix);

    /// <summary>When a queued or delayed playback takes over its track.</summary>
    public event Action? Started;
    /// <summary>At the end of every pass.</summary>
    public event Action? Completed;
    /// <summary>Once: when it has run out, or been replaced or stopped.</summary>
    public event Action? Ended;
    /// <summary>At each named event of the clip.</summary>
    public event Action<string>? Signalled;

    public Clip Clip { get; }
    public bool Loops { get; }
    public float Speed { get; set; } = 1;
    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; private set; }
    public bool IsFinished { get; private set; }

    internal float Mix { get; }
    internal float Delay { get; set; }
    /// <summary>Queued behind a pass that is not over yet.</summary>
    internal bool Waits { get; set; }
    private int NextCue { get; set; }

    /// <summary>Moves the time on. Returns true at the end of a pass; the cues are left to <see cref="Report"/>.</summary>
    internal bool Advance(float seconds)
    {
        if (IsFinished) return false;
        Time += seconds * Speed;
        if (Time < Clip.Length - 1e-5f) return false;
        IsFinished = !Loops;
        Time = IsFinished || Clip.Length <= 0 ? Clip.Length : Math.Max(0, Time - Clip.Length) % Clip.Length;
        return true;
    }

    /// <summary>Fires what the last step passed. A call-back that replaces this playback silences the rest.</summary>
    internal void Report(bool passOver)
    {
        FireCues(passOver ? Clip.Length : Time);
        if (!passOver || ended) return;
        if (Loops) NextCue = 0;
        Completed?.Invoke();
        if (IsFinished) End();
    }

    internal void Start() => Started?.Invoke();

    internal void End()
    {
        if (ended) return;
        ended = true;
        Ended?.Invoke();
    }

    private void FireCues(float until)
    {
        while (!ended && NextCue < Clip.Cues.Count && Clip.Cues[NextCue].Time <= until)
        {
            var cue = Clip.Cues[NextCue++];
            cue.Action?.Invoke();
            if (cue.Name is { } name) Signalled?.Invoke(name);
        }
    }
}
