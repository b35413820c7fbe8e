/*
 * Reads the story configuration from shipped content when the singleton awakes, then answers every
 * lookup from that one object; before that, StoryConfig is a blank default, not null.
 */
namespace Story.Example;

/// <summary>Holds the shipped story configuration for the whole run.</summary>
public sealed class GameResource : Singleton<GameResource>, IStoryConfig
{
    private const string ConfigFile = "Resources/Json/story_config.json";

    public StoryConfig StoryConfig { get; private set; } = new();

    protected override bool KeepAlive => true;

    /// <summary>
    /// Each call replaces the whole StoryConfig object, and a missing file throws before the old
    /// one is touched.
    /// </summary>
    public void LocalConfigStory() => StoryConfig = Json.Read<StoryConfig>(
        Content.Current.ReadText(ConfigFile) ?? throw new FileNotFoundException($"{ConfigFile} is not shipped."));

    public int GetAmountStory(int indexStory, int indexItem) => StoryConfig.GetStoryAmount(indexStory, indexItem);

    /// <summary>
    /// Indexes directly, so indexStory must lie within storyDataConfigs.
    /// </summary>
    public IDScene GetIdStory(int indexStory) => StoryConfig.storyDataConfigs[indexStory].id;

    public int GetIndexStory(IDScene idStory) => StoryConfig.GetIndexStory(idStory);

    protected override void Awake() => LocalConfigStory();
}
