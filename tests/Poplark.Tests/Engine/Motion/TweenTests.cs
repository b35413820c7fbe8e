namespace Poplark.Tests.Engine;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.9844f)]
    [InlineData(Ease.InOutStrong, 0.25f, 0.0483f)]
    public void Eases_follow_their_curves(Ease ease, float time, float expected) => Assert.Equal(expected, ease.At(time), 0.001f);

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_can_go_by_speed()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add();
        int completions = 0;
        node.TweenLocalMoveY(300, 100).Relative().BySpeed().Delay(0.5f).Ease(Ease.Linear).OnComplete(() => completions++);
        stage.Wait(0.3f);
        node.LocalPosition = new(7, 50);
        stage.Wait(1.7f);
        Assert.Equal(200, node.LocalY, 0.1f);
        stage.Wait(2);
        Assert.Equal((new Vector2(7, 350), 1), (node.LocalPosition, completions));
    }

    [Fact]
    public void Only_real_time_tweens_run_while_the_game_is_frozen()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add();
        Clock.TimeScale = 0;
        node.TweenRotate(90, 0.2f);
        node.TweenScale(2, 0.2f).RealTime();
        stage.Wait(0.2f);
        Assert.Equal((0, 2), (node.LocalRotation, node.LocalScale.X));
    }

    [Fact]
    public void A_tween_dies_with_its_node_or_its_pooled_life()
    {
        using var stage = MotionStage.Open();
        Node doomed = stage.Add(), pooled = Pool.Spawn("key", () => new Node(), stage.Add());
        doomed.TweenScale(2, 0.5f).OnComplete(() => Assert.Fail("completed after its node was destroyed"));
        pooled.TweenLocalMoveX(100, 0.5f);
        stage.Wait(0.1f);
        doomed.Destroy();
        Pool.Despawn(pooled);
        Assert.Same(pooled, Pool.Spawn("key", () => new Node(), stage.Add()));
        stage.Wait(1);
        Assert.Equal(0, pooled.LocalX);
    }

    [Fact]
    public void Killing_stops_in_place_and_completing_jumps_to_the_end_even_of_an_endless_loop()
    {
        using var stage = MotionStage.Open();
        Node killed = stage.Add(), completed = stage.Add();
        killed.TweenLocalMoveX(100, 1).Ease(Ease.Linear).Loops(Tween.Forever, yoyo: true);
        completed.TweenLocalMoveX(100, 2).Loops(Tween.Forever);
        Tween.Sequence(completed).Pause(5).Then(completed.TweenScale(3, 1)).Delay(9);
        stage.Wait(1.25f);
        killed.KillTweens();
        completed.CompleteTweens();
        stage.Wait(1);
        Assert.Equal(75, killed.LocalX, 0.1f);
        Assert.Equal((100, 3, false), (completed.LocalX, completed.LocalScale.X, completed.IsTweening()));
    }

    [Fact]
    public void A_sequence_waits_for_the_longest_of_a_step_and_can_be_extended_after_it_ended()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add();
        var calls = new List<float>();
        var sequence = Tween.Sequence(node)
            .Then(node.TweenLocalMoveX(10, 0.205f)).With(node.TweenScale(2, 0.505f)).Pause(0.105f).Call(() => calls.Add(Clock.Time));
        stage.Wait(1);
        sequence.Then(node.TweenLocalMoveX(5, 0.2f).Relative()).OnComplete(() => calls.Add(Clock.Time));
        stage.Wait(1);
        Assert.Equal([61, 120], calls.Select(time => (int)MathF.Round(time * 100)));
        Assert.Equal(15, node.LocalX);
    }

    [Fact]
    public void Endless_loops_that_take_no_time_do_not_hang_and_a_failing_call_back_spares_the_others()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add();
        int passes = 0;
        Tween.Sequence(node).Call(() => passes++).Loops(Tween.Forever);
        node.TweenRotate(1, 0).Loops(Tween.Forever);
        Tween.After(node, 0, () => throw new InvalidOperationException());
        node.TweenScale(2, 0);
        App.Current.Step(0.01f);
        Assert.Equal((1, 1, 2), (passes, stage.Log.Errors.Count, node.LocalScale.X));
    }

    [Fact]
    public void Overlapping_and_killed_wobbles_leave_the_node_where_it_was()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add().At(40, 40);
        node.TweenShake(1, 20);
        node.TweenPunchScale(0.2f, 0.25f);
        stage.Wait(0.08f);
        Assert.True(node.LocalScale.X > 1.15f && Vector2.Distance(node.LocalPosition, new(40)) > 10);
        var second = node.TweenShake(1, 20);
        stage.Wait(0.3f);
        second.Kill();
        stage.Wait(1);
        Assert.Equal(0, Vector2.Distance(node.LocalPosition, new(40)), 0.001f);
        Assert.Equal(1, node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Routes_are_travelled_at_an_even_pace()
    {
        using var stage = MotionStage.Open();
        Node walker = stage.Add(), flyer = stage.Add();
        walker.TweenPath([new(0, 0), new(1, 0), new(1, 5)], 3).BySpeed().Ease(Ease.Linear);
        flyer.TweenAlong(Spline.Through([new(0, 0), new(2, 2), new(4, 0)]), 2, face: true).Ease(Ease.Linear);
        stage.Wait(1);
        Assert.Equal(0, Vector2.Distance(walker.Position, new(1, 2)), 0.001f);
        Assert.Equal(0, Vector2.Distance(flyer.Position, new(2, 2)), 0.001f);
        stage.Wait(1);
        Assert.InRange(flyer.Rotation, -55, -40);
    }
}
