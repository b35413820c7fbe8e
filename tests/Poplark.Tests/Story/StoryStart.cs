using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Story;

internal static class StoryStart
{
    /// <summary>A player at level 10 with the cut-scene and the opening dialogue seen, inside the first story.</summary>
    public static Driver InFirstStory(this Driver game, int stars, int done = 0)
    {
        game.StartAtLevel(10, _ =>
        {
            var story = DataManager.Instance;
            story.Stars.Amount = stars;
            story.GameData.StoryData.doneIntroBeginGameplay = true;
            story.GameData.StoryData.doneRepairs = [.. Enumerable.Range(0, 7).Select(i => i < done)];
            story.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));
        game.Tap("StoryButton");
        game.WaitUntil(game.SeesOfferedItem, 10);
        return game;
    }
}
