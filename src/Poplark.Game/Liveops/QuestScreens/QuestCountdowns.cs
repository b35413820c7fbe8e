namespace Liveops;

/// <summary>The times that the quest pages count down to.</summary>
public static class QuestCountdowns
{
    /// <summary>Room between a caption and its clock, whose dial stands out to the left of the time.</summary>
    public const float ClockGap = 22;

    /// <summary>Seconds to the next local midnight, when a new quest day can begin.</summary>
    public static int SecondsToTomorrow => (int)(Clock.Now.Date.AddDays(1) - Clock.Now).TotalSeconds;

    /// <summary>Minutes to the midnight that begins the coming Sunday: a whole week ahead on a Sunday.</summary>
    public static int MinutesToSunday
    {
        get
        {
            var now = Clock.Now;
            return (int)(now.Date.AddDays(7 - (int)now.DayOfWeek) - now).TotalMinutes;
        }
    }

    public static string Daily(int seconds) =>
        seconds > 0 ? Loc.Format("daily_countdown", seconds / 3600, seconds / 60 % 60, seconds % 60) : Loc.Get("countdown_over");

    public static string Weekly(int minutes) =>
        minutes > 0 ? Loc.Format("weekly_countdown", minutes / 1440, minutes / 60 % 24, minutes % 60) : Loc.Get("countdown_over");
}
