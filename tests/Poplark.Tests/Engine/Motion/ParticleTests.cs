using Poplark.Look;

namespace Poplark.Tests.Engine;

public class ParticleTests
{
    [Fact]
    public void An_emitter_bursts_flows_for_its_duration_and_starts_afresh_with_its_node()
    {
        using var stage = MotionStage.Open();
        var style = new ParticleStyle("fx/bits#dot") { Burst = 5, Rate = 10 };
        var emitter = stage.Add().Add(new ParticleEmitter(style) { Duration = 0.55f });
        stage.Wait(0.9f);
        Assert.Equal(10, emitter.Count);
        stage.Wait(0.15f);
        Assert.Equal(5, emitter.Count);
        emitter.Node.Hidden().Active = true;
        stage.Wait(0.25f);
        Assert.Equal(7, emitter.Count);
    }

    [Fact]
    public void One_off_effects_remove_themselves_in_a_frozen_game_and_leave_the_rules_dice_alone()
    {
        using var stage = MotionStage.Open();
        Clock.TimeScale = 0;
        var parent = stage.Add();
        foreach (var effect in (Node[])[Effects.StarBurst(), Effects.Puff(), Effects.Confetti(), Effects.ConfettiRain(seconds: 1)])
            effect.Once(parent);
        stage.Wait(0.3f);
        Assert.Equal(4, parent.Children.Count);
        stage.Wait(6);
        Assert.Empty(parent.Children);
        Assert.Equal(new Dice(App.Current.Options.Seed).Value, Chance.Rules.Value);
    }
}
