namespace Poplark.Board;

/// <summary>
/// A cushion over three cells that shots bounce off. It is in the grid at its own cell only, and never on the hanging
/// list: nothing destroys it, it holds nothing up, and it falls when nothing is left around it.
/// </summary>
public sealed class Rubber : BaseBubble
{
    public const string Tag = "Rubber";

    /// <summary>From the tip's cell to the middle of the picture.</summary>
    private const float MiddleOffset = 28.5f;

    /// <summary>In world units: how near a hit must be to the top or bottom to count as on that face.</summary>
    private const float FaceTolerance = 0.001f;

    private static readonly Vector2 ColliderSize = new(96, 108);

    /// <summary>The cells it covers: its own, then the two that touch it in the next row up or down.</summary>
    public IReadOnlyList<Cell> selfPos { get; private set; } = [];

    /// <summary>Its tile's colour tells which way it points; from here on it is colourless.</summary>
    public override void OnHung()
    {
        var (cell, pointsUp) = (GetMatrixPos(), GetColor() == BubbleColor.Red);
        selfPos = pointsUp ? [cell, cell.Neighbor(2), cell.Neighbor(3)] : [cell, cell.Neighbor(0), cell.Neighbor(5)];
        Avatar.Node.LocalRotation = pointsUp ? 0 : 180;
        Avatar.Node.LocalPosition = Collider2D.Offset = new Vector2(0, pointsUp ? -MiddleOffset : MiddleOffset);
        SetColor(BubbleColor.None);
        Board.BubblesList.Remove(this);
        Board.Rubbers.Add(this);
    }

    /// <summary>The normal that the aim is mirrored on; its sign does not matter for that.</summary>
    public Vector2 GetSideNormal(Vector2 hitPoint)
    {
        var box = Collider2D.Bounds;
        return hitPoint.Y >= box.Top - FaceTolerance || hitPoint.Y <= box.Y + FaceTolerance ? Vector2.UnitY : -Vector2.UnitX;
    }

    public override void OnTargetCollision(BaseBubble? hitTarget) => Bounce();

    public override void OnTargetTrigger(BaseBubble? hitTarget)
    {
        if (hitTarget is { IsMoving: true, Collider2D.IsTrigger: true })
            Bounce();
    }

    public override void Kill(bool exploded, float delay = 0)
    {
    }

    protected override Collider2D BuildCollider() => new BoxCollider2D { Size = ColliderSize };

    protected override void BuildLook() => Node.On(QovMessageType.OnKillBall, CheckDrop).Tag = Tag;

    private void CheckDrop()
    {
        if (!IsHanging || selfPos.Any(cell => Board.Matrix.GetNeighbors(cell).Any(neighbor => neighbor != null && neighbor != this)))
            return;
        Board.Matrix.Remove(GetMatrixPos());
        Board.Rubbers.Remove(this);
        Halt();
        Fall();
    }

    private void Bounce()
    {
        SoundController.Play("sfx/rubber");
        Avatar.Node.CompleteTweens();
        Avatar.Node.TweenPunchScale(-0.12f, 0.4f, vibrations: 4);
    }
}
