namespace Poplark.Engine;

/// <summary>A window onto larger content that is dragged, flung or wheeled. It moves in real time.</summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler
{
    private const float SpeedKeptAfterASecond = 0.05f;
    private const float StillBelow = 4;
    private const float NotchDistance = 130;
    private const float OverscrollGive = 0.35f;
    private const float SpringRate = 14;

    private Vector2 grabbedAt, contentAtGrab, lastPosition;

    public event Action? Scrolled;

    public Node Content { get; set; } = content;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content may be pulled a little past its ends.</summary>
    public bool Elastic { get; set; } = true;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (least, most) = Range();
            var at = Content.LocalPosition;
            return new Vector2(Maths.InverseLerp(most.X, least.X, at.X), Maths.InverseLerp(most.Y, least.Y, at.Y));
        }
        set
        {
            var (least, most) = Range();
            Jump(most + ((least - most) * value));
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>A masked viewport over content that starts at its top.</summary>
    public static Node Upright(Node content) => Around(new ScrollView(content.Docked(Anchor.Top)));

    /// <summary>A masked viewport over content that starts at its left.</summary>
    public static Node Sideways(Node content) => Around(new ScrollView(content.Docked(Anchor.Left)) { Horizontal = true, Vertical = false });

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void CenterOn(Node target) => Jump(Content.LocalPosition + Node.Rect.Center - Node.ToLocal(target.ToWorld(target.Rect.Center)));

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        Velocity = default;
        grabbedAt = Node.ScreenToLocal(pointer.Position - pointer.Delta);
        contentAtGrab = Content.LocalPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = contentAtGrab + ((Node.ScreenToLocal(pointer.Position) - grabbedAt) * Axes);
        Content.LocalPosition = Vector2.Lerp(Clamped(wanted), wanted, Elastic ? OverscrollGive : 0);
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    // A fling of this speed glides exactly one notch.
    void IWheelHandler.OnWheel(float notches) =>
        Velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * NotchDistance * -MathF.Log(SpeedKeptAfterASecond);

    protected override void OnEnable() => (IsDragging, Velocity, lastPosition) = (false, default, Content.LocalPosition);

    protected override void LateUpdate()
    {
        float elapsed = Clock.RealDeltaTime;
        if (elapsed <= 0)
            return;
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.LocalPosition - lastPosition) / elapsed, MathF.Min(1, 20 * elapsed));
        else
            Glide(elapsed);
        if (Content.LocalPosition != lastPosition)
            Scrolled?.Invoke();
        lastPosition = Content.LocalPosition;
    }

    private static Node Around(ScrollView view) => new Node("Scroll").With(new HitArea()).With(new Mask()).With(view).Containing(view.Content);

    private void Glide(float elapsed)
    {
        Velocity = Velocity.Length() < StillBelow ? default : Velocity * Axes * MathF.Pow(SpeedKeptAfterASecond, elapsed);
        var position = Content.LocalPosition + (Velocity * elapsed);
        var inside = Clamped(position);
        if (position != inside)
        {
            float kept = Elastic && Vector2.Distance(position, inside) > 0.5f ? MathF.Exp(-SpringRate * elapsed) : 0;
            position = Vector2.Lerp(inside, position, kept);
            Velocity *= kept * kept;
        }
        if (Vector2.DistanceSquared(position, Content.LocalPosition) > 1e-6f)
            Content.LocalPosition = position;
    }

    private void Jump(Vector2 position)
    {
        Velocity = default;
        Content.LocalPosition = Clamped(position);
    }

    private Vector2 Clamped(Vector2 position)
    {
        var (least, most) = Range();
        return Vector2.Clamp(position, least, most);
    }

    /// <summary>Where the content's pivot may be. Content smaller than the viewport rests where its pivot points.</summary>
    private (Vector2 Least, Vector2 Most) Range()
    {
        var size = Vector2.Max(Content.Size * Content.LocalScale, Node.Size);
        var most = Node.Rect.Min + (size * Content.Pivot);
        var least = most - (size - Node.Size);
        var still = Content.LocalPosition * (Vector2.One - Axes);
        return ((least * Axes) + still, (most * Axes) + still);
    }
}
