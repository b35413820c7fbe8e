/*
 * Runs a reward chest through three states, from closed to claimed. Enabling it calls SetUp, which
 * pairs rewards with slots by index. When the opening state calls DisplayItemWithAnim, a coroutine
 * launches the slots one after another, counts the landings and then moves to the claim state.
 * OnClaim pays the active slots, reports completion, destroys the node and saves.
 */
using Story;

namespace Chest;

/// <summary>A chest of rewards: it drops in, opens at a tap, lets its rewards fly out, and pays them at a second tap.</summary>
public class AnimReceiveReward : ChestBehaviour
{
    /// <summary>
    /// State names double as the names of the nodes under the state machine, so both must change
    /// together.
    /// </summary>
    public const string TapOpenState = "TapOpen", OpenChestState = "OpenChest", TapClaimState = "TapClaim";
    private const float Stagger = 0.2f;

    private bool claimed;

    public Node ske { get; set; } = null!;
    public InforItem[] inforItems { get; set; } = [];
    public RewardCompleteStory[] rewards { get; set; } = [];
    public StateMachine stateMachine { get; set; } = null!;
    public Action? completeReceive { get; set; }

    public virtual void SetUp()
    {
        for (int j = 0; j < inforItems.Length; j++)
        {
            var slot = inforItems[j];
            if (j >= rewards.Length)
            {
                // A slot without a reward is switched off, which also keeps it out of the flight
                // and the payout.
                slot.Node.Active = false;
                continue;
            }
            var reward = rewards[j];
            slot.Node.Active = true;
            slot.reward = reward;
            slot.imgIcon.Sprite = ItemSO.GetSprite(reward.id) is { } art ? Art.Get(art) : null;
            slot.txtAmount.Text = ((CollectibleType)reward.id).AmountText(reward.amount);
            // The icon stays invisible at zero scale until InforItem.Move grows it to 1.
            slot.rtfIcon.LocalScale = Vector2.Zero;
        }
    }

    public void OnChangeStateOpenChest() => stateMachine.ChangeState(OpenChestState);

    public void OnChangeStateTapClaim() => stateMachine.ChangeState(TapClaimState);

    public void OnOpenChest() => DisplayItemWithAnim();

    public void DisplayItemWithAnim() => Run(DisplayItems());

    /// <summary>Pays every shown reward once, then goes.</summary>
    public void OnClaim()
    {
        if (claimed)
            return;
        // Set before any slot pays, so a second tap cannot grant the rewards again.
        claimed = true;
        foreach (var slot in inforItems.Where(slot => slot.Node.Active))
            slot.OnClaim(ignoreTimeScale: true);
        completeReceive?.Invoke();
        Node.Destroy();
        SaveData(this);
    }

    // The chest's clips cut from one to the next rather than blending.
    protected override void Awake() => ske.Find<Animator>()?.Mix = 0;

    protected override void OnEnable() => SetUp();

    private IEnumerator<Wait> DisplayItems()
    {
        int landed = 0;
        foreach (var slot in inforItems.Where(slot => slot.Node.Active))
        {
            slot.Move(ske.Position, () => landed++);
            // Launches overlap: with a 0.2 s gap the fourth slot starts about 0.6 s after the
            // first, whose flight lasts 1 s by default.
            yield return Wait.RealSeconds(Stagger);
        }
        yield return Wait.Until(() => landed >= rewards.Length);
        OnChangeStateTapClaim();
    }
}
