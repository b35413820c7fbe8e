using Chest;

namespace Story.Example;

/// <summary>Owns the story's save for the whole run, and carries a win's figures from the level to the map.</summary>
public sealed class DataManager : Singleton<DataManager>, IStoryDataManager, IChestManager
{
    public const string SaveFile = "dataStory.dat";

    private GameData gameData = new();
    private bool isLoaded;

    /// <summary>Ignores the saved file and starts afresh at every launch.</summary>
    public bool agreeLoadNewData { get; init; } = true;

    public IStoryGameData GameData => gameData;

    /// <summary>The stars to spend on repairs.</summary>
    public IStoryCollectible Stars => gameData.Collectibles.GetCollectibleById((int)CollectibleType.Star, 0);

    /// <summary>Stars of the last win that the map has yet to fly in. Like the next two, it is never saved.</summary>
    public int StarForWinTemplate { get; set; }

    /// <summary>A star of thanks already paid that the story's counter shows only once it has flown in.</summary>
    public int StarForThanks { get; set; }

    public int GemForWin { get; set; }

    public int CandyWinAmount { get; set; }

    protected override bool KeepAlive => true;

    private static string KEY => GameSettings.Current.Saves.StoryKey;

    public void SaveData(object? invoker)
    {
        // The blank record that stands in before loading must never replace the file.
        if (!isLoaded)
            return;
        App.Current.Storage.WriteText(SaveFile, XOROperator(Json.Write(gameData), KEY));
        if (invoker is not null)
            Log.Info($"Save {nameof(DataManager)} data invoked by {invoker.GetType().Name}");
    }

    protected override void Awake() => Log.Info($"Device id {Prefs.DeviceId}");

    protected override void Start() => LoadData();

    private static string XOROperator(string input, string key) => KVX.Utils.XOROperator(input, key);

    private static GameData? Parse(string text) => Json.Read<GameData>(XOROperator(text, KEY)) is { IsWhole: true } data ? data : null;

    private void LoadData()
    {
        if (!agreeLoadNewData && App.Current.Storage.ReadText(SaveFile, Parse) is { } saved)
            gameData = saved;
        else
            LoadDataDefault();
        isLoaded = true;
    }

    private void LoadDataDefault() => gameData = new GameData();
}
