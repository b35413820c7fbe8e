/*
 * Plays one clip at a time on a set of driven values and fades between clips. Advance moves the
 * current playback, poses it, reports, and then looks at the queue; Switch swaps the clip and its
 * channels, and Pose writes the values. Call-backs may start another clip midway, so the methods
 * compare Current with what they began with and stop if it changed.
 */
namespace Poplark.Engine;

/// <summary>One layer of an animator: what plays, what waits behind it, and the fade from the pose before.</summary>
internal sealed class AnimationTrack(Animator animator, int index)
{
    private readonly Queue<Playback> queue = new();
    /// <summary>
    /// Values that earlier clips drove and the current one does not. They stay until the fade
    /// reaches full weight.
    /// </summary>
    private readonly List<DrivenValue> released = [];
    private (DrivenValue Value, Keyframe[] Keys)[] channels = [];
    private float fadeTime, fadeLength;
    /// <summary>
    /// True when Pose has nothing left to write, which lets Advance skip it.
    /// </summary>
    private bool settled = true;

    public Playback? Current { get; private set; }

    /// <summary>
    /// Empties the queue either way. A delayed playback leaves the current one running and later
    /// fades by its own Mix, not by this argument; null fades out to nothing.
    /// </summary>
    public void Play(Playback? playback, float mix)
    {
        queue.Clear();
        if (playback is { Delay: > 0 }) queue.Enqueue(playback);
        else Switch(playback, mix);
    }

    /// <summary>
    /// Its delay starts to count only once the current playback finishes or completes a pass.
    /// </summary>
    public void Enqueue(Playback playback)
    {
        playback.Waits = true;
        queue.Enqueue(playback);
    }

    public void Advance(float seconds)
    {
        var playing = Current;
        bool passOver = playing?.Advance(seconds) ?? false;
        fadeTime += seconds;
        if (!settled) Pose();
        playing?.Report(passOver);
        if (Current != playing) return;

        if (queue.TryPeek(out var next))
        {
            // With steps of 0.016, a delay of 0.05 runs out on the fourth. The step that ends the
            // wait takes nothing off the delay, so a zero delay switches at once.
            if (!next.Waits) next.Delay -= seconds;
            else if (playing is null || playing.IsFinished || passOver) next.Waits = false;
            if (!next.Waits && next.Delay <= 0) Switch(queue.Dequeue(), next.Mix);
        }
        else if (passOver && playing is { IsFinished: true, Clip.Next: { } follower })
        {
            animator.Play(follower, track: index);
        }
    }

    private void Switch(Playback? next, float mix)
    {
        var previous = Current;
        var incoming = next is null ? [] : animator.Bind(next.Clip);
        foreach (var (value, _) in channels)
            if (!released.Contains(value)) released.Add(value);
        // A value that both clips drive must leave the released list, or Pose would release and
        // drive it in the same step.
        foreach (var (value, _) in incoming)
        {
            released.Remove(value);
            value.BeginFade();
        }
        foreach (var value in released) value.BeginFade();

        (Current, channels, fadeTime, fadeLength) = (next, incoming, 0, previous is null ? 0 : mix);
        Pose();
        previous?.End();
        // Pose or End may have started another clip; this one must then not be started or
        // announced.
        if (next is null || Current != next) return;
        next.Start();
        animator.Announce(next);
    }

    private void Pose()
    {
        var playing = Current;
        // Testing the length first avoids dividing by zero when there is no fade; 0.05 into a fade
        // of 0.2 gives 0.25. The settled flag is set before the loops, so a nested switch's newer
        // value is not overwritten.
        float weight = fadeTime >= fadeLength ? 1 : fadeTime / fadeLength;
        // A finished clip stops writing, which leaves its nodes to tweens and code.
        settled = weight == 1 && playing is null or { IsFinished: true };

        // Showing a node runs its call-backs, and one of those may start another clip.
        for (int i = 0; i < released.Count && Current == playing; i++) released[i].Release(weight);
        // After a nested switch the list belongs to the newer clip's fade.
        if (weight == 1 && Current == playing) released.Clear();
        for (int i = 0; i < channels.Length && Current == playing; i++)
            channels[i].Value.Drive(Keyframe.Sample(channels[i].Keys, playing!.Time), weight);
    }
}
