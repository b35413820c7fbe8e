/*
 * Looks once, at start, for the notification that was tapped, logs the click to analytics and
 * tells listeners the outcome. The static events forward to a Listeners object held in App.State,
 * so subscribing and telling meet at the same object.
 */
using System.Globalization;

namespace KVX;

/// <summary>Reports the notification whose tap opened the game.</summary>
public sealed class NotificationManager : Component
{
    private sealed class Listeners
    {
        public event Action<string>? Line;
        public event Action<Exception>? Failure;

        public void Tell(string line) => Line?.Invoke(line);
        public void Tell(Exception error) => Failure?.Invoke(error);
    }

    public static event Action<string> OnLog { add => Events.Line += value; remove => Events.Line -= value; }

    public static event Action<Exception> OnException { add => Events.Failure += value; remove => Events.Failure -= value; }

    private static Listeners Events => App.State<Listeners>();

    protected override void Start() => GetLastNotification();

    private static void GetLastNotification()
    {
        try
        {
            // No tapped notification is a normal outcome: listeners get a line, not an exception.
            if (App.Service<INotifications>().LastTapped is not { } tapped)
            {
                Events.Tell("GetLastNotificationIntent = null");
                return;
            }

            var id = tapped.Id.ToString(CultureInfo.InvariantCulture);
            KVXAnalytics.NotificationLocalClickLog(tapped.Channel, id, tapped.Data, tapped.Title, tapped.DeliveryTime);
            // Told after the click is logged, so a listener that throws cannot prevent the
            // logging; its exception goes to OnException.
            Events.Tell($"Channel: {tapped.Channel} - NotificationId: {id} - {tapped.DeliveryTime:G}");
        }
        catch (Exception error)
        {
            Log.Error("The tapped notification cannot be read", error);
            Events.Tell(error);
        }
    }
}
