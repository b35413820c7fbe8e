namespace Story;

/// <summary>A quick squeeze of a counter, a button or the reward bar, that always ends at the rest size.</summary>
public class AnimScale : StoryBehaviour
{
    private Vector2 defaultScale;
    private Tween? sequence;

    public Node? tfTaget { get; set; }
    public float duraction { get; set; } = 0.1f;
    public float scale { get; set; } = 0.9f;
    public bool ignoreTimeScale { get; set; } = true;

    private Node Target => tfTaget ?? Node;

    public void OnAnim()
    {
        sequence?.Kill();
        var target = Target;
        sequence = Tween.Sequence(target)
            .Then(target.TweenScale(target.LocalScale * scale, duraction).RealTime(ignoreTimeScale))
            .Then(target.TweenScale(defaultScale, duraction).RealTime(ignoreTimeScale))
            .RealTime(ignoreTimeScale);
    }

    protected override void Awake() => defaultScale = Target.LocalScale;

    protected override void OnEnable()
    {
        if (Vector2.DistanceSquared(Target.LocalScale, defaultScale) >= 1e-10f)
            Target.LocalScale = defaultScale;
    }

    protected override void OnDisable() => sequence?.Kill();
}

/// <summary>A squeeze with a burst of sparkles.</summary>
public sealed class AnimScaleAndEffect : StoryBehaviour
{
    public Node? taget { get; set; }
    public ParticleEmitter? particle { get; set; }
    public AnimScale? scale { get; set; }

    public void OnOpen()
    {
        particle?.Play();
        OnAnim();
    }

    public void OnAnim() => scale?.OnAnim();
}

/// <summary>Raises what the scene hangs on it.</summary>
public sealed class TagetHandle : Component
{
    public Action? onHandle { get; set; }

    public void OnHandle() => onHandle?.Invoke();
}
