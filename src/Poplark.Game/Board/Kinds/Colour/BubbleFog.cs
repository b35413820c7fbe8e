namespace Poplark.Board;

/// <summary>A plain bubble of a drawn colour, hidden until something happens beside it. It counts as a normal one.</summary>
public sealed class BubbleFog : ColorBubble, INearbyReact
{
    /// <summary>Seconds by which a bubble still under fog pops later than its group.</summary>
    private const float FoggedPopDelay = 0.2f;

    private MecanimAnimationController fog = null!;
    private bool hasCheck;

    public bool IsHidden { get; private set; }

    protected override Action TurnEndCallback => ResetChecking;

    public override void SetUpData(BaseBubbleData data)
    {
        base.SetUpData(data);
        SetType(BubbleType.Normal);
        (hasCheck, IsHidden, AnimationDelay) = (false, true, FoggedPopDelay);
        fog.PlayAnimation("On");

        // By the next frame the whole board is laid out.
        NextFrame(() => SetColor(Board.GetRandomColorOnStage(BubbleColor.None)));
    }

    public override void OnTargetCollision(BaseBubble? hitTarget)
    {
        if (hitTarget == null || hasCheck)
            return;
        hasCheck = true;
        var kind = hitTarget.GetDataType();
        if (hitTarget.IsHanging || !(BubbleVarietyHelper.HasColorVariety(kind) || kind == BubbleType.Rainbow))
            return;
        Reveal();

        // A colourless shot has no group: the search would gather the rocks and bombs around it.
        if (hitTarget.GetColor() == BubbleColor.None)
            return;
        var cluster = BubbleRef.To(Board.Matrix.GetColorCluster(hitTarget));
        if (cluster.Count >= MinCluster)
            After(HangDelay, () => Board.DestroyCluster(BubbleRef.Living(cluster), explodes: true, SparedByGroups));
    }

    public void NearbyReact(BaseBubble popped) => Reveal();

    protected override bool KeepsOwnBurst => true;

    public void ResetChecking() => hasCheck = false;

    protected override void BuildLook() => fog = Animate(AddOverlay("bubbles/fog"),
        new Clip("On", 0.1f).Alpha("", (0, 1)),
        new Clip("Off", 0.35f).Scale("", (0, 1), (0.35f, 1.5f, Ease.OutQuad)).Alpha("", (0, 1), (0.35f, 0)));

    private void Reveal()
    {
        if (!IsHidden)
            return;
        (IsHidden, AnimationDelay) = (false, 0);
        fog.PlayAnimation("Off");
        Burst(BoardEffects.Mist);
    }
}
