namespace Poplark.Board;

/// <summary>One bubble of a level file.</summary>
public sealed class XMLTile
{
    public XMLTile()
    {
    }

    public XMLTile(int id, int color, int subColor) => (ID, Color, SubColor) = (id, color, subColor);

    public XMLTile(XMLTile tile) : this(tile.ID, tile.Color, tile.SubColor) => (X, Y) = (tile.X, tile.Y);

    public XMLTile(BaseBubbleData data) : this((int)data.Type, (int)data.Color, (int)data.SubColor) => (X, Y) = data.MatrixPosition;

    /// <summary>A <see cref="BubbleType"/>.</summary>
    public int ID { get; set; }

    /// <summary>A <see cref="BubbleColor"/>. On a rubber, 1 points it up and 2 down.</summary>
    public int Color { get; set; }

    public int SubColor { get; set; }

    /// <summary>The row, from the top.</summary>
    public int X { get; set; }

    /// <summary>The column.</summary>
    public int Y { get; set; }

    public Cell Cell => new(X, Y);

    public TileData GetTileData() => new(ID, Color, SubColor);

    public void SetTileData(TileData data) => (ID, Color, SubColor) = data;
}
