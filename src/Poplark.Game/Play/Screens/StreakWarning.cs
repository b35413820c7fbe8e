using Liveops;

namespace Poplark.Play;

/// <summary>What a running win streak would pay, shown where leaving a level would break it.</summary>
public static class StreakWarning
{
    private const int Slots = 3;
    private const float SlotSize = 104;

    public static bool IsRunning => WinStreakController.Instance is { IsEventEnd: false } streak && streak.IsUnlock();

    public static Node Build() => Panels.Inset(Dialog.InnerWidth, 0).Named("StreakWarning").Stacking(10, 16,
        Texts.Paragraph("streak_warning", TextStyles.Body, Dialog.InnerWidth - 40),
        Stack.Row(14, Enumerable.Range(0, Slots).Select(i => RewardSlot.Empty(SlotSize).Named($"Prize{i}"))).Named("Prizes"));

    /// <summary>Paints the prizes of the stage that the streak is climbing; a slot past them hides.</summary>
    public static void ShowPrizes(Node warning)
    {
        var payouts = WinStreakController.Instance.GetPossibleStageData()?.payouts ?? [];
        for (int i = 0; i < Slots; i++)
        {
            var slot = warning[$"Prize{i}"];
            slot.Active = i < payouts.Count;
            if (slot.Active)
                slot.Get<RewardSlot>().Show(payouts[i].ToPayout());
        }
    }
}
