using Poplark.Board;

namespace Poplark.Play;

/// <summary>The cat's ball: it clears three cells to either side of its own, and the four nearest in the row above.</summary>
public sealed class BulletPartner : SpecialBullet
{
    protected override string ShootAudioEffect => "sfx/shot_partner";

    public override List<Vector2> GetHighlightBubbles(IReadOnlyList<Vector2> guideLinePositions) => MarkCells(Reach());

    protected override void Strike()
    {
        hightlightBubbles = BubbleRef.To(Board.Matrix.BubblesIn(Reach().Append(GetCellDestination())));
        base.Strike();
    }

    protected override Node BuildAura() => BoardEffects.Aura("paw", BoardEffects.Gold);

    protected override void ShowOwnBurst() => Burst(BoardEffects.Paws);

    private IEnumerable<Cell> Reach() =>
        GetCellDestination().DiscRow(range: 3, rowOffset: 0).Concat(GetCellDestination().DiscRow(range: 2, rowOffset: -1));
}
