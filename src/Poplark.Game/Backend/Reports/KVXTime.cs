/*
 * Fetches the server's time as DateTime ticks and passes it on as a UTC DateTime; a failed request
 * goes to onFail.
 */
using System.Globalization;

namespace KVX;

public static class KVXTime
{
    /// <summary>Asks the server's clock. A reply that is not a number calls nobody.</summary>
    public static void GetUTCTime(Action<DateTime>? onSuccess, Action<string>? onFail = null)
    {
        var request = RequestInfo.Get(DomainHelper.domainKVX + "/api/time/utctime");
        KVXBehaviour.instance?.Send<string>(request, Deliver, (_, error) => onFail?.Invoke(error));

        void Deliver(string? reply)
        {
            if (!long.TryParse(reply, CultureInfo.InvariantCulture, out var ticks)) return;
            try
            {
                // Ticks outside DateTime's range throw here and end in onFail, as does an
                // exception from onSuccess itself.
                onSuccess?.Invoke(new DateTime(ticks, DateTimeKind.Utc));
            }
            catch (Exception error)
            {
                onFail?.Invoke(error.Message);
            }
        }
    }
}
