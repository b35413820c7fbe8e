namespace Poplark.Engine;

/// <summary>
/// Makes its node a rectangle that covers the screen, measured in canvas units. The node also has a place in the
/// world, in front of its camera or at the origin, so that world positions mean the same inside and outside it.
/// </summary>
public sealed class Canvas : Component, IView
{
    public static readonly Vector2 DesignSize = new(720, 1280);

    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = DesignSize;

    /// <summary>0 keeps the reference width and 1 its height; null keeps the whole reference on screen.</summary>
    public float? MatchWidthOrHeight { get; set => Change(ref field, value); }

    /// <summary>When set, the pixels of one canvas unit whatever the reference.</summary>
    public float? ConstantScaleFactor { get; set => Change(ref field, value); }

    /// <summary>The camera that the canvas stays in front of, if any.</summary>
    public Camera? Camera { get; set => Change(ref field, value); }

    /// <summary>The screen's height in world units while there is no camera.</summary>
    public float WorldHeight { get; set => Change(ref field, value); } = 2 * Camera.DefaultSize;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return ConstantScaleFactor
                ?? (MatchWidthOrHeight is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y));
        }
    }

    public int CullingMask => ~0;

    // Taken from the node itself, so the canvas never lags behind a camera that moved late in the frame.
    public Matrix3x2 WorldToScreenMatrix => Views.Looking(Node.Position, HalfHeight);

    private float HalfHeight => Camera?.OrthographicSize ?? WorldHeight / 2;

    /// <summary>A full-screen node for interface, drawn at the given sorting order.</summary>
    public static Node Create(string name, int sortingOrder, Camera? camera = null) =>
        new Node(name).Sorted(sortingOrder).With(new Canvas { Camera = camera });

    internal override void OnAdded()
    {
        Node.View = this;
        Node.IgnoresLayout = true;
        Fit();
    }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Change<T>(ref T field, T value)
    {
        field = value;
        if (Node is not null)
            Fit();
    }

    private void Fit()
    {
        var size = Screen.Size / ScaleFactor;
        var outer = Node.Parent?.WorldScale ?? Vector2.One;
        Node.Size = size;
        if (outer.X != 0 && outer.Y != 0)
            Node.LocalScale = new Vector2(2 * HalfHeight / size.Y) / outer;
        Node.Position = Camera?.Node?.Position ?? default;
    }
}
