namespace Poplark.Engine;

/// <summary>A sound effect or a piece of music as it is written down.</summary>
internal sealed record Score
{
    /// <summary>Seconds per step.</summary>
    public required float Step { get; init; }

    /// <summary>Steps per bar.</summary>
    public int Bar { get; init; } = 8;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float Swing { get; init; }

    /// <summary>Gathers speed and then slows to a halt, like a wheel; <see cref="Step"/> is then the average.</summary>
    public bool Spins { get; init; }

    /// <summary>The level of the loudest sample, up to 1. This is what balances the clips against each other.</summary>
    public required float Peak { get; init; }

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room { get; init; }

    /// <summary>Ends with its last bar, and what still rings then is heard over its beginning.</summary>
    public bool Loop { get; init; }

    /// <summary>One word for each bar; chords joined by commas share theirs.</summary>
    public string[] Chords { get; init; } = [];

    public required Track[] Tracks { get; init; }
}
