namespace Poplark.Frame;

/// <summary>Shows the frame rate in the label on its node.</summary>
public class FPS : Component
{
    private const float UpdateInterval = 0.5f;
    private const float Bad = 10, Good = 30;

    private static readonly Color Red = new(1, 0, 0), Yellow = new(1, 0.92156863f, 0.015686275f), Green = new(0, 1, 0);

    private float accum;
    private int frames;
    private float timeleft = UpdateInterval;

    protected override void Update()
    {
        // A frozen game has no rate to measure.
        if (Clock.DeltaTime <= 0)
            return;
        timeleft -= Clock.DeltaTime;
        accum += Clock.TimeScale / Clock.DeltaTime;
        frames++;
        if (timeleft > 0)
            return;

        float rate = accum / frames;
        var label = Node.Get<Label>();
        label.Text = $"{rate:F2} FPS";
        label.Color = rate < Bad ? Red : rate < Good ? Yellow : Green;
        (accum, frames, timeleft) = (0, 0, UpdateInterval);
    }
}

/// <summary>The frame rate, for testers only.</summary>
public sealed class FPSLog : FPS
{
    protected override void Awake() => Node.Add<TesterOnly>();
}
