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
