using Poplark.Board;

namespace Poplark.Tests.Board;

public sealed class BoardEffectTests
{
    /// <summary>Each burst leaves after its own stay, and the next burst of the kind reuses it rather than making one.</summary>
    [Fact]
    public void An_effect_leaves_after_its_stay_and_serves_the_next_burst()
    {
        using var rig = new LevelRig("G");
        var brief = rig.Board.ShowEffect(BoardEffects.Pop, default);
        var lasting = rig.Board.ShowEffect(BoardEffects.Pop, default, seconds: 3);
        Assert.NotSame(brief, lasting);

        rig.Game.Wait(1.2f);
        Assert.Equal((false, true), (brief.ActiveInScene, lasting.ActiveInScene));
        Assert.Same(brief, rig.Board.ShowEffect(BoardEffects.Pop, default));

        rig.Game.Wait(2);
        Assert.Equal((false, false), (brief.ActiveInScene, lasting.ActiveInScene));
    }
}
