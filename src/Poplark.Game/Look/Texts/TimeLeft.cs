namespace Poplark.Look;

/// <summary>What is left of a countdown, with the letters of the units in the player's language.</summary>
public static class TimeLeft
{
    private const int Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>"05h04m03s": hours, which may run past a day, minutes and seconds.</summary>
    public static string Hours(double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format("time_left_hours", whole / Hour, whole / Minute % 60, whole % Minute);
    }

    /// <summary>"02d03h05m": days, hours and minutes.</summary>
    public static string Days(double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format("time_left_days", whole / Day, whole / Hour % 24, whole / Minute % 60);
    }

    /// <summary>"4m05s": minutes within the hour, and seconds.</summary>
    public static string Minutes(double seconds)
    {
        int whole = Whole(seconds);
        return Loc.Format("time_left_minutes", whole / Minute % 60, whole % Minute);
    }

    private static int Whole(double seconds) => (int)Math.Max(0, seconds);
}
