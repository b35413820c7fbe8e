using Poplark.Frame;
using Story;

namespace Poplark.Tools;

/// <summary>The story as a new player meets it, and every place broken and mended.</summary>
internal static class StoryShots
{
    [Shot]
    private static void StoryFirstMinutes(Studio studio)
    {
        var game = studio.Start().WaitForScene(SceneNames.MapTutorial);
        game.WaitFor("IntroStory");
        studio.Snap("story-cutscene", settle: 2);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        studio.Snap("story-hint", settle: 1.2f);
        game.Tap("StoryButton");
        studio.Snap("story-dialogue", settle: 2.5f);
        game.Tap("StoryIntroBeginGameplay/Stage/Skip", patience: 5);
        game.WaitUntil(game.SeesOfferedItem);
        studio.Snap("story-first-offer", settle: 1);
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay", 10);
        studio.Snap("story-tutorial-level", settle: 1.5f);
        game.PlayToEnd();
        studio.Snap("story-first-repair", settle: 0.9f);
        game.WaitUntil(game.SeesOfferedItem, 20);
        studio.Snap("story-second-offer", settle: 0.5f);
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay", 10);
        game.PlayToEnd();
        game.WaitUntil(game.SeesOfferedItem, 20);
        game.TapOfferedItem();
        game.WaitFor("NotEnoughHammers", 5);
        studio.Snap("story-not-enough", settle: 1);
        game.Tap("NotEnoughHammers/Play");
        game.Tap("PlayLevel");
        game.WaitForScene(SceneNames.Game);
        studio.Snap("story-level-3", settle: 1);
    }
}
