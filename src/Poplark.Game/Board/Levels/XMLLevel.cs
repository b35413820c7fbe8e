using Poplark.Play;

namespace Poplark.Board;

/// <summary>A level, or a chunk of the endless board, as its file holds it.</summary>
public sealed partial class XMLLevel
{
    public const int MaxRows = 1000;
    public const int MaxColumns = 64;
    public const int StarCount = 3;

    public int Rows { get; set; }

    /// <summary>Cells in an even row; odd rows have one less.</summary>
    public int Columns { get; set; }

    public int TotalBalls { get; set; }

    /// <summary>The three star thresholds, ascending.</summary>
    public int[]? RatingScores { get; set; }

    /// <summary>Row by row from the top, each row from the left.</summary>
    public XMLTile[] Tiles { get; set; } = [];

    /// <summary>A <see cref="GameMode"/>.</summary>
    public int Mode { get; set; }

    /// <summary>A <see cref="Board.Difficulty"/>.</summary>
    public int Difficulty { get; set; }

    /// <summary>Pops that earn a partner ball.</summary>
    public int PartnerCombo { get; set; } = 1;

    /// <summary>The resource this record was read from, for error messages.</summary>
    public string Source { get; init; } = "level";

    private string? ReadingFault { get; init; }

    /// <summary>Why the level cannot be played, naming its file; null when it can.</summary>
    /// <param name="needsStars">False for an endless chunk, which is not rated.</param>
    public string? FindFault(bool needsStars = true) =>
        (ReadingFault ?? FindHeaderFault(needsStars) ?? FindTileFault()) is { } fault ? $"{Source}: {fault}" : null;

    private string? FindHeaderFault(bool needsStars)
    {
        if (Rows is < 1 or > MaxRows || Columns is < 2 or > MaxColumns)
            return $"a grid of {Rows} by {Columns} is not possible";
        if (!Enum.IsDefined((GameMode)Mode))
            return $"mode {Mode} is unknown";
        if (needsStars && RatingScores is not [>= 0, >= 0, > 0])
            return "three star thresholds are needed, the third above 0";
        return Tiles.Length == 0 ? "it has no tiles" : null;
    }

    private string? FindTileFault()
    {
        var taken = new HashSet<Cell>();
        foreach (var tile in Tiles)
        {
            if (!((BubbleType)tile.ID).IsTile())
                return $"tile {tile.Cell} is of the unknown kind {tile.ID}";
            if (!Enum.IsDefined((BubbleColor)tile.Color) || !Enum.IsDefined((BubbleColor)tile.SubColor))
                return $"tile {tile.Cell} has an unknown colour";
            if (!tile.Cell.ExistsIn(Rows, Columns))
                return $"tile {tile.Cell} lies outside the grid";
            if (!taken.Add(tile.Cell))
                return $"two tiles share the cell {tile.Cell}";
        }
        return null;
    }
}
