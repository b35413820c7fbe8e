using Poplark.Board;

namespace Poplark.Play;

/// <summary>Works out the path that the front ball would take, and draws it as a line of scrolling dots.</summary>
public sealed class GuideLinerController : Graphic
{
    private const int MaxPoints = 10;

    /// <summary>In world units. A sweep starts a little more than its radius on, clear of the wall it has just left.</summary>
    private const float SweepRadius = 0.02f, SweepHeadStart = 0.021f;

    /// <summary>In canvas units.</summary>
    private const float DotSpacing = 34, BareEnds = 30;
    private const float DotsPerSecond = 2.5f;
    private const int MostDots = 120;

    private readonly List<Vector2> positions = [];
    private readonly List<SweepHit> hits = [];
    private readonly Stamp[] stamps = new Stamp[MostDots];
    private readonly Sprite rim = Art.Get("board/dot_rim"), dot = Art.Get("board/dot"), cross = Art.Get("board/dot_blocked");
    private BubbleType? ballType;
    private Color tint;
    private float scroll;

    /// <summary>In world units: the muzzle, each reflection, and the end.</summary>
    public IReadOnlyList<Vector2> ContactPoints => positions;

    /// <summary>Degrees from the x axis.</summary>
    public float Angle { get; private set; }

    /// <summary>There is a ball in front and, if it is a bouncy one, the path has a bounce.</summary>
    public bool CanFire => ballType != null && (ballType != BubbleType.Bouncy || positions.Count > 2);

    public override Rect? Bounds => null;

    public void UpdateDirectionGuide(float angle)
    {
        var ball = ShooterController.Instance.BallCurrent;
        (Angle, ballType) = (angle, ball?.GetDataType());
        tint = ballType == BubbleType.Normal ? ball!.GetColor().Tint() : BoardEffects.Fire;
        Trace(Maths.Direction(angle));

        var board = BubbleController.Instance;
        board.SetHighLightActive(Node.Active && ball is { MustTargetCell: true });
        board.SetBubbleDestination(positions);
    }

    public static Vector2 GetReflectOnHitCollider(Vector2 direction, SweepHit hit) => Vector2.Reflect(direction, hit.Collider.Node.Tag switch
    {
        Constants.Tag.Border => -Vector2.UnitX,
        Constants.Tag.BorderTop => -Vector2.UnitY,
        Rubber.Tag => hit.Collider.Node.Get<Rubber>().GetSideNormal(hit.Point),
        _ => default,
    });

    public override void Draw(Painter painter)
    {
        var dots = stamps.AsSpan(0, PlaceDots());
        painter.Draw(CanFire ? rim : cross, dots);
        if (!CanFire)
            return;
        foreach (ref var stamp in dots)
            stamp = stamp with { Color = tint };
        painter.Draw(dot, dots);
    }

    protected override void Update() => scroll = Maths.Repeat(scroll + DotsPerSecond * Clock.DeltaTime, 1);

    private void Trace(Vector2 direction)
    {
        positions.Clear();
        positions.Add(Node.Position);
        var walls = 0;
        while (positions.Count < MaxPoints)
        {
            var start = positions[^1] + direction * SweepHeadStart;
            Physics.CircleCastAll(start, SweepRadius, direction, float.PositiveInfinity, BubbleLayers.GuideLine, hits);
            if (hits.Count == 0)
            {
                positions.Add(positions[^1]);
                return;
            }
            var (hit, ends) = TakeHit(ref walls);
            positions.Add(hit.Centroid);
            if (ends)
                return;
            direction = GetReflectOnHitCollider(direction, hit);
        }
    }

    /// <summary>The first hit that turns or ends the line; when all are passed over, the line goes on from the nearest.</summary>
    private (SweepHit Hit, bool Ends) TakeHit(ref int walls)
    {
        var specialBorder = ShooterController.Instance.borderTopSpecial.Position.Y;
        foreach (var hit in hits)
        {
            var node = hit.Collider.Node;
            if (node.Tag is Constants.Tag.Border or Rubber.Tag)
                return (hit, ++walls > ballType switch { BubbleType.Heat => 0, BubbleType.Bouncy => 1, _ => MaxPoints });
            if ((node.Tag == Constants.Tag.Bubble && ballType is not (null or BubbleType.Heat or BubbleType.Bouncy))
                || (ballType is not (null or BubbleType.Normal) && node.Position.Y > specialBorder)
                || node.Tag == Constants.Tag.BorderTop)
                return (hit, true);
        }
        return (hits[0], false);
    }

    /// <summary>Spaces the dots evenly along the whole path; they grow out of the ball and shrink into the end.</summary>
    private int PlaceDots()
    {
        var length = 0f;
        for (var i = 1; i < positions.Count; i++)
            length += Vector2.Distance(positions[i - 1], positions[i]) * LevelLayout.CanvasUnitsPerWorldUnit;

        var (count, legStart, next) = (0, 0f, scroll * DotSpacing);
        for (var i = 1; i < positions.Count; i++)
        {
            var (from, to) = (Node.ToLocal(positions[i - 1]), Node.ToLocal(positions[i]));
            var legEnd = legStart + Vector2.Distance(from, to);
            for (; next < legEnd && count < MostDots; next += DotSpacing)
            {
                var size = Maths.InverseLerp(BareEnds / 2, 2 * BareEnds, MathF.Min(next, length - next));
                stamps[count++] = new Stamp(Maths.MoveTowards(from, to, next - legStart), 0.9f * size, 0, Color.White);
            }
            legStart = legEnd;
        }
        return count;
    }
}
