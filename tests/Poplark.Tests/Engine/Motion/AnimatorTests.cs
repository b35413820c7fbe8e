using Poplark.Look;
using Poplark.Tools;

namespace Poplark.Tests.Engine;

public class AnimatorTests
{
    private static Clip Slide(string name, float to = 100) => new Clip(name, 1).X("Arm", (0, 0), (1, to, Ease.Linear));

    private static Animator Figure(Driver stage, params Clip[] clips) =>
        stage.Add(new Node().Containing(new Node("Arm").At(10, 0))).Add<Animator>().With(clips);

    [Fact]
    public void A_queued_clip_follows_after_its_delay_and_call_backs_come_once_and_in_order()
    {
        using var stage = MotionStage.Open();
        var heard = new List<string>();
        var animator = Figure(stage, Slide("shoot").Call(1, () => heard.Add("last")).Event(0, "first"), Slide("idle").Looping());
        var shot = animator.Play("shoot");
        shot.Speed = 2;
        shot.Signalled += heard.Add;
        shot.Completed += () => heard.Add("completed");
        shot.Ended += () => heard.Add("ended");
        var idle = animator.Queue("idle", delay: 0.3f);
        idle.Started += () => heard.Add("idle");
        idle.Completed += () => heard.Add("lap");
        stage.Wait(0.75f);
        Assert.Equal("shoot", animator.Current);
        stage.Wait(2.1f);
        Assert.Equal(["first", "last", "completed", "ended", "idle", "lap", "lap"], heard);
    }

    [Fact]
    public void A_call_back_that_starts_another_clip_silences_the_rest_of_its_own()
    {
        using var stage = MotionStage.Open();
        var animator = Figure(stage, Slide("next"), Slide("never"));
        animator.With(Slide("first").Call(1, () => animator.Play("next")).Call(1, () => Assert.Fail("fired")).Then("never"));
        animator.Play("first");
        stage.Wait(1.5f);
        Assert.Equal("next", animator.Current);
    }

    [Fact]
    public void What_the_next_clip_leaves_out_fades_back_to_how_it_was_built()
    {
        using var stage = MotionStage.Open();
        var animator = Figure(stage, Slide("reach").Active("Arm", (0.5f, false)), new Clip("rest", 1));
        var arm = animator.Node["Arm"];
        animator.Mix = 0.2f;
        animator.Play("reach");
        stage.Wait(1);
        Assert.Equal((110, false), (arm.LocalX, arm.Active));
        animator.Play("rest");
        stage.Wait(0.1f);
        Assert.Equal(60, arm.LocalX, 0.1f);
        stage.Wait(0.2f);
        Assert.Equal((10, true), (arm.LocalX, arm.Active));
    }

    [Fact]
    public void Offsets_follow_a_node_that_is_placed_anew_and_a_finished_clip_lets_go()
    {
        using var stage = MotionStage.Open();
        var animator = Figure(stage, Slide("reach").Scale("Arm", (0, 2)));
        var arm = animator.Node["Arm"];
        animator.Play("reach");
        stage.Wait(0.5f);
        arm.LocalX = 500;
        stage.Wait(0.5f);
        arm.Scaled(3);
        stage.Wait(0.5f);
        Assert.Equal((600, 3), (arm.LocalX, arm.LocalScale.X));
    }

    [Fact]
    public void The_default_restarts_with_the_node_but_not_after_a_pause_nor_over_a_chosen_clip()
    {
        using var stage = MotionStage.Open();
        var animator = Figure(stage, Slide("Appear"), Slide("Chosen"));
        animator.Default = "Appear";
        stage.Wait(0.4f);
        animator.Enabled = false;
        stage.Wait(0.4f);
        animator.Enabled = true;
        Assert.Equal(0.4f, animator.Playing()!.Time, 0.001f);

        animator.Node.Hidden().Active = true;
        Assert.Equal(0, animator.Playing()!.Time);

        animator.Node.Active = false;
        animator.Play("Chosen");
        animator.Node.Active = true;
        Assert.Equal("Chosen", animator.Current);
    }

    [Fact]
    public void Every_clip_of_the_characters_finds_its_parts()
    {
        using var stage = MotionStage.Open();
        string[] shared =
            ["idle", "shoot", "cheer", "sad", "worried", "wave", "talk", "point", "walk", "shiver", "jump", "nhay", "open", "close"];
        foreach (string clip in shared)
            stage.Add().Containing(Grandma.Create(clip), Cat.Create(clip));
        stage.Add().Containing(Cat.Create("climb"), Cat.Create("sleep"), TutorialHand.Create(), TutorialHand.Create("drag"));
        stage.Wait(2.5f);
    }

    [Fact]
    public void Running_tweens_clips_and_particles_allocate_nothing()
    {
        using var stage = MotionStage.Open();
        var node = stage.Add().Containing(Grandma.Create("cheer"), Cat.Create("walk"), Effects.Trail(), Effects.Glow());
        Tween.Sequence(node).Then(node.TweenLocalMoveX(50, 0.3f)).Then(node.TweenShake(0.3f, 5)).Loops(Tween.Forever);
        stage.Wait(2);
        // A steady cost shows in every window; a one-off of the runtime's own (a method tiering up under load) in one.
        var least = long.MaxValue;
        for (var window = 0; window < 3 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Wait(2);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
