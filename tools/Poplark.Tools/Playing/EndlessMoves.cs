using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>Opens the endless game in a driven game, on chunks of one's own if given.</summary>
public static class EndlessMoves
{
    /// <summary>A chunk of full rows of plain bubbles, in bands of colour that make clusters easy to find.</summary>
    public static XMLLevel Chunk(int rows, int seed = 0) => AsChunk(BoardSketch.Filled(rows, cell => $"{"RBYGP"[((cell.Row / 2) + (cell.Column / 3) + seed) % 5]}"));

    public static XMLLevel AsChunk(XMLLevel level)
    {
        (level.Mode, level.RatingScores) = ((int)GameMode.Endless, null);
        return level;
    }

    /// <summary>Goes straight into the endless game and waits until it takes shots, closing what it offers first.</summary>
    /// <param name="chunks">Played in place of the shipped chunks, in turn; each is copied, since a chunk is recoloured in place.</param>
    public static Driver OpenEndless(this Driver game, params XMLLevel[] chunks)
    {
        game.WaitForPlayer();
        game.WaitUntil(() => game.Scene != SceneNames.Preload && !SceneController.Instance.isLoading);
        for (var chunk = 1; chunks.Length > 0 && chunk <= LevelDataController.LevelEndlessCount; chunk++)
            LevelDataController.Instance.SetEndlessLevelData(chunk, Copy(chunks[(chunk - 1) % chunks.Length]));
        LevelDataController.Instance.IsInEndlessMode = true;
        (Global.Level, Global.GameBoosts) = (1, []);
        // The lesson of the first endless game has been had.
        Prefs.SetInt(EndlessIcon.ENDLESS_TUT_POPUP2, 1);
        SceneController.Instance.LoadScene(SceneNames.Endless);
        game.WaitForScene(SceneNames.Endless);
        return game.WaitForPlay();
    }

    private static XMLLevel Copy(XMLLevel level) => new()
    {
        Rows = level.Rows,
        Columns = level.Columns,
        Mode = (int)GameMode.Endless,
        TotalBalls = level.TotalBalls,
        PartnerCombo = level.PartnerCombo,
        Tiles = [.. level.Tiles.Select(tile => new XMLTile(tile))],
    };
}
