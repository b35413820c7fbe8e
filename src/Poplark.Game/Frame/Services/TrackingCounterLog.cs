using KVX;
using Poplark.Play;

namespace Poplark.Frame;

/// <summary>Reports how the in-level boosters were used, when a level is won or an endless game ends.</summary>
/// <param name="boosters">Each booster slot's item and how often it has been tapped, in slot order.</param>
public sealed class TrackingCounterLog(Func<IEnumerable<(CollectibleType Item, int Clicks)>> boosters) : Component
{
    protected override void Awake() => Node
        .On(QovMessageType.OnWinGame, () => Report(
            "level_action", [new CounterItem("remain_bubble", ShooterController.Instance.GetTotalBall()), .. Clicks("click_booster_")]))
        .On(QovMessageType.OnEndlessGameplayEnd, () => Report("Endless", Clicks("Spend_Booster_")));

    // A win has raised the player's level by the time it is announced.
    private static void Report(string counterType, IEnumerable<CounterItem> counters) =>
        KVXAnalytics.CounterLog(counters, counterType, "", "", "", $"{DataController.Instance.Player.CurrentLevel - 1}");

    private IEnumerable<CounterItem> Clicks(string prefix) => boosters().Select(slot => new CounterItem(prefix + slot.Item, slot.Clicks));
}
