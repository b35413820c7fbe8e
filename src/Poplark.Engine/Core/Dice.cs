namespace Poplark.Engine;

/// <summary>A seeded stream of random numbers.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => random.NextSingle();

    public Vector2 Direction => Maths.Direction(Range(0f, 360f));
    public Vector2 InsideCircle => Direction * MathF.Sqrt(Value);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; an empty range gives min.</summary>
    public int Range(int min, int limit) => limit > min ? random.Next(min, limit) : min;

    public float Range(float min, float max) => min + ((max - min) * Value);

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = random.Next(i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
