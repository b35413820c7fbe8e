/*
 * Works the level editor as a user would, by tapping palette entries, cells, fields and buttons,
 * and then reads the editor's own data or the saved file. The test class is created anew for each
 * test, so each gets a temporary content folder, built by the constructor and deleted by Dispose.
 * That folder links to the shipped content but has no file for level 7, which lets a save be seen
 * and keeps it away from the shipped files. Open must come before any use of Editor, as the
 * instance exists only while an editor game runs.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tests.Board;

public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// Left out when the folder is linked, so the file exists only if a test has saved it.
    /// </summary>
    private const string Edited = "Level7.xml";

    /// <summary>The shipped content, linked, but with a level file of its own for the editor to write.</summary>
    private readonly string folder = Directory.CreateTempSubdirectory("poplark-editor-").FullName;

    public LevelEditorTests() => Link(Content.Locate()!, folder);

    /// <summary>
    /// Only Resources and Levels are made as real directories and entered; other directories are
    /// linked whole. Were Levels a link itself, a saved level would land in the shipped content.
    /// </summary>
    private static void Link(string from, string to)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var (name, link) = (Path.GetFileName(entry), Path.Combine(to, Path.GetFileName(entry)));
            if (name is "Resources" or "Levels")
                Link(entry, Directory.CreateDirectory(link).FullName);
            else if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(link, entry);
            else if (name != Edited)
                File.CreateSymbolicLink(link, entry);
        }
    }

    private MapEditor Editor => MapEditor.Instance;

    /// <summary>
    /// Brush 2 on a plain 1 gives the two-colour tile (1, 1, 2). The same brush again leaves a
    /// plain 2, which is (11, 2, 2), and a third touch empties the cell to (-1, 0, 0).
    /// </summary>
    [Fact]
    public void A_brush_paints_a_second_colour_onto_a_plain_bubble_and_the_same_bubble_again_clears_it()
    {
        using var game = Open();
        Paint(game, "Normal1", "Cell0-0");
        Paint(game, "Normal2", "Cell0-0");
        Assert.Equal((1, 1, 2), Tile(0, 0));
        Paint(game, "Normal2", "Cell0-0");
        Assert.Equal((11, 2, 2), Tile(0, 0));
        // The brush chosen last is still in hand, so a tap on the cell alone is enough.
        game.Tap("Cell0-0");
        Assert.Equal((-1, 0, 0), Tile(0, 0));

        // A stroke paints each cell it crosses once.
        Paint(game, "Rock0", "Cell2-0");
        // The second move stays within 2-2. Painting the same bubble again clears a cell, so a
        // stroke that counted the cell twice would leave it empty.
        game.Press(Centre(game, "Cell2-1"));
        game.MoveTo(Centre(game, "Cell2-2"));
        game.MoveTo(Centre(game, "Cell2-2"));
        game.Release(Centre(game, "Cell2-2"));
        Assert.Equal([(2, 0, 0), (2, 0, 0), (2, 0, 0)], [Tile(2, 0), Tile(2, 1), Tile(2, 2)]);
        Assert.False(Editor.IsSpawning);
    }

    /// <summary>
    /// Neither a word nor a negative number gets through, so the board stays at 18 rows and 11
    /// columns. With 9 columns, row 0 has nine cells and row 1 eight: the tile at 0-1 survives and
    /// the one at 1-9 has no place left.
    /// </summary>
    [Fact]
    public void Text_that_is_no_number_changes_nothing_and_set_map_keeps_what_still_fits()
    {
        using var game = Open();
        Paint(game, "Normal3", "Cell1-9");
        game.Tap("Cell0-1");
        game.Fill("ColumnsField", "ten");
        game.Fill("RowsField", "-4");
        Assert.Equal((18, 11), (Editor.rows, Editor.columns));

        game.Fill("ColumnsField", "9");
        game.Tap("SetMap");
        Assert.Equal(9, Editor.columns);
        Assert.Equal([9, 8], Editor.listTiles.GroupBy(tile => tile.Cell.Row).Take(2).Select(row => row.Count()));
        Assert.Equal([new Cell(0, 1)], Editor.listTiles.Where(tile => !tile.IsEmpty).Select(tile => tile.Cell));
    }

    [Fact]
    public void A_saved_level_loads_back_the_same_and_plays()
    {
        // The editor's game is closed at the end of this block, before another game opens the same
        // folder to play the level.
        using (var game = Open())
        {
            foreach (var column in Enumerable.Range(0, 11))
                Paint(game, column < 6 ? "Normal1" : "Normal2", $"Cell0-{column}");
            Paint(game, "Normal2", "Cell1-4");
            Paint(game, "Target0", "Cell1-6");
            game.Tap("ModeChoice");
            game.Tap("CollectCake");
            game.Fill("LevelField", "7");
            game.Fill("Star1Field", "100");
            game.Fill("Star2Field", "200");
            game.Fill("Star3Field", "300");
            game.Fill("RowsField", "3");
            game.Tap("SetMap");
            game.Tap("Save");
            game.WaitUntil(() => game.Sees("SimplePopup/Message") && game.TextOf("SimplePopup/Message") == "Level7 saved successfully!");
            game.Tap("OK");
            var painted = Editor.listTiles.Where(tile => !tile.IsEmpty).Select(tile => (tile.Cell, tile.Data.GetTileData())).ToList();

            // Shrinking the board to 4 columns leaves four of the thirteen painted tiles, so the
            // comparison below can succeed only if the load brings the rest back.
            game.Fill("ColumnsField", "4");
            game.Tap("SetMap");
            game.Tap("Load");
            game.Tap("Yes");
            game.WaitUntil(() => Editor.listTiles.Count(tile => !tile.IsEmpty) == painted.Count);
            Assert.Equal(painted, Editor.listTiles.Where(tile => !tile.IsEmpty).Select(tile => (tile.Cell, tile.Data.GetTileData())));
            Assert.Equal((11, 3), (Editor.columns, Editor.rows));
            Assert.Equal([100, 200, 300], Editor.ratingScores);
        }

        // The file is read apart from the editor, to show that what was written is playable and
        // not merely what the editor remembers.
        var saved = XMLLevel.Parse(File.ReadAllText(Path.Combine(folder, "Resources", "Levels", Edited)), "Level7")!;
        Assert.Null(saved.FindFault());
        Assert.Equal([100, 200, 300], saved.RatingScores!);
        // The test sets no ball count, so the 90 comes from the editor.
        Assert.Equal(((int)GameMode.CollectCake, 90), (saved.Mode, saved.TotalBalls));
        using var play = new Driver(new DriverOptions { Content = new Content(folder) });
        var run = new LevelBot(play, seed: 1).Play(7);
        Assert.True(run.Won);
    }

    /// <summary>
    /// The first two cases each lack one thing and get the message for it. The Endless case lacks
    /// star thresholds as well, yet is saved, because that mode does not ask for them.
    /// </summary>
    [Theory]
    [InlineData("ClearBubble", true, false, "Level7: three star thresholds are needed, the third above 0")]
    [InlineData("ClearBubble", false, true, "Level7: it has no tiles")]
    [InlineData("Endless", true, false, null)]
    public void A_level_the_game_would_refuse_is_not_saved_and_the_message_says_what_is_missing(string mode, bool painted, bool stars, string? missing)
    {
        using var game = Open();
        if (painted)
            Paint(game, "Normal1", "Cell0-0");
        if (stars)
            game.Fill("Star3Field", "300");
        game.Tap("ModeChoice");
        game.Tap(mode);
        game.Fill("LevelField", "7");
        game.Tap("Save");

        var file = Path.Combine(folder, "Resources", "Levels", Edited);
        game.WaitUntil(() => game.Sees("SimplePopup/Message"));
        Assert.Equal(missing == null ? "Level7 saved successfully!" : $"Not saved. {missing}", game.TextOf("SimplePopup/Message"));
        // A refusal must leave no file behind, not even a partial one.
        Assert.Equal(missing == null, File.Exists(file));
    }

    [Fact]
    public void Every_palette_entry_looks_unlike_the_others_and_is_named_and_a_loaded_ghost_keeps_its_look()
    {
        using var game = Open();
        var entries = Editor.editorBalls.Values.ToList();
        // Entries may share a picture as long as the cover or the rotation differs, so the three
        // are compared together.
        var looks = entries.Select(ball => (ball.Picture, ball.Cover, game.Find($"{ball.Key}/Picture").LocalRotation));
        Assert.Equal(entries.Count, looks.Distinct().Count());
        Assert.All(entries, ball => Assert.Equal(ball.Name, game.TextOf($"{ball.Key}/Name")));

        game.Fill("LevelField", "33");
        game.Tap("Load");
        game.Tap("Yes");
        var ghosts = Editor.listTiles.Where(tile => tile.Data.ID == (int)BubbleType.Ghost).ToList();
        // A check over all items passes on an empty list, so the level must first be shown to
        // contain ghosts.
        Assert.NotEmpty(ghosts);
        Assert.All(ghosts, tile =>
        {
            Assert.True(tile.subAvatar.Node.Active);
            Assert.Same(BubbleVarietyHelper.GetBubbleCover(BubbleType.Ghost), tile.subAvatar.Sprite);
        });
    }

    /// <summary>
    /// Deleting removes the links themselves and not what they point to.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts the game in editor mode at the editor's own screen size and waits for its tiles.
    /// Until the editor exists the condition compares null with 0, which is false, so the wait goes
    /// on. The caller disposes of the game.
    /// </summary>
    private Driver Open()
    {
        var game = new Driver(new DriverOptions
        {
            Editor = true,
            ScreenWidth = MapEditor.ScreenWidth,
            ScreenHeight = MapEditor.ScreenHeight,
            Content = new Content(folder),
        });
        game.WaitUntil(() => MapEditor.InstanceOrNull?.listTiles.Count > 0);
        return game;
    }

    /// <summary>
    /// The entry has to be tapped first, since the cell takes whatever brush is in hand.
    /// </summary>
    private static void Paint(Driver game, string entry, string cell)
    {
        game.Tap(entry);
        game.Tap(cell);
    }

    private static Vector2 Centre(Driver game, string path) => game.Find(path).ScreenRect.Center;

    /// <summary>
    /// Reads the editor's data and not the picture; an emptied cell gives (-1, 0, 0).
    /// </summary>
    private (int ID, int Color, int SubColor) Tile(int row, int column) =>
        Editor.editorTileDictionary[new Cell(row, column)].Data is var data ? (data.ID, data.Color, data.SubColor) : default;
}
