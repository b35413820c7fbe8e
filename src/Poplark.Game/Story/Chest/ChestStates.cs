namespace Chest;

/// <summary>The closed chest, which drops in and then waits for a tap.</summary>
public sealed class TapOpen : ChestBehaviour
{
    public AnimReceiveReward animReceiveReward { get; init; } = null!;
    public Node txtName { get; init; } = null!;
    public Node txtTap { get; init; } = null!;
    public bool canTap { get; private set; }
    public Animator skeChest { get; init; } = null!;

    /// <summary>Where the closed chest stands.</summary>
    public Node? tfPoint { get; init; }

    public void OnCompleteDrop(Playback trackEntry)
    {
        canTap = true;
        txtName.Active = txtTap.Active = true;
    }

    public void OnTapToOpen()
    {
        if (canTap)
            animReceiveReward.OnChangeStateOpenChest();
    }

    protected override void OnEnable()
    {
        canTap = false;
        txtName.Active = txtTap.Active = false;
        if (tfPoint is not null)
            skeChest.Node.Position = tfPoint.Position;
    }
}

/// <summary>The chest opening, with its sound; its opening clip lets the rewards out.</summary>
public sealed class OpenChest : ChestBehaviour
{
    public AnimReceiveReward animReceiveReward { get; init; } = null!;
    public Animator ske { get; init; } = null!;

    /// <summary>Where the chest opens.</summary>
    public Node? tfPoint { get; init; }

    public void OnOpenChest(Playback trackEntry, string e) => animReceiveReward.DisplayItemWithAnim();

    protected override void OnEnable()
    {
        if (tfPoint is not null)
            ske.Node.Position = tfPoint.Position;
        chestSoundController.PlayOpenChest();
        chestVibrate.Vibrate(0.1f, 0, 0.05f);
    }
}

/// <summary>The opened chest, waiting for the tap that claims.</summary>
public sealed class TapClaim : ChestBehaviour
{
    public AnimReceiveReward animReceiveReward { get; init; } = null!;

    public void OnTapToClaim() => animReceiveReward.OnClaim();
}
