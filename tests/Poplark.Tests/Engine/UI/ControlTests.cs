/*
 * Drives the controls as a player would, with taps, drags, keys and typing, and checks what they
 * report and how they measure. Input goes through a bare Driver, which finds nodes by name or
 * screen point and runs the frames in which the controls react. Buttons made by Tappable add their
 * name to taps, so an unwanted or missing press shows as a wrong list. The layout tests need no
 * frames, since sizes are expected to be right as soon as they are read.
 */
using Poplark.Look;

namespace Poplark.Tests.Engine;

public sealed class ControlTests : IDisposable
{
    private readonly Driver game = Driver.Bare();
    private readonly List<string> taps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void APressAndReleaseInsideOneFrameIsATapButSlidingOffOrLosingFocusIsNot()
    {
        var point = game.Show(Tappable("Play")).ScreenRect.Center;
        // Both events arrive before any frame runs, so a control that only looked at the pointer's
        // state once per frame would miss the tap.
        game.App.Input.Press(point);
        game.App.Input.Release(point);
        game.Step(2);
        game.Drag(point, new Vector2(0, 300));
        game.Press(point);
        // The pause falls between press and release, so the press is dropped and the later release
        // counts for nothing.
        game.Pause();
        game.Release(point);

        Assert.Equal(["Play"], taps);
    }

    [Fact]
    public void OnlyTheTopmostPopupTakesTapsAndTheBackKey()
    {
        game.Show(Dialog.Plain(() => taps.Add("lower")).Containing(Tappable("Play")));
        var upper = game.Show(Dialog.Plain(() => taps.Add("upper")).Containing(Picture.Space(100, 500)));

        // The lower button is covered, so the tap gives up after its patience runs out, and the
        // error names the node in the way.
        Assert.Contains("Cover", Assert.Throws<DriverException>(() => game.Tap("Play", patience: 1)).Message);
        game.PressKey(Key.Back);
        // The Back key only ran the upper popup's callback, which does not close it, so it is
        // removed by hand before the lower one can be tapped.
        upper.Destroy();
        game.Tap("Play");
        Assert.Equal(["upper", "Play"], taps);
    }

    [Fact]
    public void AListHidesWhatIsOutsideItAndScrollsByDragAndWheelWithoutPressingARow()
    {
        var list = game.Show(ScrollView.Upright(Stack.Column(10, Enumerable.Range(0, 30).Select(i => Tappable($"Row{i}")))).Sized(400, 400))
            .Get<ScrollView>();
        Assert.False(game.CanTap("Row5"));

        game.Drag("Row2", new Vector2(0, 150));
        float atRelease = list.NormalizedPosition.Y;
        game.Wait(3);
        // The position must have fallen further since the release, so the list glides on by
        // itself, yet it stops before the end. The drag began on a row, which must not count as a
        // tap.
        Assert.InRange(list.NormalizedPosition.Y, 0.1f, atRelease - 0.01f);
        Assert.Empty(taps);

        game.Wheel("Scroll", 100);
        game.Wait(3);
        Assert.Equal(list.Node.ScreenRect.Top, list.Content.ScreenRect.Top, 0.01);
    }

    [Fact]
    public void AFieldEditsWholeCharactersWithinItsLimitAndAListUnfoldsToPickFrom()
    {
        game.Show(Stack.Column(20, Forms.Field(300, characterLimit: 5).As(out TextField field), Forms.Choice(300, ["One", "Two"]).As(out Dropdown choice)));
        game.Tap("Field");
        // Backspace removes the emoji whole, although it is two UTF-16 units, leaving "ab". Left
        // puts the caret before "b", the line break is not entered, and only "123" fits before the
        // limit of 5, giving "a123b".
        game.Type("ab😀");
        game.PressKey(Key.Backspace);
        game.PressKey(Key.Left);
        game.Type("\n12345");
        game.Tap("Choice");
        game.Tap("Two");

        Assert.Equal(("a123b", false, 1), (field.Text, field.IsFocused, choice.Value));
    }

    [Fact]
    public void SelectingAllLetsTypingOrDeletingReplaceTheWholeTextAndAnArrowEndsTheSelection()
    {
        game.Show(Forms.Field(300, characterLimit: 4).As(out TextField field));
        game.Tap("Field");
        game.Type("1234");
        game.PressKey(Key.SelectAll);
        // The limit counts what stays, not what is typed over.
        game.Type("5678");
        Assert.Equal("5678", field.Text);

        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Backspace);
        Assert.Equal("", field.Text);

        game.Type("9");
        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Left);
        // Left ended the selection and put the caret at the start, so "0" goes before "9". With
        // the text still selected, only "0" would remain.
        game.Type("0");
        Assert.Equal("09", field.Text);
    }

    [Fact]
    public void NestedStacksFollowTheirChildrenAtOnce()
    {
        var column = Stack.Column(10, Stack.Row(5, Picture.Space(100, 40).As(out Node first), Picture.Space(50, 20)), Picture.Space(10, 10));
        // The row is 100 + 5 + 50 = 155 wide and 40 high; the column adds a gap of 10 and a child
        // of 10 to make 60. Without the first child its gap goes too, leaving 50 wide and 20 + 10
        // + 10 = 40 high.
        Assert.Equal(new Vector2(155, 60), column.Size);

        first.Active = false;
        Assert.Equal(new Vector2(50, 40), column.Size);
    }

    [Theory]
    [InlineData(false, "Donaudampfschifffahrt", 1)]
    [InlineData(true, "Match <color=#D9344F>three</color> bubbles of one colour to pop them", 3)]
    public void TextWrapsAndShrinksIntoItsBox(bool wraps, string text, int leastLines)
    {
        var label = new Node().Sized(200, 110).Add(new Label(TextStyles.Heading, text) { Wraps = wraps });

        Assert.InRange(label.TextSize.X, 150, 201);
        // The lower bound proves the line count: three lines must measure at least 60. The upper
        // one allows slightly more than the box's 110.
        Assert.InRange(label.TextSize.Y, leastLines * 20, 117);
        Assert.False(label.LacksGlyphs);
    }

    /// <summary>
    /// One name serves as the caption, the node name that tests look up and the entry in taps.
    /// </summary>
    private Node Tappable(string name) => Buttons.Go(Phrase.Raw(name), () => taps.Add(name)).Named(name);
}
