namespace Poplark.Look;

/// <summary>What is left of a countdown, with the letters of the units in the player's language.</summary>
public static class TimeLeft
{
    private const int Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>The end of an hours countdown: "0h00m00s".</summary>
    public static string HoursOver => Loc.Get("time_left_hours_over");

    /// <summary>The end of a countdown with colons: "0h:00m", without seconds.</summary>
    public static string HoursWithColonsOver => Loc.Get("time_left_hours_colons_over");

    /// <summary>"05h04m03s": hours, which may run past a day, minutes and seconds.</summary>
    public static string Hours(double seconds) => HoursMinutesSeconds("time_left_hours", seconds);

    /// <summary>"05h:04m:03s": the same, with colons between the units.</summary>
    public static string HoursWithColons(double seconds) => HoursMinutesSeconds("time_left_hours_colons", seconds);

    /// <summary>"02d03h05m": days, hours and minutes.</summary>
    public static string Days(double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format("time_left_days", whole / Day, whole / Hour % 24, whole / Minute % 60);
    }

    /// <summary>"4m05s": minutes within the hour, and seconds.</summary>
    public static string Minutes(double seconds) => MinutesSeconds("time_left_minutes", seconds);

    /// <summary>"04m05s": the same, with two digits of minutes at least.</summary>
    public static string PaddedMinutes(double seconds) => MinutesSeconds("time_left_minutes_padded", seconds);

    private static string HoursMinutesSeconds(string key, double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format(key, whole / Hour, whole / Minute % 60, whole % Minute);
    }

    private static string MinutesSeconds(string key, double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format(key, whole / Minute % 60, whole % Minute);
    }

    private static int Whole(double seconds) => (int)Math.Max(0, seconds);
}
