namespace Poplark.Engine;

/// <summary>A tween with one stretch of time, as opposed to a sequence.</summary>
internal abstract class TimedTween(Node? owner, float secondsOrSpeed) : Tween(owner)
{
    /// <summary>Frame times that should add up to the duration fall short of it by rounding.</summary>
    private const float Tolerance = 1e-5f;

    private float? duration;
    private float elapsed;

    /// <summary>Reads the starting state, and returns the distance to cover.</summary>
    protected abstract float Begin();

    protected abstract void Apply(float progress);

    private protected override bool Run(ref float seconds, out bool tookTime)
    {
        if (duration is not { } length)
        {
            float distance = Begin();
            duration = length = IsBySpeed && secondsOrSpeed > 0 ? distance / secondsOrSpeed : secondsOrSpeed;
        }
        tookTime = length > 0;
        elapsed += seconds;
        bool over = elapsed >= length - Tolerance;
        seconds = Math.Max(0, elapsed - length);
        float t = over ? 1 : elapsed / length;
        Apply(Eased(IsBackwards ? 1 - t : t));
        return over;
    }

    private protected override void RewindPass() => elapsed = 0;
}
