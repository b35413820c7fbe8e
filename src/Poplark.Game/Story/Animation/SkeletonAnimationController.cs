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
