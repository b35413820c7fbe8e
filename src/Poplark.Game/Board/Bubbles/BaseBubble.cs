using Poplark.Play;

namespace Poplark.Board;

/// <summary>
/// One bubble: hanging, waiting on the cannon, flying, popping or falling. Objects are pooled, and
/// <see cref="SetUpData"/> starts each life.
/// </summary>
public abstract partial class BaseBubble : AnimatedEntity
{
    /// <summary>In canvas units; a little less than the picture, so that shots slip through gaps that look wide enough.</summary>
    public const float HangingRadius = 30;

    private const float StablizeDelay = 0.4f;

    /// <summary>World units a second.</summary>
    private const float StablizeSpeed = 0.35f;

    private SpringJoint2D? joint;
    private Routine? settling;
    private Vector2 hangingPos;

    /// <summary>The glow of a ball that waits on the cannon.</summary>
    public Node fxBallCannon { get; private set; } = null!;

    public BaseBubbleData Data { get; private set; } = new(BubbleType.Normal, BubbleColor.None, BubbleColor.None);

    /// <summary>The tile it was laid out from, kept up to date for the endless board's rebuild.</summary>
    public XMLTile? tileData { get; protected set; }

    /// <summary>Whether the board scores it when it leaves.</summary>
    public virtual bool WillGiveScore => false;

    public bool IsAnchor { get; set; }

    public bool IsHanging { get; set; }

    protected static BubbleController Board => BubbleController.Instance;

    public Node Build(string name, string art)
    {
        var node = new Node(name) { Tag = Constants.Tag.Bubble };
        node.Add(this);
        Collider2D = node.Add(BuildCollider());
        Rigid2D = node.Add<Rigidbody2D>();
        joint = Collider2D is CircleCollider2D ? node.Add<SpringJoint2D>() : null;
        fxBallCannon = node.AddChild(SpriteRenderer.Of("blast/glow").Scaled(0.95f).Hidden());
        Avatar = node.AddChild(SpriteRenderer.Of(art).Named("Avatar")).Get<SpriteRenderer>();
        BuildLook();
        return node;
    }

    public virtual void SetUpData(BaseBubbleData data)
    {
        Data = data;
        tileData = null;
        IsAnchor = IsHanging = IsKilled = false;
        AnimationDelay = 0;
        overridedExplosions.Clear();
        ResetFlight();

        Node.Alpha = Avatar.Node.Alpha = 1;
        Avatar.Node.Active = true;
        Avatar.Node.LocalScale = InitAvatarScale;
        Avatar.Color = Color.White;
        fxBallCannon.Active = false;
        Collider2D.Enabled = true;
        SetSolid(true);
        RemoveJoint();
        Rigid2D.Stop();
    }

    public void SetUpPos(Cell cell)
    {
        Data.MatrixPosition = cell;
        if (cell != Cell.OffGrid)
            hangingPos = Board.Geometry.CellToLocalPosition(cell);
    }

    public Cell GetMatrixPos() => Data.MatrixPosition;

    public BubbleType GetDataType() => Data.Type;

    /// <summary>The main colour, or the second when the main one is <paramref name="exclude"/>.</summary>
    public BubbleColor GetColor(BubbleColor exclude = BubbleColor.None) => Data.Color == exclude ? Data.SubColor : Data.Color;

    public BubbleColor GetMainColor() => Data.Color;

    public BubbleColor GetSubColor() => Data.SubColor;

    public bool IsColor(BubbleColor color) => Data.Color == color || Data.SubColor == color;

    /// <summary>Whether both are on the same cell.</summary>
    public bool Equals(BaseBubble? other) => other != null && other.GetMatrixPos() == GetMatrixPos();

    public void SetType(BubbleType type) => Data.Type = type;

    public virtual void SetColor(BubbleColor color, BubbleColor subColor = BubbleColor.None)
    {
        Data.Color = color;
        Data.SubColor = subColor == BubbleColor.None ? color : subColor;
        Avatar.Sprite = BubbleVarietyHelper.GetBubbleColorSprite(Data.Type, color) ?? Avatar.Sprite;
    }

    public void SetTileData(XMLTile tile) => tileData = new XMLTile(tile);

    /// <summary>Ties the bubble to a world point, which then moves with the board.</summary>
    public void SetJoint(Vector2 worldPos)
    {
        if (joint != null)
            (joint.Anchor, joint.Enabled) = (Node.Parent!.ToLocal(worldPos), true);
    }

    public void RemoveJoint() => joint?.Enabled = false;

    /// <summary>The board has hung the bubble in its cell.</summary>
    public virtual void OnHung()
    {
    }

    protected virtual Collider2D BuildCollider() => new CircleCollider2D();

    /// <summary>Adds the kind's own parts to a new object.</summary>
    protected virtual void BuildLook()
    {
    }

    /// <summary>Lays a picture over the avatar, so that it pops and fades with it.</summary>
    protected Node AddOverlay(string art) => Avatar.Node.AddChild(SpriteRenderer.Of(art));

    /// <summary>Animates a part of the bubble, which holds still while the bubble is out of view, as most of a tall board is.</summary>
    protected static MecanimAnimationController Animate(Node node, params Clip[] clips)
    {
        node.Add<Animator>().With(clips);
        node.Add<MeshVisibleHandle>();
        return node.Add<MecanimAnimationController>();
    }

    /// <summary>Ends a wobble: a while after the last knock the bubble is put back exactly on its cell.</summary>
    private void Stablize()
    {
        settling?.Stop();
        settling = IsKilled ? null : Run(CoStablize());
    }

    private IEnumerator<Wait> CoStablize()
    {
        yield return Wait.Seconds(StablizeDelay);
        if (!IsHanging)
            yield break;
        Rigid2D.Stop();
        while (Node.LocalPosition != hangingPos)
        {
            var step = StablizeSpeed * LevelLayout.CanvasUnitsPerWorldUnit * Clock.DeltaTime;
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, hangingPos, step);
            yield return Wait.Frame;
        }
    }
}
