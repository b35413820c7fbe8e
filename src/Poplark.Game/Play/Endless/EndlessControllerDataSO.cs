namespace Poplark.Play;

/// <summary>How fast the endless board sinks towards the cannon. Speeds are in world units a second.</summary>
public sealed class EndlessControllerDataSO
{
    public const string Table = "endless_speed";

    public float CameraMoveSpeed { get; set; } = 0.075f;

    /// <summary>The share of the gap to its target that the camera closes each frame; 1 or more is all of it.</summary>
    public float Smoothing { get; set; } = 10;

    /// <summary>The slow speed while hanging bubbles are near the line, before the first score step.</summary>
    public float SlowSpeed { get; set; } = 0.008f;

    /// <summary>The speed while none are.</summary>
    public float FastSpeed { get; set; } = 0.1f;

    /// <summary>Scores at which the slow speed steps up; the last one only closes the table.</summary>
    public int[] scoreThresholds { get; set; } = [];

    /// <summary>The slow speed of each step; entry 0 is the step before the first threshold, which uses <see cref="SlowSpeed"/>.</summary>
    public float[] speedForEachThresholds { get; set; } = [];

    public int ThresholdIndex { get; set; }

    /// <summary>The shipped tuning, or the defaults without it.</summary>
    public static EndlessControllerDataSO Shipped() => ShippedData.ReadIfShipped<EndlessControllerDataSO>(Table) ?? new();

    /// <summary>A copy for one game, so that its steps never reach the tuning it came from.</summary>
    public EndlessControllerDataSO Copy() => new()
    {
        CameraMoveSpeed = CameraMoveSpeed,
        Smoothing = Smoothing,
        SlowSpeed = SlowSpeed,
        FastSpeed = FastSpeed,
        scoreThresholds = [.. scoreThresholds],
        speedForEachThresholds = [.. speedForEachThresholds],
        ThresholdIndex = ThresholdIndex,
    };

    /// <summary>
    /// Takes at most one step for a new score and returns its slow speed, or null when the step stays. The last
    /// threshold only closes the table, and entry 0 of the speeds belongs to the step before the first threshold.
    /// </summary>
    public float? StepFor(int score)
    {
        var step = ThresholdIndex;
        if (step >= scoreThresholds.Length || score < scoreThresholds[step] || step + 1 >= scoreThresholds.Length
            || step + 1 >= speedForEachThresholds.Length)
            return null;
        ThresholdIndex = step + 1;
        return speedForEachThresholds[step + 1];
    }

    public EndlessCameraController CreateCameraController(Camera camera)
    {
        ThresholdIndex = 0;
        return new EndlessCameraController(camera, this);
    }
}
