namespace Poplark.Board;

/// <summary>A picture on a body. Its template sets the parts.</summary>
public abstract class AnimatedEntity : Component
{
    public SpriteRenderer Avatar { get; protected set; } = null!;

    public Rigidbody2D Rigid2D { get; protected set; } = null!;

    public Collider2D Collider2D { get; protected set; } = null!;

    /// <summary>The picture's scale as it was built: pops start from it, and every new life restores it.</summary>
    public Vector2 InitAvatarScale { get; private set; } = Vector2.One;

    protected override void Awake() => InitAvatarScale = Avatar.Node.LocalScale;
}
