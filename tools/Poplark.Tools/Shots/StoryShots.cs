/*
 * Plays the story from the opening cutscene to the chest that rewards a finished chapter, with
 * pictures on the way. One tour begins as a new player, one fires balls through the first story
 * level, and one starts with saved progress near the end. Since scenes, dialogues and repairs run
 * at their own pace, the tours wait until something is offered or can be tapped. WaitForWholeLine
 * does the same for text that is still being written out.
 */
using Poplark.Frame;
using Poplark.Play;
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
        // The button is there before it can be used, so seeing it is not enough.
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        studio.Snap("story-hint", settle: 1.2f);
        game.Tap("StoryButton");
        WaitForWholeLine(game);
        studio.Snap("story-dialogue", settle: 0.3f);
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
        // This third offer leads to no level: the hammers do not cover it, and the tour goes on to
        // an ordinary level through the popup's Play.
        game.WaitFor("NotEnoughHammers", 5);
        studio.Snap("story-not-enough", settle: 1);
        game.Tap("NotEnoughHammers/Play");
        game.Tap("PlayLevel");
        game.WaitForScene(SceneNames.Game);
        studio.Snap("story-level-3", settle: 1);
    }

    /// <summary>The story's first level with a column grown low, above the goal that waits below the cannon.</summary>
    [Shot]
    private static void StoryTutorialLevelLow(Studio studio)
    {
        var game = studio.Start();
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialHud/Goal");
        game.WaitForPlay();
        // Ends after 16 shots or as soon as no game is running. The pattern is also false for a
        // null controller, so leaving the level ends the loop as well.
        for (int shot = 0; shot < 16 && GameController.InstanceOrNull is { isGameRunning: true }; shot++)
        {
            game.WaitForTurn();
            // Gives -1, 0 and 1 in turn, so the shots spread over three directions; shot 4, for
            // instance, gives 0.
            game.Fire((shot % 3) - 1);
            game.Wait(0.5f);
        }
        studio.Snap("story-tutorial-level-low", settle: 0.3f);
    }

    [Shot]
    private static void StoryEnd(Studio studio)
    {
        var game = studio.Start().StartAtLevel(10, _ =>
        {
            var story = Story.Example.DataManager.Instance;
            story.Stars.Amount = 6;
            story.GameData.StoryData.doneIntroBeginGameplay = true;
            // Five of seven repairs are done, which leaves the floor and the walls that are tapped
            // below, with the stars above to pay for them. SaveData comes last so that it stores
            // all of these changes.
            story.GameData.StoryData.doneRepairs = [true, true, true, true, true, false, false];
            story.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));
        studio.Snap("story-button", settle: 0.5f);
        game.Tap("StoryButton");
        game.WaitUntil(game.SeesOfferedItem, 10);
        studio.Snap("story-offers", settle: 0.5f);
        game.Tap("StoryHome/StoryLayer/Stories/Story1/Buttons/Button_floor");
        studio.Snap("story-paying", settle: 0.3f);
        // An offered item is the sign that the floor's repair is over and the next place has
        // opened.
        game.WaitUntil(game.SeesOfferedItem, 20);
        studio.Snap("story-new-item", settle: 0.45f);
        game.Tap("StoryHome/StoryLayer/Stories/Story1/Buttons/Button_walls");
        studio.Snap("story-repairing", settle: 1.6f);
        game.WaitUntil(() => game.CanTap("StoryIntroBeginGameplay/Stage/Tap"), 20);
        WaitForWholeLine(game);
        studio.Snap("story-closing-dialogue", settle: 0.3f);
        // Taps through the dialogue however many lines it has. A tap is made only when it can be
        // taken, and Step moves the game on in every round, without which the stage would never
        // close.
        while (game.Sees("StoryIntroBeginGameplay/Stage"))
        {
            if (game.CanTap("StoryIntroBeginGameplay/Stage/Tap"))
                game.Tap("StoryIntroBeginGameplay/Stage/Tap");
            game.Step(20);
        }
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 20);
        studio.Snap("story-complete", settle: 0.5f);
        game.Tap("WinStory/Go");
        game.WaitFor("StoryChest/States/TapOpen");
        // The chest's state appears before it accepts a tap, so its own canTap flag is waited for.
        game.WaitUntil(() => game.Find("StoryChest/States/TapOpen").Get<Chest.TapOpen>().canTap);
        studio.Snap("story-chest", settle: 0.2f);
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitFor("StoryChest/States/TapClaim/Claim", 10);
        studio.Snap("story-chest-open", settle: 0.3f);
        game.Tap("StoryChest/States/TapClaim/Claim");
        studio.Snap("story-chest-claimed", settle: 0.5f);
        game.WaitUntilGone("StoryChest");
        game.Tap("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Back");
        // The list is opened afresh from the map's button, so the story view must have closed
        // first.
        game.WaitUntilGone("StoryHome/StoryLayer/StoryStates/Story");
        game.Tap("StoryButton");
        studio.Snap("story-list-finishing", settle: 1.8f);
        // No tap comes between this and the picture before it, so it shows the same list about 2.5
        // later, once the finishing has played out.
        studio.Snap("story-list", settle: 2.5f);
        game.Tap("Chapter2/Help");
        studio.Snap("story-list-loading", settle: 0.45f);
    }

    /// <summary>Until a speech box has written its line out whole, so that the picture shows the words a player reads.</summary>
    private static void WaitForWholeLine(Driver game) =>
        game.WaitUntil(() => game.App.Scenes.FindAll<ConversationPeople>().Any(box => box.Node.ActiveInScene && box.doneDisplay), 10);
}
