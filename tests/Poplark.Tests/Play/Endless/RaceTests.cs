/*
 * Plays endless games to check the race against rivals and milestones: how scores are worded, when
 * a rival is passed, what a milestone pays, and what the end screen shows. Most tests go through
 * Open, which puts the rivals and milestones into the player's config and only then opens the
 * scene, since a running race ignores a later change of rivals. They then move the race by setting
 * the score instead of shooting. Race state is checked straight after a score change, while drawn
 * pieces and texts are mostly given time to catch up.
 */
using Poplark.Frame;
using Poplark.Play;
using Story.Example;

namespace Poplark.Tests.Play.Endless;

public class RaceTests
{
    private static EndlessBotData Bot(string name, int score, int avatar = 1) => new() { Name = name, FinalScore = score, Avatar = avatar };

    private static EndlessRewardData Milestone(int number, int score, params (string Item, float Quantity)[] payouts) =>
        new(number, score, [.. payouts.Select(payout => new PayoutData(payout.Item, payout.Quantity))]);

    /// <summary>An endless game against these rivals and milestones, and a way to set its score.</summary>
    private static (Driver Game, EndlessProgressController Race, Action<int> ScoreTo) Open(EndlessBotData[] bots, params EndlessRewardData[] milestones)
    {
        var game = new Driver();
        var config = game.WaitForPlayer().EndlessDataConfig;
        (config.BotDatas, config.Rewards) = ([.. bots], [.. milestones]);
        // The scene opens only after the config holds the test's rivals and milestones; lists set
        // later would not reach this race.
        game.OpenEndless(EndlessMoves.Chunk(22));
        var session = GameController.Instance;
        // UpdateScore takes a difference, so the wanted total is turned into one: with 5,000 on
        // the board, asking for 5,001 adds 1. The current score is read at each call, not when the
        // delegate is made.
        return (game, EndlessProgressController.Instance, score => session.UpdateScore(score - session.Game.Score, 0));
    }

    /// <summary>
    /// Joins the strip's pieces into one text with X rounded to whole units, so a piece named Rival
    /// at 119.6 reads "Rival@120" and a test can look for a name alone.
    /// </summary>
    private static string Strip(Driver game) =>
        string.Join(' ', game.Find("RaceStrip/Pieces").Children.Select(piece => $"{piece.Name}@{piece.AnchoredPosition.X:0}"));

    /// <summary>
    /// The tag shortens earlier than the card: 12,500 is already "12.5K" on the tag but still whole
    /// on the card, and by 1,250,000 both use the short form.
    /// </summary>
    [Theory]
    [InlineData(950, "950", "950")]
    [InlineData(4_500, "4.500", "4.500")]
    [InlineData(12_500, "12.5K", "12.500")]
    [InlineData(180_000, "180K", "180.000")]
    [InlineData(1_250_000, "1.25M", "1.25M")]
    public void Race_scores_group_their_thousands_as_the_score_counter_above_them_does(int score, string tag, string card)
    {
        Assert.Equal((tag, card), (RaceScores.Short(score), RaceScores.Card(score)));
        // The full form has to match the HUD counter only below a million, so the last row skips
        // this check.
        if (score < 1_000_000)
            Assert.Equal(GameUI.FormatScore(score), RaceScores.Full(score));
    }

    [Fact]
    public void Rivals_come_closer_within_the_segment_and_are_passed_one_a_score_change_once_the_score_goes_past_theirs()
    {
        // Four rivals put the player fifth at the start. Two of them tie at 30,000, to show that
        // equal scores are still passed one by one, and the milestone lies far above the scores
        // used, so no payout mixes in.
        var (game, race, scoreTo) = Open([Bot("Pip", 5000), Bot("Hazel", 12000), Bot("Otis", 30000), Bot("Twin", 30000)], Milestone(1, 900000));
        using var _ = game;
        Assert.Equal(5, race.PlayerCurrentPosition);

        scoreTo(100);
        Assert.Contains("Rival@", Strip(game));
        // Drawing level is not enough: at exactly Pip's 5,000 the rank stays 5, and the next point
        // takes it to 4.
        scoreTo(5000);
        game.Wait(1.2f);
        Assert.Equal((5, 0), (race.PlayerCurrentPosition, race.CurrentBotIndex));

        scoreTo(5001);
        Assert.Equal((4, 1), (race.PlayerCurrentPosition, race.CurrentBotIndex));
        // The rank in the race changes with the score, but the badge gets time to show it before
        // its text is read.
        game.Wait(1.2f);
        Assert.Equal("4", game.TextOf("RaceStrip/PlayerBadge/Rank"));

        // A jump past two rivals passes one of them; the next change of the score passes the other.
        scoreTo(40000);
        // The jump to 40,000 passed Hazel only. This change passes Otis, which gives rank 2 and
        // index 3, and the next one passes Twin, for rank 1 and index 4.
        scoreTo(40001);
        Assert.Equal((2, 3), (race.PlayerCurrentPosition, race.CurrentBotIndex));
        scoreTo(40002);
        Assert.Equal((1, 4), (race.PlayerCurrentPosition, race.CurrentBotIndex));
        // Index 4 equals the number of rivals, so nobody is left ahead; after one more change the
        // strip must hold no rival piece.
        scoreTo(40003);
        game.Wait(1.2f);
        Assert.Equal("1", game.TextOf("RaceStrip/PlayerBadge/Rank"));
        Assert.DoesNotContain("Rival", Strip(game));
    }

    [Fact]
    public void A_passed_milestone_is_paid_at_once_and_the_last_one_leads_to_generated_ones_a_hundred_thousand_apart()
    {
        var (game, race, scoreTo) = Open([Bot("Pip", 900000)], Milestone(1, 5000, ("3000000", 7)), Milestone(2, 80000, ("4000000", 2)));
        using var _ = game;
        var data = DataController.Instance;
        var (gems, rainbows) = (data.Gem, data.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);

        scoreTo(5001);
        // There is no wait before this check, so the gems must be added within the score change
        // itself and not when the flying icons land.
        Assert.Equal(gems + 7, data.Gem);
        // Another change above the same milestone must not pay it again; a second payment would
        // show in the gem total checked after the restart.
        scoreTo(5002);
        game.Wait(2);
        Assert.Equal(1, race.CurrentRewardIndex);

        scoreTo(80001);
        Assert.Equal(rainbows + 2, data.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);
        game.Wait(2);
        // Passing the last configured milestone appends a new one to the config. Its number
        // follows on from 2, and its score is 80,000 + 100,000 = 180,000.
        var generated = race.DataConfig.Rewards[^1];
        Assert.Equal((3, 180000, 100000), (generated.Milestone, generated.Score, race.scoreSegment));
        Assert.Equal(["3000000 10000", "7000000 1", "8000000 1"], generated.rewards.Select(reward => $"{reward.payoutSubtype} {reward.quantity}"));

        // Leaving while the icons are still on their way loses nothing: the save already holds them.
        scoreTo(180001);
        SceneController.Instance.LoadScene(SceneNames.Map);
        game.WaitForScene(SceneNames.Map);
        game.Restart();
        // The total is read from the reloaded save: 7 gems from the first milestone and 10,000
        // from the generated one, whose icons were cut off by the change of scene.
        Assert.Equal(gems + 7 + 10000, game.WaitForPlayer().Gem);
    }

    [Fact]
    public void A_leaderboard_that_arrives_mid_race_waits_for_the_next_race_and_the_end_screen_keeps_the_race_rivals()
    {
        var (game, race, scoreTo) = Open([Bot("Pip", 5000), Bot("Hazel", 12000, avatar: 40), Bot("Otis", 30000)], Milestone(1, 900000));
        using var _ = game;
        scoreTo(6000);
        // Pip is already passed here, so the new leaderboard arrives in the middle of the race.
        DataController.Instance.EndlessDataConfig.BotDatas = [Bot("Stranger", 1)];
        scoreTo(13000);
        // With three rivals the player starts fourth; passing Pip and then Hazel leaves rank 2
        // with Otis next. Had the new list been taken up, Otis would be gone.
        Assert.Equal((2, "Otis"), (race.PlayerCurrentPosition, race.GetCurrentBotData()?.Name));

        GameController.Instance.EndGame(GameState.Lose);
        game.Tap("SaveMeState/Close");
        game.WaitFor("EndlessEndState/Continue");
        // The list is emptied once the end screen is up, so cards that read the config late would
        // come out missing.
        DataController.Instance.EndlessDataConfig.BotDatas = [];
        game.Wait(4);
        // A rival's card gives its position, while the player's card lacks that component and
        // falls back to its node name. "4 3 PlayerCard 1" therefore puts the player second.
        var cards = game.Find("EndlessEndState/Cards").Children
            .Select(card => card.Find<AnimatedOtherPlayerReward>() is { } rival ? $"{rival.Position}" : card.Name);
        Assert.Equal("4 3 PlayerCard 1", string.Join(' ', cards));
        Assert.Equal(RaceAvatars.Art(0), RaceAvatars.Art(40));
    }

    [Fact]
    public void A_kind_without_a_factory_yields_no_piece_and_a_tapped_milestone_shows_its_rewards_once()
    {
        var (game, _, _) = Open([Bot("Pip", 5000)], Milestone(1, 900000, ("3000000", 10), ("4000000", 1)));
        using var _ = game;
        // The missing factory is expected to log an error, which must not fail the test by itself.
        game.AllowErrors = true;
        // Kinds and factories line up by position, and there are four kinds but three factories,
        // so AnimatedPlayerReward is the one left without a partner.
        var factory = new GeneralAnimatedFactory
        {
            entityType = [GeneralEntityType.AnimatedBot, GeneralEntityType.AnimatedReward, GeneralEntityType.AnimatedOtherPlayerReward, GeneralEntityType.AnimatedPlayerReward],
            factories = [new AnimatedBotsFactory(), new AnimatedRewardsFactory(), new OtherPlayerRewardFactory()],
        };
        var holder = game.Show(new Node("Factory").With(factory));
        game.Step();
        Assert.Null(factory.CreateEntity(GeneralEntityType.AnimatedPlayerReward, null, holder, EndlessProgressController.Instance.DataConfig, 0));
        Assert.Contains(game.Log.Errors, error => error.Contains("AnimatedPlayerReward", StringComparison.Ordinal));

        game.Tap("RaceStrip/Milestone/Box");
        game.Wait(0.5f);
        game.Tap("RaceStrip/Milestone/Box");
        // The milestone has two rewards; a second tap that filled the list again would show four.
        Assert.Equal(2, game.Find("RaceStrip/RewardList/Rewards").Children.Count);
        // The second tap changed nothing: the list goes when the first one's time is up.
        game.Wait(2.05f);
        Assert.False(game.Sees("RaceStrip/RewardList/Bubble"));
    }
}
