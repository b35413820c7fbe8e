/*
 * Stores the player's answer in preferences and works out the consent flag from it and the local
 * clock's UTC offset. Record passes that flag to both ad services. Start freezes the game clock;
 * Record or OnDestroy sets it going again.
 */
namespace Poplark.Meta;

/// <summary>Asks once whether ads may be personalised, where the law wants it asked. The game stands still meanwhile.</summary>
public sealed partial class GDPRPopup : Popup
{
    public const string AnswerKey = "gdpr";

    private const int Unanswered = -1, Refused = 0, Agreed = 1;
    private const double FirstOffsetHours = 0, LastOffsetHours = 3;

    private static int Answer => Prefs.GetInt(AnswerKey, Unanswered);

    /// <summary>
    /// At an offset of +2 hours the question is due; at -5 it is not, and consent then counts as
    /// given unasked.
    /// </summary>
    private static bool IsInAskingZone =>
        App.Current.Options.Time.GetLocalNow().Offset.TotalHours is >= FirstOffsetHours and <= LastOffsetHours;

    public static bool CanDisplayGDPRPopup() => Answer == Unanswered && IsInAskingZone;

    public static bool IsUserAllowAdsConsent() => Answer == Agreed || !IsInAskingZone;

    public void OnClickAgree() => Record(Agreed);

    public void OnClickDeny() => Record(Refused);

    protected override void Start()
    {
        base.Start();
        Clock.TimeScale = 0;
    }

    protected override void OnDestroy() => Clock.TimeScale = 1;

    private void Record(int answer)
    {
        if (!Dismiss())
            return;
        Clock.TimeScale = 1;
        // Stored first, because IsUserAllowAdsConsent reads the answer back from preferences.
        Prefs.SetInt(AnswerKey, answer);
        App.Service<IAdMediation>().SetHasUserConsent(IsUserAllowAdsConsent());
        App.Service<IAdNetwork>().SetHasUserConsent(IsUserAllowAdsConsent());
    }
}
