namespace Story;

/// <summary>Grows a piece of the story's place on screens narrower than the one it was drawn for, so that it still fills them.</summary>
public sealed class AutoScaleFollowScreen : Component
{
    private const float DrawnAspect = 1080f / 1920, WidestFitted = 0.75f;

    private Vector2 originLocalScale;

    public Vector2 LocalScale => Node.LocalScale;

    protected override void Awake() => originLocalScale = Node.LocalScale;

    protected override void OnEnable()
    {
        float aspect = Screen.Aspect;
        if (aspect <= WidestFitted)
            Node.LocalScale = originLocalScale * (aspect / DrawnAspect);
    }
}
