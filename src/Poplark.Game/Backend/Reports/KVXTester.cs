using KVX.Models;

namespace KVX;

public static class KVXTester
{
    /// <summary>Lets the backend check that a tester's build carries the right partner keys.</summary>
    public static void SendAppInfo(AppInfo appInfo)
    {
        if (KVXBehaviour.instance is not { } client) return;
        appInfo.packageName = client.GetLoginInfo().pkName ?? "";

        var request = client.JsonPost(DomainHelper.domainKVX + "/api/tester/check/appinfo", appInfo);
        request.HoldsSecrets = true;
        client.Send(request);
    }
}
