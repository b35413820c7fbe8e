/*
 * Works from the ball's destination cell: the same range marks the cells in the preview and picks
 * the bubbles that are shaken loose on impact.
 */
using Poplark.Board;

namespace Poplark.Play;

/// <summary>Shakes loose every visible bubble within two cells of its own.</summary>
public sealed class BulletMusic : SpecialBullet
{
    private const int Range = 2;

    protected override string ShootAudioEffect => "sfx/shot_music";

    public override List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions) =>
        MarkCells(GetCellDestination().Disc(Range));

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        // A ball already killed must not clear a second area.
        if (IsKilled)
            return;
        // Gathered before DestroyBubble changes the board; hidden neighbours are left out.
        var area = Board.Matrix.GetNeighbors(GetCellDestination(), Range).FindAll(Board.IsBubbleVisible);
        area.AddNotNull(Board.Matrix.GetBubble(GetCellDestination()));
        Board.DestroyBubble(this, explodes: true);
        Board.DestroyCluster(area, explodes: false);
    }

    protected override Node BuildAura() => BoardEffects.Aura("note_2");

    protected override void ShowOwnBurst() => Burst(BoardEffects.Notes);
}
