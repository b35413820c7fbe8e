using System.Globalization;
using System.Text;

namespace Liveops;

/// <summary>The clock, the texts and the configuration of timed events.</summary>
public static class LiveopsUtils
{
    private const string DateFormat = "yyyyMMdd";

    private static readonly (int Value, string Numeral)[] Numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>Whole UTC seconds since 1970: the clock of every line.</summary>
    public static int UnixTimeNow => (int)ConvertToUnixTime(Clock.UtcNow);

    public static double ConvertToUnixTime(DateTime time) => (time - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The midnight that begins a "yyyyMMdd" day.</summary>
    public static DateTime ConvertStringToDateTime(string date) => DateTime.ParseExact(date, DateFormat, CultureInfo.InvariantCulture);

    public static bool IsDate(string date) =>
        DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static string ConvertDateTimeToString(DateTime dateTime) => dateTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>"1d 01h 01m" for a day or more of seconds, otherwise "01h 02m 05s".</summary>
    public static string FormatTimeSingle(int timeDay)
    {
        var time = TimeSpan.FromSeconds(timeDay);
        return time.Days != 0
            ? Loc.Format("liveops_time_days", time.Days, time.Hours, time.Minutes)
            : Loc.Format("liveops_time_hours", time.Hours, time.Minutes, time.Seconds);
    }

    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "Insert value betwheen 1 and 3999");
        var text = new StringBuilder();
        foreach (var (value, numeral) in Numerals)
        {
            for (; number >= value; number -= value)
                text.Append(numeral);
        }
        return text.ToString();
    }

    public static List<CountObject> FormatRewards(IEnumerable<CountStruct> rewardData) =>
        [.. rewardData.Select(reward => (CountObject)reward)];

    /// <summary>The remote value, or the shipped table when there is none. Null when the one chosen does not parse.</summary>
    public static T? GetConfig<T>(string key) where T : class =>
        Remote(key.Replace('/', '_')) is { Length: > 0 } text ? Parse<T>(text, $"The remote value {key}") : LoadConfigFromResources<T>(key);

    /// <inheritdoc cref="GetConfig"/>
    public static T[]? GetConfigArray<T>(string key) =>
        Remote(key) is { Length: > 0 } text ? Parse<T[]>(text, $"The remote value {key}") : LoadConfigArrayFromResources<T>(key);

    public static T? LoadConfigFromResources<T>(string key) where T : class
    {
        App.Service<IAnalytics>().LogEvent("load_resources");
        return Shipped<T>(key);
    }

    public static T[] LoadConfigArrayFromResources<T>(string key) => Shipped<T[]>(key) ?? [];

    /// <summary>The record, or null with a warning that names <paramref name="what"/>: no event is worth a failed start.</summary>
    internal static T? Parse<T>(string text, string what) where T : class
    {
        var record = Json.TryRead<T>(text);
        if (record is null)
            Log.Warning($"{what} cannot be read and is passed over.");
        return record;
    }

    internal static T? Shipped<T>(string key) where T : class => ShippedData.Text(key) is { } text ? Parse<T>(text, $"The table {key}") : null;

    private static string Remote(string key) => FirebaseServiceController.Instance.GetRemoteValue(key);
}
