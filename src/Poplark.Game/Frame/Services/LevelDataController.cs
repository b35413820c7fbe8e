using Poplark.Board;

namespace Poplark.Frame;

/// <summary>Hands out the record of a level or of an endless layout. A file is read when it is first asked for.</summary>
public sealed class LevelDataController : Singleton<LevelDataController>
{
    public const int LevelCount = 1000;
    public const int LevelEndlessCount = 15;

    /// <summary>Later levels replay shipped files, as the level table says.</summary>
    public const int LastShippedLevel = 270;

    /// <summary>The shipped file of each level. It was drawn once and kept, so every player meets the same layout at the same level.</summary>
    public const string TableFile = "level_table";

    private readonly XMLLevel?[] levelData = new XMLLevel?[LevelCount];
    private readonly XMLLevel?[] endlessLevelData = new XMLLevel?[LevelEndlessCount];
    private readonly int[] fileNumbers = DealFileNumbers();

    /// <summary>Whether a lookup reads the endless layouts.</summary>
    public bool IsInEndlessMode;

    protected override bool KeepAlive => true;

    /// <summary>A number past the table's end gets its last record.</summary>
    public XMLLevel GetLevelData(int level)
    {
        var table = IsInEndlessMode ? endlessLevelData : levelData;
        int entry = Math.Clamp(level, 1, table.Length);
        return table[entry - 1] ?? (IsInEndlessMode ? LoadEndlessLevelData(LevelCount + entry) : LoadLevelData(entry));
    }

    public XMLLevel LoadLevelData(int level) => levelData[level - 1] = Read(FileNumberOf(level));

    /// <param name="level">The layout's file number; they follow the levels'.</param>
    public XMLLevel LoadEndlessLevelData(int level) => endlessLevelData[level - LevelCount - 1] = Read(level);

    /// <summary>An endless chunk's record, from 1; the same record on every call, so that its recolouring lasts.</summary>
    public XMLLevel GetEndlessLevelData(int chunk) =>
        endlessLevelData[Math.Clamp(chunk, 1, LevelEndlessCount) - 1] ?? LoadEndlessLevelData(LevelCount + Math.Clamp(chunk, 1, LevelEndlessCount));

    /// <summary>Puts a record in an endless chunk's place for the rest of this run.</summary>
    public void SetEndlessLevelData(int chunk, XMLLevel record) => endlessLevelData[chunk - 1] = record;

    /// <summary>Puts a record in a level's place for the rest of this run.</summary>
    public void SetLevelData(int level, XMLLevel record) => levelData[level - 1] = record;

    public int FileNumberOf(int level) => fileNumbers[Math.Clamp(level, 1, LevelCount) - 1];

    private static XMLLevel Read(int fileNumber) => XMLLevel.Load(Constants.LevelData.Path + fileNumber);

    /// <summary>Without a usable table, a later level plays the last shipped one.</summary>
    private static int[] DealFileNumbers()
    {
        var table = Json.TryRead<int[]>(ShippedData.Text(TableFile));
        if (table?.Length == LevelCount && table.All(number => number is >= 1 and <= LastShippedLevel))
            return table;
        Log.Error($"The level table {TableFile} is missing or damaged.");
        return [.. Enumerable.Range(1, LevelCount).Select(level => Math.Min(level, LastShippedLevel))];
    }
}
