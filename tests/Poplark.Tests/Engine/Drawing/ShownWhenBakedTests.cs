using SkiaSharp;

namespace Poplark.Tests.Engine;

public sealed class ShownWhenBakedTests
{
    [Fact]
    public void A_tree_stays_hidden_and_out_of_reach_until_its_pictures_are_baked_and_comes_back_at_once()
    {
        using var game = Driver.Bare();
        Renderer.Attach(game.App);
        using var gate = new ManualResetEventSlim();
        var animator = new Animator();
        var panel = game.Show(new Node("Panel").Sized(100, 100).With(new ShownWhenBaked()).Containing(
            new Node("Picture").Sized(10, 10).With(new Image { Sprite = new HeldSprite(gate) }).With(animator)));

        game.Step(3);
        Assert.Equal((0f, false, false), (panel.Alpha, panel.TakesInput, animator.Enabled));

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => { game.Step(); return panel.Alpha == 1; }, TimeSpan.FromSeconds(10)));
        Assert.True(panel.TakesInput && animator.Enabled);

        panel.Active = false;
        panel.Active = true;
        Assert.Equal(1, panel.Alpha);
    }

    [Fact]
    public void Popups_that_go_while_the_heap_is_given_back_share_that_pass_off_the_drawing_thread()
    {
        using var game = Driver.Bare();
        int drawing = Environment.CurrentManagedThreadId, passes = 0, onDrawingThread = 0;
        using var given = new SemaphoreSlim(0);
        using var gate = new ManualResetEventSlim();
        game.App.Provide(new Tidying(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref passes);
            if (Environment.CurrentManagedThreadId == drawing)
                Interlocked.Increment(ref onDrawingThread);
            given.Release();
        }));
        var popups = Enumerable.Range(0, 3).Select(_ => game.Show(new Node().With(new ShownWhenBaked()))).ToList();
        game.Step();
        Assert.Equal(0, passes);

        foreach (var popup in popups)
            popup.Destroy();
        game.Step();
        gate.Set();

        Assert.True(given.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(given.Wait(TimeSpan.FromMilliseconds(200)));
        Assert.Equal((1, 0), (passes, onDrawingThread));
    }

    /// <summary>A picture whose baking waits until the test lets it go.</summary>
    private sealed class HeldSprite(ManualResetEventSlim gate) : Sprite("held", new Vector2(10, 10))
    {
        internal override void Paint(SKCanvas canvas)
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            canvas.Clear(SKColors.Red);
        }
    }
}
