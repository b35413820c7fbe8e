using System.Globalization;

namespace Liveops;

/// <summary>How the race shows its racers.</summary>
public static class RaceArt
{
    private const int NameRoom = 9, NameCut = 8, SecondsPerMinute = 60;

    /// <summary>The picture of an avatar named "avatar_7", or of its number alone; the first one when there is none.</summary>
    public static string Avatar(string name)
    {
        int number = int.TryParse(HelperMethod.ExtractNumbers(name), CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 12 ? n : 1;
        return $"avatars/avatar_{number:00}";
    }

    /// <summary>A name of more than nine letters is cut to eight and an ellipsis.</summary>
    public static string ShortName(string name) => name.Length > NameRoom ? name[..NameCut] + "..." : name;

    /// <summary>The board's target, picked out in the sentence that names it; berry reads on cream where yellow would not.</summary>
    public static string Target(int points)
    {
        var berry = Tone.Berry.Main();
        return $"<color=#{Byte(berry.R):X2}{Byte(berry.G):X2}{Byte(berry.B):X2}>{points}</color>";
        static int Byte(float channel) => (int)MathF.Round(channel * 255);
    }

    /// <summary>A prize of the race, its amount with the thousands grouped by dots ("x2.500") and life time in minutes.</summary>
    public static Node Slot(CountStruct reward, float size)
    {
        var payout = ((CountObject)reward).ToPayout();
        return RewardSlot.Of(payout, size).Do(node => node.Get<RewardSlot>().Amount.Text = Amount(payout));
    }

    public static string Amount(PayoutDefinition payout) => payout.Item == CollectibleType.Unlimited_Life
        ? Loc.Format("amount_minutes", "x", Grouped(payout.quantity / SecondsPerMinute))
        : $"x{Grouped(payout.quantity)}";

    private static string Grouped(double amount) => ((long)amount).ToString("#,0", CultureInfo.InvariantCulture).Replace(',', '.');

    public static string Medal(int top) => $"rewards/medal_{Math.Clamp(top, 1, 3)}";

    public static string Cup(int top) => top switch { 1 => "rewards/trophy", 2 => "race/cup_silver", _ => "race/cup_bronze" };
}
