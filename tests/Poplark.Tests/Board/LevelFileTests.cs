/*
 * Follows a level from XML text to a playable board and covers the ways it can fail. Parse throws
 * for text it cannot read and returns null for another kind of document, while FindFault explains
 * why a readable level cannot be played. The last test takes a failed level into the game and
 * checks the way back to the map.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Board;

public class LevelFileTests
{
    /// <summary>
    /// Two rows of eleven columns, which means eleven cells in row 0 and ten in row 1.
    /// </summary>
    private const string Header = "<Rows>2</Rows><Columns>11</Columns>";
    private const string Stars = "<RatingScores><RatingScores>1</RatingScores><RatingScores>2</RatingScores><RatingScores>3</RatingScores></RatingScores>";

    [Fact]
    public void Absent_elements_take_their_defaults_and_a_written_level_reads_back_the_same()
    {
        // Y is the column and X the row. The tile gives only Y, so it lands in row 0 at column 4.
        var bare = XMLLevel.Parse($"<Level>{Header}<Tiles><Tile><Y>4</Y><ID>11</ID></Tile></Tiles></Level>", "bare")!;
        Assert.Equal((0, 0, 0, 1), (bare.TotalBalls, bare.Mode, bare.Difficulty, bare.PartnerCombo));
        Assert.Null(bare.RatingScores);
        Assert.Equal((new TileData(11, 0, 0), new Cell(0, 4)), (bare.Tiles[0].GetTileData(), bare.Tiles[0].Cell));
        Assert.Null(XMLLevel.Parse("<Map/>", "other"));

        var level = BoardSketch.Level("R . RB Target", ". Rubber:B Ghost:G");
        level.Difficulty = 2;
        var read = XMLLevel.Parse(level.ToXml(), level.Source)!;
        Assert.Equivalent(level, read, strict: true);
        // The equivalence check does not mind the order of a list, so the order of the tiles is
        // compared separately.
        Assert.Equal(level.Tiles.Select(tile => tile.Cell), read.Tiles.Select(tile => tile.Cell));
    }

    /// <summary>
    /// A broken tag, a word for a number and a declared entity all end in the same exception type,
    /// with the level's name leading the message.
    /// </summary>
    [Theory]
    [InlineData("<Level><Rows>2</Level>")]
    [InlineData("<Level><Rows>two</Rows></Level>")]
    [InlineData("<!DOCTYPE Level [<!ENTITY n '2'>]><Level><Rows>&n;</Rows></Level>")]
    public void A_malformed_document_is_refused_by_name(string document) =>
        Assert.StartsWith("Level7", Assert.Throws<InvalidDataException>(() => XMLLevel.Parse(document, "Level7")).Message);

    /// <summary>
    /// In row 1 column 9 is the last cell, so column 10 is outside, as is row 2. The case on
    /// sharing closes its tile and opens a second one; neither has a position, so both fall on 0-0.
    /// </summary>
    [Theory]
    [InlineData(Stars, "<ID>11</ID><X>1</X><Y>9</Y>", null)]
    [InlineData(Stars, "<ID>11</ID><X>1</X><Y>10</Y>", "outside")]
    [InlineData(Stars, "<ID>11</ID><X>2</X>", "outside")]
    [InlineData(Stars, "<ID>19</ID>", "unknown kind")]
    [InlineData(Stars, "<ID>4000000</ID>", "unknown kind")]
    [InlineData(Stars, "<ID>11</ID><Color>6</Color>", "colour")]
    [InlineData(Stars, "<ID>11</ID></Tile><Tile><ID>2</ID>", "share")]
    [InlineData("", "<ID>11</ID>", "thresholds")]
    public void A_level_that_cannot_be_played_says_why(string stars, string tile, string? expected)
    {
        string? fault = XMLLevel.Parse($"<Level>{Header}{stars}<Tiles><Tile>{tile}</Tile></Tiles></Level>", "Level7")!.FindFault();
        if (expected == null)
            Assert.Null(fault);
        else
            Assert.Matches($"^Level7: .*{expected}", fault);
    }

    [Fact]
    public void A_damaged_level_names_its_file_and_leads_back_to_the_map_at_no_cost()
    {
        // The booster is stocked with exactly one and chosen for the level, so the final count
        // shows whether the failed start used it up.
        using var game = new Driver(new DriverOptions { AllowErrors = true })
            .StartAtLevel(LevelRig.Number, data => data.GetCollectibleById((int)GameBoost.Gather).amount = 1);
        game.LoadLevel(LevelRig.Number, XMLLevel.Load("Levels/Lost"), GameBoost.Gather);
        Assert.Equal("Resources/Levels/Lost.xml", game.TextOf("LevelFault/File"));
        game.Tap("LevelFault/Back");
        game.WaitForScene(SceneNames.Map);
        var data = DataController.Instance;
        Assert.Equal((DataController.MAX_LIFE, 1), (data.Life, data.GetCollectibleById((int)GameBoost.Gather).amount));
    }
}
