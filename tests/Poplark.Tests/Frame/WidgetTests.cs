/*
 * Checks single widgets and helpers on a bare driver, without starting a level. The widget tests
 * show a node, feed it touches, keys or game time, and read the node's state afterwards. Two of
 * them set static values, Global.BlockingLayer and Clock.TimeScale, and do so only after the
 * driver exists. The angle and binary record tests call Utility directly and need no driver.
 */
using Poplark.Frame;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public sealed class WidgetTests
{
    [Fact]
    public void Popups_show_by_priority_but_late_ones_wait_behind_all()
    {
        using var game = Driver.Bare();
        var queue = game.Show(PanelQueuedManager.Create()).Get<PanelQueuedManager>();
        void Push(params int[] priorities) => Array.ForEach(priorities, priority => queue.Push(new Node($"{priority}"), priority));
        // The step between the two pushes decides the order. 5, 1 and 3 arrive together and sort
        // to 1, 3, 5, while 13 and 0 come after the first panel is up and wait behind them in push
        // order, so 0 is last despite its low number.
        Push(5, 1, 3);
        game.Step();
        Push(13, 0);

        var shown = new List<string>();
        for (; queue.activePanel is { } panel; game.Step(2))
        {
            // Assert.Single also proves that no second panel is active at the same time;
            // destroying the shown one lets the queue move on.
            shown.Add(Assert.Single(queue.Node.Children, child => child.Active).Name);
            panel.Destroy();
        }
        Assert.Equal(["1", "3", "5", "13", "0"], shown);

        Push(1, 2);
        game.Step();
        queue.DeleteAllChildren();
        game.Step();
        // An emptied queue must sort afresh: 4 comes before 9. Were these still treated as late, 9
        // would be first.
        Push(9, 4);
        game.Step();
        Assert.Equal("4", queue.activePanel?.Name);
    }

    /// <summary>
    /// A drag of 9 still presses, 10 no longer does, and 31 reports the finger up twice. With the
    /// blocking layer at 5 the pad, which sets no layer itself, hears not even the down.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "down up press")]
    [InlineData(10, 0, "down up")]
    [InlineData(31, 0, "down up up")]
    [InlineData(0, 5, "")]
    public void A_touch_is_a_tap_only_if_it_stays_put_and_is_not_blocked(float moved, int blockingLayer, string expected)
    {
        using var game = Driver.Bare();
        var events = new List<string>();
        game.Show(new Node("Pad").Sized(300, 300).With(new HitArea()).With(new InteractiveUI
        {
            onFingerDown = () => events.Add("down"),
            onFingerUp = () => events.Add("up"),
            onPress = () => events.Add("press"),
        }));
        Global.BlockingLayer = blockingLayer;
        game.Drag("Pad", new Vector2(moved, 0));
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Quick_taps_leave_a_button_where_it_stood()
    {
        using var game = Driver.Bare();
        var button = game.Show(new Node().Sized(200, 200).With(new Image { IsHitTarget = true }).With(new UIButtonSimple()));
        // No wait separates the taps, so one may land while the last one's animation runs. A
        // button that took its pose of the moment as its resting pose would drift.
        for (int tap = 0; tap < 5; tap++)
            game.TapAt(Screen.Size / 2);
        game.Wait(0.2f);
        Assert.Equal((0, Vector2.One, Color.White), (button.LocalY, button.LocalScale, button.Get<Image>().Color));
    }

    [Fact]
    public void A_toggle_field_unfolds_on_a_tap_and_folds_on_the_back_key()
    {
        using var game = Driver.Bare();
        var content = new Node().Hidden().Containing(new Node().At(0, -80), new Node().At(0, -160).As(out var last));
        game.Show(new Node("Field").Sized(80, 80).With(new HitArea()).With(new ToggleField(content)).Containing(content));
        game.Tap("Field");
        game.Wait(0.3f);
        Assert.Equal((true, -160, 1), (content.Active, last.LocalY, last.Alpha));
        game.PressKey(Key.Back);
        // This tap follows the back key without a wait and must not unfold the field again: 0.3
        // seconds later the content is hidden and its last entry is back at 0.
        game.Tap("Field");
        game.Wait(0.3f);
        Assert.Equal((false, 0), (content.Active, last.LocalY));
    }

    [Fact]
    public void A_clock_counts_game_time_and_calls_its_milestone()
    {
        using var game = Driver.Bare();
        var clock = new DigitalClock { TimeCount = 65.5f };
        game.Show(new Node().With(clock));
        clock.Activate();
        // From 65.5 the clock shows 01:05 after one step, and five seconds at time scale 0 change
        // nothing. Five more at scale 1 would reach 01:00, but the milestone at 63 pauses it at
        // 01:03.
        clock.AddMilestone(63, clock.Pause);
        game.Step();
        Assert.Equal("01:05", clock.timeString);
        Clock.TimeScale = 0;
        game.Wait(5);
        Assert.Equal("01:05", clock.timeString);
        Clock.TimeScale = 1;
        game.Wait(5);
        Assert.Equal("01:03", clock.timeString);
    }

    /// <summary>
    /// Angles are not folded into -180 to 180: (1, -1) gives 225, the same direction as -135. Two
    /// equal points give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -45)]
    [InlineData(-1, 1, 45)]
    [InlineData(1, -1, 225)]
    [InlineData(1, 0, 90)]
    [InlineData(0, 0, 0)]
    public void The_aiming_angle_is_zero_upwards_and_positive_to_the_left(float x, float y, float degrees) =>
        Assert.Equal(degrees, Utility.GetAngleBetweenPos(Vector2.Zero, new Vector2(x, y)), tolerance: 0.001f);

    [Fact]
    public void Binary_records_fill_the_type_asked_for_whatever_the_bytes_name()
    {
        byte[] bytes = Utility.ObjectToByteArray(new Collectible { id = 7, amount = 3 })!;
        // The bytes come from a Collectible, yet the type argument decides what is built, and the
        // id carries over by itself.
        Assert.Equal(7, Utility.ByteArrayToObject<AdCase>(bytes).id);
        Assert.Throws<NotSupportedException>(() => Utility.ObjectToByteArray(new PlayerData()));
    }
}
