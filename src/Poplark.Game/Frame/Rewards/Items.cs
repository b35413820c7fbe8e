using System.Globalization;

namespace Poplark.Frame;

/// <summary>How an item is written down and shown.</summary>
public static class Items
{
    private const int SecondsPerMinute = 60;

    public static string ToSubtype(this CollectibleType item) => ((int)item).ToString(CultureInfo.InvariantCulture);

    /// <summary>The item that a payout's subtype names; <c>None</c> when it is not a number.</summary>
    public static CollectibleType FromSubtype(string subtype) =>
        int.TryParse(subtype, CultureInfo.InvariantCulture, out var id) ? (CollectibleType)id : CollectibleType.None;

    /// <summary>The art key of the item's picture.</summary>
    public static string Icon(this CollectibleType item) => "items/" + item.ToString().Replace("_Bubble", "").ToLowerInvariant();

    /// <summary>"x3", or "x120m" for unlimited life, whose quantity is in seconds.</summary>
    public static string AmountText(this CollectibleType item, double quantity, string prefix = "x") =>
        item == CollectibleType.Unlimited_Life
            ? Loc.Format("amount_minutes", prefix, (quantity / SecondsPerMinute).ToString("0.##", CultureInfo.InvariantCulture))
            : string.Create(CultureInfo.InvariantCulture, $"{prefix}{quantity:0.##}");

    public static string Icon(this PayoutDefinition payout) => payout.Item.Icon();

    public static string AmountText(this PayoutDefinition payout, string prefix = "x") =>
        payout.Item.AmountText(payout.quantity, prefix);
}
