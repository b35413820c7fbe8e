/*
 * Plays the game's configured stories in order through a Driver, tapping the same buttons a player
 * would, and exits with 0 only if the finished progress also survives a restart. Each round funds
 * one story, repairs whatever the story offers until the win screen shows, opens and claims the
 * chest, and compares the gem balance with the configured reward. Between rounds it returns to the
 * map and picks the next story from the list. Rounds depend on each other, since each starts on
 * the screen and saved data the last one left, so a failed step throws instead of skipping ahead.
 */
using System.CommandLine;
using Poplark.Frame;
using Story;
using Story.Example;

namespace Poplark.Tools;

/// <summary>Plays every story to its end through the story's own buttons, and opens each chest.</summary>
internal static class StoryCommand
{
    /// <summary>
    /// Limit handed to the waits on offers, buttons and story changes; WaitUntilGone is called
    /// without it.
    /// </summary>
    private const float Patience = 60;

    public static Command Create()
    {
        var pictures = new Option<string?>("--pictures") { Description = "A folder for a picture of each place before and after." };
        var command = new Command("story", "Finishes all the stories and opens their chests.") { pictures };
        command.SetAction(given => Run(given.GetValue(pictures)));
        return command;
    }

    private static int Run(string? pictures)
    {
        using var game = new Driver();
        game.StartAtLevel(300);
        var config = GameResource.Instance.StoryConfig.storyDataConfigs;
        int chests = 0;
        foreach (var (index, story) in config.Index())
        {
            // Read before the story starts because the check below compares the exact difference:
            // gem rewards of 20 and 30 must raise the balance by 50, and any other gem gain or
            // spending in between would fail it.
            int gemsBefore = DataController.Instance.Gem;
            FinishStory(game, index, story, pictures);
            int promised = story.rewardCompleteStory.Where(reward => reward.id == (int)CollectibleType.Gem).Sum(reward => reward.amount);
            if (DataController.Instance.Gem - gemsBefore != promised)
                throw new DriverException($"Story {index + 1}'s chest paid {DataController.Instance.Gem - gemsBefore} gems, not {promised}.");
            chests++;
            Console.WriteLine($"story {index + 1}: {story.hammerNeedToRepair.Length} repairs, {story.hammerNeedToRepair.Sum()} stars, chest opened");
            // The last story has no successor, so the game stays on it, which the restart check
            // relies on.
            if (index + 1 < config.Length)
                MoveOn(game, index);
        }
        bool restartKept = CheckAfterRestart(game, config.Length);
        Console.WriteLine($"{config.Length} stories finished, {chests} chests opened{(restartKept ? "" : ", but a restart lost progress")}");
        return chests == config.Length && restartKept ? 0 : 1;
    }

    private static void FinishStory(Driver game, int index, StoryDataConfig story, string? pictures)
    {
        var stars = DataManager.Instance.Stars;
        // Grants the full repair cost up front, on top of stars already held: costs of 1, 2 and 3
        // add 6.
        stars.Amount += story.hammerNeedToRepair.Sum();
        DataManager.Instance.SaveData(null);
        // After MoveOn the story view is already open; otherwise it must be reached from the map.
        if (!game.Sees("StoryHome/StoryLayer/StoryStates/Story"))
            TapStoryButton(game);
        SkipDialogue(game);
        if (!game.TryWaitUntil(game.SeesOfferedItem, Patience))
        {
            Snap(game, "/tmp/story-pics", "debug-offer");
            throw new DriverException($"Story {index + 1} offers nothing.");
        }
        Snap(game, pictures, $"story{index + 1}-before");
        while (!game.Sees("WinStory"))
        {
            // Repeated on each pass because dialogue can cover the next offer.
            SkipDialogue(game);
            if (game.SeesOfferedItem())
            {
                game.TapOfferedItem();
            }
            game.Step(10);
        }
        game.WaitUntil(() => game.CanTap("WinStory/Go"), Patience);
        game.Tap("WinStory/Go");
        // Any is false while no TapOpen node exists, so this waits for the chest to appear as well
        // as to accept a tap.
        game.WaitUntil(() => game.FindAll("StoryChest/States/TapOpen").Any(node => node.Get<Chest.TapOpen>().canTap), Patience);
        Snap(game, pictures, $"story{index + 1}-chest");
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitUntil(() => game.CanTap("StoryChest/States/TapClaim/Claim"), Patience);
        game.Tap("StoryChest/States/TapClaim/Claim");
        game.WaitUntilGone("StoryChest");
        if (!DataManager.Instance.GameData.StoryData.doneStories[index].doneReceiveReward)
            throw new DriverException($"Story {index + 1}'s chest was claimed but not recorded.");
        game.Wait(1);
        Snap(game, pictures, $"story{index + 1}-after");
    }

    /// <summary>Back to the map, into the story list, and on to the next story.</summary>
    private static void MoveOn(Driver game, int index)
    {
        game.Tap("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Back");
        game.WaitUntilGone("StoryHome/StoryLayer/StoryStates/Story");
        TapStoryButton(game);
        // Chapter names count from 1 while index counts from 0, so after index 0 the next story is
        // Chapter2.
        string next = $"ListStoryPopup/Stage/Body/Scroll/Content/Chapter{index + 2}/Help";
        if (!game.TryWaitUntil(() => game.CanTap(next), Patience))
        {
            Snap(game, "/tmp/story-pics", "debug-list");
            throw new DriverException($"The list offers no {next}.");
        }
        game.Tap(next);
        // Both conditions matter: the next FinishStory works on this index, and looks for the open
        // view to decide whether to tap the story button.
        game.WaitUntil(() => DataManager.Instance.GameData.StoryData.indexCurrentStory == index + 1
            && game.Sees("StoryHome/StoryLayer/StoryStates/Story"), Patience);
    }

    private static bool CheckAfterRestart(Driver game, int stories)
    {
        game.Restart();
        game.WaitForScene(SceneNames.Map);
        game.Wait(1);
        var data = DataManager.Instance.GameData.StoryData;
        // With 3 stories the saved index must still be 2, with every reward marked as received.
        return data.indexCurrentStory == stories - 1 && data.doneStories.All(story => story.doneReceiveReward) && data.IsRepaired;
    }

    /// <summary>Puts away whatever the map shows by itself on arrival, and taps the story button.</summary>
    private static void TapStoryButton(Driver game)
    {
        // Closes at most one popup per round, then steps the game so the next can show. If the
        // rounds run out, the tap below is still attempted.
        for (int tries = 0; tries < 60 && !game.CanTap("StoryButton"); tries++)
        {
            if (game.FindAll("Anywhere").FirstOrDefault(game.CanTap) is { } anywhere)
                game.Tap(anywhere);
            else if (game.FindAll("Close").FirstOrDefault(game.CanTap) is { } close)
                game.Tap(close);
            game.Step(20);
        }
        game.Tap("StoryButton");
    }

    private static void SkipDialogue(Driver game)
    {
        // Returns quietly if dialogue outlasts the tries, leaving callers to their own waits.
        for (int tries = 0; tries < 40 && game.Sees("StoryIntroBeginGameplay/Stage"); tries++)
        {
            if (game.CanTap("StoryIntroBeginGameplay/Stage/Skip"))
                game.Tap("StoryIntroBeginGameplay/Stage/Skip");
            game.Step(15);
        }
    }

    private static void Snap(Driver game, string? folder, string name)
    {
        // A null folder turns pictures off; the debug snaps pass a fixed folder, so they are taken
        // even without the option.
        if (folder is not null)
            game.SavePicture(Path.Combine(folder, name + ".png"));
    }
}
