using Poplark.Look;

namespace Poplark.Tests.Engine;

public class ParticleTests
{
    [Fact]
    public void An_emitter_bursts_flows_for_its_duration_and_starts_afresh_with_its_node()
    {
        using var stage = new MotionStage();
        var style = new ParticleStyle("fx/bits#dot") { Burst = 5, Rate = 10 };
        var emitter = stage.Add().Add(new ParticleEmitter(style) { Duration = 0.55f });
        stage.Run(0.9f);
        Assert.Equal(10, emitter.Count);
        stage.Run(0.15f);
        Assert.Equal(5, emitter.Count);
        emitter.Node.Hidden().Active = true;
        stage.Run(0.25f);
        Assert.Equal(7, emitter.Count);
    }

    [Fact]
    public void One_off_effects_remove_themselves_in_a_frozen_game_and_leave_the_rules_dice_alone()
    {
        using var stage = new MotionStage();
        Clock.TimeScale = 0;
        var parent = stage.Add();
        foreach (var effect in (Node[])[Effects.StarBurst(), Effects.Puff(), Effects.Confetti(), Effects.ConfettiRain(seconds: 1)])
            effect.Once(parent);
        stage.Run(0.3f);
        Assert.Equal(4, parent.Children.Count);
        stage.Run(6);
        Assert.Empty(parent.Children);
        Assert.Equal(new Dice(App.Current.Options.Seed).Value, Chance.Rules.Value);
    }
}
