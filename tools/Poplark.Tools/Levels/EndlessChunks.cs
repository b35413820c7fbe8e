using System.Text.Json;
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// The endless board's chunks, and the rules that recolour a chunk each time it comes round. A chunk has an even number
/// of rows, so that the rows below it keep their offsets, and no rubber, whose cushion would not survive the move down.
/// </summary>
public static class EndlessChunks
{
    public const int Count = LevelDataController.LevelEndlessCount;
    public const int FirstNumber = LevelDataController.LevelCount + 1;

    /// <summary>
    /// Pops that fill the partner meter, as in the levels around the one that opens the mode: every endless player has
    /// the meter, and a free ball every other shot would carry a run far past its speeds.
    /// </summary>
    public const int PartnerCombo = 30;

    private static readonly BubbleType[] Specials =
        [BubbleType.Bomb, BubbleType.DuoColor, BubbleType.Glass, BubbleType.Rocket, BubbleType.Slash, BubbleType.Fog, BubbleType.Ghost,
         BubbleType.PaperPlane, BubbleType.Rock];

    /// <summary>The kinds whose colours the rules change; each colour moves one step round the same circle.</summary>
    private static readonly BubbleType[] Recoloured = [BubbleType.Normal, BubbleType.Ghost, BubbleType.PaperPlane];

    private static readonly BubbleColor[] Circle = [BubbleColor.Red, BubbleColor.Yellow, BubbleColor.Purple, BubbleColor.Blue, BubbleColor.Green];

    public static XMLLevel Chunk(int index)
    {
        var dice = new Dice(5003 * index + 1);
        var rows = 10 + (2 * (index % 3));
        var colors = BubbleVarietyHelper.Colors.ToArray();
        dice.Shuffle(colors);
        colors = colors[..(index <= 3 ? 4 : 5)];
        var layout = new Layout();
        Motifs.Patches(dice, layout, [.. Layout.Rect(rows)], colors, 4 + (index % 2), round: false);
        var kinds = Specials.Take(Math.Min(Specials.Length, 1 + (index / 2))).ToList();
        dice.Shuffle(kinds);
        foreach (var kind in kinds.Take(Math.Min(3, index)))
            Dressing.Put(layout, kind, dice, colors, 0.8f);
        return new XMLLevel
        {
            Rows = rows,
            Columns = Layout.Columns,
            Tiles = layout.ToTiles(),
            Mode = (int)GameMode.Endless,
            PartnerCombo = PartnerCombo,
        };
    }

    public static void Write(Content content)
    {
        for (var index = 1; index <= Count; index++)
        {
            var path = content.PathOf($"Resources/{Constants.LevelData.Path}{FirstNumber + index - 1}.xml");
            if (!Chunk(index).Save(path))
                throw new IOException($"Could not write {path}.");
        }
        File.WriteAllText(content.PathOf("Data/endless_bubble_rules.json"), Rules());
    }

    /// <summary>Four steps of every recoloured appearance: each step moves its colours one place round the circle.</summary>
    public static string Rules()
    {
        List<TileData> appearances =
        [
            .. from type in Recoloured from color in Circle select new TileData((int)type, (int)color, (int)color),
            .. from color in Circle from sub in Circle where sub != color select new TileData((int)BubbleType.DuoColor, (int)color, (int)sub),
        ];
        var steps = Enumerable.Range(0, 4).Select(step => appearances.Select(tile => Turned(tile, step)).ToList()).ToList();
        var document = new Dictionary<string, List<TileData>>
        {
            ["frequency"] = steps[0],
            ["frequency1"] = steps[1],
            ["frequency2"] = steps[2],
            ["frequency3"] = steps[3],
        };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private static TileData Turned(TileData tile, int steps) => tile with { Color = Turn(tile.Color, steps), SubColor = Turn(tile.SubColor, steps) };

    private static int Turn(int color, int steps) => (int)Circle[(Array.IndexOf(Circle, (BubbleColor)color) + steps) % Circle.Length];
}
