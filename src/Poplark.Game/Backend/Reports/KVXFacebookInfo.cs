/*
 * Hands the Facebook app id, token and SDK version from the game settings to KVXCore, logging a
 * failure instead of throwing.
 */
using KVX.Models;

namespace KVX;

public static class KVXFacebookInfo
{
    public static void SetFacebookInfo()
    {
        try
        {
            var social = GameSettings.Current.Social;
            KVXCore.Instance.SetFacebookInfo(new FacebookInfo(social.FacebookAppId, social.FacebookAppToken), social.SdkVersion);
        }
        catch (Exception error)
        {
            Log.Error("Get FacebookSdkInfo error: " + error.Message);
        }
    }
}
