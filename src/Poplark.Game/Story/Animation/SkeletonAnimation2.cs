/*
 * Holds a list of clip steps that Play hands to TrackEntryParam.Sequence, which starts the first
 * and queues the rest.
 */
namespace Story;

/// <summary>Plays its sequence when asked.</summary>
public sealed class SkeletonAnimation2 : Component
{
    public Animator skeletonAnimation { get; init; } = null!;
    public TrackEntryParam[] trackEntryParams { get; init; } = [];

    public void Play() => TrackEntryParam.Sequence(skeletonAnimation, trackEntryParams);
}
