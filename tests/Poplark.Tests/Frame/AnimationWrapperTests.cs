/*
 * Checks the game's animation helpers on a MotionStage, which runs frames by hand so that clip
 * times can be compared with exact figures. Each test adds figures to the stage, waits a chosen
 * time and reads which clip plays and how far it has got. Waits are placed just before and just
 * after the moment a change is due, which pins that moment down from both sides. Besides playback,
 * the tests cover pooled effects, animation limited to visible frames, random starts and delayed
 * state changes.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Tests.Engine;

namespace Poplark.Tests.Frame;

public class AnimationWrapperTests
{
    [Fact]
    public void A_character_finishes_its_action_before_the_queued_loop_which_repeated_requests_leave_alone()
    {
        using var stage = MotionStage.Open();
        var granny = stage.Add(Grandma.Create()).Get<SpineGraphicAnimationController>();
        granny.PlayAnimation("shoot", false);
        granny.AddAnimation("idle", true, 0);
        stage.Wait(0.5f);
        Assert.Equal("shoot", granny.currentAnim);
        stage.Wait(0.5f);
        var loop = granny.skeletonGraphic.Playing();
        granny.PlayAnimation("idle", true);
        // Asking for the loop that already plays must keep the same playing entry, or the idle
        // would jump back to its start on each request.
        Assert.Same(loop, granny.skeletonGraphic.Playing());
        // Unlike PlayAnimation, this starts the clip again from 0. The 0.5 seconds spent paused do
        // not count, so only the last 0.2 show in the time.
        granny.PlayAnimationDuplicate("idle", true);
        granny.Pause();
        stage.Wait(0.5f);
        granny.Resume();
        stage.Wait(0.2f);
        Assert.Equal(0.2f, granny.skeletonGraphic.Playing()!.Time, 0.001f);
    }

    [Fact]
    public void Pooled_effects_come_back_on_time_and_play_again_in_their_next_life()
    {
        using var stage = MotionStage.Open();
        static Node Flash()
        {
            var animator = new Animator().With(new Clip("Start", 1).Alpha("", (0, 1), (0.2f, 0)));
            return new Node().With(animator).With(new EffectCallback { animator = animator, selfRecycleDelay = 0.5f });
        }
        Node flash = Pool.Spawn(Flash, stage.Add()), spark = Pool.Spawn(static () => new Node().With(new AutoRecycle()), stage.Add());
        stage.Wait(0.4f);
        // Returned at 0.4 seconds, before its own delay of 0.5 is up, so a timer left from this
        // life would end the next one early.
        Pool.Despawn(flash);
        Assert.Same(flash, Pool.Spawn(Flash, stage.Add()));
        Assert.Equal(1, flash.Alpha);
        stage.Wait(0.4f);
        // At 0.8 seconds in all, the flash is 0.4 into its second life: faded out but still
        // active. At 1.05 it is 0.65 in and has returned itself.
        Assert.Equal((true, 0, true), (flash.Active, flash.Alpha, spark.Active));
        stage.Wait(0.25f);
        Assert.Equal((false, false), (flash.Active, spark.Active));
    }

    /// <summary>However fast a figure scrolls through the screen, it is animated exactly on the frames that show it.</summary>
    [Fact]
    public void A_figure_waits_a_random_moment_and_is_animated_only_on_the_frames_it_is_on_screen()
    {
        using var stage = MotionStage.Open();
        var animator = new Animator { Default = "Wait" }.With(new Clip("Wait", 0), new Clip("Appear", 100));
        var node = stage.Add(SpriteRenderer.Of("fx/glow").With(animator).With(new RandomDelayAnimatorState("Wait")).With(new MeshVisibleHandle()));
        var picture = node.Get<SpriteRenderer>();
        // The furthest the figure may move in one frame, so the test runs at the limit where it
        // could slip into view unanimated.
        float step = MeshVisibleHandle.FastestMove * stage.Options.FrameSeconds;
        // Starts the picture beyond the screen edge by its own height and 20 further steps, so it
        // is out of sight while the random delay passes.
        float start = Screen.Height + (20 * step) + picture.Bounds!.Value.Transformed(node.LocalToWorld * node.EffectiveView.WorldToScreenMatrix).Height;
        node.ScreenPosition = new(Screen.Width / 2, start);
        stage.Wait(0.5f);
        // The state has moved on from "Wait" although the figure is hidden, but its clip stands at
        // 0 because no visible frame has played it.
        Assert.Equal(("Appear", 0), (animator.Current, animator.Playing()!.Time));

        int shown = 0;
        for (float y = start; y > Screen.Height - start; y -= step)
        {
            node.ScreenPosition = new(Screen.Width / 2, y);
            stage.Step();
            Assert.Equal(picture.IsOnScreen, animator.Enabled);
            shown += picture.IsOnScreen ? 1 : 0;
        }
        // Requiring at least one visible frame keeps the comparison in the loop from passing on a
        // figure that never appeared.
        Assert.True(shown > 0 && !animator.Enabled);
        Assert.Equal(shown * stage.Options.FrameSeconds, animator.Playing()!.Time, 0.001f);
    }

    [Fact]
    public void A_row_of_like_figures_starts_its_idle_out_of_step_within_the_given_wait()
    {
        using var stage = MotionStage.Open();
        var animators = Enumerable.Range(0, 6)
            .Select(_ => stage.Add(Picture.Of("fx/glow", 40).Bobbing(6, 2).StartingAtRandom(1)).Get<Animator>()).ToList();
        // The wait is slightly longer than the longest random delay of 1 second, so all six must
        // be idling by now.
        stage.Wait(1.05f);
        Assert.All(animators, animator => Assert.Equal("Idle", animator.Current));
        var phases = animators.Select(animator => animator.Playing()!.Time).ToList();
        Assert.All(phases, phase => Assert.InRange(phase, 0f, 1.06f));
        Assert.True(phases.Distinct().Count() > 1, "every figure started its idle at the same moment");
    }

    [Fact]
    public void A_plain_state_steps_on_after_the_whole_seconds_of_its_delay()
    {
        using var stage = MotionStage.Open();
        CommonState first = new(), second = new();
        // The handler is attached before the machine is built, so it is in place whenever the
        // second state is entered.
        second.onEnterState += () => second.NextStateWithDelay(1.5f);
        stage.Add(StateMachine.Of("Steps", new Node().With(first), new Node().With(second), new Node()));
        // Fractions are dropped: 0.5 becomes 0 and 1.5 becomes 1, so the last state comes after
        // about 1 second. Counting the fractions would put it at 2 seconds, and index 2 would not
        // be reached here.
        first.NextStateWithDelay(0.5f);
        stage.Wait(0.95f);
        Assert.Equal(1, first.StateMachine.CurrentIndex);
        stage.Wait(0.1f);
        Assert.Equal(2, first.StateMachine.CurrentIndex);
    }
}
