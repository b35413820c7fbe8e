using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>A saved schedule. Only what falls due while the game runs can be shown.</summary>
/// <param name="show">Puts a notification on the desktop; null where there is none.</param>
public sealed class LocalNotifications(Storage storage, TimeProvider time, Action<GameNotification>? show)
    : INotifications, IFrameSystem
{
    private const string FileName = "notifications.json";
    private const float CheckSeconds = 1;

    // Anything later than this was missed because the game was closed or the machine asleep.
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(5);

    private readonly List<GameNotification> scheduled = storage.ReadJson<List<GameNotification>>(FileName) ?? [];
    private readonly List<GameNotification> showing = [];
    private bool changed;
    private float nextCheck;

    public event Action<GameNotification>? Delivered;
    public event Action<GameNotification>? Expired;

    public bool HasPermission { get; private set; }
    public GameNotification? LastTapped { get; set; }
    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];
    public IReadOnlyList<GameNotification> Scheduled => scheduled;
    public IReadOnlyList<GameNotification> Showing => showing;

    public void RequestPermission() => HasPermission = true;

    public void Initialize(params IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    public void Schedule(GameNotification notification)
    {
        Cancel(notification.Id);
        scheduled.Add(notification);
        changed = true;
    }

    public void Cancel(int id) => changed |= scheduled.RemoveAll(notification => notification.Id == id) > 0;

    public void DismissAll() => showing.Clear();

    public void Step()
    {
        if (Clock.RealTime < nextCheck) return;
        nextCheck = Clock.RealTime + CheckSeconds;

        var now = time.GetLocalNow().DateTime;
        foreach (var notification in scheduled)
        {
            if (notification.DeliveryTime <= now)
            {
                DeliverDue(now);
                return;
            }
        }
    }

    // Apart from Step, whose lambda would otherwise cost a closure every frame even when nothing is due.
    private void DeliverDue(DateTime now)
    {
        foreach (var due in scheduled.FindAll(notification => notification.DeliveryTime <= now))
        {
            Cancel(due.Id);
            if (due.Reschedule || now - due.DeliveryTime <= Grace) Deliver(due);
            else Expired?.Invoke(due);
        }
    }

    public void EndFrame()
    {
        if (changed) storage.WriteJson(FileName, scheduled);
        changed = false;
    }

    private void Deliver(GameNotification notification)
    {
        showing.Add(notification);
        if (HasPermission) show?.Invoke(notification);
        Delivered?.Invoke(notification);
    }
}
