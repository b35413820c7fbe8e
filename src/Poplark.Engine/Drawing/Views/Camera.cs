namespace Poplark.Engine;

/// <summary>Shows the world around its node: the trees whose <see cref="Node.View"/> it is and, as main camera, all others.</summary>
public sealed class Camera : Component, IView
{
    /// <summary>Half the height of a screen that is 10 world units high.</summary>
    public const float DefaultSize = 5;

    private static readonly IView Unmoving = new DefaultView();

    public static Camera? Main => App.State<Candidates>().Live is [.., var newest] ? newest : null;

    /// <summary>Half of the world height that is shown.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>The most recently enabled of such cameras is the main one.</summary>
    public bool IsMain { get; init; } = true;

    public int CullingMask { get; set; } = ~0;

    public Matrix3x2 WorldToScreenMatrix => Views.Looking(Node.Position, OrthographicSize);

    public Rect WorldRect => Rect.Around(Node.Position, new Vector2(Screen.Aspect, 1) * 2 * OrthographicSize);

    internal static IView MainView => Main ?? Unmoving;

    protected override void OnEnable()
    {
        if (IsMain)
            App.State<Candidates>().Live.Add(this);
    }

    protected override void OnDisable() => App.State<Candidates>().Live.Remove(this);

    private sealed class Candidates
    {
        public List<Camera> Live { get; } = [];
    }

    private sealed class DefaultView : IView
    {
        public Matrix3x2 WorldToScreenMatrix => Views.Looking(default, DefaultSize);
        public int CullingMask => ~0;
    }
}
