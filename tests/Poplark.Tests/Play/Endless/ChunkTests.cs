/*
 * Checks which chunk the endless mode deals next and how its tiles are recoloured each time it is
 * used. The randomizer keeps a rule counter for each chunk and changes the tiles in place, so
 * every use builds on the colours the last one left. Those counters live on from one game to the
 * next, while the chunk counter starts again.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class ChunkTests
{
    /// <summary>One appearance that goes round: red, blue, yellow, and back to red.</summary>
    private const string RoundRules = """
        {"frequency": [{"ID": 11, "Color": 1, "SubColor": 1}], "frequency1": [{"ID": 11, "Color": 2, "SubColor": 2}],
         "frequency2": [{"ID": 11, "Color": 3, "SubColor": 3}], "frequency3": [{"ID": 11, "Color": 1, "SubColor": 1}]}
        """;

    [Fact]
    public void Each_use_of_a_chunk_takes_the_next_rule_in_place_and_other_appearances_keep_their_colours()
    {
        using var game = Driver.Bare();
        var randomizer = new EndlessBubbleRandomizer(chunkCount: 2, RoundRules);
        XMLTile[] tiles = [new(11, 1, 1), new(11, 4, 4)];
        var seen = new List<(int, int)>();
        // A rule leads from one table to the next, so four tables make three rules: 1 to 2, 2 to
        // 3, 3 to 1. The tile of colour 4 is in no table and stays as it is.
        for (var use = 0; use < 4; use++)
        {
            var changed = randomizer.ChangeTileDataSet(tiles, chunkIndex: 1);
            Assert.NotSame(tiles, changed);
            // The array is new but holds the same tile objects, so the caller's own tiles change
            // too.
            Assert.Same(tiles[0], changed[0]);
            seen.Add((tiles[0].Color, tiles[1].Color));
        }
        // Rule 2 leaves yellow as red, and the fourth use starts again with rule 0.
        Assert.Equal([(2, 4), (3, 4), (1, 4), (2, 4)], seen);
        Assert.Equal(0, randomizer.RuleOf(0));

        // Index 7 lies outside the two chunks. The error is allowed here, and the tiles come back
        // untouched in the same array.
        game.AllowErrors = true;
        XMLTile[] stranger = [new(11, 1, 1)];
        Assert.Same(stranger, randomizer.ChangeTileDataSet(stranger, chunkIndex: 7));
        Assert.Equal(1, stranger[0].Color);
    }

    [Fact]
    public void The_shipped_rules_change_every_plain_colour_on_each_use()
    {
        using var game = Driver.Bare();
        var randomizer = new EndlessBubbleRandomizer();
        XMLTile[] tiles = [.. Enumerable.Range(1, 5).Select(color => new XMLTile(11, color, color))];
        for (var use = 0; use < 3; use++)
        {
            // Colours are copied out as numbers because the call below alters these very tiles.
            var before = tiles.Select(tile => tile.Color).ToArray();
            randomizer.ChangeTileDataSet(tiles, chunkIndex: 0);
            Assert.All(tiles.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.Color));
            // Five colours must remain five: a rule that merged two would make the board easier to
            // clear.
            Assert.Equal(5, tiles.Select(tile => tile.Color).Distinct().Count());
            Assert.All(tiles, tile => Assert.Equal(tile.Color, tile.SubColor));
        }
    }

    [Fact]
    public void After_the_fifteenth_chunk_every_chunk_is_one_of_the_last_three()
    {
        using var game = Driver.Bare();
        var chunks = EndlessDataRandomizerController.Ensure();
        chunks.ResetData();
        var order = Enumerable.Range(0, 60).Select(_ => chunks.NextChunk()).ToList();
        // The first 14 draws run from 2 to 15 in order; the other 46 come from 13 to 15, and each
        // of the three turns up.
        Assert.Equal(Enumerable.Range(2, 14), order.Take(14));
        Assert.All(order.Skip(14), chunk => Assert.InRange(chunk, 13, 15));
        Assert.Equal(3, order.Skip(14).Distinct().Count());
        Assert.True(chunks.IsCycleLevel);

        chunks.ResetData();
        Assert.Equal((2, false), (chunks.NextChunk(), chunks.IsCycleLevel));
    }

    [Fact]
    public void The_rules_carry_on_from_one_endless_game_to_the_next_while_the_chunk_counter_starts_again()
    {
        using var game = new Driver().OpenEndless(EndlessMoves.Chunk(22));
        var chunks = EndlessDataRandomizerController.Instance;
        Assert.Equal(1, chunks.Randomizer.RuleOf(0));
        // Any value but 1 will do, so that the reset by the next game can be seen.
        chunks.EndlessLevelIndex = 9;

        SceneController.Instance.LoadScene(SceneNames.Map);
        game.WaitForScene(SceneNames.Map);
        LevelDataController.Instance.IsInEndlessMode = true;
        (Global.Level, Global.GameBoosts) = (1, []);
        SceneController.Instance.LoadScene(SceneNames.Endless);
        game.WaitForScene(SceneNames.Endless);
        // The controller outlives the scene change, which is how the rule counter reaches 2 on the
        // second game.
        Assert.Same(chunks, EndlessDataRandomizerController.Instance);
        Assert.Equal((2, 1), (chunks.Randomizer.RuleOf(0), chunks.EndlessLevelIndex));
    }
}
