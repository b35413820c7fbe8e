namespace Liveops;

/// <summary>What the screens that show prizes have in common.</summary>
public static class Helper
{
    public static PayoutDefinition ConvertToPayoutDefinition(PayoutData data) => data.ToPayout();

    /// <summary>Paints a prize into the first image and the first label of a widget.</summary>
    public static void SetupPrize(Node prize, PayoutData data)
    {
        var slot = prize.Find<RewardSlot>() ?? prize.FindBelow<RewardSlot>();
        (slot?.Icon ?? prize.FindBelow<Image>()!).Sprite = WinStreakController.Instance.GetSprite(data.payoutSubtype);
        (slot?.Amount ?? prize.FindBelow<Label>()!).Text = data.ToPayout().AmountText("X");
    }

    /// <summary>Points of an arc that rises by <paramref name="height"/> and comes down level with its start.</summary>
    public static Vector3[] CalculateParabolicPath(Vector3 start, Vector3 end, float height, int resolution)
    {
        var points = new Vector3[Math.Max(resolution, 0)];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)Math.Max(resolution - 1, 1);
            points[i] = Vector3.Lerp(start, end, t) with { Y = start.Y + (4 * t * (1 - t) * height) };
        }
        return points;
    }
}
