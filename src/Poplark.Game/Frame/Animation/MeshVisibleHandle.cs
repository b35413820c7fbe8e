namespace Poplark.Frame;

/// <summary>Pauses the animator on this node while its picture is off screen, as most of a tall board is.</summary>
public sealed class MeshVisibleHandle : Component
{
    /// <summary>Screen pixels a second, more than a fast scroll's, that a picture or its view may move and still be seen crossing the edge.</summary>
    public const float FastestMove = 2880;

    /// <summary>Frames that a picture far from the screen's edge may go without a look.</summary>
    private const int LongestRest = 8;

    private Animator? animator;
    private SpriteGraphic? picture;
    private MeshVisibility? visibility;
    private bool visible = true, started;

    // Taken when enabled, like the view: the same object comes back from the pool with the same picture.
    private Rect bounds;

    /// <summary>Its place among those that <see cref="MeshVisibility"/> looks at, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>What the picture shows through, taken when it is enabled, since finding it means climbing the tree.</summary>
    internal IView? View { get; private set; }

    /// <summary>Frames to go before the next look: none while the picture is near the screen's edge.</summary>
    internal int Rest { get; set; }

    /// <summary>Pauses or resumes the animation as the picture has left the screen or come back onto it.</summary>
    /// <param name="reach">Screen pixels that a picture may move before the next frame.</param>
    internal void Look(in Matrix3x2 worldToScreen, in Rect screen, float reach)
    {
        var seen = bounds.Transformed(picture!.Node.LocalToWorld * worldToScreen);
        bool onScreen = seen.Overlaps(screen);
        if (onScreen != visible)
            animator!.Enabled = visible = onScreen;
        Rest = (int)MathF.Min(LongestRest, EdgeDistance(seen, screen) / reach);
    }

    /// <summary>Pixels that the picture or the view would have to move for the picture to cross the screen's edge.</summary>
    private static float EdgeDistance(in Rect seen, in Rect screen)
    {
        float outside = MathF.Max(MathF.Max(screen.X - seen.Right, seen.X - screen.Right), MathF.Max(screen.Y - seen.Top, seen.Y - screen.Top));
        if (outside > 0)
            return outside;
        float inside = MathF.Min(MathF.Min(seen.X - screen.X, screen.Right - seen.Right), MathF.Min(seen.Y - screen.Y, screen.Top - seen.Top));
        return MathF.Max(inside, 0);
    }

    protected override void Start()
    {
        animator = Node.Find<Animator>();
        picture = Node.FindBelow<SpriteGraphic>(includeInactive: false);
        started = true;
        Join();
    }

    protected override void OnEnable()
    {
        if (started)
            Join();
    }

    protected override void OnDisable() => visibility?.Leave(this);

    private void Join()
    {
        if (animator is null || picture?.Bounds is not { } picked)
            return;
        (bounds, View) = (picked, picture.Node.EffectiveView);
        visibility ??= App.State<MeshVisibility>();
        visibility.Join(this);
        visibility.Look(this);
    }
}
