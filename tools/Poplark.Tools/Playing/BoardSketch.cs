using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// Makes a level from rows of words. R B Y G P are plain bubbles and "." an empty cell; two letters such as RB are a
/// two-colour bubble; any other kind goes by its name, with its colour after a colon: Rock, Ghost:R, Rubber:R (up).
/// </summary>
public static class BoardSketch
{
    public const int Columns = 11;

    public static XMLLevel Level(params string[] rows) => Level(
    [
        .. from row in rows.Index()
           from word in row.Item.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index()
           where word.Item != "."
           select Tile(word.Item, new Cell(row.Index, word.Index)),
    ]);

    public static XMLLevel Level(XMLTile[] tiles) => new()
    {
        Rows = tiles.Max(tile => tile.X) + 1,
        Columns = Columns,
        TotalBalls = 30,
        RatingScores = [1000, 5000, 10000],
        PartnerCombo = 1000,
        Tiles = tiles,
        Mode = (int)(tiles.Any(tile => tile.ID == (int)BubbleType.Target) ? GameMode.CollectCake : GameMode.ClearBubble),
    };

    /// <summary>A level with every cell of its rows filled as the caller says.</summary>
    public static XMLLevel Filled(int rows, Func<Cell, string> wordAt) => Level(
    [
        .. from row in Enumerable.Range(0, rows)
           select string.Join(' ', Enumerable.Range(0, Cell.RowWidth(row, Columns)).Select(column => wordAt(new Cell(row, column)))),
    ]);

    private static XMLTile Tile(string word, Cell cell)
    {
        var (type, letters) = word.Split(':') switch
        {
            [var kind, var color] => (Enum.Parse<BubbleType>(kind), color),
            _ when word.Length <= 2 => (word.Length == 1 ? BubbleType.Normal : BubbleType.DuoColor, word),
            _ => (Enum.Parse<BubbleType>(word), "-"),
        };
        return new XMLTile((int)type, ColorOf(letters[0]), ColorOf(letters[^1])) { X = cell.Row, Y = cell.Column };
    }

    private static int ColorOf(char letter) => "-RBYGP".IndexOf(letter);
}
