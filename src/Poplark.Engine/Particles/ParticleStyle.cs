namespace Poplark.Engine;

/// <summary>How one kind of particle is born, moves and dies. Lengths are in the emitter's own units; pairs are ranges.</summary>
public sealed record ParticleStyle(string Art)
{
    /// <summary>Particles thrown out at once when the emitter starts.</summary>
    public int Burst { get; init; }
    /// <summary>Particles a second while the emitter plays.</summary>
    public float Rate { get; init; }
    /// <summary>The size of the box, centred on the node, in which they appear.</summary>
    public Vector2 Area { get; init; }
    public (float Min, float Max) Life { get; init; } = (1, 1);
    public (float Min, float Max) Speed { get; init; }
    /// <summary>Degrees, counter-clockwise from the x axis.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);
    public (float Min, float Max) Scale { get; init; } = (1, 1);
    public (float Min, float Max) Rotation { get; init; }
    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }
    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }
    /// <summary>How fast the air takes speed away: at 1, nearly two thirds of it in a second.</summary>
    public float Drag { get; init; }
    /// <summary>Turns a second about the particle's own x axis, as paper tumbles.</summary>
    public float Tumble { get; init; }
    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    /// <summary>The colour they have turned to when they die.</summary>
    public Color? EndColor { get; init; }
    /// <summary>Multiplies the scale, over a life that runs from 0 to 1.</summary>
    public Curve? ScaleOverLife { get; init; }
    public Curve? AlphaOverLife { get; init; } = Curve.Smooth((0.6f, 1), (1, 0));
    public bool Additive { get; init; }
}
