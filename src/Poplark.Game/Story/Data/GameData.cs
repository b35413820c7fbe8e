using System.Text.Json.Serialization;

namespace Story.Example;

/// <summary>All that the story's save file holds.</summary>
public sealed class GameData : IStoryGameData
{
    [JsonInclude] private Collectibles collectibles = new();
    [JsonInclude] private StoryData storyData = new();

    [JsonIgnore] public IStoryCollectibles Collectibles => collectibles;
    [JsonIgnore] public StoryData StoryData => storyData;

    /// <summary>False for JSON that parses but has holes in its lists.</summary>
    internal bool IsWhole => collectibles.collectibles.TrueForAll(entry => entry is not null)
        && storyData.doneStories.TrueForAll(entry => entry is not null);
}
