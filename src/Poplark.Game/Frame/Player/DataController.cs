using KVX;

namespace Poplark.Frame;

/// <summary>
/// Owns the player for the whole run. Callers change <see cref="Player"/> in place, call <see cref="Save"/>,
/// and announce a change made from a screen with <c>OnDataChange</c>.
/// </summary>
public sealed partial class DataController : Singleton<DataController>
{
    public const string SaveFile = "data.dat";

    /// <summary>A player past this level has no need of the story's tutorial.</summary>
    private const int LastTutorialLevel = 3;

    public PlayerData Player = new();
    public EndlessDataConfig EndlessDataConfig = new();

    /// <summary>The player shows a social-login picture as avatar.</summary>
    public bool UseFBAvatar;

    /// <summary>A tester's switch.</summary>
    public bool IsUnlimitedBooster;

    public TutorialData Tutorial { get; } = new();

    public StarterPackDataSO StarterPackDataSO { get; } = new();

    public FunnelTrackingDataSO FunnelTrackingDataSO { get; } = new();

    public AvatarConfig AvatarConfigSO { get; } = new();

    public Liveops.QuestTrackingDataSO QuestTrackingDataSO { get; } = new();

    /// <summary>Until then <see cref="Player"/> is a blank record, and nothing is written.</summary>
    public bool IsLoaded { get; private set; }

    protected override bool KeepAlive => true;

    private static Storage Storage => App.Current.Storage;

    private static string KEY => GameSettings.Current.Saves.PlayerKey;

    public void Save()
    {
        if (IsLoaded)
            Storage.WriteText(SaveFile, Utils.XOROperator(Json.Write(Player), KEY));
    }

    public void LoadRemoteConfigEndless() => EndlessDataConfig = ShippedData.OverriddenBy<EndlessDataConfig>(
        FirebaseServiceController.Instance.GetEndlessRemoteConfig(), RemoteKeys.Endless, config => config.IsComplete);

    /// <summary>The last step of start-up: loads the player and all that hangs on it, and opens the first scene.</summary>
    public void LoadLocal()
    {
        LoadPlayer();
        LoadTime();
        Liveops.DataWrapperLiveops.Instance.LoadData(Player);
        StarterPackDataSO.LoadData();
        FunnelTrackingDataSO.LoadData();
        QuestTrackingDataSO.LoadData();
        APIController.Instance.InitEndless();
        APIController.Instance.TrackFunnel("Mở game lần đầu");
        SceneController.Instance.LoadScene(ChooseFirstScene(), currentAddressable: false, callback: OnFirstSceneLoaded);
    }

    /// <summary>Makes a new player. It is written by the first save.</summary>
    public void Reset()
    {
        Player.collectibles = ShippedItems();
        Player.CurrentLevel = 1;
        Player.BestScores = new int[Constants.LevelLimit];
        Player.LevelRatings = [.. Enumerable.Repeat(PlayerData.NeverWon, Constants.LevelLimit)];
        Player.avatarPlayerData = NewAvatar();
    }

    protected override void Start() => CheckNewDay();

    private void LoadPlayer()
    {
        if (Storage.ReadText(SaveFile, text => Json.Read<PlayerData>(Utils.XOROperator(text, KEY))) is { } saved)
            Adopt(saved);
        else
            Reset();
        IsLoaded = true;
    }

    private void Adopt(PlayerData saved)
    {
        Player = saved;
        Player.Complete();
        if (Player.avatarPlayerData is { AvatarIcon: "", AvatarName: "" })
            Player.avatarPlayerData = NewAvatar();
        // Unlock levels are tuning, not progress: the shipped ones replace those that were saved.
        foreach (var item in ShippedItems())
            GetCollectibleById(item.id).unlock = item.unlock;
        LifeEntry.amount = Math.Clamp(Life, 0, MAX_LIFE);
    }

    private static List<Collectible> ShippedItems() => ShippedData.Read<Collectibles>("collectible_data").collectibles;

    private AvatarPlayerData NewAvatar() => new(AvatarConfigSO.AvatarUISprites[0], $"Player{Chance.Decor.Range(1000, 9999)}");

    private string ChooseFirstScene()
    {
        var story = DataManager.Instance.GameData.StoryData;
        if (!story.doneTutorial && Player.CurrentLevel <= LastTutorialLevel)
            return SceneNames.MapTutorial;
        story.SetDoneTutorialStep();
        return SceneNames.Map;
    }

    private void OnFirstSceneLoaded()
    {
        APIController.Instance.TrackFunnel("Bắt đầu vào giao diện loading");
        APIController.Instance.UpdateProfile(new UpdateProfileRequest(Player.avatarPlayerData?.AvatarName, ""));
        if (FirebaseServiceController.Instance.GetOpenAdsCase(AdCase.GameOpened) is not { enabled: true })
            return;
        APIController.Instance.CounterLog("open_game", 1, "open_ads");
        AppOpenAdController.Instance.ShowAd();
    }

    public sealed class TutorialData
    {
        public int TutorialStepGeneral;
    }
}
