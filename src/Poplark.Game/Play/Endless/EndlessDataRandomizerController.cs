using Poplark.Board;

namespace Poplark.Play;

/// <summary>
/// Keeps the recolouring rules' positions for the whole run, so that a chunk met in one endless game looks different in
/// the next, and counts the chunks of the current game.
/// </summary>
public sealed class EndlessDataRandomizerController : Singleton<EndlessDataRandomizerController>
{
    /// <summary>Once every chunk has been used, the last few are dealt at random.</summary>
    public const int FirstCycledChunk = 13;

    public EndlessBubbleRandomizer Randomizer => field ??= new EndlessBubbleRandomizer();

    /// <summary>The chunk laid out last, from 1.</summary>
    public int EndlessLevelIndex { get; set; } = 1;

    /// <summary>The chunks now repeat.</summary>
    public bool IsCycleLevel { get; set; }

    protected override bool KeepAlive => true;

    /// <summary>The one that lives until exit, made on first use.</summary>
    public static EndlessDataRandomizerController Ensure()
    {
        if (InstanceOrNull is { } living)
            return living;
        var node = new Node(nameof(EndlessDataRandomizerController)).With(new EndlessDataRandomizerController());
        SceneSet.Current.Persistent.Root.AddChild(node);
        return node.Get<EndlessDataRandomizerController>();
    }

    public void ResetData() => (EndlessLevelIndex, IsCycleLevel) = (1, false);

    /// <summary>The number of the chunk to append next: the following one, or once all are used, one of the last three.</summary>
    public int NextChunk()
    {
        if (!IsCycleLevel && EndlessLevelIndex + 1 > LevelDataController.LevelEndlessCount)
            IsCycleLevel = true;
        EndlessLevelIndex = IsCycleLevel
            ? Chance.Rules.Range(FirstCycledChunk, LevelDataController.LevelEndlessCount + 1)
            : EndlessLevelIndex + 1;
        return EndlessLevelIndex;
    }

    /// <summary>A chunk's record after its tiles have taken the chunk's next recolouring.</summary>
    public XMLLevel Recoloured(int chunk)
    {
        var record = LevelDataController.Instance.GetEndlessLevelData(chunk);
        record.Tiles = Randomizer.ChangeTileDataSet(record.Tiles, chunk - 1);
        return record;
    }
}
