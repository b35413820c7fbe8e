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
        // A neighbour inside a group already found of its own colour would only find that group again, which on a
        // one-colour board means searching all of it once for every neighbour as the aim moves.
        HashSet<(Cell, BubbleColor)> found = [];
        foreach (var neighbor in Board.Matrix.GetNeighbors(GetCellDestination(), 1))
        {
            var color = neighbor.GetColor();
            if (color == BubbleColor.None || found.Contains((neighbor.GetMatrixPos(), color)))
                continue;
            var cluster = Board.Matrix.GetColorCluster(neighbor);
            found.UnionWith(cluster.Select(bubble => (bubble.GetMatrixPos(), color)));
            struck.AddRangeExclusive(cluster);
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
