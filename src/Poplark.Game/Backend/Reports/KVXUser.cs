/*
 * Merges property changes into one queue kept in App.State, then posts the whole queue as JSON. If
 * the client is logged in and online this happens at once; otherwise a coroutine checks each frame
 * until it is. A later value for the same name replaces the earlier one, so only the newest is
 * sent.
 */
using KVX.Models;

namespace KVX;

/// <summary>The player's properties at the backend. What cannot be sent yet is gathered, and sent when it can.</summary>
public static class KVXUser
{
    private sealed class Deferred
    {
        public readonly Dictionary<string, object?> queueParams = [];
        /// <summary>
        /// The client whose coroutine is waiting, or null. Comparing it with the current client
        /// avoids a second waiter, yet lets a new client start its own.
        /// </summary>
        public KVXBehaviour? WaitingOn;
    }

    public static void SetUserProperties(params Property[] properties)
    {
        var parameters = new Dictionary<string, object?>();
        // The enum member's name becomes the JSON key; if a property is repeated, the last one
        // counts.
        foreach (var property in properties) parameters[property.name.ToString()] = property.value;
        SetUserProperties(parameters);
    }

    public static void SetUserProperties(Dictionary<string, object?> parameters)
    {
        if (KVXBehaviour.instance is not { } client) return;

        // Even a call that can go at once joins what waits, so that an older value never follows a newer one.
        var deferred = App.State<Deferred>();
        foreach (var (name, value) in parameters) deferred.queueParams[name] = value;

        if (CanSend(client)) Send(client, deferred);
        else if (deferred.WaitingOn != client) client.Run(SendWhenPossible(client, deferred));
    }

    public static RequestInfo ToRequestInfo(Dictionary<string, object?> parameters)
    {
        var request = RequestInfo.Post(DomainHelper.domainKVX + "/api/user/set");
        // Refused entries are left out and the rest still go.
        request.SetBodyRaw(WireFormat.ToJson(parameters.Where(entry => IsAcceptable(entry.Key, entry.Value)).ToDictionary()));
        request.HoldsSecrets = parameters.ContainsKey(nameof(PropertyPreset.fcmToken));
        return request;
    }

    private static bool CanSend(KVXBehaviour client) => client.IsLoggedIn && client.IsOnline;

    private static void Send(KVXBehaviour client, Deferred deferred)
    {
        var request = ToRequestInfo(deferred.queueParams);
        // The body is already encoded to bytes, so clearing the queue cannot empty the request.
        deferred.queueParams.Clear();
        client.Send(request);
    }

    private static IEnumerator<Wait> SendWhenPossible(KVXBehaviour client, Deferred deferred)
    {
        deferred.WaitingOn = client;
        while (!CanSend(client)) yield return Wait.Frame;
        deferred.WaitingOn = null;
        // A direct call may have sent and emptied the queue between the check that ended the wait
        // and earlier frames.
        if (deferred.queueParams.Count > 0) Send(client, deferred);
    }

    /// <summary>
    /// An empty name is refused, as is a name or avatar containing '|'. A null value formats as
    /// empty text and passes.
    /// </summary>
    private static bool IsAcceptable(string name, object? value)
    {
        if (name.Length == 0)
        {
            Log.Error("Property name is null or empty!!");
            return false;
        }

        // These two come back in leaderboard rows, whose pieces '|' separates.
        if (name is nameof(PropertyPreset.name) or nameof(PropertyPreset.avatar) && $"{value}".Contains('|'))
        {
            Log.Warning($"Invalid character in {value}");
            return false;
        }
        return true;
    }
}
