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
        Assert.Equal("Grandma's favourite", mediator.PlayerName);
        game.Fill("AvatarPanel/Name", "");
        Assert.Equal("Grandma's favourite", mediator.PlayerName);
        mediator.CheckAndSavePlayerName("A name far longer than the field allows");
        Assert.Equal(Constants.CharacterLimit, mediator.PlayerName.Length);

        game.Tap(game.FindAll("AvatarPanel/Avatar").ElementAt(4));
        Assert.Equal("avatar_5", game.Find("MainAvatar").Get<MainAvatar>().icon);
        Assert.Equal([4], game.Find("AvatarPanel").Get<AvatarPanel>().Tiles.Index().Where(tile => tile.Item.CheckIfIconIsBeingUsed("avatar_5")).Select(tile => tile.Index));
        game.Restart();
        Assert.Equal("avatar_5", game.WaitForPlayer().Player.avatarPlayerData.AvatarIcon);
    }
}
