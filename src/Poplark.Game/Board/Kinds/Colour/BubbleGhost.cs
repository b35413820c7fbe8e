/*
 * Switches a coloured bubble between its colour and None. ChangeState flips isStateOn, plays the
 * matching clip and sets the colour; it runs on onDoneInitBubble and then through TurnEndCallback
 * after each turn. originColor carries the colour across the colourless turns.
 */
namespace Poplark.Board;

/// <summary>Shows its colour every other turn, and is colourless in between.</summary>
public sealed class BubbleGhost : ColorBubble
{
    private const float CloseTime = 0.33f;

    private MecanimAnimationController sheet = null!;
    private BubbleColor originColor;
    private bool isStateOn;

    protected override Action TurnEndCallback => ChangeState;

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        // The draw is flipped by onDoneInitBubble, so a ghost that draws true here closes at that
        // point.
        isStateOn = Chance.Rules.Range(0, 2) == 0;
        originColor = BubbleColor.None;
        sheet.PlayAnimation("Open");
    }

    public override void SetColor(BubbleColor color, BubbleColor subColor = BubbleColor.None)
    {
        base.SetColor(color, subColor);
        // None is not remembered, or closing would wipe the colour that the next opening restores.
        if (color != BubbleColor.None)
            originColor = color;
    }

    public void ChangeState()
    {
        if (IsKilled)
            return;
        isStateOn = !isStateOn;
        sheet.PlayAnimation(isStateOn ? "Open" : "Close");
        if (isStateOn)
            SetColor(originColor);
        else
            After(CloseTime, () => SetColor(isStateOn ? originColor : BubbleColor.None));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Board.onDoneInitBubble += ChangeState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BubbleController.InstanceOrNull?.onDoneInitBubble -= ChangeState;
    }

    protected override void BuildLook()
    {
        var open = AddOverlay("bubbles/ghost#open");
        var closed = AddOverlay("bubbles/ghost#closed");
        sheet = Animate(closed, Change("Open", 1, 0), Change("Close", 0, 1));

        Clip Change(string name, float from, float to) => new Clip(name, CloseTime)
            .Alpha(closed, (0, from), (CloseTime, to))
            .Squash(closed, (0, 1), (CloseTime / 2, 1.12f), (CloseTime, 1))
            .Squash(open, (0, 1), (CloseTime / 2, 1.12f), (CloseTime, 1));
    }

    protected override void ShowOwnBurst()
    {
        base.ShowOwnBurst();
        Burst(BoardEffects.Mist);
    }
}
