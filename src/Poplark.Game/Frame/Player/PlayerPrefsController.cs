namespace Poplark.Frame;

/// <summary>The counts of days and ads since the install.</summary>
public static class PlayerPrefsController
{
    public static int AdsFullCount { get => Prefs.GetInt("ads_full_count"); set => Prefs.SetInt("ads_full_count", value); }

    public static int AdsRewardCount { get => Prefs.GetInt("ads_reward_count"); set => Prefs.SetInt("ads_reward_count", value); }

    public static int UserType { get => Prefs.GetInt("user_type"); set => Prefs.SetInt("user_type", value); }

    /// <summary>The calendar days on which the game was started.</summary>
    public static int DaysPlayed { get => Prefs.GetInt("day_played"); set => Prefs.SetInt("day_played", value); }

    /// <summary>The calendar days since the install, which is day 1.</summary>
    public static int CountDay { get => Prefs.GetInt("count_day"); set => Prefs.SetInt("count_day", value); }

    /// <summary><see cref="DaysPlayed"/> as last sent to analytics.</summary>
    public static int UserDaysPlayed { get => Prefs.GetInt("user_day_played"); set => Prefs.SetInt("user_day_played", value); }

    /// <summary><see cref="CountDay"/> as last sent to analytics.</summary>
    public static int UserCountDay { get => Prefs.GetInt("user_count_day"); set => Prefs.SetInt("user_count_day", value); }

    public static string DayInstallGame { get => Prefs.GetString("day_install"); set => Prefs.SetString("day_install", value); }

    public static string LastDayLogin { get => Prefs.GetString("last_day_login"); set => Prefs.SetString("last_day_login", value); }
}
