/*
 * Checks the close of an endless game: the continue offer and its price, the board of rivals that
 * sweeps to the player's place, the shared picture and the record that is kept. Some tests call
 * the price, timing and layout code directly. The others play through the Driver, where the game
 * must first be ended and the SaveMeState offer closed before the end screen appears.
 */
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class EndScreenTests
{
    /// <summary>
    /// With 29 rivals, rank 30 is last and gets the shortest sweep of 1 second. The time grows with
    /// the climb and is 2.5 seconds at rank 5 as well as at rank 1.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(28, 1.5f)]
    [InlineData(5, 2.5f)]
    [InlineData(1, 2.5f)]
    public void The_board_sweeps_longer_the_higher_the_player_climbed(int rank, float seconds) =>
        Assert.Equal(seconds, EndlessGameEndState.ScrollSeconds(rank, rivals: 29));

    private const int StepPoints = 40_000;

    /// <summary>
    /// Last of all, the player's place is at the board's end, where the sweep cannot bring it to the middle; higher up,
    /// the sweep brings it there.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void The_players_card_turns_over_above_its_own_place_wherever_the_sweep_stops(int rivalsPassed, bool inTheMiddle)
    {
        using var game = new Driver().OpenEndless(EndlessMoves.Chunk(22));
        // The race passes one rival a score, so the points come in steps.
        for (int step = 0; step < rivalsPassed; step++)
        {
            GameController.Instance.UpdateScore(StepPoints, 0);
            game.Wait(0.5f);
        }
        GameController.Instance.EndGame(GameState.Lose);
        game.Tap("SaveMeState/Close");
        const string Flying = "EndlessEndState/Flying/PlayerCard";
        // The card must have appeared before the loop below, which takes its absence as the end of
        // the flight.
        game.WaitFor(Flying);
        float turnedAt = 0;
        // Keeps the last position seen while the card still exists, since it cannot be measured
        // once it is gone.
        game.WaitUntil(() =>
        {
            if (game.FindAll(Flying).FirstOrDefault() is not { } flying)
                return true;
            turnedAt = flying.ScreenRect.Center.X;
            return false;
        }, 10);
        game.Wait(1);
        var place = game.Find("EndlessEndState/Cards/PlayerCard").ScreenRect.Center.X;
        Assert.InRange(turnedAt, place - 4, place + 4);
        float middle = game.Find("EndlessEndState/Board").ScreenRect.Center.X;
        Assert.Equal(inTheMiddle, Math.Abs(place - middle) < 4);
        // Wherever the sweep stops, the board's edges cut no card: each shows whole or not at all.
        var board = game.Find("EndlessEndState/Board").ScreenRect;
        // A card passes if it lies wholly left of the board, wholly right of it or wholly inside,
        // with one unit of slack for rounding.
        foreach (var card in game.Find("EndlessEndState/Cards").Children.Where(card => card.Active).Select(card => card.ScreenRect))
            Assert.True(card.Right <= board.X + 1 || card.X >= board.Right - 1 || (card.X >= board.X - 1 && card.Right <= board.Right + 1),
                $"a card from {card.X} to {card.Right} is cut by the board from {board.X} to {board.Right}");
    }

    [Fact]
    public void The_price_of_a_continue_climbs_to_a_hundred_and_twenty_and_stays() =>
        Assert.Equal([40, 60, 80, 120, 120], Enumerable.Range(0, 4).Aggregate(new List<int> { SaveMeStateEndless.FirstPrice },
            (prices, _) => [.. prices, SaveMeStateEndless.NextPrice(prices[^1])]));

    /// <summary>
    /// First place has nobody above, so ranks 2 and 3 are shown; last of four shows 2 and 3 as
    /// well, with the player marked last. A single rival leaves the second place empty.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 3, false)]
    [InlineData(3, 2, 1, 3, false)]
    [InlineData(3, 4, 2, 3, true)]
    [InlineData(1, 1, 2, null, false)]
    public void The_share_picture_puts_the_player_between_the_rivals_around_its_rank(int rivals, int rank, int? above, int? below, bool last)
    {
        using var game = new Driver();
        game.WaitForPlayer();
        var config = new EndlessDataConfig { BotDatas = [.. Enumerable.Range(0, rivals).Select(i => new EndlessBotData { Name = $"R{i}", FinalScore = i })] };
        var board = Enumerable.Range(0, rivals).Select(i =>
        {
            var card = AnimatedOtherPlayerReward.Create();
            card.Initialize(config, i);
            // Rivals at or behind the player's rank move down one to make room. For rank 2,
            // positions 1, 2, 3 become 1, 3, 4, and the picture shows 1 and 3.
            if (card.Position >= rank)
                card.AdjustPositionByValue(card.Position + 1);
            return card;
        }).ToList();
        var share = ShareScreenShot.Create(out var layout);
        game.Show(layout);
        share.Init(config, board);
        share.Fill(rank, score: 100);
        Assert.Equal((above, below, last), (share.ShownRanks.Above, share.ShownRanks.Below, share.IsPlayerLast));
    }

    [Fact]
    public void The_end_screen_keeps_the_best_of_the_event_and_shares_a_picture_through_the_opener()
    {
        using var game = new Driver();
        // The stored best of 3000 is above the 2500 scored below, so neither the score nor the
        // position may be overwritten.
        var record = game.WaitForPlayer().Player.EndlessData;
        (record.EndlessHighScore, record.EndlessPosition) = (3000, 12);
        game.OpenEndless(EndlessMoves.Chunk(22));
        var session = GameController.Instance;
        session.UpdateScore(2500, 0);
        session.EndGame(GameState.Lose);
        game.Tap("SaveMeState/Close");
        game.Tap("EndlessEndState/Share");
        // The opener's list of files shows when the picture has been written and handed over.
        game.WaitUntil(() => game.Opened.Count == 1);

        Assert.Equal((3000, 12), (record.EndlessHighScore, record.EndlessPosition));
        var picture = BitmapSprite.Decode("shared", File.ReadAllBytes(game.Opened[0]))!;
        Assert.Equal((1418, 2048), ((int)picture.Size.X, (int)picture.Size.Y));
        Assert.EndsWith(ShareScreenShot.FileName, game.Opened[0].Replace('\\', '/'));
        Assert.False(game.Sees("ShareScreen"));
        game.Tap("EndlessEndState/Share");
        game.WaitUntil(() => game.Opened.Count == 2);
        // A second share uses the same path again, so pictures do not pile up.
        Assert.Equal(game.Opened[0], game.Opened[1]);

        game.Tap("EndlessEndState/Continue");
        game.WaitForScene(SceneNames.Map);
        Assert.False(LevelDataController.Instance.IsInEndlessMode);
    }

    [Fact]
    public void A_continue_without_the_gems_opens_the_shop_and_an_ad_continue_clears_five_rows()
    {
        using var game = new Driver().OpenEndless(EndlessMoves.Chunk(22));
        var (data, board) = (DataController.Instance, Poplark.Board.BubbleController.Instance);
        // One gem short of the price, so the tap must lead to the shop and take nothing.
        data.Gem = SaveMeStateEndless.FirstPrice - 1;
        GameController.Instance.EndGame(GameState.Lose);
        game.Tap("SaveMeState/ContinueGem");
        game.WaitFor("ShopController");
        Assert.Equal(SaveMeStateEndless.FirstPrice - 1, data.Gem);
        // The shop stands in front of the offer and has to go before the ad button can be tapped.
        game.Find("ShopController").Get<Poplark.Meta.ShopController>().Dismiss();

        var lowest = board.Matrix.FarthestRow;
        game.Tap("SaveMeState/ContinueAd", patience: 30);
        game.Tap("AdCard/Done", patience: 30);
        game.WaitUntil(() => GameController.Instance.isGameRunning, seconds: 60);
        // The rows are taken from the bottom, so the farthest row moves up by AdRows.
        Assert.Equal(lowest - SaveMeStateEndless.AdRows, board.Matrix.FarthestRow);
    }
}
