/*
 * Turns game occasions into analytics events and user properties. Callers pass in what an event
 * carries, except for the first purchase, which reads the player's level from the data controller.
 * Each tutorial event is held back by a preference key, and the day properties by the day count
 * stored when they were last sent. The remaining events go out on every call, so their callers
 * decide how often.
 */
namespace Poplark.Frame;

public sealed partial class FirebaseServiceController
{
    private const string CurrencyName = "virtual_currency_name";
    private const string Value = "value";
    private const string ItemName = "item_name";
    private const string LevelName = "level_name";
    private const string Source = "source";

    private static IAnalytics Analytics => App.Service<IAnalytics>();

    /// <summary>
    /// The occasion goes out under item_name, here and in the earn event, while purchases and ads
    /// send theirs under source.
    /// </summary>
    public void LogCollectibleSpend(string id, int amount, string source, int level) => Analytics.LogEvent(
        "spend_virtual_currency", (CurrencyName, id), (Value, amount), (ItemName, source), (LevelName, $"{level}"));

    public void LogCollectibleEarn(string id, int amount, string source) =>
        Analytics.LogEvent("earn_virtual_currency", (CurrencyName, id), (Value, amount), (ItemName, source));

    public void LogGameStart(int level) => Analytics.LogEvent("level_start", (LevelName, $"{level}"));

    public void LogGameWin(int level) => Analytics.LogEvent("level_end", (LevelName, $"{level}"));

    public void LogFirstWin(int level, int count) => Analytics.LogEvent("first_win", (LevelName, $"{level}"), ("success", $"{count}"));

    public void LogFirstIAP(string source) =>
        Analytics.LogEvent("first_iap", (Source, source), (LevelName, $"{DataController.Instance.Player.CurrentLevel}"));

    public void LogInAppPurchase(string source, float value) =>
        Analytics.LogEvent("in_app_purchase_custom", (Source, source), (Value, $"{value}"));

    public void LogAdsShow(string source) => Analytics.LogEvent("ads_show", (Source, source));

    public void LogAdsViewed(string source) => Analytics.LogEvent("ads_viewed", (Source, source));

    public void LogTutorialBegin()
    {
        // The key alone limits this event, so renaming it would let a player who has already begun
        // send it again.
        if (Prefs.FirstTime("has_begin_tutorial"))
            Analytics.LogEvent("tutorial_begin");
    }

    public void LogTutorialEnd()
    {
        if (Prefs.FirstTime("has_end_tutorial"))
            Analytics.LogEvent("tutorial_complete");
    }

    public void SetUserProperty(string name, string value) => Analytics.SetUserProperty(name, value);

    /// <summary>Sends the day counts if they have not been sent for this day.</summary>
    public void CheckAndSetProperty()
    {
        // Only CountDay is compared: with 3 stored and 3 now nothing is sent, even if DaysPlayed
        // has changed; at 4 both go out.
        if (PlayerPrefsController.UserCountDay == PlayerPrefsController.CountDay)
            return;
        PlayerPrefsController.UserCountDay = PlayerPrefsController.CountDay;
        PlayerPrefsController.UserDaysPlayed = PlayerPrefsController.DaysPlayed;
        SetDayProperties();
    }

    /// <summary>
    /// Does not look at the stored day, so a direct call sends both properties again.
    /// </summary>
    internal void SetDayProperties()
    {
        SetUserProperty("retent_type", $"{PlayerPrefsController.CountDay}");
        SetUserProperty("days_played", $"{PlayerPrefsController.DaysPlayed}");
    }
}
