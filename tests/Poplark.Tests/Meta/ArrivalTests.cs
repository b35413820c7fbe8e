/*
 * Covers what the player meets on coming back to the map: the retried level's popup, the chapter's
 * map and card, and how these stack. Each test builds its own Driver, since the starting level and
 * preferences differ. A preference carries the retry request into the map scene, while the other
 * tests get there by winning a level or clicking on the map.
 */
using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class ArrivalTests
{
    /// <summary>
    /// The lower of the two levels is opened: with 7 current, a retry of 9 opens 7 and a retry of 4
    /// opens 4.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 7)]
    [InlineData(7, 4, 4)]
    [InlineData(30, 30, 30)]
    public void A_retry_reopens_one_popup_for_the_retried_level_or_the_current_one_if_lower(int current, int retried, int opened)
    {
        using var game = new Driver().StartAtLevel(current, _ => Prefs.SetInt(MainUIManager.OpenLevelPanelKey, retried));
        game.WaitForArrival();
        game.Wait(1);

        // It may wait in the queue behind the day's gifts.
        var popup = Assert.Single(game.App.Scenes.FindAll<LevelPopup>(includeInactive: true));
        Assert.Equal(opened, popup.Level);
        // The request is used up on arrival, otherwise the next visit to the map would open the
        // popup again.
        Assert.Equal(MainUIManager.NoLevelPanel, Prefs.GetInt(MainUIManager.OpenLevelPanelKey));
    }

    [Fact]
    public void A_popup_starts_the_level_it_shows_even_when_another_was_opened_after_it()
    {
        using var game = new Driver().StartAtLevel(9).ClearMap();
        MainUIManager.Instance.OnLevelButtonClick(9);
        ChapterController.Instance.activeChapter!.OnLevelSelect(4);
        // Choosing level 4 changes the shared level while the popup for 9 is still up, so Play has
        // to set it back from the popup's own level.
        Assert.Equal(4, Global.Level);

        game.Tap("LevelPopup/PlayLevel");
        game.WaitForScene(SceneNames.Game);
        Assert.Equal(9, Global.Level);
        Assert.Equal(9, Poplark.Play.GameController.Instance.Level);
    }

    [Fact]
    public void Crossing_into_the_second_chapter_shows_its_map_with_the_cat_on_its_first_level()
    {
        using var game = new Driver().StartAtLevel(20).ClearMap();
        game.WinNextLevel().WaitForArrival();

        var map = ChapterController.Instance.activeChapter!;
        // Chapters and nodes count from 0 but levels from 1, so after level 20 this is chapter
        // index 1, whose node 0 is level 21.
        Assert.Equal(1, map.Chapter.index);
        Assert.Equal(LevelNode.Look.CurrentNormal, map.NodeOf(0).Shown);
        Assert.Equal(21, map.NodeOf(0).level);
        Assert.True(game.Sees("ChapterPanel") || game.Sees("ChapterIntro") || PanelQueuedManager.Instance.Node.Children.Count > 0);
    }

    [Fact]
    public void The_chapters_card_lies_beneath_a_popup_that_opened_on_arrival()
    {
        // The global prefix is needed because plain Liveops would resolve to the sibling test
        // namespace here.
        const string Gifts = nameof(global::Liveops.DailyRewardController);
        using var game = new Driver().StartAtLevel(12).ClearMap();
        game.WinNextLevel();
        bool overlapped = false, giftsShown = false;
        // Samples every tenth of a second, for about six seconds at most, because an overlap could
        // be brief.
        for (int step = 0; step < 60 && MainUIManager.Instance.IsBlocking; step++)
        {
            game.Wait(0.1f);
            bool gifts = game.Sees(Gifts);
            giftsShown |= gifts;
            overlapped |= gifts && game.Sees("ChapterProgress") && Order("ChapterProgress") > Order(Gifts);
        }
        // Without this the test would pass when the gifts never opened.
        Assert.True(giftsShown);
        Assert.False(overlapped);

        // A node without a sorting order of its own takes that of its nearest ancestor that has
        // one.
        int Order(string path)
        {
            var node = game.Find(path);
            while (node.SortingOrder is null)
                node = node.Parent!;
            return node.SortingOrder.Value;
        }
    }
}
