/*
 * Wins level 5 by way of its popup and checks what the player finds back on the map: the next
 * level, the marker's place, the gem counter and a single popup for level 6.
 */
using System.Numerics;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Tools;

namespace Poplark.Tests.Meta;

public sealed class MapJourneyTests : IDisposable
{
    private readonly Driver game = new Driver().StartAtLevel(5);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_won_from_its_popup_brings_the_player_back_one_node_further_with_its_stars_and_gems()
    {
        // Read before the win, since the last gem check compares against it.
        int gems = DataController.Instance.Gem;
        game.WinNextLevel().WaitForArrival();

        Assert.Equal(6, DataController.Instance.Player.CurrentLevel);
        // NodeOf counts from 0, so index 5 is the node of level 6. The marker stands near that
        // node and not on it, so the distance only has to be under one node's size.
        var map = ChapterController.Instance.activeChapter!;
        Assert.Equal(LevelNode.Look.CurrentNormal, map.NodeOf(5).Shown);
        Assert.True(Vector2.Distance(map.Marker.AnchoredPosition, map.NodeOf(5).Node.AnchoredPosition) < LevelNode.Size);
        Assert.Equal($"{DataController.Instance.Gem:N0}", game.TextOf("GemField/Amount"));
        Assert.True(DataController.Instance.Gem > gems);

        // One arrival opens one popup, for the level it starts.
        var popup = Assert.Single(game.App.Scenes.FindAll<LevelPopup>(includeInactive: true));
        Assert.Equal(6, popup.Level);
    }
}
