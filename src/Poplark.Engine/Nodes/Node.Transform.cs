namespace Poplark.Engine;

public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle;
    private Vector2 anchoredPosition, sizeDelta, size;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 localToWorld;
    private bool isStale = true;

    /// <summary>The corners of the parent's rectangle, as fractions of it, that this one is tied to.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point of the node's own rectangle, as fractions of it, that it is placed by and turns about.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    public Vector2 LocalScale { get => localScale; set => Set(ref localScale, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value == sizeDelta)
                return;
            Set(ref sizeDelta, value);
            Layout?.Arrange();
            NotifyLayout();
        }
    }

    public Vector2 Size
    {
        get
        {
            Settle();
            return size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-pivot * Size, Size);

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + anchoredPosition; set => AnchoredPosition = value - AnchorPoint; }

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }
    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    /// <summary>The pivot's place in world units.</summary>
    public Vector2 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    public float Rotation { get => localRotation + (Parent?.Rotation ?? 0); set => LocalRotation = value - (Parent?.Rotation ?? 0); }

    public Vector2 WorldScale => localScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Settle();
            return localToWorld;
        }
    }

    /// <summary>Keeps the node out of its parent's row, column or grid.</summary>
    public bool IgnoresLayout { get; set; }

    internal ILayout? Layout { get; set; }

    private Vector2 AnchorSpan => Parent is null ? default : Parent.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => Parent is null ? default : Parent.Size * (anchorMin + ((anchorMax - anchorMin) * pivot) - Parent.pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Invalidate();
    }

    private void NotifyLayout()
    {
        if (!IgnoresLayout)
            Parent?.Layout?.Arrange();
    }

    private void Invalidate()
    {
        // Below a stale node everything is stale already.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Settle()
    {
        if (!isStale)
            return;
        size = AnchorSpan + sizeDelta;
        var local = Matrix3x2.CreateScale(localScale);
        if (localRotation != 0)
            local *= Matrix3x2.CreateRotation(localRotation * Maths.DegreesToRadians);
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        isStale = false;
    }

    private void PlaceInWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent!.LocalToWorld, out var toParent))
            return;
        var local = world * toParent;
        var xAxis = new Vector2(local.M11, local.M12);
        LocalPosition = local.Translation;
        if (xAxis == default)
            return;
        float mirror = localScale.X < 0 ? -1 : 1;
        LocalRotation = (xAxis * mirror).Angle();
        LocalScale = new Vector2(xAxis.Length(), local.GetDeterminant() / xAxis.Length()) * mirror;
    }
}
