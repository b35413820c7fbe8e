/*
 * Makes the particle and sprite nodes for the board's effects, a new node on each call. The public
 * methods combine styles from a few private helpers and override single values using "with". Wave
 * gives one swelling picture, Debris a burst of flying pieces, and Trail a steady stream; Floating
 * is built on Debris and Smoke on Floating, so a change in Debris can reach both. Emitter puts
 * several styles on one node, while Trailing wraps one style as a trail to attach to something
 * that moves.
 */
namespace Poplark.Board;

/// <summary>The templates of everything that bursts, burns or flies on the board. White ones are tinted when shown.</summary>
public static class BoardEffects
{
    public static readonly Color Gold = Color.Hex(0xFFE27A);
    public static readonly Color Fire = Color.Hex(0xFF8A2A);
    /// <summary>
    /// One tint for each bubble colour, worked out once when the class is initialized.
    /// </summary>
    private static readonly Color[] Spectrum = [.. BubbleVarietyHelper.Colors.Select(color => color.Tint())];
    /// <summary>
    /// Grows from a quarter to full size over the particle's life.
    /// </summary>
    private static readonly Curve Swell = new((0, 0.25f, 2.2f), (1, 1, 0));
    /// <summary>
    /// Comes down from full size at 0.3 of the life to a tenth at its end.
    /// </summary>
    private static readonly Curve Shrink = Curve.Smooth((0.3f, 1), (1, 0.1f));
    private static readonly Curve FadeOut = Curve.Smooth((0.2f, 1), (1, 0));

    /// <summary>
    /// The sparkles get a gravity of 200 in place of the droplets' 1000, so they linger while the
    /// droplets drop away.
    /// </summary>
    public static Node Pop() => Emitter(
        Wave("ring", 0.85f, 0.32f),
        Wave("pop", 1.05f, 0.38f),
        Debris("droplet", 6, 0.55f),
        Debris("sparkle", 2, 0.45f) with { Additive = true, Gravity = 200 });

    public static Node Blast() => Emitter(
        Smoke(7, 1) with { Colors = [Color.Hex(0x8C7A86)] },
        Wave("ring", 2.6f, 0.45f) with { Colors = [Gold] },
        Wave("flash", 1.25f, 0.4f),
        Debris("flame", 10, 0.6f) with { Speed = (300, 620) });

    /// <summary>
    /// A small relative of Blast: the flash is 0.42 instead of 1.25 and there are three flames
    /// instead of ten, with no smoke or ring.
    /// </summary>
    public static Node Embers() => Emitter(Wave("flash", 0.42f, 0.3f), Debris("flame", 3, 0.45f));

    /// <summary>
    /// Without gravity, drag alone acts on the sparkles, so they slow down where they flew instead
    /// of falling.
    /// </summary>
    public static Node Sparks() => Emitter(
        Wave("pop", 1.5f, 0.35f) with { Colors = [Gold] },
        Debris("sparkle", 7, 0.6f) with { Colors = [Gold], Gravity = 0 });

    public static Node Mist() => Emitter(Smoke(4, 0.4f));

    public static Node GlassShards() => Shards("glass_shard_");

    public static Node RockShards() => Shards("rock_shard_");

    public static Node Feathers() => Emitter(
        Wave("ring", 1, 0.35f),
        Debris("feather", 6, 0.7f) with { Life = (0.7f, 0.95f), Gravity = 220, Drag = 3 });

    /// <summary>
    /// Replacing Swell with Shrink makes the ring close inwards; it still fades as other waves do.
    /// </summary>
    public static Node Implosion() => Emitter(
        Wave("ring", 1.4f, 0.35f) with { Colors = [BubbleColor.Purple.Tint()], ScaleOverLife = Shrink });

    public static Node RainbowBurst() => Emitter(
        Wave("ring", 2, 0.45f),
        Debris("star", 16, 0.8f) with { Colors = Spectrum, Speed = (250, 600) });

    public static Node Notes() => Emitter(
        Wave("ring", 2.6f, 0.5f),
        Wave("ring", 1.7f, 0.65f) with { Colors = [Color.Hex(0xFF7AC0)] },
        Floating("note_1", 6) with { Colors = Spectrum },
        Floating("note_2", 6) with { Colors = Spectrum });

    /// <summary>
    /// A fixed rotation of 0 replaces the random angle of Wave, so the beam always lies the same
    /// way. The two paw styles mirror each other: -5 to 20 degrees on one side becomes 160 to 185
    /// on the other.
    /// </summary>
    public static Node Paws() => Emitter(
        Wave("beam", 2.1f, 0.45f) with { Colors = [Gold], Rotation = (0, 0) },
        Floating("paw", 6) with { Colors = [Gold, Color.White], Direction = (-5, 20), Speed = (200, 750) },
        Floating("paw", 6) with { Colors = [Gold, Color.White], Direction = (160, 185), Speed = (200, 750) });

    /// <summary>
    /// The default area is zero, so the sparkles start from one point and not from the spread that
    /// Trail gives.
    /// </summary>
    public static Node Fuse() => Emitter(Trail("sparkle", 9, 0.3f) with { Colors = [Gold, Fire], Speed = (20, 60), Area = default });

    /// <summary>
    /// The smoke is a child of the rocket, 60 units down its own y axis, so it stays at the tail
    /// when the rocket turns.
    /// </summary>
    public static Node Rocket() => SpriteRenderer.Of("blast/rocket").Containing(Trailing(Trail("smoke", 50, 0.45f)).At(0, -60));

    public static Node Blade() => SpriteRenderer.Of("blast/slash_streak").Scaled(1.3f)
        .Containing(Trailing(Trail("sparkle", 70, 0.4f) with { Colors = [Gold] }));

    /// <summary>
    /// Unlike in Rocket, the root here is an empty node and the sprite is a child beside the trail.
    /// </summary>
    public static Node Plane() => new Node("Plane").Containing(Trailing(Trail("sparkle", 50, 0.45f)), SpriteRenderer.Of("blast/plane"));

    public static Node StarTrail() => new Node("StarTrail").Containing(
        Trailing(Trail("sparkle", 40, 0.4f)), SpriteRenderer.Of("blast/star_trail").At(-56, 0));

    /// <summary>A picture whose sprite the caller chooses.</summary>
    public static Node Picture() => new Node("Picture").With(new SpriteRenderer());

    /// <summary>The mark on what a ball is about to hit.</summary>
    public static Node StrikeMarker() => SpriteRenderer.Of("board/strike").Do(node => node.Add(new Animator { Default = "Idle" })
        .With(new Clip("Idle", 0.7f).Looping().Scale("", (0, 0.92f), (0.35f, 1.03f), (0.7f, 0.92f))));

    /// <summary>What a special ball sheds, on the cannon and in flight.</summary>
    public static Node Aura(string art, Color? color = null) =>
        Trailing(Trail(art, 26, 0.5f) with { Colors = color is { } one ? [one] : Spectrum, Speed = (60, 130), Life = (0.4f, 0.6f) });

    /// <summary>Flames along the node's y axis.</summary>
    public static Node HeatBeam() => Emitter(new ParticleStyle("blast/fire_streak")
    {
        Burst = 14,
        Area = new Vector2(50, 0),
        Direction = (90, 90),
        Speed = (700, 2200),
        Life = (0.35f, 0.55f),
        Scale = (0.6f, 1.1f),
    });

    private static Node Emitter(params ParticleStyle[] styles) => new Node("Particles").With(new ParticleEmitter(styles));

    private static Node Trailing(ParticleStyle style) => new Node("Trail").With(new ParticleEmitter(style) { LeavesTrail = true });

    /// <summary>
    /// The number is appended to the name, so "rock_shard_" gives the pictures 1 to 3, with three
    /// pieces of each: nine shards and a ring.
    /// </summary>
    private static Node Shards(string art) => Emitter(Wave("ring", 0.8f, 0.25f), Debris(art + 1, 3, 1), Debris(art + 2, 3, 1), Debris(art + 3, 3, 1));

    /// <summary>One picture that swells and fades where it is.</summary>
    private static ParticleStyle Wave(string art, float scale, float seconds) => new("blast/" + art)
    {
        Burst = 1,
        Life = (seconds, seconds),
        Scale = (scale, scale),
        Rotation = (0, 360),
        ScaleOverLife = Swell,
        AlphaOverLife = FadeOut,
    };

    /// <summary>
    /// Sizes vary from 65% of the given scale up to all of it: a scale of 0.6 gives 0.39 to 0.6.
    /// Floating inherits the speed and the shrinking from here, so changing those alters the notes
    /// as well.
    /// </summary>
    private static ParticleStyle Debris(string art, int count, float scale) => new("blast/" + art)
    {
        Burst = count,
        Life = (0.4f, 0.7f),
        Speed = (160, 380),
        Scale = (scale * 0.65f, scale),
        Rotation = (0, 360),
        Spin = (-360, 360),
        Gravity = 1000,
        Drag = 1.5f,
        ScaleOverLife = Shrink,
    };

    /// <summary>
    /// The negative gravity lifts the pieces where Debris pulls them down, and the stronger drag
    /// soon slows them.
    /// </summary>
    private static ParticleStyle Floating(string art, int count) =>
        Debris(art, count, 1) with { Life = (0.6f, 0.9f), Rotation = (-25, 25), Spin = (-40, 40), Gravity = -120, Drag = 2.5f };

    /// <summary>
    /// The scale sets the speed as well as the size, so small puffs also travel less: 0.4 gives
    /// sizes of 0.28 to 0.4 and speeds of 48 to 120. Swell replaces the shrinking inherited from
    /// Debris.
    /// </summary>
    private static ParticleStyle Smoke(int count, float scale) =>
        Floating("smoke", count) with { Scale = (scale * 0.7f, scale), Speed = (120 * scale, 300 * scale), ScaleOverLife = Swell };

    /// <summary>
    /// Sets a Rate where the other helpers set a Burst, so particles keep coming instead of
    /// bursting out at once.
    /// </summary>
    private static ParticleStyle Trail(string art, float rate, float scale) => new("blast/" + art)
    {
        Rate = rate,
        Area = new Vector2(14),
        Life = (0.25f, 0.45f),
        Speed = (10, 50),
        Scale = (scale * 0.6f, scale),
        Rotation = (-25, 25),
        ScaleOverLife = Shrink,
    };
}
