namespace Poplark.Board;

public abstract partial class BaseBubble
{
    /// <summary>Seconds from the start of a pop or a fall until the object goes back to the pool.</summary>
    private const float RecycleDelay = 1;

    private const float PopScale = 1.3f;
    private const float PopGrowTime = 0.2f;
    private const float PopFadeDelay = 0.1f;
    private const float PopFadeTime = 0.15f;

    /// <summary>The size of a falling bubble's hop, in world units a second.</summary>
    private const float DropForceDefault = 0.3f;
    private const float DropGravityScale = 0.35f;
    private const float DropFadeTime = 0.2f;

    /// <summary>Degrees a second, either way.</summary>
    private const float DropSpin = 300;

    /// <summary>The bursts of the blasts that popped this bubble.</summary>
    public List<Func<Node>> overridedExplosions { get; } = [];

    /// <summary>This life has ended.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Seconds added before the pop.</summary>
    protected float AnimationDelay { get; set; }

    /// <summary>Ends the life, once: with a pop after <paramref name="delay"/>, or with a fall at once.</summary>
    public virtual void Kill(bool exploded, float delay = 0)
    {
        if (!EndLife(exploded))
            return;
        if (!Node.ActiveInScene)
            RecycleSelf();
        else if (exploded)
            Run(Pop(AnimationDelay + delay));
        else
            Fall();
    }

    /// <summary>Sends the object back to the pool at once, announcing nothing.</summary>
    public void RecycleSelf()
    {
        IsKilled = true;
        IsHanging = IsMoving = false;
        Pool.Despawn(Node);
    }

    /// <summary>Stops the bubble and announces its end; false when it had ended before.</summary>
    protected bool EndLife(bool exploded)
    {
        if (IsKilled)
            return false;
        Halt();
        MessageManager.Send(QovMessageType.OnKillBall, GetDataType(), GetColor(), GetSubColor(), exploded, Node.Position);
        return true;
    }

    protected void Halt()
    {
        IsKilled = true;
        IsHanging = IsMoving = false;
        Collider2D.Enabled = false;
        StopRoutines();
        RemoveJoint();
        Rigid2D.Stop();
    }

    protected void Fall()
    {
        var dice = Chance.Decor;
        Node.BringToFront();
        Rigid2D.GravityScale = DropGravityScale;
        Rigid2D.AngularVelocity = dice.Range(-DropSpin, DropSpin);
        Rigid2D.AddImpulse(new Vector2(dice.Range(-1f, 1f), dice.Range(1f, 2f)) * DropForceDefault);
        Node.TweenFade(0, DropFadeTime).Delay(RecycleDelay - DropFadeTime);
        After(RecycleDelay, RecycleSelf);
    }

    protected virtual void Explode()
    {
        Node.BringToFront();
        Avatar.Node.KillTweens();
        Avatar.Node.TweenScale(InitAvatarScale * PopScale, PopGrowTime).Ease(Ease.OutBack);
        Avatar.Node.TweenFade(0, PopFadeTime).Delay(PopFadeDelay);
    }

    /// <summary>The bursts and sounds of a pop.</summary>
    protected virtual void OnExplodeEffect()
    {
        foreach (var explosion in overridedExplosions)
            Burst(explosion);
        if (overridedExplosions.Count == 0 || KeepsOwnBurst)
            ShowOwnBurst();
    }

    /// <summary>What bursts from the bubble when no blast has lent it a burst.</summary>
    protected virtual void ShowOwnBurst() => Burst(BoardEffects.Pop, GetColor().Tint());

    /// <summary>Its own burst shows beside a blast's too, for a kind the player should see go even in a blast.</summary>
    protected virtual bool KeepsOwnBurst => false;

    protected void Burst(Func<Node> effect, Color? tint = null) => Board.ShowEffect(effect, Node.Position, tint);

    /// <summary>The turn waits for the pop: the bubble is on the moving list until it has faded.</summary>
    private IEnumerator<Wait> Pop(float delay)
    {
        var board = Board;
        board.movingBullets.Add(this);
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Explode();
        OnExplodeEffect();
        yield return Wait.Seconds(PopFadeDelay + PopFadeTime);
        board.movingBullets.Remove(this);
        yield return Wait.Seconds(RecycleDelay - PopFadeDelay - PopFadeTime);
        RecycleSelf();
    }
}
