namespace Chest.Core;

/// <summary>One step of a chest's animation sequence.</summary>
public sealed class TrackEntryParam : Story.TrackEntryParam;

/// <summary>Plays the chest's sequence each time it is shown.</summary>
public sealed class SkeletonGraphicController : Component
{
    public Animator? skeletonAnimation { get; init; }
    public TrackEntryParam[] trackEntryParams { get; init; } = [];

    public void CreateAnimationSequence() => Story.TrackEntryParam.Sequence(skeletonAnimation!, trackEntryParams);

    protected override void OnEnable()
    {
        if (skeletonAnimation is not null)
            CreateAnimationSequence();
    }
}
