namespace Poplark.Frame;

/// <summary>Plays the states of the animator on this node; bubbles are animated through it.</summary>
public sealed class MecanimAnimationController : Component
{
    public Animator animator => field ??= Node.Get<Animator>();
    public string? currentAnim { get; private set; }
    /// <summary>The game time at which an animation was last started.</summary>
    public float animTimeStamp { get; private set; }

    public void PlayAnimation(string anim)
    {
        (currentAnim, animTimeStamp) = (anim, Clock.Time);
        animator.Play(anim);
    }

    public void SetMachineSkin(string skinName) => animator.SetSkin(skinName);

    public void Pause() => animator.Enabled = false;

    public void Resume() => animator.Enabled = true;
}
