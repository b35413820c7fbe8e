/*
 * Plays clips on a world or an interface animator; a call whose animator is not set does nothing.
 */
namespace Poplark.Frame;

/// <summary>Drives either a figure in the world or one in the interface.</summary>
public sealed class SpineAnimController : Component
{
    public Animator? animator;
    public Animator? animatorGraphic;
    public bool isGraphic;

    public void PlayAnim(string anim, bool loop, bool mixPrevious = false, float delay = 0, Action? onEnd = null)
    {
        // onEnd may be null, since adding a null delegate to an event changes nothing.
        if ((isGraphic ? animatorGraphic : animator) is { } chosen)
            chosen.Play(anim, loop, delay: delay, mix: mixPrevious ? null : 0).Ended += onEnd;
    }

    public void AddAnimToQueue(string anim, bool loop, float delay = 0) => animator?.Queue(anim, loop, delay, mix: 0);
}
