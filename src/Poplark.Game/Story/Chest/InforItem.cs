using Story;

namespace Chest;

/// <summary>One reward of a chest: it flies out of the chest into its place, and pays when the chest is claimed.</summary>
public sealed class InforItem : ChestBehaviour
{
    private Tween? sequence;

    public Node rtfIcon { get; init; } = null!;
    public RewardCompleteStory? reward { get; set; }
    public Image imgIcon { get; init; } = null!;
    public Node effect { get; init; } = null!;
    public Label txtAmount { get; init; } = null!;

    /// <summary>Seconds of game time.</summary>
    public float duraction { get; set; } = 1;
    public int rewardMultiply { get; set; } = 1;
    public string source { get; set; } = "Story_rewards";

    public void Move(Vector2 start, Action completeMove)
    {
        rtfIcon.Position = start;
        sequence?.Kill();
        rtfIcon.TweenScale(1, duraction);
        sequence = rtfIcon.TweenAnchoredPosition(Vector2.Zero, duraction).Ease(Ease.Linear).OnComplete(() =>
        {
            effect.Active = true;
            txtAmount.Node.Active = true;
            completeMove();
        });
    }

    public void OnClaim(bool ignoreTimeScale)
    {
        _ = ignoreTimeScale;
        if (reward is not { } paid)
            return;
        int amount = paid.amount * rewardMultiply;
        var item = (CollectibleType)paid.id;
        Rewards.Grant(item, amount, source);
        // The map's counters are what a player watches for what a chest gave.
        Poplark.Meta.UIController.InstanceOrNull?.IncreaseCollectible(item.ToSubtype(), Node.ScreenRect.Center, null);
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    protected override void OnEnable()
    {
        rtfIcon.AnchoredPosition = Vector2.Zero;
        effect.Active = false;
        txtAmount.Node.Active = false;
    }

    protected override void OnDisable()
    {
        reward = null;
        imgIcon.Sprite = null;
    }
}
