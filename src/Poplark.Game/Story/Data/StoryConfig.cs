namespace Story;

public enum IDScene
{
    Scene1 = 1, Scene2, Scene3, Scene4, Scene5, Scene6, Scene7, Scene8, Scene9, Scene10,
    Scene17 = 17,

    /// <summary>The last card of the story list; never a configured story.</summary>
    ComingSoon = -1000,
}

public sealed class StoryConfig
{
    /// <summary>The text key of the hint on the story button.</summary>
    public string firstStoryTutorial = "";

    /// <summary>In the order in which they are played.</summary>
    public StoryDataConfig[] storyDataConfigs = [];

    /// <summary>The price of a repair in stars. An index out of range gives the nearest entry.</summary>
    public int GetStoryAmount(int indexStory, int indexItem) => Nearest(Nearest(storyDataConfigs, indexStory).hammerNeedToRepair, indexItem);

    public int GetIndexStory(IDScene idStory) => Math.Max(0, Array.FindIndex(storyDataConfigs, story => story.id == idStory));

    /// <summary>Takes over whatever the other configuration sets, story by story.</summary>
    public void Remote(StoryConfig? remoteConfig)
    {
        if (remoteConfig is null)
            return;
        if (!string.IsNullOrEmpty(remoteConfig.firstStoryTutorial))
            firstStoryTutorial = remoteConfig.firstStoryTutorial;
        foreach (var (story, remote) in storyDataConfigs.Zip(remoteConfig.storyDataConfigs))
        {
            if (remote.id > 0)
                story.id = remote.id;
            if (remote.hammerNeedToRepair.Length > 0)
                story.hammerNeedToRepair = [.. remote.hammerNeedToRepair];
            if (remote.rewardCompleteStory.Length > 0)
                story.rewardCompleteStory = [.. remote.rewardCompleteStory];
        }
    }

    private static T Nearest<T>(T[] entries, int index) => entries[Math.Clamp(index, 0, entries.Length - 1)];
}

public sealed class StoryDataConfig
{
    public IDScene id;
    public bool useIntroStory;

    /// <summary>The price of each item in stars.</summary>
    public int[] hammerNeedToRepair = [];
    public RewardCompleteStory[] rewardCompleteStory = [];
}

public sealed class RewardCompleteStory
{
    /// <summary>A <see cref="CollectibleType"/>.</summary>
    public int id;
    public int amount;
}
