/*
 * Checks what a player past the tutorial pays and earns on the story screen: stars for repairs,
 * the chest of a finished story and the star of thanks, along with the sparks, the progress bar
 * and the music around them. OpenStory enters the first story with a given number of stars and
 * repairs done, and the tests then tap items by paths below Place. Several restart with crash:
 * true straight after a payment or a reward and read the amounts again, which shows that they were
 * stored by then and are not paid twice. Amounts are looked up through Instance each time, so
 * reads after a restart follow the restarted game.
 */
using System.Globalization;
using Poplark.Frame;
using Poplark.Meta;
using Poplark.Tools;
using Story;
using Story.Example;

namespace Poplark.Tests.Story;

/// <summary>A player past the guided visit, paying for repairs and taking a finished story's chest.</summary>
public sealed class RepairFlowTests : IDisposable
{
    private const string Place = "StoryHome/StoryLayer/Stories/Story1/Buttons/";

    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    private static StoryData Data => DataManager.Instance.GameData.StoryData;

    [Fact]
    public void Paying_exactly_the_price_stores_the_repair_and_the_stars_before_the_repair_plays()
    {
        OpenStory(stars: 1);
        Assert.Equal("1", game.TextOf(Place + "Button_fireplace/Tag/Price"));
        game.Tap(Place + "Button_fireplace");
        // No wait stands between the tap and this check, so the star must be taken and the repair
        // recorded before any animation has run. The restart then shows that both were saved, and
        // not one without the other.
        Assert.Equal((0, true), (DataManager.Instance.Stars.Amount, Data.doneRepairs[0]));
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.Equal((0, true), (DataManager.Instance.Stars.Amount, Data.doneRepairs[0]));
    }

    [Fact]
    public void Too_few_stars_open_the_popup_and_announce_how_many_are_missing()
    {
        OpenStory(stars: 1);
        // No real shortage can be -1, so a message that never arrives cannot pass for one.
        int missing = -1;
        game.Show(new Node("Listener")).On(QovMessageType.OnPopupNotEnoughStar, message => missing = message.Get<int>(0));
        game.Tap(Place + "Button_rug");
        game.WaitFor("NotEnoughHammers/Play");
        // One star is held and one is missing, so the rug costs 2. Nothing may be spent on a
        // refused repair, and repair 3 stays undone.
        Assert.Equal((1, 1, false), (missing, DataManager.Instance.Stars.Amount, Data.doneRepairs[3]));
        // The Replace makes the path NotEnoughHammers/Close.
        game.Tap("PopupMenu/Close".Replace("PopupMenu", nameof(NotEnoughHammers)));
        game.WaitUntilGone(nameof(NotEnoughHammers));
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_finished_storys_chest_comes_before_the_next_story_and_pays_once()
    {
        // Six of the seven repairs are done, so mending the walls finishes the story.
        OpenStory(stars: 3, done: 6);
        int gems = DataController.Instance.Gem;
        game.Tap(Place + "Button_walls");
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 30);
        game.Tap("WinStory/Go");
        game.WaitFor("StoryChest/States/TapOpen");

        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        // The chest was on screen but unopened when the game closed, so its reward must not count
        // as received, and the chest has to come back without the story button being tapped.
        Assert.False(Data.CurrentStory.doneReceiveReward);
        game.WaitFor("StoryChest");
        // The chest can be on screen before it takes taps, so the wait is for canTap and not just
        // for the node.
        game.WaitUntil(() => game.Find("StoryChest/States/TapOpen").Get<Chest.TapOpen>().canTap);
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitFor("StoryChest/States/TapClaim/Claim", 10);
        var chest = game.Find("StoryChest").Get<Chest.AnimReceiveReward>();
        game.Tap("StoryChest/States/TapClaim/Claim");
        // Calls the claim handler again right after the button's tap, as a double tap would. The
        // gems must still rise by 30, not 60.
        chest.OnClaim();
        game.WaitUntilGone("StoryChest");
        Assert.Equal(gems + 30, DataController.Instance.Gem);

        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.Equal((gems + 30, true), (DataController.Instance.Gem, Data.CurrentStory.doneReceiveReward));
        game.Tap("StoryButton");
        game.WaitFor(nameof(ListStoryPopup));
        Assert.False(game.Sees("StoryChest"));
    }

    [Fact]
    public void The_star_of_thanks_is_kept_when_the_game_closes_on_the_finished_storys_popup_and_is_paid_once()
    {
        OpenStory(stars: 3, done: 6);
        // The price is read from the tag before the tap, so the expected remainder follows the
        // price of the walls.
        int left = 3 - int.Parse(game.TextOf(Place + "Button_walls/Tag/Price"), CultureInfo.InvariantCulture);
        game.Tap(Place + "Button_walls");
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 30);
        // The screen still shows the stars without the one of thanks. After the restart the amount
        // is left + 1, so that star was already stored while the popup was up.
        Assert.Equal($"{left}", game.TextOf("StoryHome/StoryLayer/StoryStates/Story/StoryView/Frame/Stars"));
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.Equal(left + 1, DataManager.Instance.Stars.Amount);

        game.WaitUntil(() => game.Sees("StoryChest/States/TapOpen") && game.Find("StoryChest/States/TapOpen").Get<Chest.TapOpen>().canTap);
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.Tap("StoryChest/States/TapClaim/Claim");
        game.WaitUntilGone("StoryChest");
        // The second restart comes after the chest is claimed, and the amount must stay at left +
        // 1 instead of growing again.
        game.Restart(crash: true);
        game.WaitForScene(SceneNames.Map);
        Assert.Equal(left + 1, DataManager.Instance.Stars.Amount);
    }

    [Fact]
    public void Claiming_a_chest_flies_each_reward_from_its_own_slot_and_the_button_offers_the_next_story()
    {
        OpenStory(stars: 3, done: 6);
        game.Tap(Place + "Button_walls");
        game.WaitUntil(() => game.CanTap("WinStory/Go"), 30);
        game.Tap("WinStory/Go");
        game.WaitUntil(() => game.Sees("StoryChest/States/TapOpen") && game.Find("StoryChest/States/TapOpen").Get<Chest.TapOpen>().canTap);
        game.Tap("StoryChest/States/TapOpen/TapToOpen");
        game.WaitFor("StoryChest/States/TapClaim/Claim", 10);
        // The centres are taken before Claim, while the rewards still rest in their slots.
        var slots = game.FindAll("StoryChest/Rewards/Slot").Select(slot => slot.ScreenRect.Center).ToList();
        Assert.Equal(3, slots.Count);

        game.Tap("StoryChest/States/TapClaim/Claim");
        // Read straight after the tap with no time passed, so each icon is still where its flight
        // begins. Equal counts and a start within 2 units of each slot rule out icons that all
        // leave from one point.
        var starts = game.FindAll("Flight").SelectMany(sky => sky.Children).Select(icon => icon.ScreenRect.Center).ToList();
        Assert.Equal(slots.Count, starts.Count);
        Assert.All(slots, slot => Assert.Contains(starts, start => Vector2.Distance(start, slot) < 2));
        Assert.Equal(Loc.Get("new_story"), game.TextOf("StoryButton/NewStory"));
    }

    [Fact]
    public void Leaving_the_story_screen_lets_the_maps_music_go_on()
    {
        OpenStory(stars: 0);
        var music = SoundController.Instance.musicSource;
        Assert.Equal((MainUIManager.backgroundMusic, true), (music.Clip, music.IsPlaying));
        var heard = new List<string>();
        // Made current before SoundBank.Current is read, so that the handler is added to this
        // game's sound bank.
        game.App.MakeCurrent();
        SoundBank.Current.Started += clip => heard.Add(clip.Key);

        game.Tap("StoryView/Frame/Back");
        game.WaitUntil(() => !StoryHome.Find(game.Find("StoryButton"))!.IsInStory);
        game.Wait(1);
        Assert.Equal((MainUIManager.backgroundMusic, true), (music.Clip, music.IsPlaying));
        // Music that was stopped and started again would also pass the check above. A Started
        // event with its key is what tells a restart from a track that went on.
        Assert.DoesNotContain(MainUIManager.backgroundMusic.Key, heard);
    }

    /// <summary>In the greenhouse the glass holds back both the baskets and the moonflower: mending it offers the two at once.</summary>
    [Fact]
    public void Items_offered_together_each_get_a_spark_of_their_own()
    {
        game.StartAtLevel(10, _ =>
        {
            var story = DataManager.Instance;
            story.Stars.Amount = 6;
            Data.SetDoneTutorialStep();
            (Data.indexCurrentStory, Data.doneIntro, Data.doneIntroBeginGameplay) = (6, true, true);
            Data.doneStories = [.. Enumerable.Range(0, 7).Select(i => new DoneStory { done = i < 6, doneReceiveReward = i < 6 })];
            // Repairs 0, 5 and 7 of the eight are open: the glass and the two items it holds back.
            // Mending the glass therefore frees both at once.
            Data.doneRepairs = [false, true, true, true, true, false, true, false];
            story.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));
        game.Tap("StoryButton");
        game.Tap("Story7/Buttons/Button_glass", 20);

        game.WaitUntil(() => game.FindAll("Effects/NewItem/Spark").Count() >= 2, 30);
        // Markers that are not flying may be in the scene too, so only those with a visible spark
        // are kept. Their names are sorted because the order of the two does not matter.
        var flying = game.App.Scenes.FindAll<DisplayNewRepair>().Where(marker => marker.tfPointNewRepair.ActiveInScene);
        Assert.Equal(["Button_baskets", "Button_moonflower"], flying.Select(marker => marker.endPoint.Name).Order());
    }

    /// <summary>The map's story button uncovers its fill by the share of repairs done; the fill keeps its full length.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_story_buttons_bar_uncovers_the_share_of_repairs_done(int done)
    {
        game.StartAtLevel(10, _ =>
        {
            Data.doneIntroBeginGameplay = true;
            Data.doneRepairs = [.. Enumerable.Range(0, 7).Select(i => i < done)];
            DataManager.Instance.SaveData(null);
        });
        game.WaitUntil(() => game.CanTap("StoryButton"));

        var bar = game.Find("StoryButton").FindNode("Progress")!;
        var (shown, fill, track) = (bar.FindNode("Mask")!.ScreenRect, bar.FindNode("Fill")!.ScreenRect, bar.FindNode("Track")!.ScreenRect);
        Assert.Equal($"{done}/7", bar.FindBelow<Label>()!.Text);
        Assert.Equal(track.Width, fill.Width, 0.5f);
        // The mask is narrowed, not the fill. With 3 of 7 done and a fill 350 wide, the mask
        // should be 150 wide; with none done it is 0. The shared left edge, checked next, means
        // the bar uncovers from the left.
        Assert.Equal(done / 7f * fill.Width, shown.Width, 0.5f);
        Assert.Equal(fill.X, shown.X, 0.5f);
    }

    private void OpenStory(int stars, int done = 0) => game.InFirstStory(stars, done);
}
