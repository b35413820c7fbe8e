namespace Poplark.Frame;

/// <summary>Pauses the animator on this node while its picture is off screen, as most of a tall board is.</summary>
public sealed class MeshVisibleHandle : Component
{
    private Animator? animator;
    private Graphic? picture;
    private bool visible = true;

    protected override void Start()
    {
        animator = Node.Find<Animator>();
        picture = Node.FindBelow<SpriteGraphic>(includeInactive: false);
        Update();
    }

    protected override void Update()
    {
        if (animator is null || picture is null || picture.IsOnScreen == visible) return;
        animator.Enabled = visible = !visible;
    }
}
