using Poplark.Play;

namespace Poplark.Board;

/// <summary>A bubble of two colours. A popping group takes one colour from it, one a turn at most.</summary>
public sealed class BubbleDuoColor : ColorBubble
{
    private SpriteRenderer subAvatar = null!;
    private Node mask = null!;

    /// <summary>It has lost a colour in this turn.</summary>
    public bool HasCheck { get; private set; }

    protected override Action TurnEndCallback => ResetChecking;

    private bool HasTwoColors => GetMainColor() != GetSubColor();

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        HasCheck = false;
    }

    public override void SetColor(BubbleColor color, BubbleColor subColor = BubbleColor.None)
    {
        // With one colour left it keeps its own picture in that colour, so the player still sees one strike will pop it.
        base.SetColor(color, subColor);
        mask.Active = subAvatar.Node.Active = HasTwoColors;
        if (HasTwoColors)
            subAvatar.Sprite = Art.Get($"bubbles/duo#{subColor.ArtName()}_half");
    }

    public void CheckAndDestroyColor(BubbleColor hitTargetColor, float delay)
    {
        if (HasCheck || IsKilled)
            return;
        if (HasTwoColors)
        {
            HasCheck = true;
            After(delay, () => RemoveColor(hitTargetColor));
            return;
        }
        OnExplodeEffect();
        Board.DestroyBubble(this, explodes: true, delay);
    }

    public void ResetChecking() => HasCheck = false;

    protected override void BuildLook()
    {
        subAvatar = AddOverlay("bubbles/duo#blue_half").Get<SpriteRenderer>();
        mask = AddOverlay("bubbles/duo#seam");
    }

    private void RemoveColor(BubbleColor color)
    {
        var session = GameController.Instance;
        session.UpdateScore(session.Game.ScoreExplosion, delay: 0);

        var kept = GetColor(exclude: color);
        Burst(BoardEffects.Pop, GetColor(exclude: kept).Tint());
        Avatar.Node.TweenPunchScale(0.2f, 0.3f, vibrations: 3);
        SetColor(kept);
        if (tileData != null)
            tileData = new XMLTile(Data) { ID = (int)BubbleType.Normal };
    }
}
