/*
 * Plays one endless run as a player would, with taps and shots only, from the map icon to the
 * share and back to the map. A bot shoots until the score is past 21,000, then the board is left
 * to sink twice: the first loss is bought off with gems and the second ends the run. The steps
 * build on each other, because the gem count and the rank carry through to the saved record.
 */
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class RunTests
{
    [Fact]
    public void A_run_goes_from_the_map_past_rivals_and_a_milestone_through_a_loss_and_a_continue_to_the_share_and_back()
    {
        using var game = new Driver().StartAtLevel(40);
        game.CloseOthersUntil(null);
        game.Tap("Hud/EndlessIcon");
        game.Tap("EndlessLevelPopup/PlayEndless");
        game.WaitForScene(SceneNames.Endless);
        game.Tap("TutorialPanelController/Ok");
        game.WaitUntil(() => GameController.Instance.isGameRunning);
        Assert.Equal(1, Prefs.GetInt(EndlessIcon.ENDLESS_TUT_POPUP2));
        var (session, race, data) = (GameController.Instance, EndlessProgressController.Instance, DataController.Instance);
        var gems = data.Gem;

        var bot = new LevelBot(game, 3);
        // Shooting stops past 21,000 points, after 80 shots or when the game ends, so the
        // assertion after the loop tells success from the other two.
        for (var shots = 0; shots < 80 && session.isGameRunning && session.Game.Score <= 21000; shots++)
        {
            // When the bot finds no aim it shoots straight up, so the turn still goes on.
            game.Fire(bot.TakeAim(GameMode.Endless, out var angle) ? angle : 0);
            game.WaitForTurn();
        }
        Assert.True(session.Game.Score > 21000, $"The bot made {session.Game.Score} points.");
        game.Wait(2);
        Assert.InRange(race.PlayerCurrentPosition, 1, 25);
        Assert.Equal($"{race.PlayerCurrentPosition}", game.TextOf("RaceStrip/PlayerBadge/Rank"));
        Assert.Equal(1, race.CurrentRewardIndex);
        // Exactly one milestone has been passed by now, and it paid 5 gems.
        Assert.Equal(gems + 5, data.Gem);

        // With nobody shooting, the board sinks to the line.
        game.WaitFor("SaveMeState/ContinueGem", seconds: 240);
        game.Tap("SaveMeState/ContinueGem");
        game.WaitUntil(() => session.isGameRunning);
        // The price comes off the gems held after the milestone's payment.
        Assert.Equal(gems + 5 - SaveMeStateEndless.FirstPrice, data.Gem);
        // The board must sink a second time, and closing the offer now leads to the end screen.
        game.WaitFor("SaveMeState/Close", seconds: 240);
        game.Tap("SaveMeState/Close");

        game.Tap("EndlessEndState/Share");
        game.WaitUntil(() => game.Opened.Count == 1);
        var record = data.Player.EndlessData;
        Assert.Equal((session.Game.Score, race.PlayerCurrentPosition), (record.EndlessHighScore, record.EndlessPosition));
        game.Tap("EndlessEndState/Continue");
        game.WaitForScene(SceneNames.Map);
        Assert.False(LevelDataController.Instance.IsInEndlessMode);
    }
}
