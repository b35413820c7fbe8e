/*
 * Turns a release's JSON settings into one object whose nested groups start out with empty values.
 * Load reads and parses the file, then accepts it only if both save keys are filled in; other
 * fields may stay empty without an error. Current does not load anything: it asks App for the
 * registered instance, so registration has to come before the first use.
 */
using System.Text.Json;

namespace Poplark.Frame;

/// <summary>The keys, ids, tokens and addresses of a release, as read from "settings.json".</summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.json";

    public SaveSettings Saves = new();
    public LinkSettings Links = new();
    public AdServiceSettings Ads = new();
    public AttributionSettings Attribution = new();
    public SocialSettings Social = new();
    public EndlessEventSettings Endless = new();
    public StoreSettings Store = new();
    /// <summary>
    /// Stays null unless the file supplies it, so readers must allow for its absence.
    /// </summary>
    public KVX.KVXSettings? KVXSettings;

    public static GameSettings Current => App.Service<GameSettings>();

    /// <exception cref="InvalidDataException">The file cannot be used; the message says why.</exception>
    public static GameSettings Load(string path)
    {
        try
        {
            var settings = Json.Read<GameSettings>(File.ReadAllText(path));
            // The pattern also rejects a null Saves or a null key. The JsonException is thrown
            // inside the try on purpose: the filter below catches it, so a missing key leaves as
            // InvalidDataException with the path, just like malformed JSON.
            return settings.Saves is { PlayerKey.Length: > 0, StoryKey.Length: > 0 }
                ? settings
                : throw new JsonException("It lacks Saves.PlayerKey or Saves.StoryKey.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The settings file {path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Scrambling keys. Changing one makes every existing save unreadable.</summary>
    public sealed class SaveSettings
    {
        /// <summary>
        /// DataController applies this key in the same XOR when it writes and when it reads the
        /// player's save.
        /// </summary>
        public string PlayerKey = "";
        public string StoryKey = "";
    }

    public sealed class LinkSettings
    {
        public string StorePage = "";
        public string SupportMail = "";
    }

    public sealed class AdServiceSettings
    {
        public string MaxSDKId = "";
        public string MaxSdkVersion = "";
        public string MaxRewardId = "";
        public string MaxInterestialId = "";
        public string MaxBannerId = "";
        public string AppAdmobId = "";
        public string AdmobOpenAdsId = "";
    }

    /// <summary>Each table gives the event token of the counts that are milestones.</summary>
    public sealed class AttributionSettings
    {
        public string AppToken = "";
        public string Environment = "";
        /// <summary>
        /// Looked up by DataController's CountDay, which is 1 on the day of install, so key 2 means
        /// the day after.
        /// </summary>
        public Dictionary<int, string> RetentionDays = [];
        public Dictionary<int, string> Levels = [];
        public Dictionary<int, string> RewardedAds = [];
        public Dictionary<int, string> Interstitials = [];
        public string FirstPurchase = "";
        public string FirstSilentPurchase = "";
    }

    public sealed class SocialSettings
    {
        public string FacebookAppId = "";
        public string FacebookAppToken = "";
        public string SdkVersion = "";
    }

    public sealed class EndlessEventSettings
    {
        public string EventId = "";
        public string TestEventId = "";
    }

    public sealed class StoreSettings
    {
        public string FirstStarterPackId = "";
        public string SecondStarterPackId = "";
    }
}
