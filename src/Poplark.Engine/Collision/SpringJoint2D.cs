namespace Poplark.Engine;

/// <summary>While enabled, pulls the <see cref="Rigidbody2D"/> of its node back to a point.</summary>
public sealed class SpringJoint2D : Component
{
    /// <summary>In the space of the node's parent, so that it moves with what the body hangs from.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Swings a second.</summary>
    public float Frequency { get; init; } = 4;

    /// <summary>Above 0 and below 1; the lower, the longer it swings.</summary>
    public float DampingRatio { get; init; } = 0.35f;

    /// <summary>Solves the damped swing exactly, so a long frame ends where many short ones would.</summary>
    internal (Vector2 Stretch, Vector2 Velocity) Swing(Vector2 stretch, Vector2 velocity, float seconds)
    {
        float natural = MathF.Tau * Frequency;
        float decay = natural * DampingRatio;
        float damped = natural * MathF.Sqrt(1 - (DampingRatio * DampingRatio));
        var (sin, cos) = MathF.SinCos(damped * seconds);
        float envelope = MathF.Exp(-decay * seconds);
        var quadrature = (velocity + (decay * stretch)) / damped;
        return (envelope * ((stretch * cos) + (quadrature * sin)),
            envelope * ((velocity * cos) - (((decay * quadrature) + (damped * stretch)) * sin)));
    }
}
