namespace Poplark.Engine;

/// <summary>One of many copies of a sprite: its centre, its scale from the natural size, its turn in degrees and its tint.</summary>
public readonly record struct Stamp(Vector2 Position, float Scale, float Rotation, Color Color)
{
    /// <summary>Multiplies the height alone.</summary>
    public float Squash { get; init; } = 1;
}
