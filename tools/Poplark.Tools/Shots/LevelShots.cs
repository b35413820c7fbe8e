/*
 * Plays levels to their end and pictures the winning, losing, quitting, booster and lesson
 * screens. Many tours put a sketched board in place of a shipped one, so that a known shot has a
 * known outcome. The board's ball count and scores are set before the level is opened with it. The
 * tours in the three classes are independent, but each is a strict sequence, waiting for a named
 * node before it taps or pictures.
 */
using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

public static class LevelShots
{
    /// <summary>High enough for the partner, and with nothing to teach.</summary>
    private const int Level = 200;

    [Shot]
    public static void Won(Studio studio)
    {
        var game = studio.Start();
        var board = BoardSketch.Level(". . . . R R");
        (board.TotalBalls, board.RatingScores) = (8, [100, 2000, 5000]);
        game.OpenLevel(Level, board);
        // The winning shot needs a red ball, so the colour is set here instead of being left to
        // what the cannon holds.
        ShooterController.Instance.BallCurrent!.SetColor(BubbleColor.Red);
        // The reds lie in columns 4 and 5 of row 0. A third in the empty column 6 makes a group of
        // three, which pops and leaves the board empty.
        game.Fire(game.AngleTo(new Cell(0, 6)));
        game.WaitFor("GameWinState/Continue", 20);
        studio.Snap("level_win", 0.5f);
        game.Tap("GameWinState/Double");
        game.Tap("AdCard/Done", patience: 20);
        game.WaitFor("GameWinState/Doubled", 5);
        studio.Snap("level_win_doubled", 1);
    }

    [Shot]
    public static void Lost(Studio studio)
    {
        var game = studio.Start();
        // The row has five separate colour groups, P, RR, YY, BB and G, too many for the two shots
        // below to clear, and the ball count of 1 makes the level run out after them.
        var board = BoardSketch.Level("P . . . R R Y Y B B G");
        board.TotalBalls = 1;
        game.OpenLevel(Level, board);
        game.Shoot(game.AngleTo(new Cell(1, 0)));
        game.Shoot(game.AngleTo(new Cell(1, 9)));
        game.WaitFor("SaveMeState/WatchAd", 20);
        studio.Snap("level_continue", 0.5f);
        game.Tap("SaveMeState/Close");
        studio.Snap("level_continue_streak", 1.2f);
        // The first Close does not leave SaveMeState: the panel stays to warn about the streak,
        // and only this second one leads on to GameLoseState.
        game.Tap("SaveMeState/Close");
        game.WaitFor("GameLoseState/Retry", 20);
        studio.Snap("level_lose", 0.8f);
    }

    [Shot]
    public static void Quit(Studio studio)
    {
        // The letter is picked by (row + column) % 5, so row 0 starts R B Y G P and row 1 starts B
        // Y G P R. Cell (1, 3) gives 4, which is P. No bubble has its own colour beside it in the
        // same row.
        var game = studio.Start().OpenLevel(Level, BoardSketch.Filled(8, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        game.Tap("GameUI/Gear");
        studio.Snap("level_menu", 0.3f);
        game.Tap("GameUI/Quit");
        studio.Snap("level_quit", 0.5f);
    }
}

public static class BoosterShots
{
    [Shot]
    public static void Boosters(Studio studio)
    {
        var game = studio.Start();
        game.OpenLevel(200, BoardSketch.Filled(8, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        game.Tap("BoosterUI/Rainbow_Bubble/Face");
        game.WaitFor("BuyBoostPanel/Buy");
        studio.Snap("booster_buy", 0.5f);
        game.Tap("BuyBoostPanel/Buy");
        game.Tap("RewardPanelController/Claim");
        // Buying ends in a reward panel, and the booster is armed only after the claim. The Cancel
        // button is the sign that it is.
        game.WaitFor("BoosterUI/Cancel");
        studio.Snap("booster_armed", 0.8f);
    }

    /// <summary>Each special ball's purchase panel as its little board shows what the ball does.</summary>
    [Shot]
    public static void BoosterLessons(Studio studio)
    {
        var game = studio.Start();
        game.OpenLevel(200, BoardSketch.Filled(8, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        // One word makes both names: Shooting_Star taps BoosterUI/Shooting_Star_Bubble/Face and
        // saves booster_lesson_shooting_star.
        foreach (var slot in new[] { "Rainbow", "Music", "Heat", "Bouncy", "Shooting_Star" })
        {
            game.Tap($"BoosterUI/{slot}_Bubble/Face");
            game.WaitFor("BuyBoostPanel/BoostHowTo");
            studio.Snap($"booster_lesson_{slot.ToLowerInvariant()}", 0.8f);
            game.Tap("BuyBoostPanel/Close");
            // Were the old panel still closing, the next round's wait could find it and picture
            // the wrong lesson.
            game.WaitUntilGone("BuyBoostPanel");
        }
    }
}

public static class TutorialShots
{
    /// <summary>A new player who waits after the first lesson is shown how to aim, over the story's level.</summary>
    [Shot]
    public static void TutorialHand(Studio studio)
    {
        var game = studio.Start();
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialPanelController/Ok", 20);
        game.Tap("TutorialPanelController/Ok");
        studio.Snap("tutorial_hand", 4.5f);
    }

    [Shot]
    public static void CatNap(Studio studio)
    {
        var game = studio.Start();
        game.OpenLevel(200, BoardSketch.Filled(8, cell => $"{"RBYGP"[(cell.Row + cell.Column) % 5]}"));
        // The wait is taken from the nap's own constant plus one, so it still outlasts the waking
        // time if that is changed.
        studio.Snap("level_cat_nap", Play.CatNap.AwakeSeconds + 1);
    }

    [Shot]
    public static void BoostTakenAlong(Studio studio)
    {
        var game = studio.Start();
        // The unlocking level is asked of the player's data, which has to be loaded first, so the
        // tour follows the data when the level moves.
        int level = game.WaitForPlayer().GetLevelUnlockCollectible(Story.Example.CollectibleType.Double_Point);
        game.StartAtLevel(level).ClearMap();
        Meta.LevelPopup.Spawn(level, isWorldCanvas: true, isEndlessLevel: false);
        game.WaitFor("CallbackTutorial");
        studio.Snap("level_popup_boost_hint", 0.8f);
        game.Tap("CallbackTutorial/Anywhere");
        // The second hint is recognised by its words. They come from Loc, so the wait holds in
        // whichever language the command was given.
        game.WaitUntil(() => game.HintSays(Loc.Format("level_popup_play_tutorial")));
        studio.Snap("level_popup_play_hint", 0.8f);
    }

    [Shot]
    public static void Tutorials(Studio studio)
    {
        var game = studio.Start();
        game.LoadLevel(2, BoardSketch.Level("R R B B Y Y G G", ". Bomb . . R R"), GameBoost.DoublePoint, GameBoost.Gather);
        game.WaitFor("TutorialPanelController/Ok");
        studio.Snap("tutorial_goal", 0.6f);
        Next("tutorial_boosts", "ActivedBoosterTutorial");
        // This lesson follows without an Ok, so Next must only wait for it.
        Next("tutorial_swap", "TutorialPanelController/TrySwap", tap: false);
        Next("tutorial_bomb", "TutorialPanelController/Ok");

        // On the starter pack's own level its offer waits behind the lessons.
        game = studio.Start();
        // The level is read from the first pack's data, as the offer comes only on the level
        // written there.
        int packLevel = game.WaitForPlayer().StarterPackDataSO.packList.packs[0].level;
        game.LoadLevel(packLevel, BoardSketch.Level("R R B B Y Y G G"));
        game.Tap("TutorialPanelController/Ok");
        game.WaitFor("NewStarterPackController/Buy");
        studio.Snap("tutorial_starter_pack", 0.8f);

        // Dismisses the lesson on screen, unless tap is false, then waits for the node named by
        // shows and pictures it. It uses the game variable as it stands at the call, so the calls
        // belong before game is started again above.
        void Next(string name, string shows, bool tap = true)
        {
            if (tap)
                game.Tap("TutorialPanelController/Ok");
            game.WaitFor(shows);
            studio.Snap(name, 0.6f);
        }
    }
}
