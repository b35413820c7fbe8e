using Poplark.Board;

namespace Poplark.Play;

/// <summary>A ball that never hangs: it marks what it will strike, and when its flight ends it pops and strikes.</summary>
public abstract class SpecialBullet : BaseBubble, IHighlightDestination
{
    private ParticleEmitter effectBoosterStart = null!;

    /// <summary>The lively picture, shown in place of the plain one until the ball pops.</summary>
    private MecanimAnimationController look = null!;

    /// <summary>The bubbles that it strikes when it lands.</summary>
    protected List<BubbleRef> hightlightBubbles { get; set; } = [];

    protected abstract string ShootAudioEffect { get; }

    /// <summary>Degrees a second at which the picture turns; one that does not turn rocks instead.</summary>
    protected virtual float Spin => 0;

    public abstract List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions);

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        hightlightBubbles = [];
        ShowLively(true);
        look.PlayAnimation("Idle");
    }

    public override void Kill(bool exploded, float delay = 0)
    {
        effectBoosterStart.Stop();
        ShowLively(false);
        base.Kill(exploded, delay);
    }

    protected abstract Node BuildAura();

    protected override void BuildLook()
    {
        const float Beat = 0.9f;
        var seconds = Spin == 0 ? Beat : 360 / MathF.Abs(Spin);
        var idle = new Clip("Idle", seconds).Looping().Scale("", (0, 1), (seconds / 2, 1.08f), (seconds, 1));
        if (Spin == 0)
            idle.Rotate("", (0, -7), (seconds / 2, 7), (seconds, -7));
        else
            idle.Rotate("", (0, 0), (seconds, Spin * seconds, Ease.Linear));
        Node.AddChild(BuildAura().As(out effectBoosterStart));
        look = Animate(Node.AddChild(SpriteRenderer.Of(Avatar.Sprite!)), idle);
    }

    protected override void OnShotEffect() => SoundController.Play(ShootAudioEffect);

    protected sealed override void OnReachDestination()
    {
        var life = Node.Life;
        base.OnReachDestination();
        var wasSwallowed = Node.Life != life;
        if (!wasSwallowed)
            Strike();
    }

    /// <summary>Follows the landing, unless a black hole took the ball.</summary>
    protected virtual void Strike()
    {
        Board.DestroyBubble(this, explodes: true);
        Board.DestroyCluster(BubbleRef.Living(hightlightBubbles), explodes: true, explosionPrefab: StruckBurst);
    }

    /// <summary>The burst that it lends to the bubbles it strikes.</summary>
    protected virtual Func<Node>? StruckBurst => null;

    /// <summary>Keeps bubbles for the strike, and gives the positions to mark.</summary>
    protected List<Vector2> Mark(List<BaseBubble> bubbles)
    {
        hightlightBubbles = BubbleRef.To(bubbles);
        return bubbles.Positions();
    }

    /// <summary>The positions of those cells that the board has, occupied or not.</summary>
    protected static List<Vector2> MarkCells(IEnumerable<Cell> cells) => cells.Where(Board.Matrix.Exists).Positions();

    private void ShowLively(bool lively) => (look.Node.Active, Avatar.Alpha) = (lively, lively ? 0 : 1);
}
