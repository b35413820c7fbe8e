namespace Story;

/// <summary>
/// Grows a piece of the story's place on screens wider than the one it was drawn for, so that it still fills their width.
/// </summary>
public sealed class AutoScaleFollowScreen : Component
{
    private const float DrawnAspect = 1080f / 1920, WidestFitted = 0.75f;

    private Vector2 originLocalScale;

    public Vector2 LocalScale => Node.LocalScale;

    /// <summary>
    /// How much wider the view is than the drawn one, at the drawn height. A camera keeps the height it was given, so
    /// that is the aspect over the drawn aspect; a canvas keeps the whole design in sight, so a tall screen shows the
    /// drawn width and nothing need grow.
    /// </summary>
    /// <param name="viewHeight">The view's height over the drawn height.</param>
    public static float Factor(float aspect, float viewHeight = 1) => aspect / DrawnAspect * viewHeight;

    protected override void Awake() => originLocalScale = Node.LocalScale;

    protected override void OnEnable()
    {
        float aspect = Screen.Aspect;
        if (aspect <= WidestFitted)
            Node.LocalScale = originLocalScale * Factor(aspect, ViewHeight());
    }

    private float ViewHeight() => Node.FindAbove<Canvas>() is { } canvas ? canvas.Node.Height / canvas.ReferenceResolution.Y : 1;
}
