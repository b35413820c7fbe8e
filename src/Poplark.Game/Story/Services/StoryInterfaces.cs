namespace Story;

// What the story asks of the game that hosts it. StoryBehaviour binds each of these to a service.

public interface IStoryCollectible
{
    int Id { get; }

    int Amount { get; set; }
}

public interface IStoryCollectibles
{
    /// <summary>The entry of that id; a missing one is added, holding <paramref name="baseValue"/>.</summary>
    IStoryCollectible GetCollectibleById(int id, int baseValue);
}

public interface IStoryGameData
{
    IStoryCollectibles Collectibles { get; }

    StoryData StoryData { get; }
}

public interface IStoryDataManager
{
    int StarForWinTemplate { get; set; }

    int StarForThanks { get; set; }

    IStoryGameData GameData { get; }

    /// <param name="invoker">Named in the log, when given.</param>
    void SaveData(object? invoker);
}

public interface IStoryConfig
{
    StoryConfig StoryConfig { get; }

    void LocalConfigStory();

    int GetAmountStory(int indexStory, int indexItem);

    IDScene GetIdStory(int indexStory);

    int GetIndexStory(IDScene idStory);
}

public interface IStoryTutorialController
{
    bool DoneTutClickStory { get; }

    bool DoneTutFirstRepair { get; }

    void OnChangeDefault();

    void OnChangeTutClickButtonStory(Action? unsuccessfulDisplay);

    void OnChangeTutFirstRepair(Action? unsuccessfulDisplay);
}

public interface IStoryVibrate
{
    void Vibrate(float time1, float time2, float timeRun);
}

public interface IStoryUIController
{
    List<Action<int>> UpdateTextHammerStory { get; set; }

    void RegisterUpdateTextHammerStory(Action<int> action);

    void UnRegisterUpdateTextHammerStory(Action<int> action);
}
