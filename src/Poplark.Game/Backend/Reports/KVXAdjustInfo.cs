/*
 * Gives KVXCore the attribution settings and a way to get the device id when the component awakes.
 * Failures are logged and go no further.
 */
using KVX.Models;

namespace KVX;

/// <summary>Tells the client about the attribution service.</summary>
public sealed class KVXAdjustInfo : Component
{
    public static void SetAdjustInfo()
    {
        try
        {
            var attribution = App.Service<IAttribution>();
            var settings = GameSettings.Current.Attribution;
            // Passes a function, not a value: DeviceId is read at each call.
            KVXCore.Instance.SetFunctionGetAdjustId(() => attribution.DeviceId);
            KVXCore.Instance.SetAdjustInfo(new AdjustInfo(settings.AppToken, settings.Environment, attribution.SdkVersion));
        }
        catch (Exception error)
        {
            Log.Error("SetAdjustInfo error: " + error.Message);
        }
    }

    protected override void Awake() => SetAdjustInfo();
}
