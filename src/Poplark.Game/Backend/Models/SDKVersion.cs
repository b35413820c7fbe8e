/*
 * Lists the SDK versions that KVXApp.SetSDKVersion posts as JSON, blank until set.
 */
namespace KVX.Models;

public sealed record SDKVersion : ISerializableObject
{
    public string kvxSdk = "";
    public string adjustSdk = "";
    public string ironSourceSdk = "";
    public string maxSdk = "";
    public string admobSdk = "";
    public string firebaseSdk = "";
    public string facebookSdk = "";
}
