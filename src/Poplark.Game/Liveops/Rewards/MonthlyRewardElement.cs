/*
 * Lets a chest of the monthly track be previewed or claimed, according to the stored step.
 * InitElement works out the state at start and after each OnDataChange message, and OnClick acts
 * on it: a taken chest ignores the tap, a reached one is claimed through the panel, and one still
 * ahead goes to the wrapper above it. The wrapper remembers the last chest registered and stops
 * its preview before another's begins.
 */
namespace Liveops;

/// <summary>A chest of the monthly track: a preview until its step is reached, then a reward, once.</summary>
public sealed class MonthlyRewardElement : Component
{
    private readonly int index;
    private readonly DailyRewardController panel;
    private PrizeChest chest = null!;
    public bool canClaimReward;

    private MonthlyRewardElement(int index, DailyRewardController panel) => (this.index, this.panel) = (index, panel);

    public int rewardThreshold => panel.ThresholdOf(index);

    public static Node Create(int index, DailyRewardController panel)
    {
        var element = new MonthlyRewardElement(index, panel);
        string art = index switch { 0 => "rewards/chest_wood", 1 => "rewards/chest_silver", _ => "rewards/chest_gold" };
        return Stack.Column(0,
                PrizeChest.Create(art, 96, element.OnClick).Do(node => element.chest = node.Get<PrizeChest>()),
                Texts.Snug(Phrase.Raw(panel.ThresholdOf(index)), TextStyles.Bright.Sized(24)).Named("Threshold"))
            .Named($"Chest{index + 1}").With(element)
            .On(QovMessageType.OnDataChange, element.InitElement);
    }

    public bool HasReceiveReward() => Prefs.GetInt(DailyRewardController.ChestKey(index)) > 0;

    public void InitElement()
    {
        bool taken = HasReceiveReward();
        // With a threshold of 14, step 13 leaves a preview and step 14 allows the claim.
        // OnClickClaimMonthly checks the stored values again before paying.
        canClaimReward = !taken && Prefs.GetInt(DailyRewardController.MONTHLY_REWARD_STEP) >= rewardThreshold;
        chest.SetState(taken, canClaimReward);
    }

    public void OnClick()
    {
        if (HasReceiveReward())
            return;
        if (!canClaimReward)
        {
            Node.FindAbove<MonthlyRewardWrapper>()?.RegisterElement(this);
            return;
        }
        // The claim stores the chest's key and sends OnDataChange, which runs InitElement again
        // and shows the chest as taken.
        panel.OnClickClaimMonthly(index);
    }

    public void ShowRewardPopup() => chest.Preview(panel.GetMonthlyRewardByIndex(index));

    public void StopRewardPopup() => chest.StopPreview();

    protected override void Start() => InitElement();
}

/// <summary>Keeps the monthly chests' previews to one at a time.</summary>
public sealed class MonthlyRewardWrapper : Component
{
    public MonthlyRewardElement? element { get; private set; }

    public bool HasElement() => element is not null;

    /// <summary>Makes a chest the one whose preview shows, stopping another's.</summary>
    public void RegisterElement(MonthlyRewardElement chest)
    {
        // The stop acts on the stored chest, so it must come before the field is overwritten. A
        // second tap on the same chest skips it and asks for the preview again.
        if (element != chest)
            StopElementCoroutine();
        element = chest;
        chest.ShowRewardPopup();
    }

    public void StopElementCoroutine() => element?.StopRewardPopup();
}
