namespace Poplark.Platform;

/// <summary>Local notifications: reminders that the system shows at a set time.</summary>
public interface INotifications
{
    event Action<GameNotification>? Delivered;

    /// <summary>Raised for a notification whose time passed without it being shown.</summary>
    event Action<GameNotification>? Expired;

    bool HasPermission { get; }

    /// <summary>The notification whose tap opened the game, if one did.</summary>
    GameNotification? LastTapped { get; }

    void RequestPermission();

    void Initialize(params IReadOnlyList<NotificationChannel> channels);

    /// <summary>Replaces any scheduled notification with the same id.</summary>
    void Schedule(GameNotification notification);

    void Cancel(int id);

    /// <summary>Takes down the notifications that are showing; scheduled ones stay.</summary>
    void DismissAll();
}

/// <param name="DeliveryTime">On the local clock.</param>
public sealed record GameNotification(int Id, string Channel, string Title, string Body, DateTime DeliveryTime)
{
    public int? BadgeNumber { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }

    /// <summary>Text that comes back with a tap.</summary>
    public string Data { get; init; } = "";

    /// <summary>Whether it is still shown, late, when its time passed while the game was closed.</summary>
    public bool Reschedule { get; init; }
}

public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool PopsUp { get; init; } = true;
    public bool ShowsBadge { get; init; } = true;
    public bool ShowsLights { get; init; }
    public bool HighPriority { get; init; }
    public bool VisibleOnLockScreen { get; init; } = true;

    /// <summary>Milliseconds, alternately still and vibrating.</summary>
    public IReadOnlyList<int> VibrationPattern { get; init; } = [0, 100];
}
