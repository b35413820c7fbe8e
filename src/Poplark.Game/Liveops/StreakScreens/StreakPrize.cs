/*
 * Shows up to three prizes for one ladder stage and pays them when the climb passes it. Create
 * builds empty slots and a hidden tick; InitializedPrize must then bind the stage, since
 * OnClaimRewards pays from the data and rewards it stores. The prizes give way to the tick only in
 * the callback handed to the reward popup, which also raises OnClaimedAllReward when the event is
 * over and everything is claimed.
 */
namespace Liveops;

/// <summary>A stage's prizes on their bough, with a tick once they are paid.</summary>
public sealed class StreakPrize : Component
{
    private const int MostPrizes = 3;

    public StageData data = new();
    public PayoutDefinition[] rewards = [];
    private readonly List<Node> prizes = [];
    private Node tickIcon = null!;

    public event Action? OnClaimedAllReward;

    public static Node Create(int index)
    {
        var prize = new StreakPrize();
        var row = Stack.Row(4).Named("Prizes");
        for (int k = 0; k < MostPrizes; k++)
        {
            var slot = RewardSlot.Empty(76).Named($"Prize{k}");
            prize.prizes.Add(slot);
            row.AddChild(slot);
        }
        return new Node($"Prize{index}").Sized(250, 90).With(prize).Containing(
            row, Picture.Of("icons/tick", 70).Named("Tick").As(out prize.tickIcon).Hidden());
    }

    public void InitializedPrize(StageData stage)
    {
        data = stage;
        rewards = [.. stage.GetStagePayouts()];
        tickIcon.Active = stage.IsClaimStagePayout;
        foreach (var (k, node) in prizes.Index())
        {
            // A stage with two payouts fills slots 0 and 1 and hides slot 2; a stage already
            // claimed hides all three and leaves the tick.
            node.Active = !stage.IsClaimStagePayout && k < stage.payouts.Count;
            if (node.Active)
                Helper.SetupPrize(node, stage.payouts[k]);
        }
    }

    /// <summary>Pays the stage, once an event. The popup that pays it is returned, or null when there is nothing to pay.</summary>
    public Node? OnClaimRewards()
    {
        if (data.IsClaimStagePayout)
            return null;
        data.HasClaimStagePayout();
        var streak = WinStreakController.Instance;
        APIController.Instance.TaskQuestLog($"Win_Streak_{streak.StartWinStreakIndex + 1}", KVX.TaskQuestStatus.done);
        // Stage indexes count from zero and the logged names from one, so index 2 is logged as
        // Win_Streak_3. At MostStages there is no next stage to start.
        if (streak.CurrentWinStreakIndex <= WinstreaksData.MostStages - 1)
            APIController.Instance.TaskQuestLog($"Win_Streak_{streak.CurrentWinStreakIndex + 1}", KVX.TaskQuestStatus.start);
        return RewardPanelController.Spawn(rewards, "win_streak", () =>
        {
            prizes.ForEach(node => node.Active = false);
            if (this.IsAlive())
                tickIcon.Active = true;
            if (streak.IsEventEnd && streak.ClaimedAllReward)
                OnClaimedAllReward?.Invoke();
        });
    }
}
