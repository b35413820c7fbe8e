/*
 * Checks the popup that starts a level, both spawned directly over a sketched board and opened
 * through the map's play button. The direct tests put their board in the level data first and
 * spawn the popup afterwards, since it shows what it finds there. The others tap through the map
 * and look at boosts, their counts and sounds, and the queue that popups wait in. Each test owns
 * its game and disposes it at its end.
 */
using Poplark.Frame;
using Poplark.Look;
using Poplark.Meta;
using CollectibleType = Story.Example.CollectibleType;

namespace Poplark.Tests.Meta;

public sealed class LevelPopupTests
{
    /// <summary>A hard level wears the plum ribbon and says so; the stars are those already won; the hand shows only
    /// to a player on the first level.</summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(9, 1, 2, false)]
    [InlineData(9, 0, -1, false)]
    public void The_popup_shows_the_level_it_starts_as_it_is(int current, int difficulty, int rating, bool hand)
    {
        // The game starts at level 2 or later and CurrentLevel is set afterwards, so the first
        // case arrives on the map as a level 2 player and only then becomes one on the first
        // level.
        using var game = new Driver().StartAtLevel(Math.Max(current, 2), data => data.Player.SetRating(1, rating)).ClearMap();
        DataController.Instance.Player.CurrentLevel = current;
        var board = BoardSketch.Level(". . . . R R");
        board.Difficulty = difficulty;
        LevelDataController.Instance.SetLevelData(1, board);
        var node = LevelPopup.Spawn(1, isWorldCanvas: true, isEndlessLevel: false);
        game.Wait(0.6f);

        // A rating of -1 must light no star, hence the clamp: ratings 0, 2 and -1 expect 0, 2 and
        // 0 filled stars.
        Assert.Equal(Math.Max(0, rating), node.Tree().Count(star => star.Name == "Filled" && star.ActiveInScene));
        Assert.Equal(difficulty >= 1, node.FindNode("Difficulty")!.ActiveInScene);
        Assert.Equal(difficulty >= 1 ? Tone.Plum.ArtIn("ribbons") : Tone.Berry.ArtIn("ribbons"), node.FindNode("Ribbon")!.Get<Image>().Sprite!.Name);
        Assert.Equal(hand, node.FindNode("PlayLevel")!.Tree().Any(part => part.Name == "Hand" && part.ActiveInScene));
    }

    [Theory]
    [InlineData(0, "3 bubbles")]
    [InlineData(1, "2 larks")]
    public void The_goal_counts_what_the_level_is_won_by(int mode, string amount)
    {
        using var game = new Driver().StartAtLevel(2).ClearMap();
        // One board serves both modes: it holds three bubbles, two of them targets, so mode 0
        // reads "3 bubbles" and mode 1 reads "2 larks".
        var board = BoardSketch.Level("R Target Target");
        board.Mode = mode;
        LevelDataController.Instance.SetLevelData(1, board);
        var node = LevelPopup.Spawn(1, isWorldCanvas: true, isEndlessLevel: false);
        game.Wait(0.6f);

        Assert.Equal(amount, node.FindNode("Amount")!.Get<Label>().Text);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(15)]
    [InlineData(19)]
    public void A_boosts_first_hint_leaves_the_boost_in_sight(int level)
    {
        using var game = new Driver().StartAtLevel(level).ClearMap();
        game.Tap("Hud/Play");
        game.WaitFor("CallbackTutorial");
        game.Wait(0.6f);

        // Finds the boost that unlocks at this very level by parsing the rest of its node's name
        // as a CollectibleType. The prefix test has to come first, because Enum.Parse throws on
        // any other name. Single fails the test if no boost or more than one matches.
        var boost = game.FindAll("LevelPopup").SelectMany(popup => popup.Tree())
            .Single(node => node.Name.StartsWith("Boost ", StringComparison.Ordinal)
                && DataController.Instance.GetLevelUnlockCollectible(Enum.Parse<CollectibleType>(node.Name["Boost ".Length..])) == level);
        Assert.False(game.Find("CallbackTutorial/Bubble").ScreenRect.Overlaps(boost.ScreenRect));
    }

    /// <summary>A boost bought elsewhere while the popup is open counts at once; the count shows until the boost is armed, at 0 too.</summary>
    [Fact]
    public void A_boosts_count_follows_the_inventory_and_shows_until_armed()
    {
        // The amount is forced to 0 so that the test begins with both the zero count and the plus
        // in sight.
        using var game = new Driver().StartAtLevel(30, data => data.GetCollectibleById(CollectibleType.Gather).amount = 0).ClearMap();
        game.Tap("Hud/Play");
        const string Boost = "LevelPopup/Boost Gather";
        game.WaitFor(Boost);
        Assert.Equal((true, "0", true), (game.Sees(Boost + "/Count"), game.TextOf(Boost + "/Count"), game.Sees(Boost + "/Plus")));

        // Add changes the amount, the message tells listeners of it, and one step lets the popup
        // redraw. The count then goes from 0 to 2 and the plus disappears.
        DataController.Instance.Add(CollectibleType.Gather, 2);
        MessageManager.Send(QovMessageType.OnDataChange);
        game.Step();
        Assert.Equal((true, "2", false), (game.Sees(Boost + "/Count"), game.TextOf(Boost + "/Count"), game.Sees(Boost + "/Plus")));

        game.Tap(Boost);
        Assert.Equal((false, true), (game.Sees(Boost + "/Count"), game.Sees(Boost + "/Tick")));
    }

    /// <summary>The map's button names the level; a copy inside a queued popup keeps the popup's words and lets the queue go on.</summary>
    [Fact]
    public void A_play_button_in_a_queued_popup_opens_the_level_and_moves_the_queue_on()
    {
        using var game = new Driver().StartAtLevel(12).ClearMap();
        Assert.Equal("Level 12", game.TextOf("Hud/Play"));
        var queue = PanelQueuedManager.Instance;
        // Both panels are pushed with priority 0, so Second stays behind First until the tap on
        // First's button moves the queue on.
        queue.Push(new Node("First").Filling().Containing(LevelButton.Create("chapter_intro_go")), 0);
        var second = queue.Push(new Node("Second").Filling(), 0);
        game.WaitFor("First/Play");
        Assert.Equal(Loc.Get("chapter_intro_go"), game.TextOf("First/Play"));

        game.Tap("First/Play");
        Assert.Same(second, queue.activePanel);
        // Second is now the active panel, so the level popup is still waiting and the search has
        // to include inactive nodes. It sits in the queue with priority 10, not the 0 of the two
        // panels.
        var level = game.App.Scenes.Find<LevelPopup>(includeInactive: true);
        Assert.Equal((12, 10), (level?.Level, queue.GetPanelData(level!.Node)?.priority));
    }

    /// <summary>Arming and disarming sound the toggle alone, not the button's click over it.</summary>
    [Fact]
    public void A_tap_on_a_boost_sounds_once()
    {
        using var game = new Driver().StartAtLevel(30, data => data.Add(CollectibleType.Double_Point, 1)).ClearMap();
        var sounds = SoundController.Instance;
        game.Tap("Hud/Play");
        // The first tap arms the boost and the second disarms it, so both directions are heard.
        foreach (var armed in new[] { true, false })
        {
            // Silence is awaited before each tap; otherwise the sound of the Play button or of the
            // previous round would be counted along with this one.
            game.WaitUntil(() => sounds.efxSources.All(source => !source.IsPlaying));
            game.Tap("LevelPopup/Boost Double_Point");
            Assert.Equal(armed, game.Sees("LevelPopup/Boost Double_Point/Tick"));
            Assert.Single(sounds.efxSources, source => source.IsPlaying);
        }
    }
}
