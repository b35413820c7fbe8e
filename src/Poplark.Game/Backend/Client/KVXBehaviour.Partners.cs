using KVX.Models;

namespace KVX;

// What the game knows of its partner services; reported after each login.
public abstract partial class KVXBehaviour
{
    private const int RetryAdjustNum = 5;
    private const float AdjustInvokeTime = 30;

    private readonly AppInfo appInfo = new();
    private readonly SDKVersion sdkVersion = new();
    private Func<string?>? GetAdjustIdFunc;
    private Action<Action<string?>>? GetAdjustIdFunc2;
    private string kvxId = "";
    private int retryAdjustCount;

    public void SetAdjustInfo(AdjustInfo adjustInfo) =>
        (appInfo.adjustInfo, sdkVersion.adjustSdk) = (adjustInfo, adjustInfo.sdkVersion);

    public void SetIronSourceInfo(IronSourceInfo ironsourceInfo) =>
        (appInfo.ironSourceInfo, sdkVersion.ironSourceSdk) = (ironsourceInfo, ironsourceInfo.sdkVersion);

    public void SetMAXInfo(MAXInfo maxInfo) => (appInfo.maxInfo, sdkVersion.maxSdk) = (maxInfo, maxInfo.sdkVersion);

    public void SetAdmobInfo(AdmobInfo admobInfo, string versionSdk) =>
        (appInfo.admobInfo, sdkVersion.admobSdk) = (admobInfo, versionSdk);

    public void SetFacebookInfo(FacebookInfo facebookInfo, string versionSdk) =>
        (appInfo.facebookInfo, sdkVersion.facebookSdk) = (facebookInfo, versionSdk);

    public void SetFirebaseInfo(string versionSdk) => sdkVersion.firebaseSdk = versionSdk;

    public void SendAppInfo()
    {
        if (isTest) KVXTester.SendAppInfo(appInfo);
    }

    /// <summary>The attribution service takes a while to learn its id, so the first attempt to send it is delayed.</summary>
    public void SetFunctionGetAdjustId(Func<string?> getter)
    {
        GetAdjustIdFunc = getter;
        After(AdjustInvokeTime, InvokeGetAdjustId);
    }

    public void SetFunctionGetAdjustId(Action<Action<string?>> getter)
    {
        GetAdjustIdFunc2 = getter;
        After(AdjustInvokeTime, InvokeGetAdjustId);
    }

    public string GetAdjustId()
    {
        try
        {
            return GetAdjustIdFunc?.Invoke() ?? "";
        }
        catch (Exception error)
        {
            LogException(error);
            return "";
        }
    }

    public string GetKVXId() => kvxId.Length > 0 ? kvxId : GetAdjustId();

    public void InvokeGetAdjustId()
    {
        if (GetKVXId() is { Length: > 0 } id)
        {
            if (IsLoggedIn) SendKvxId(id);
            return;
        }

        try
        {
            if (GetAdjustIdFunc2 is null) RetryAdjustId();
            else GetAdjustIdFunc2(OnAdjustId);
        }
        catch (Exception error)
        {
            LogException(error);
            RetryAdjustId();
        }
    }

    private static void SendKvxId(string id) => KVXUser.SetUserProperties(new Property(PropertyPreset.kvxid, id));

    private void OnAdjustId(string? id)
    {
        kvxId = id ?? "";
        if (kvxId.Length > 0 && IsLoggedIn) SendKvxId(kvxId);
        else RetryAdjustId();
    }

    private void RetryAdjustId()
    {
        if (++retryAdjustCount <= RetryAdjustNum) After(AdjustInvokeTime, InvokeGetAdjustId);
    }
}
