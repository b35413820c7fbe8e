using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    /// <summary>Seconds between asking for a chunk and laying it out.</summary>
    private const float AppendDelay = 1;

    /// <summary>Rows above the old board's lowest that a new chunk shows at once; higher ones wait until they come near.</summary>
    private const int AppendShownRows = 17;

    /// <summary>How far, in the board container, the first bubble moved when the board was laid out again.</summary>
    private Vector2 shiftAmount;

    /// <summary>Appends an endless chunk on top of what hangs, once the board is still, without anything moving on screen.</summary>
    public Routine SetupEndlessLevel(XMLLevel chunk, Action? callback) => Run(AppendChunk(chunk, callback));

    /// <summary>Notes how far a cell's centre moved from where it was.</summary>
    public void CalculateCameraMoveDistance(Vector2 oldLocalPosition, int row, int column) =>
        shiftAmount = Geometry.CellToLocalPosition(new Cell(row, column)) - oldLocalPosition;

    /// <summary>
    /// Takes back the shift of a new lay-out at once. The board container moves rather than the camera, so that what
    /// lives in the world beside the board (falling bubbles, effects, the endless camera's climb) stays where it was.
    /// </summary>
    public void MoveUpImmediately(Action? callback)
    {
        spawnField.LocalY -= shiftAmount.Y;
        SpawnFieldTopPosY -= shiftAmount.Y;
        if (effectDuration <= 0)
            isMoving = false;
        shiftAmount = Vector2.Zero;
        callback?.Invoke();
    }

    private IEnumerator<Wait> AppendChunk(XMLLevel chunk, Action? callback)
    {
        yield return Wait.Seconds(AppendDelay);

        // A shot in flight or a strike under way holds cells of the board as it stands; renumbering the cells under it
        // would lose it or hang it twice. The cannon is held meanwhile, so the board comes to rest.
        for (var waited = 0f; !IsSettled && waited < ShotTimeout; waited += Clock.DeltaTime)
            yield return Wait.Frame;

        var first = BubblesList.FirstOrDefault();
        var (oldPosition, oldCell) = first is null ? (Vector2.Zero, default) : (first.Node.LocalPosition, first.GetMatrixPos());
        var oldFieldY = spawnField.LocalY;
        var kept = BubblesList.Concat(Rubbers).Select(TileOf).ToList();
        foreach (var bubble in BubblesList.Concat(Rubbers).ToArray())
            bubble.RecycleSelf();

        // Rows keep their parity only when moved by an even number, or every other row would slide half a cell and lose
        // its last cell; a chunk of an odd height therefore overlaps the old top row, where the old bubbles stay.
        var shift = chunk.Rows - (chunk.Rows % 2);
        var lastRows = levelData?.Rows ?? 0;
        StartGrid(chunk.Rows + lastRows + 1, chunk.Columns);
        var lowest = -1;
        foreach (var tile in kept)
        {
            tile.X += shift;
            lowest = Math.Max(lowest, tile.X);
            LayOut(tile);
        }
        if (lowest < 0)
            lowest = chunk.Tiles.Length == 0 ? 0 : chunk.Tiles.Max(tile => tile.X);
        foreach (var tile in chunk.Tiles)
        {
            if (Matrix.HasBubble(tile.Cell))
                continue;
            var bubble = LayOut(tile);
            if (tile.ID != (int)BubbleType.Fog && lowest - tile.X > AppendShownRows)
                bubble.Node.Active = false;
        }

        SetupEndlessSpawnField();
        if (first is not null)
        {
            CalculateCameraMoveDistance(oldPosition, oldCell.Row + shift, oldCell.Column);
            shiftAmount.Y += spawnField.LocalY - oldFieldY;
        }
        else
        {
            // A cleared board starts again where a new game's lowest row stands, from wherever the camera has climbed to.
            var lowestNow = spawnField.LocalY + Geometry.CellToLocalPosition(new Cell(lowest, 0)).Y;
            var lowestAtStart = Geometry.SpawnStartY + (Geometry.RowPitch * (0.5f + EndlessGameStrategy.StartRowsUp));
            shiftAmount.Y = lowestNow - (cameraGame.LocalY + lowestAtStart);
        }
        MoveUpImmediately(callback);
        levelData = chunk;
    }

    /// <summary>What a bubble would be laid out from now: the kind it was laid out as, its colours as they are, at its cell.</summary>
    private static XMLTile TileOf(BaseBubble bubble)
    {
        var tile = new XMLTile(bubble.Data);
        var revealed = bubble is BubbleFog { IsHidden: false };
        if (bubble.tileData is not { } shipped || revealed)
            return tile;
        tile.ID = shipped.ID;
        // A kind that drops its colour once hung (a rubber's direction) keeps the one of its tile.
        if (bubble.GetColor() == BubbleColor.None)
            (tile.Color, tile.SubColor) = (shipped.Color, shipped.SubColor);
        return tile;
    }
}
