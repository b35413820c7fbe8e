/*
 * Simulates the particles of one style in a packed array whose first Count slots are the living
 * ones. Emit and Flow append to it, Advance ages and moves particles and closes the gaps of the
 * dead, and Stamps turns the rest into what is drawn. The stamp array always has the particle
 * array's length, so one index serves both.
 */
namespace Poplark.Engine;

/// <summary>The living particles of one style, kept in an array that only grows.</summary>
internal sealed class ParticleSwarm(ParticleStyle style)
{
    private const int MostParticles = 1024;

    private Particle[] particles = [];
    private Stamp[] stamps = [];
    /// <summary>
    /// Fraction of a particle carried from one Flow to the next, so that low rates still emit.
    /// </summary>
    private float owed;

    public ParticleStyle Style => style;
    public Sprite Sprite { get; } = Art.Get(style.Art);
    public int Count { get; private set; }

    public void Clear() => (Count, owed) = (0, 0);

    public void Emit(int count)
    {
        // What exceeds the cap is dropped, not deferred: with 1000 alive, a request for 50 yields
        // 24.
        count = Math.Min(count, MostParticles - Count);
        if (count <= 0) return;
        if (Count + count > particles.Length)
        {
            // Rate times longest life is about what a steady flow keeps alive, so the first growth
            // usually suffices. Stamps are rewritten on each call and need no copying.
            Array.Resize(ref particles, Math.Max(2 * (Count + count), (int)(style.Rate * style.Life.Max) + 2));
            stamps = new Stamp[particles.Length];
        }
        // Each takes its own slice of the fan, so that a burst has no bald side.
        var dice = Chance.Decor;
        for (int i = 0; i < count; i++) particles[Count++] = Spawn(dice, (i + dice.Value) / count);
    }

    public void Flow(float seconds)
    {
        owed += style.Rate * seconds;
        // At rate 30 and steps of 0.05 s, 1.5 is owed: one is emitted, 0.5 stays, and the next
        // step emits two.
        int due = (int)owed;
        owed -= due;
        Emit(due);
    }

    public void Advance(float seconds)
    {
        // Exponential decay composes: two steps of 0.05 s keep the same share of speed as one of
        // 0.1 s.
        float keep = MathF.Exp(-style.Drag * seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, style.Gravity * seconds)) * keep;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // The last living particle fills the gap. Running backwards means it has already been
            // advanced in this pass; forwards, it would be skipped.
            if (particle.Age >= particle.Life) particle = particles[--Count];
        }
    }

    public void Transform(in Matrix3x2 change)
    {
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Position = Vector2.Transform(particle.Position, change);
            // A velocity takes the rotation and scale of the change but not its translation.
            particle.Velocity = Vector2.TransformNormal(particle.Velocity, change);
        }
    }

    /// <summary>
    /// The span views a shared array, which the next call overwrites.
    /// </summary>
    public ReadOnlySpan<Stamp> Stamps(Color tint)
    {
        for (int i = 0; i < Count; i++)
        {
            ref readonly var particle = ref particles[i];
            float age = particle.Age / particle.Life;
            float scale = particle.Scale * (style.ScaleOverLife?.Evaluate(age) ?? 1);
            var color = (style.EndColor is { } end ? Color.Lerp(particle.Color, end, Banded(age)) : particle.Color) * tint;
            color = color.WithAlpha(color.A * (style.AlphaOverLife?.Evaluate(age) ?? 1));
            stamps[i] = new Stamp(particle.Position, scale, particle.Rotation, color)
            {
                Squash = style.Tumble > 0 ? MathF.Cos((particle.Phase + particle.Age * style.Tumble) * MathF.Tau) : 1,
            };
        }
        return stamps.AsSpan(0, Count);
    }

    /// <summary>Every distinct tint costs the painter a filter, so a change of colour goes in a few steps.</summary>
    private static float Banded(float age) => MathF.Round(age * 12) / 12;

    private static float Within(Dice dice, (float Min, float Max) range) => dice.Range(range.Min, range.Max);

    private Particle Spawn(Dice dice, float placeInFan) => new()
    {
        Position = style.Area * new Vector2(dice.Value - 0.5f, dice.Value - 0.5f),
        Velocity = Maths.Direction(float.Lerp(style.Direction.Min, style.Direction.Max, placeInFan)) * Within(dice, style.Speed),
        Life = Within(dice, style.Life),
        Scale = Within(dice, style.Scale),
        Rotation = Within(dice, style.Rotation),
        Spin = Within(dice, style.Spin),
        Phase = dice.Value,
        Color = dice.Pick(style.Colors),
    };

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Scale, Rotation, Spin, Phase;
        public Color Color;
    }
}
