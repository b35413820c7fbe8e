namespace Poplark.Frame;

/// <summary>How screens start, queue, pause and re-skin the character or icon on this node.</summary>
public sealed class SpineGraphicAnimationController : Component
{
    private float originTimeScale = 1;

    public Animator skeletonGraphic => field ??= Watch(Node.Get<Animator>());
    public string? currentAnim { get; private set; }
    /// <summary>The game time at which an animation was last started.</summary>
    public float animTimeStamp { get; private set; }

    /// <summary>Leaves the animation alone when it is the current one, so it may be called every frame.</summary>
    public void PlayAnimation(string anim, bool isLoop)
    {
        if (anim != currentAnim) PlayAnimationDuplicate(anim, isLoop);
    }

    public void PlayAnimationDuplicate(string anim, bool isLoop) => PlayAnimation(anim, isLoop, 1);

    public void PlayAnimation(string anim, bool isLoop, float timeScale)
    {
        animTimeStamp = Clock.Time;
        skeletonGraphic.Play(anim, isLoop).Speed = timeScale;
    }

    public void AddAnimation(string anim, bool isLoop, float delay = 0) => skeletonGraphic.Queue(anim, isLoop, delay);

    public void PlayAnimHand(string name) => PlayAnimation(name, true);

    public void SetSkin(string skinName) => skeletonGraphic.SetSkin(skinName);

    public void Pause() => (originTimeScale, skeletonGraphic.Speed) = (skeletonGraphic.Speed, 0);

    public void Resume() => skeletonGraphic.Speed = originTimeScale;

    public void UpdateMesh() => skeletonGraphic.Advance(0);

    private Animator Watch(Animator animator)
    {
        animator.Started += _ => currentAnim = animator.Current;
        return animator;
    }
}
