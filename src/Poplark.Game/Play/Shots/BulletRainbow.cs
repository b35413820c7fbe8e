using Poplark.Board;

namespace Poplark.Play;

/// <summary>Pops the colour group of every bubble that it lands beside, however small.</summary>
public sealed class BulletRainbow : SpecialBullet
{
    protected override string ShootAudioEffect => "sfx/shot_rainbow";

    protected override float Spin => -200;

    public override List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions)
    {
        List<BaseBubble> struck = [];
        foreach (var neighbor in Board.Matrix.GetNeighbors(GetCellDestination(), 1))
        {
            if (neighbor.GetColor() != BubbleColor.None)
                struck.AddRangeExclusive(Board.Matrix.GetColorCluster(neighbor));
        }
        return Mark(struck);
    }

    protected override Node BuildAura() => BoardEffects.Aura("sparkle");

    protected override void ShowOwnBurst()
    {
        Burst(BoardEffects.RainbowBurst);
        SoundController.Play("sfx/rainbow");
    }
}
