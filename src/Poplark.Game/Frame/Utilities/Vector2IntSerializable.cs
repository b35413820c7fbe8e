/*
 * Converts implicitly between a pair of integers and two- or three-part tuples; the third part is
 * dropped coming in and 0 going out, so (3, 4, 9) returns as (3, 4, 0).
 */
namespace Poplark.Frame;

/// <summary>A pair of integers as a plain record.</summary>
public sealed record Vector2IntSerializable(int x, int y)
{
    public static implicit operator (int X, int Y)(Vector2IntSerializable pair) => (pair.x, pair.y);

    public static implicit operator (int X, int Y, int Z)(Vector2IntSerializable pair) => (pair.x, pair.y, 0);

    public static implicit operator Vector2IntSerializable((int X, int Y) vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2IntSerializable((int X, int Y, int Z) vector) => new(vector.X, vector.Y);
}
