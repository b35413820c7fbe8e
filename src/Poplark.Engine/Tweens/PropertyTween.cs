namespace Poplark.Engine;

/// <summary>Takes up to four numbers (a value, a point, a colour) from where they are to a target.</summary>
internal sealed class PropertyTween(Node? owner, Func<Vector4> get, Action<Vector4> set, Vector4 target, float seconds)
    : TimedTween(owner, seconds)
{
    private Vector4 start;

    protected override float Begin()
    {
        start = get();
        if (IsRelative) target += start;
        return Vector4.Distance(start, target);
    }

    protected override void Apply(float progress) => set(progress == 1 ? target : start + (target - start) * progress);
}
