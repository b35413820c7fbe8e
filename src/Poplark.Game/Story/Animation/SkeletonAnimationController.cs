namespace Story;

/// <summary>Plays its sequence each time it is shown.</summary>
public sealed class SkeletonAnimationController : StoryBehaviour
{
    public Animator? skeletonAnimation { get; init; }
    public TrackEntryParam[] trackEntryParams { get; init; } = [];

    protected override void OnEnable()
    {
        if (skeletonAnimation is { } skeleton)
            TrackEntryParam.Sequence(skeleton, trackEntryParams);
    }
}

/// <summary>Plays its sequence when asked.</summary>
public sealed class SkeletonAnimation2 : Component
{
    public Animator skeletonAnimation { get; init; } = null!;
    public TrackEntryParam[] trackEntryParams { get; init; } = [];

    public void Play() => TrackEntryParam.Sequence(skeletonAnimation, trackEntryParams);
}
