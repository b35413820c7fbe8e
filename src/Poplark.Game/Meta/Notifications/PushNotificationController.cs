namespace Poplark.Meta;

/// <summary>Plans the reminders anew at every start, so that those for an absent player fire only if the player stays away.</summary>
public sealed class PushNotificationController : Singleton<PushNotificationController>, IMessageHandle
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    private const string SmallIcon = "icon_small", LargeIcon = "icon_big";
    private const int EnergyId = 1;

    /// <summary>The energy reminder never comes sooner than this many seconds, nor before this hour of the morning.</summary>
    private const int LeastEnergyWait = 5400, EarliestEnergyHour = 8;

    private static readonly TimeSpan Evening = new(19, 30, 0);

    /// <summary>With no days of absence, a reminder is for the next time that its time of day comes round.</summary>
    private static readonly (int Id, string Key, TimeSpan TimeOfDay, int DaysAway)[] Reminders =
    [
        (8, "push_daily_gift", new TimeSpan(7, 0, 0), 0),
        (12, "push_quest", new TimeSpan(12, 30, 0), 0),
        (20, "push_evening", Evening, 0),
        (3, "push_away_3", Evening, 3),
        (5, "push_away_5", Evening, 5),
        (7, "push_away_7", Evening, 7),
    ];

    protected override bool KeepAlive => true;

    private static INotifications Manager => App.Service<INotifications>();

    public void SendNotification(
        string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule, int id,
        string? channelId = null, string? smallIcon = null, string? largeIcon = null) =>
        Manager.Schedule(new GameNotification(id, string.IsNullOrEmpty(channelId) ? ChannelId : channelId, title, body, deliveryTime)
        {
            BadgeNumber = badgeNumber,
            Reschedule = reschedule,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
        });

    public void CancelNotification(int id) => Manager.Cancel(id);

    public IEnumerator<Wait> InitLocalPush()
    {
        foreach (var (id, key, timeOfDay, daysAway) in Reminders)
        {
            var now = Clock.Now;
            int days = daysAway == 0 && now.TimeOfDay >= timeOfDay ? 1 : daysAway;
            CancelNotification(id);
            Plan(id, key, now.Date.AddDays(days) + timeOfDay, LargeIcon);
            yield return Wait.Frame;
        }
    }

    /// <summary>At the end of a scene change: on the map, with lives missing, plans the reminder that they are back.</summary>
    public void Handle(Message message)
    {
        int missing = DataController.MAX_LIFE - DataController.Instance.Life;
        if (SceneSet.Current.Active.Name != SceneNames.Map || missing <= 0)
            return;
        var delivery = Clock.Now.AddSeconds(Math.Max(LeastEnergyWait, missing * DataController.LIFE_REGAIN_TIME));
        if (delivery.Hour < EarliestEnergyHour)
            return;
        CancelNotification(EnergyId);
        NextFrame(() => Plan(EnergyId, "push_energy", delivery.Date + new TimeSpan(delivery.Hour, delivery.Minute, 0), null));
    }

    protected override void Start()
    {
        if (!Manager.HasPermission)
            Manager.RequestPermission();
        Manager.Initialize(
            new NotificationChannel(ChannelId, "Default Game Channel", "Generic notifications"),
            new NotificationChannel(NewsChannelId, "News Channel", "News feed notifications"),
            new NotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications"));
        Manager.DismissAll();
        AfterReal(1, () =>
        {
            Run(InitLocalPush());
            MessageManager.Instance.AddSubcriber(QovMessageType.OnLoadingCompleted, this);
        });
    }

    protected override void OnApplicationQuit() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnLoadingCompleted, this);

    private void Plan(int id, string key, DateTime delivery, string? largeIcon) => SendNotification(
        Loc.Get($"{key}_title"), Loc.Get($"{key}_body"), delivery, badgeNumber: id, reschedule: false, id, ChannelId, SmallIcon, largeIcon);
}
