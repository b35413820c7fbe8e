/*
 * Follows the back key through the settings menu, the quit popup and a lost game, in the endless
 * mode and in a plain level. Each press starts from the state the one before it left, so the order
 * of the steps matters.
 */
using Poplark.Frame;
using Poplark.Play;

namespace Poplark.Tests.Play.Endless;

public class BackKeyTests
{
    public static TheoryData<bool> Races => new() { false, true };

    [Theory]
    [MemberData(nameof(Races))]
    public void The_back_key_opens_the_menu_during_play_hands_itself_to_the_quit_popup_and_only_closes_it_after_the_end(bool endless)
    {
        using var game = endless ? new Driver().OpenEndless(EndlessMoves.Chunk(10)) : new Driver().OpenLevel(12);
        game.PressKey(Key.Back);
        game.Wait(0.3f);
        Assert.True(game.CanTap("SettingSlider/Quit"));
        // The open menu stops the clock in the endless mode only.
        Assert.Equal(endless ? 0 : 1, Clock.TimeScale);

        game.Tap("SettingSlider/Quit");
        game.WaitUntil(() => game.CanTap("QuitPanel/Close"));
        game.PressKey(Key.Back);
        game.WaitUntilGone("QuitPanel");
        Assert.True(game.CanTap("SettingSlider/Quit"));

        game.PressKey(Key.Back);
        game.Step();
        Assert.Equal((false, 1), (game.Sees("SettingSlider/Panel"), Clock.TimeScale));

        game.PressKey(Key.Back);
        game.Step();
        // The game is lost while the menu is open: the next press must still close it, and the one
        // after must not reopen it.
        GameController.Instance.Game.State = GameState.Lose;
        game.PressKey(Key.Back);
        game.Step();
        Assert.Equal((false, 1), (game.Sees("SettingSlider/Panel"), Clock.TimeScale));
        game.PressKey(Key.Back);
        game.Step();
        Assert.False(game.Sees("SettingSlider/Panel"));
    }
}
