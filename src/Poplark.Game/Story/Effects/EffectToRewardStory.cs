/*
 * Moves effects along curves, frame by frame, until they come close to a target, and then sets off
 * what follows. EffectToRewardStory takes a spark from its pool, flies it to the reward bar and
 * hands the caller's callback on to the bar. HammerFly moves its own node while its icon is
 * resized, then runs its callbacks and switches itself off.
 */
namespace Story;

/// <summary>Carries a spark from a finished repair to the reward bar, which then fills its next point.</summary>
public sealed class EffectToRewardStory : StoryBehaviour
{
    private const float Arrival = 0.2f;

    private DynamicPool<ParticleEmitter> effects = null!;

    public RewardRepairStory? rewardRepairStory { get; set; }
    public Func<ParticleEmitter> effect { get; init; } = null!;

    /// <summary>The share of the flight done each second.</summary>
    public float speed { get; set; } = 1;

    public void OnDisplay(Vector2 start, Action onDisplayIntroCompleteStory)
    {
        try
        {
            // Read once, so the spark flies to where the target stood at the start. If the bar or
            // its taget is null, the exception is caught below and the callback is not run.
            var target = rewardRepairStory!.taget!.Node.Position;
            Run(Fly(start, target, onDisplayIntroCompleteStory));
        }
        catch (NullReferenceException)
        {
            // Without a bar to fly to there is nothing to show, and nothing to fill.
        }
    }

    protected override void Awake()
    {
        effects = new DynamicPool<ParticleEmitter>(effect, Vector2.Zero, Node, 4, 20);
        effects.CreateObjects(1);
    }

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 target, Action callback)
    {
        var spark = effects.GetObject();
        spark.Node.Position = start;
        spark.Node.Active = true;
        float t = 0;
        while (Vector2.Distance(spark.Node.Position, target) >= Arrival)
        {
            t = MathF.Min(1, t + (Clock.DeltaTime * speed));
            // Giving each end twice makes the cubic curve a straight line with a gentle start and
            // stop: at t = 0.25 the spark is about 0.16 of the way. At t = 1 it is on the target,
            // so the loop ends, provided speed is above zero.
            spark.Node.Position = Utils.CalculateBezierPoint(t, start, start, target, target);
            yield return Wait.Frame;
        }
        storySoundController.OnPlayHammer();
        Buzz();
        rewardRepairStory!.taget!.OnOpen();
        rewardRepairStory.OnDisplayIntroCompleteStory(callback);
        spark.Node.Active = false;
    }
}

/// <summary>An icon that flies along a curve to a target and grows to its size on the way.</summary>
public sealed class HammerFly : Component
{
    private const float Arrival = 0.2f, ResizeSeconds = 0.5f;

    private Vector2 normalSize, vecSize;
    private Tween? tween;

    public float speed { get; set; } = 1;
    public Node tfIcon { get; init; } = null!;

    public void OnSetUp() => tfIcon.Size = normalSize;

    public void OnPlayEffect(Vector2 startPoint, Node taget, Vector2 controlPoint1, Vector2 controlPoint2, TagetHandle? tagetHandle, Action? complete)
    {
        vecSize = taget.Size;
        tween?.Kill();
        // Back to the size kept by Awake, so that a replay cut off in mid-resize starts from the
        // same size.
        tfIcon.Size = normalSize;
        tween = tfIcon.TweenSize(vecSize, ResizeSeconds);
        Run(Fly(startPoint, taget, controlPoint1, controlPoint2, tagetHandle, complete));
    }

    protected override void Awake() => normalSize = tfIcon.Size;

    private IEnumerator<Wait> Fly(Vector2 start, Node target, Vector2 p1, Vector2 p2, TagetHandle? handle, Action? complete)
    {
        float t = 0;
        while (Vector2.Distance(Node.Position, target.Position) >= Arrival)
        {
            t = MathF.Min(1, t + (Clock.DeltaTime * speed));
            // The target's position is read afresh each frame, so the icon follows one that moves,
            // even once t has stopped at 1.
            Node.Position = Utils.CalculateBezierPoint(t, start, p1, p2, target.Position);
            yield return Wait.Frame;
        }
        complete?.Invoke();
        handle?.OnHandle();
        Node.Active = false;
    }
}
