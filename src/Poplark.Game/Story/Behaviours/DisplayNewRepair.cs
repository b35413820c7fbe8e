/*
 * Moves a spark from a start point to a newly offered item. Display starts the Show coroutine,
 * which waits for the item to be active, swells the spark in one of two ways depending on whether
 * the story's tutorial is done, flies it along a curve and then calls OnCompleteAnim. The scale of
 * tfForwardScale sets how big the spark gets. The scale tweens and the flight use real time, so
 * they run on while the game's clock is stopped.
 */
namespace Story;

/// <summary>A spark that swells in the middle of the screen and flies to an item that has just been offered.</summary>
public sealed class DisplayNewRepair : StoryBehaviour
{
    private const float Arrival = 0.2f, Punch = 0.2f, PunchSeconds = 0.25f;

    private Tween? sequence;

    public Node tfForwardScale { get; init; } = null!;
    public Node tfPointNewRepair { get; init; } = null!;
    public Curve? curveScaleCenter { get; init; }
    public Curve? curveScaleMoveEnd { get; init; }
    public float durationScale { get; init; } = 0.6f;
    public Node startPoint { get; init; } = null!;
    public Node endPoint { get; set; } = null!;
    public Node tagetPoint { get; init; } = null!;

    /// <summary>The share of the flight done each second; after the tutorial, also the seconds the spark takes to shrink back.</summary>
    public float speed { get; init; } = 1.2f;
    public Action? onStart { get; set; }
    public Action? onComplete { get; set; }

    public void OnDisplayNewRepair()
    {
        onStart?.Invoke();
        Display();
    }

    public void Display()
    {
        // Ends the tutorial sequence and the coroutine of an earlier call, so that two runs don't
        // move the same spark.
        sequence?.Kill();
        StopRoutines();
        Run(Show());
    }

    public IEnumerator<Wait> MoveFromDisplayCenterToLocalOldPoint()
    {
        var start = startPoint.Position;
        tfPointNewRepair.Position = start;
        float t = 0;
        // The end point is read anew each frame, so the flight follows an item that moves, and it
        // ends once the spark is within 0.2 of it.
        while (Vector2.Distance(tfPointNewRepair.Position, endPoint.Position) >= Arrival)
        {
            // At the default speed of 1.2, a frame of 1/60 second adds 0.02, so the whole curve
            // takes about 50 frames. The cap at 1 keeps a long frame from overshooting the curve.
            t = MathF.Min(1, t + (Clock.RealDeltaTime * speed));
            tfPointNewRepair.Position = Utils.CalculateBezierPoint(t, start, tagetPoint.Position, tagetPoint.Position, endPoint.Position);
            yield return Wait.Frame;
        }
    }

    public void OnCompleteAnim()
    {
        tfPointNewRepair.LocalScale = Vector2.One;
        tfPointNewRepair.Position = endPoint.Position;
        onComplete?.Invoke();
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Until(() => endPoint.ActiveInScene);
        var big = tfForwardScale.LocalScale;
        tfPointNewRepair.Position = startPoint.Position;
        if (storyData.doneTutorial)
        {
            var grow = tfPointNewRepair.TweenScale(big, durationScale).RealTime();
            if (curveScaleCenter is { } centre)
                grow.Ease(centre);
            yield return grow.Wait();
            tfPointNewRepair.LocalScale = big;
            // Not waited for, unlike the growth above, so the spark shrinks while it flies.
            var shrink = tfPointNewRepair.TweenScale(1, speed).RealTime();
            if (curveScaleMoveEnd is { } end)
                shrink.Ease(end);
        }
        else
        {
            tfPointNewRepair.LocalScale = Vector2.One;
            // With the defaults this takes 0.15 seconds to grow, 0.9 to shrink and 0.25 for the
            // punch, and the flight starts only after all 1.3.
            sequence = Tween.Sequence(tfPointNewRepair)
                .Then(tfPointNewRepair.TweenScale(big, durationScale * 0.25f).Ease(Ease.OutBack).RealTime())
                .Then(tfPointNewRepair.TweenScale(1, speed * 0.75f).Ease(Ease.InBack).RealTime())
                .Then(tfPointNewRepair.TweenPunchScale(Punch, PunchSeconds).RealTime())
                .RealTime();
            yield return sequence.Wait();
        }
        yield return Wait.For(MoveFromDisplayCenterToLocalOldPoint());
        OnCompleteAnim();
    }
}
