using Poplark.Play;

namespace Poplark.Board;

public abstract partial class BaseBubble : IContactListener
{
    /// <summary>World units a second.</summary>
    public const float ShotSpeed = 3;

    /// <summary>In world units. The aim sweeps for glass with the same radius, so a shot breaks what was marked.</summary>
    protected const float ShotRadius = 0.04f;

    private const float LandingImpulse = 0.25f;

    /// <summary>Seconds after appearing, or after a wall, in which contacts are ignored.</summary>
    private const float ContactGuard = 0.15f;
    private const float CollisionGuard = 0.5f;

    private float spawnTimestamp;
    private Routine? flight;
    private Cell? landingCell;
    private (Vector2 Position, float Time) lastSweep;

    /// <summary>Where the flight ends, in world units.</summary>
    public Vector2 Destination { get; private set; }

    /// <summary>Whether the shot comes to rest in a cell, which the aim then marks.</summary>
    public virtual bool MustTargetCell => true;

    /// <summary>Flying as a shot.</summary>
    public bool IsMoving { get; protected set; }

    /// <summary>A slash has struck this shot, so it must not hang.</summary>
    public bool HitSpecial { get; set; }

    /// <summary>Game time; for a shot, the moment within the frame at which it was where it is now.</summary>
    private float ContactTime => IsMoving ? lastSweep.Time + Vector2.Distance(Node.Position, lastSweep.Position) / ShotSpeed : Clock.Time;

    /// <summary>The cell of the current aim. Once fired, a shot keeps its own, wherever the player aims next.</summary>
    public Cell GetCellDestination() => landingCell ?? Board.GetCellDestination();

    /// <summary>A ball on the cannon or in flight is a trigger; it turns solid when it lands.</summary>
    public void SetSolid(bool solid)
    {
        Collider2D.IsTrigger = !solid;
        if (Collider2D is CircleCollider2D circle)
            circle.Radius = solid ? HangingRadius : ShotRadius * LevelLayout.CanvasUnitsPerWorldUnit;
    }

    /// <summary>Fires the bubble along the aim path, whose last point gives way to the aim marker.</summary>
    public void Move(IReadOnlyList<Vector2> guideLinePoints)
    {
        IsMoving = true;
        landingCell = Board.GetCellDestination();
        OnShotEffect();
        if (GetDataType() == BubbleType.ShootingStar)
        {
            Destination = Node.Position;
            Land();
            return;
        }
        Destination = Board.GetDestination();
        flight = Run(Fly([.. guideLinePoints.Skip(1).SkipLast(1), Destination]));
    }

    /// <summary>A landing shot beside this bubble; or, on the shot, each bubble it lands beside, or null for none.</summary>
    public virtual void OnTargetCollision(BaseBubble? hitTarget)
    {
    }

    /// <summary>Like <see cref="OnTargetCollision"/>, but also for what a shot brushes in flight; null is the ceiling.</summary>
    public virtual void OnTargetTrigger(BaseBubble? hitTarget)
    {
    }

    void IContactListener.OnTriggerEnter(Collider2D other)
    {
        var tag = other.Node.Tag;
        if (tag == Constants.Tag.TopCheck && IsHanging)
            GameController.Instance.OnLoseLineTouched();
        else if (tag == Constants.Tag.BorderBot && IsMoving)
            LeaveThroughFloor();
        else if (ContactTime - spawnTimestamp >= ContactGuard)
            Touch(other.Node);
    }

    void IContactListener.OnTriggerStay(Collider2D other)
    {
        if (IsHanging && other.Node.Tag == Constants.Tag.TopCheck)
            GameController.Instance.OnLoseLineTouched();
    }

    void IContactListener.OnCollisionEnter(Collider2D other)
    {
        if (Clock.Time - spawnTimestamp >= CollisionGuard)
            Stablize();
    }

    protected override void OnEnable() => spawnTimestamp = Clock.Time;

    protected virtual void OnShotEffect()
    {
    }

    /// <summary>A shot has touched a side wall. Its path already holds the reflection.</summary>
    protected virtual void ReflectCollision() => SoundController.Play("sfx/bounce");

    /// <summary>Ends the flight; only the first call counts.</summary>
    protected void Land()
    {
        if (!IsMoving || !Collider2D.IsTrigger)
            return;
        SetSolid(true);
        flight?.Stop();
        Node.Position = Destination;
        OnReachDestination();
        Board.movingBullets.Remove(this);
    }

    /// <summary>Hands the shot to the bubbles around its cell. Afterwards it may be killed, or swallowed.</summary>
    protected virtual void OnReachDestination()
    {
        var cell = GetCellDestination();
        var occupant = Board.Matrix.GetBubble(cell);
        var neighbors = Board.Matrix.GetNeighbors(cell, 1);
        var life = Node.Life;
        Data.MatrixPosition = cell;

        // A shot cannot share a cell: a black hole there takes it first, and glass there breaks whatever else happens.
        if (occupant is BlackHole && MustTargetCell)
            neighbors.Insert(0, occupant);
        else if (occupant is BubbleFragile)
            neighbors.Add(occupant);

        foreach (var neighbor in neighbors)
        {
            Meet(neighbor, life);
            if (Node.Life != life)
                return;
        }
        if (neighbors.Count == 0)
        {
            OnTargetCollision(null);
            OnTargetTrigger(null);
        }
        (occupant as BubbleFragile)?.Shatter();
    }

    private void Meet(BaseBubble neighbor, int life)
    {
        if (!neighbor.IsKilled)
            neighbor.OnTargetCollision(this);
        if (Node.Life != life)
            return;
        neighbor.OnTargetTrigger(this);
        OnTargetTrigger(neighbor);
        OnTargetCollision(neighbor);
        if (!neighbor.IsHanging || neighbor.joint == null)
            return;
        neighbor.Stablize();
        neighbor.Rigid2D.AddImpulse((neighbor.Node.Position - Destination).Normalized() * LandingImpulse);
    }

    private IEnumerator<Wait> Fly(Vector2[] corners)
    {
        var collider = (CircleCollider2D)Collider2D;
        var next = 0;
        lastSweep = (Node.Position, Clock.Time);
        while (next < corners.Length)
        {
            yield return Wait.Frame;
            for (var reach = ShotSpeed * Clock.DeltaTime; reach > 0 && next < corners.Length;)
            {
                var stop = Maths.MoveTowards(lastSweep.Position, corners[next], reach);
                if (!collider.SweepTo(stop, BubbleLayers.Shot))
                    yield break;
                var covered = Vector2.Distance(lastSweep.Position, stop);
                lastSweep = (stop, lastSweep.Time + covered / ShotSpeed);
                if (stop != corners[next])
                    break;
                reach -= covered;
                next++;
            }
        }
        Land();
    }

    private void Touch(Node other)
    {
        switch (other.Tag)
        {
            case Constants.Tag.Border when IsMoving:
                spawnTimestamp = ContactTime;
                ReflectCollision();
                MessageManager.Send(QovMessageType.OnBubbleBounceWall);
                break;
            case Constants.Tag.BorderTop when IsMoving:
                Land();
                OnTargetTrigger(null);
                break;
            case Constants.Tag.Bubble:
                OnTargetTrigger(other.Get<BaseBubble>());
                break;
        }
    }

    private void LeaveThroughFloor()
    {
        Board.movingBullets.Remove(this);
        Kill(exploded: true);
    }

    private void ResetFlight()
    {
        IsMoving = HitSpecial = false;
        landingCell = null;
        Destination = Node.Position;
    }
}
