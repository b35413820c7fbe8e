namespace Poplark.Engine;

/// <summary>
/// Moves its node as a body of mass 1, in world units: on its spring if it has one, else falling freely. It is enabled
/// only while it moves, so a body at rest costs nothing.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The share of a knock that a touching body takes over.</summary>
    private const float KnockShare = 0.42f;
    private const float FaintestKnock = 0.025f;

    /// <summary>Circles count as touching up to this many times the sum of their radii apart.</summary>
    private const float KnockReach = 1.2f;
    private const float RestingSpeed = 0.002f;
    private const float RestingStretch = 0.0002f;

    public Rigidbody2D() => Enabled = false;

    public Vector2 Velocity { get; set => field = Waking(value); }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity { get; set => field = Waking(value); }

    public float GravityScale { get; set => field = Waking(value); }

    /// <summary>Changes the velocity at once. A solid body passes a share on to the solid bodies it is pushed against.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        Velocity += impulse;
        if (impulse.Length() * KnockShare >= FaintestKnock && Node.Find<CircleCollider2D>() is { IsLive: true, IsTrigger: false } own)
            KnockOn(own, impulse);
    }

    /// <summary>Leaves the body where it is, without speed, spin or weight.</summary>
    public void Stop() => (Velocity, AngularVelocity, GravityScale, Enabled) = (default, 0, 0, false);

    protected override void Update()
    {
        float seconds = Clock.DeltaTime;
        if (AngularVelocity != 0)
            Node.LocalRotation += AngularVelocity * seconds;
        if (Node.Find<SpringJoint2D>() is { Enabled: true } spring)
            Swing(spring, seconds);
        else
            Fall(seconds);
    }

    private void Fall(float seconds)
    {
        var gained = new Vector2(0, -Physics.Gravity * GravityScale * seconds);
        Node.Position += (Velocity + (gained / 2)) * seconds;
        Velocity += gained;
    }

    private void Swing(SpringJoint2D spring, float seconds)
    {
        var anchor = Node.Parent!.ToWorld(spring.Anchor);
        (var stretch, Velocity) = spring.Swing(Node.Position - anchor, Velocity, seconds);
        Node.Position = anchor + stretch;
        if (stretch.Length() > RestingStretch || Velocity.Length() > RestingSpeed)
            return;
        Node.LocalPosition = spring.Anchor;
        Stop();
    }

    private void KnockOn(CircleCollider2D own, Vector2 impulse)
    {
        var (center, radius) = (own.Center, own.WorldRadius);
        var colliders = Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not CircleCollider2D { IsTrigger: false } other || other == own)
                continue;
            var toOther = other.Center - center;
            if (toOther.Length() > (radius + other.WorldRadius) * KnockReach)
                continue;
            float knock = Vector2.Dot(impulse, toOther.Normalized()) * KnockShare;
            if (knock < FaintestKnock || other.Node.Find<Rigidbody2D>() is not { } body)
                continue;
            body.AddImpulse(toOther.Normalized() * knock);
            own.Report(other, static (listener, other) => listener.OnCollisionEnter(other));
        }
    }

    private T Waking<T>(T value) where T : struct, IEquatable<T>
    {
        if (!value.Equals(default))
            Enabled = true;
        return value;
    }
}
