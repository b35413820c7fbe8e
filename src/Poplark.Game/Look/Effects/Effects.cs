namespace Poplark.Look;

/// <summary>
/// Ready-made decoration, measured in canvas units. Each plays whenever its node becomes active, so it may be built
/// hidden, pooled, or added for one showing with <see cref="Once"/>. Real time is the default, as in popups.
/// </summary>
public static class Effects
{
    private static readonly Color Sunshine = Color.Hex(0xFFE27A);
    private static readonly Color[] Party =
        [.. new[] { 0xFF5A6E, 0xFFC928, 0x5FD84A, 0x39B0FF, 0xB672F5, 0xFF9440 }.Select(Color.Hex)];
    private static readonly Curve Twinkle = Curve.Smooth((0, 0), (0.4f, 1), (1, 0));
    private static readonly Curve Pop = Curve.Smooth((0, 0.3f), (0.15f, 1), (0.6f, 0.9f), (1, 0.2f));
    private static readonly Curve Swell = new((0, 0.25f, 2), (1, 1, 0));
    private static readonly Curve FadeOut = Curve.Smooth((0.15f, 1), (1, 0));

    /// <summary>Glints that come and go over an area, without end.</summary>
    public static Node Sparkles(float width = 160, float height = 160, float rate = 6, bool realTime = true) =>
        Emitter("Sparkles", realTime, Glints with { Area = new(width, height), Burst = 2, Rate = rate, Speed = (0, 14) });

    /// <summary>Glints left behind by whatever carries the node.</summary>
    public static Node Trail(bool realTime = true) =>
        Emitter("Trail", realTime, Glints with { Area = new(28), Rate = 45, Life = (0.3f, 0.55f), Speed = (0, 40) })
            .Do(node => node.Get<ParticleEmitter>().LeavesTrail = true);

    /// <summary>A flash and a ring of flying stars, some 300 units across.</summary>
    public static Node StarBurst(bool realTime = true) => Emitter("StarBurst", realTime,
        Flash("fx/glow", 1.2f),
        Flash("fx/bits#ring", 3.2f),
        new ParticleStyle("fx/bits#star")
        {
            Burst = 12,
            Life = (0.6f, 0.9f),
            Speed = (330, 620),
            Drag = 4,
            Gravity = 300,
            Scale = (0.35f, 0.75f),
            Spin = (-300, 300),
            ScaleOverLife = Pop,
        },
        Glints with { Burst = 12, Speed = (150, 600), Drag = 4 });

    /// <summary>A party popper fired upwards.</summary>
    public static Node Confetti(bool realTime = true)
    {
        var shot = Paper with { Burst = 70, Life = (2, 3), Speed = (500, 1700), Direction = (55, 125) };
        return Emitter("Confetti", realTime, shot, Streamers(shot) with { Burst = 14 });
    }

    /// <summary>Confetti that drifts down from a line, to be placed just above the screen.</summary>
    public static Node ConfettiRain(float width = 720, float seconds = 3, bool realTime = true)
    {
        var rain = Paper with { Rate = 34, Area = new(width, 0), Life = (3.5f, 5), Speed = (100, 420), Direction = (210, 330) };
        return Emitter("ConfettiRain", realTime, rain, Streamers(rain) with { Rate = 6 })
            .Do(node => node.Get<ParticleEmitter>().Duration = seconds);
    }

    /// <summary>A cloud of dust, some 200 units across, to cover a change.</summary>
    public static Node Puff(bool realTime = true) => Emitter("Puff", realTime, new ParticleStyle("fx/bits#puff")
    {
        Burst = 12,
        Area = new(36),
        Life = (0.5f, 0.8f),
        Speed = (140, 380),
        Drag = 5,
        Gravity = -110,
        Scale = (0.9f, 1.5f),
        Rotation = (-40, 40),
        Spin = (-70, 70),
        ScaleOverLife = Pop,
    });

    /// <summary>Hearts that float up, without end.</summary>
    public static Node Hearts(bool realTime = true) => Emitter("Hearts", realTime, new ParticleStyle("fx/bits#heart")
    {
        Burst = 2,
        Rate = 4,
        Area = new(90, 20),
        Life = (1.1f, 1.6f),
        Speed = (60, 120),
        Direction = (65, 115),
        Gravity = -30,
        Scale = (0.4f, 0.8f),
        Rotation = (-18, 18),
        ScaleOverLife = Pop,
    });

    /// <summary>The name of every <see cref="Glow"/>, for layouts that let other things pass beneath the light.</summary>
    public const string GlowName = "Glow";

    /// <summary>A halo with slowly turning rays, to stand behind a prize.</summary>
    public static Node Glow(float diameter = 400, Color? color = null, bool realTime = true)
    {
        const float Turn = 18;
        var node = new Node(GlowName).Floating().Containing(
            Light("Halo", "fx/glow", diameter * 0.85f, color ?? Sunshine),
            Light("Rays", "fx/rays", diameter, color ?? Sunshine),
            Light("InnerRays", "fx/rays", diameter * 0.72f, Color.White.WithAlpha(0.6f)));
        return node.With(new Animator { Default = "Shine", RealTime = realTime }.With(new Clip("Shine", Turn).Looping()
            .Rotate("Rays", (0, 0), (Turn, -360, Ease.Linear))
            .Rotate("InnerRays", (0, 0), (Turn, 180, Ease.Linear))
            .Scale("Halo", Acting.Swing(Turn, 0.92f, 1.08f, times: 8))));
    }

    /// <summary>Shows a particle effect under a parent, and removes it when its last particle is gone.</summary>
    public static Node Once(this Node effect, Node parent, Vector2 localPosition = default)
    {
        effect.Get<ParticleEmitter>().Finished += effect.Destroy;
        parent.AddChild(effect).LocalPosition = localPosition;
        return effect;
    }

    private static ParticleStyle Glints => new("fx/bits#sparkle")
    {
        Life = (0.6f, 1),
        Scale = (0.35f, 0.8f),
        Spin = (-50, 50),
        Colors = [Color.White, Sunshine],
        ScaleOverLife = Twinkle,
    };

    private static ParticleStyle Paper => new("fx/bits#confetti")
    {
        Gravity = 620,
        Drag = 2.4f,
        Scale = (0.6f, 1),
        Rotation = (0, 360),
        Spin = (-260, 260),
        Tumble = 1.6f,
        Colors = Party,
        AlphaOverLife = Curve.Smooth((0.85f, 1), (1, 0)),
    };

    private static ParticleStyle Streamers(ParticleStyle paper) => paper with { Art = "fx/bits#streamer", Tumble = 0 };

    private static ParticleStyle Flash(string art, float scale) => new(art)
    {
        Burst = 1,
        Life = (0.45f, 0.45f),
        Scale = (scale, scale),
        Colors = [Sunshine],
        ScaleOverLife = Swell,
        AlphaOverLife = FadeOut,
    };

    private static Node Emitter(string name, bool realTime, params ParticleStyle[] styles) =>
        new Node(name).Floating().With(new ParticleEmitter(styles) { RealTime = realTime });

    private static Node Light(string name, string art, float diameter, Color color) =>
        new Node(name).Sized(diameter, diameter).With(new Image { Sprite = Art.Get(art), Color = color });
}
