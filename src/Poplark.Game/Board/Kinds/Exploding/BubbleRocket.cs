namespace Poplark.Board;

/// <summary>Clears its column upwards. Only a shot sets it off: in a blast it just pops.</summary>
public sealed class BubbleRocket : ExplodingBubble
{
    /// <summary>Rows cleared, counting its own.</summary>
    private const int Range = 6;

    /// <summary>In world units.</summary>
    private const float Climb = 1;
    private const float ClimbTime = 0.75f;

    /// <summary>The trail lingers where the rocket stopped before it goes.</summary>
    private const float TrailStay = 1.5f;

    /// <summary>Its column starts with itself, so the pops run on up from its row.</summary>
    protected override bool IsPartOfItsStrike => true;

    protected override void OnStruck(BaseBubble shot) => SoundController.Play("sfx/rocket");

    protected override void Strike(Cell cell, Vector2 position)
    {
        Board.DestroyCluster(Board.Matrix.GetBubbleColumn(cell.Row, Range, cell.Column), explodes: true);
        Board.LaunchEffect(BoardEffects.Rocket, position, new Vector2(0, Climb), ClimbTime, TrailStay);
    }

    protected override void ShowOwnBurst() => Burst(BoardEffects.Embers);
}
