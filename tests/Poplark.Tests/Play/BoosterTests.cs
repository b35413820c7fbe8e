/*
 * Follows boosters through the cannon: arming, cancelling, firing, the free use on the level that
 * unlocks them, and buying one when none is left. Most tests set an owned amount, tap a slot and
 * then compare that amount with the type of the ball in the cannon. The amount goes down on firing
 * and not on arming, and the assertions rest on that difference. The last test watches the little
 * demonstration in the purchase panel.
 */
using Poplark.Board;
using Poplark.Frame;
using Poplark.Play;
using Poplark.Tests.Board;
using Story.Example;

namespace Poplark.Tests.Play;

public class BoosterTests
{
    private const string Slot = "BoosterUI/Rainbow_Bubble/Face";

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_armed_booster_is_paid_only_when_it_is_fired(bool fire, int left)
    {
        // The colour follows row plus column, so cell (2, 4) takes index 6 % 5 = 1, which is B,
        // and no two bubbles side by side in a row match.
        using var rig = new LevelRig(BoardSketch.Filled(6, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount = 1;
        rig.Game.Tap(Slot);
        Assert.Equal(BubbleType.Rainbow, rig.Cannon.BallCurrent!.GetDataType());
        if (fire)
            rig.Game.Shoot(10);
        else
            rig.Game.Tap("BoosterUI/Cancel");
        // Fired or cancelled, the cannon must have a normal ball in front again and the slot must
        // take another tap. Only the fired case brings the amount from 1 to 0.
        rig.Game.WaitForTurn();
        Assert.Equal(left, DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);
        Assert.Equal(BubbleType.Normal, rig.Cannon.BallCurrent!.GetDataType());
        Assert.True(rig.Game.CanTap(Slot));
    }

    [Fact]
    public void On_its_own_level_a_booster_is_free_and_nags_from_the_third_shot_without_it()
    {
        var unlock = DataControllerUnlock(CollectibleType.Rainbow_Bubble);
        var game = new Driver().OpenLevel(unlock, BoardSketch.Filled(6, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        using var _ = game;

        // Its tutorial hands one over as it closes.
        Assert.Equal(BubbleType.Rainbow, ShooterController.Instance.BallCurrent!.GetDataType());
        game.Tap("BoosterUI/Cancel");
        Assert.True(game.Sees("BoosterUI/Rainbow_Bubble/Infinity"));
        // Read after the tutorial's ball has been cancelled, so it is the base for showing that
        // the later shot costs nothing.
        var owned = DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount;
        // The arrow is looked for before each shot, so it must be missing after 0, 1 and 2 shots
        // and present after the third. The shots go out at -30, -5 and 20.
        for (int shot = 0; shot < 3; shot++)
        {
            Assert.False(game.Sees("BoosterUI/Rainbow_Bubble/Arrow"));
            game.Shoot(-30 + (shot * 25));
        }
        Assert.True(game.Sees("BoosterUI/Rainbow_Bubble/Arrow"));
        game.Tap(Slot);
        game.Shoot(0);
        // The booster was fired this time, yet the amount stands, because it is free on this
        // level. Using it also takes the arrow away.
        Assert.Equal(owned, DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);
        Assert.False(game.Sees("BoosterUI/Rainbow_Bubble/Arrow"));
    }

    [Fact]
    public void Buying_with_just_enough_gems_leaves_none_and_arms_the_ball()
    {
        using var rig = new LevelRig(BoardSketch.Filled(6, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount = 0;
        rig.Game.Tap(Slot);
        var panel = rig.Game.WaitFor("BuyBoostPanel").Get<BuyBoostPanel>();
        // The price is taken from the open panel, so the gems match it exactly and the purchase
        // has to end at 0.
        DataController.Instance.Gem = panel.boostPrice;
        var owned = DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount;
        rig.Game.Tap("BuyBoostPanel/Buy");
        rig.Game.Tap("RewardPanelController/Claim");
        rig.Game.WaitFor("BoosterUI/Cancel");
        Assert.Equal(0, DataController.Instance.Gem);
        Assert.Equal(BubbleType.Rainbow, rig.Cannon.BallCurrent!.GetDataType());
        // The bought ball is already in the cannon but still counts as owned, since only firing it
        // would take it off.
        Assert.Equal(owned + 1, DataController.Instance.GetCollectibleById(CollectibleType.Rainbow_Bubble).amount);
    }

    /// <summary>The purchase panel plays its ball on a little board: some bubbles go, the rest stay, and it comes round again.</summary>
    [Theory]
    [InlineData("Rainbow_Bubble")]
    [InlineData("Music_Bubble")]
    [InlineData("Heat_Bubble")]
    [InlineData("Bouncy_Bubble")]
    [InlineData("Shooting_Star_Bubble")]
    public void A_special_balls_purchase_panel_shows_what_it_takes(string slot)
    {
        using var rig = new LevelRig(BoardSketch.Filled(6, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        rig.Game.Tap($"BoosterUI/{slot}/Face");
        var lesson = rig.Game.WaitFor("BuyBoostPanel/BoostHowTo");
        Assert.False(rig.Game.Sees("BuyBoostPanel/Showcase/Icon"));
        var bubbles = lesson.Tree().Where(node => node.Name.StartsWith("Bubble ", StringComparison.Ordinal)).ToList();
        // A popped bubble is recognised by its scale having shrunk to almost nothing, so the list
        // taken once above can be counted again at any moment.
        int Gone() => bubbles.Count(bubble => bubble.LocalScale.X < 0.01f);

        rig.Game.Wait(2);
        // At least two bubbles must be gone and at most half, rounded down: of 15 bubbles, between
        // 2 and 7.
        Assert.InRange(Gone(), 2, bubbles.Count / 2);
        // None gone and then some gone again shows that the demonstration has started over.
        rig.Game.WaitUntil(() => Gone() == 0, 4);
        rig.Game.WaitUntil(() => Gone() > 0, 4);

        rig.Game.Tap("BuyBoostPanel/Close");
        rig.Game.WaitUntilGone("BuyBoostPanel");
    }

    /// <summary>
    /// Starts a game only to look up the unlock level and disposes it on return, so the caller must
    /// take the number before it starts its own game.
    /// </summary>
    private static int DataControllerUnlock(CollectibleType item)
    {
        using var game = new Driver();
        return game.WaitForPlayer().GetLevelUnlockCollectible(item);
    }
}
