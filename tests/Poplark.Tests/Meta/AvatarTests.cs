/*
 * Checks the player's picture and name, with their fallbacks and limits, and the flight of a newly
 * unlocked avatar. Names are entered through the panel's field and also given straight to
 * AvatarMediator, so the limit is shown to hold on both ways in.
 */
using Poplark.Frame;
using Poplark.Meta;

namespace Poplark.Tests.Meta;

public sealed class AvatarTests
{
    [Fact]
    public void An_icon_that_names_no_picture_shows_the_first_and_a_name_keeps_to_twenty_characters()
    {
        using var game = new Driver().StartAtLevel(5, data => data.Player.avatarPlayerData = new AvatarPlayerData("avatar_99", ""));
        game.ClearMap();
        var mediator = new AvatarMediator();
        Assert.Equal("avatar_1", game.Find("MainAvatar").Get<MainAvatar>().icon);
        Assert.Matches("^Player[0-9]{1,4}$", mediator.PlayerName);

        game.Tap("MainAvatar");
        game.Fill("AvatarPanel/Name", "Grandma's favourite grandchild");
        // The first twenty characters end in a space, which is trimmed, leaving nineteen.
        Assert.Equal("Grandma's favourite", mediator.PlayerName);
        game.Fill("AvatarPanel/Name", "");
        // An empty entry is ignored and the earlier name stays.
        Assert.Equal("Grandma's favourite", mediator.PlayerName);
        mediator.CheckAndSavePlayerName("A name far longer than the field allows");
        Assert.Equal(Constants.CharacterLimit, mediator.PlayerName.Length);

        // Tiles count from 0 and icons from 1, so the tile at index 4 is avatar_5.
        game.Tap(game.FindAll("AvatarPanel/Avatar").ElementAt(4));
        Assert.Equal("avatar_5", game.Find("MainAvatar").Get<MainAvatar>().icon);
        Assert.Equal([4], game.Find("AvatarPanel").Get<AvatarPanel>().Tiles.Index().Where(tile => tile.Item.CheckIfIconIsBeingUsed("avatar_5")).Select(tile => tile.Index));
        game.Restart();
        Assert.Equal("avatar_5", game.WaitForPlayer().Player.avatarPlayerData.AvatarIcon);
    }

    [Fact]
    public void An_unlocked_avatar_flies_to_its_place_lands_with_a_wobble_and_then_says_so_once()
    {
        using var game = new Driver().StartAtLevel(5).ClearMap();
        var start = new Node("Start");
        game.Find("Hud").AddChild(start);
        var flight = start.Add<AvatarAnimation>();
        int landed = 0;
        flight.OnCompleteDoAnimation += () => landed++;
        flight.DoAnimation(new Vector2(-200, 300));

        game.Wait(2.05f);
        // Held from before the landing, so that its removal can be checked afterwards.
        var copy = flight.Flying!;
        // By now the copy is within 12 units of its goal, but completion waits for the wobble to
        // end.
        Assert.InRange(Vector2.Distance(new Vector2(-200, 300), copy.LocalPosition), 0, 12);
        Assert.Equal(0, landed);
        game.Wait(0.6f);
        Assert.Equal(1, landed);
        Assert.False(copy.IsAlive());
    }
}
