/*
 * Reports the game's SDK versions to the backend and judges success by the reply's text.
 */
using KVX.Models;

namespace KVX;

public static class KVXApp
{
    public static void SetSDKVersion(SDKVersion sdkVersion, Action? onSuccess = null, ErrorCallback? errorCallback = null)
    {
        if (KVXBehaviour.instance is not { } client) return;
        var request = client.JsonPost(DomainHelper.domainKVX + "/api/app/setSDKVersion", sdkVersion);
        client.Send<string>(request, Deliver, errorCallback, forceAuthen: false);

        void Deliver(string? reply)
        {
            // Success is exactly "1". Other text is passed on with status 200, since the exchange
            // itself worked.
            if (reply != "1")
            {
                errorCallback?.Invoke(HttpReply.Ok, "");
                return;
            }
            try
            {
                onSuccess?.Invoke();
            }
            catch (Exception error)
            {
                client.LogException(error);
                // If onSuccess throws, the caller hears from both callbacks.
                errorCallback?.Invoke(HttpReply.Ok, error.Message);
            }
        }
    }
}
