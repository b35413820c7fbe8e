using Poplark.Board;

namespace Poplark.Play;

/// <summary>
/// Recolours the endless chunks. Each use of a chunk applies the next of three rules to it, so a chunk that comes round
/// again looks different; the change is made in the chunk's own record, so the next use starts from the new colours.
/// </summary>
public sealed class EndlessBubbleRandomizer
{
    public const string RulesTable = "endless_bubble_rules";
    public const int RuleCount = 3;

    private readonly Dictionary<TileData, TileData>[] rules = [.. Enumerable.Range(0, RuleCount).Select(_ => new Dictionary<TileData, TileData>())];

    /// <summary>The rule that each chunk's next use applies, by chunk index (the chunk's number less one).</summary>
    private readonly Dictionary<int, int> mapLevelFrequency = [];

    public EndlessBubbleRandomizer(int chunkCount = LevelDataController.LevelEndlessCount, string? rulesJson = null)
    {
        for (var chunk = 0; chunk < chunkCount; chunk++)
            mapLevelFrequency[chunk] = 0;
        LoadData(rulesJson ?? ShippedData.Text(RulesTable));
    }

    /// <summary>The rule that the chunk's next use applies, or null for a chunk that has none.</summary>
    public int? RuleOf(int chunkIndex) => mapLevelFrequency.TryGetValue(chunkIndex, out var rule) ? rule : null;

    public void LoadData(string? json)
    {
        if (json is null)
        {
            Log.Error("JSON file not found in Resources!");
            return;
        }
        if (Json.TryRead<TileDatas>(json) is not { } table)
        {
            Log.Error($"The table {RulesTable} cannot be read.");
            return;
        }
        var steps = new[] { table.frequency, table.frequency1, table.frequency2, table.frequency3 };
        var length = steps.Min(step => step.Length);
        if (steps.Any(step => step.Length != length))
            Log.Warning($"The steps of {RulesTable} differ in length; only the first {length} appearances are used.");
        for (var i = 0; i < length; i++)
        {
            for (var rule = 0; rule < RuleCount; rule++)
            {
                // A key given twice would make the outcome depend on the order of the table: the first one stands.
                if (!rules[rule].TryAdd(steps[rule][i].Key, steps[rule + 1][i].Key))
                    Log.Warning($"Rule {rule} of {RulesTable} maps {steps[rule][i].Key} twice.");
            }
        }
    }

    /// <summary>Recolours the tiles in place with the chunk's current rule, and moves the chunk on to its next rule.</summary>
    /// <returns>A new array of the same tiles, or the given one unchanged when the chunk has no rule.</returns>
    public XMLTile[] ChangeTileDataSet(XMLTile[] tiles, int chunkIndex)
    {
        if (!mapLevelFrequency.TryGetValue(chunkIndex, out var rule))
        {
            Log.Error($"Level {chunkIndex} not found in mapLevelFrequency.");
            return tiles;
        }
        if (rule is < 0 or >= RuleCount)
        {
            Log.Error($"Invalid rule index {rule} for level {chunkIndex}.");
            return tiles;
        }
        foreach (var tile in tiles)
        {
            if (rules[rule].TryGetValue(tile.GetTileData(), out var changed))
                tile.SetTileData(changed);
        }
        mapLevelFrequency[chunkIndex] = (rule + 1) % RuleCount;
        return [.. tiles];
    }

    /// <summary>The table: entry i of the four steps is one appearance as it changes from use to use.</summary>
    public sealed class TileDatas
    {
        public Appearance[] frequency { get; set; } = [];
        public Appearance[] frequency1 { get; set; } = [];
        public Appearance[] frequency2 { get; set; } = [];
        public Appearance[] frequency3 { get; set; } = [];
    }

    public sealed class Appearance
    {
        public int ID { get; set; }
        public int Color { get; set; }
        public int SubColor { get; set; }

        public TileData Key => new(ID, Color, SubColor);
    }
}
