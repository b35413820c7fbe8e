namespace Poplark.Board;

/// <summary>The appearance of a tile, without its place: the key of the endless mode's recolouring rules.</summary>
public readonly record struct TileData(int ID, int Color, int SubColor)
{
    public override int GetHashCode() => unchecked(((17 * 23 + ID) * 23 + Color) * 23 + SubColor);
}
