using KVX;
using static Liveops.LiveopsRankingExpData;

namespace Liveops;

/// <summary>
/// The race popup. It follows the race: the board while it runs, its result once finished, the offer of the next board,
/// and the medals of the whole race when its time is over or its last board is won.
/// </summary>
public sealed partial class LiveopsRankingExpUI : Popup
{
    public enum PopupName { Main, Win, Lose, NewRace, End }

    private const string winSound = "sfx/race_win", loseSound = "sfx/race_lose";
    private const float MedalSize = 104, PrizeGlanceSeconds = 2;

    private Routine? prizeGlance;

    private readonly List<CounterItem> counterItems = [];
    private readonly List<int> playerIndexPointDescending = [1, 2, 3, 4];
    private bool showingUnseenEnd;

    /// <summary>The board whose state is on show. The race may end, start afresh or move on while the popup is open.</summary>
    private RankData? shownBoard;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    private static string TimeUp => $"<color=#E42923>{Loc.Get("race_time_none")}</color>";

    public PopupName State => (PopupName)Math.Max(0, popupStateMachine.CurrentIndex);

    protected override float CloseSeconds => 0.25f;

    /// <summary>Whether the board on show is still the race's own, as every button and wait asks before acting on it.</summary>
    private bool Follows => Race.IsRunning && Race.UnseenEnd is null && Race.Board == shownBoard;

    public static void Spawn() => PanelQueuedManager.Instance.Push(Create(), 0);

    public void Show()
    {
        popupTut.Active = false;
        // An unpaid place on the podium, and the medals of a race, stay until the player has seen them out, whatever
        // the race does meanwhile.
        if (State is PopupName.Win or PopupName.End)
            return;
        // The medals of a race that ended unseen come before the next race.
        if (!Race.IsRunning || Race.UnseenEnd is not null)
        {
            OnEndEvent();
            return;
        }
        var data = Race.Data;
        shownBoard = Race.Board;
        textTitle.Text = $"{Loc.Get("Ranking Exp")} {LiveopsUtils.ToRoman(Race.Board.rank)}";
        if (data.isEndEvent)
            OnEndEvent();
        else if (data.isWaitingForNewRank)
            ShowNewRace(Race.Board.top > LiveopsRankingExpConfig.PodiumPlaces ? "liveops_ranking_exp_newrace_lose_des" : "liveops_ranking_exp_newrace_win_des");
        else if (Race.SecondsLeft > 0)
            ShowMain();
        else
            OnEndEvent();
        Race.SaveData();
    }

    public void UpdateTop()
    {
        var bots = Race.Data!.bots;
        playerIndexPointDescending.Remove(0);
        playerIndexPointDescending.RemoveAll(index => index > bots.Count);
        playerIndexPointDescending.Sort((a, b) => CompareTop(bots[a - 1], bots[b - 1]));
        playerIndexPointDescending.Insert(Math.Min(Race.GetPlayerTop() - 1, playerIndexPointDescending.Count), 0);
        foreach (var (place, index) in playerIndexPointDescending.Index())
        {
            playerElements[index].ShowPlace(place + 1);
            playerElements[index].OnClickInfo = OnClickTopReward;
            playerElements[index].Node.SiblingIndex = place;
        }
    }

    /// <summary>Finished bots first, by order of arrival; running ones after, by points.</summary>
    public static int CompareTop(BotData first, BotData second) =>
        first.top == second.top ? second.CurrentPoint.CompareTo(first.CurrentPoint)
        : first.top == 0 ? 1 : second.top == 0 ? -1 : first.top.CompareTo(second.top);

    /// <summary>Shows the result of the finished board, and remembers that it has been seen.</summary>
    public void OnCompleteBoard()
    {
        if (!Follows || shownBoard is not { IsCompleted: true })
        {
            Show();
            return;
        }
        int top = shownBoard.top;
        if (top > LiveopsRankingExpConfig.PodiumPlaces)
        {
            Enter(PopupName.Lose);
            SoundController.Play(loseSound);
        }
        else
        {
            Enter(PopupName.Win);
            SoundController.Play(winSound);
            cupImg.Show(RaceArt.Cup(top));
            textWin.Say(Phrase.Of("liveops_ranking_exp_win_des", top));
            glow1.Active = top == 1;
            glow2.Active = top > 1;
            winRewards.DestroyChildren();
            foreach (var reward in Race.RewardsOf(shownBoard, top))
                winRewards.AddChild(RaceArt.Slot(reward, 110));
        }
        Race.Data!.isWaitingForNewRank = true;
        Race.SaveData();
    }

    /// <summary>Pays the place once: the board then waits for the next.</summary>
    public void OnClickCloseWinPopup()
    {
        if (State != PopupName.Win || shownBoard is not { IsWon: true } board)
            return;
        var rewards = LiveopsUtils.FormatRewards(Race.RewardsOf(board, board.top));
        popupStateMachine.Exit();
        RewardPanelController.Spawn(rewards.Select(reward => reward.ToPayout()), "ranking_event", OnCloseReward);
    }

    public void OnCloseReward()
    {
        if (!Follows)
            Show();
        else if (Race.IsCompleteEvent())
            OnEndEvent();
        else
            ShowNewRace("liveops_ranking_exp_newrace_win_des");
    }

    public void OnClickCloseLosePopup()
    {
        if (Follows)
            ShowNewRace("liveops_ranking_exp_newrace_lose_des");
        else
            Show();
    }

    public void OnClickGoNewRace()
    {
        if (!Follows)
            Show();
        else if (State == PopupName.NewRace)
            Race.StartNewBoard(Show);
    }

    public override void OnClickClose()
    {
        // The result has been seen once it shows, so leaving it unclaimed would lose the place's prize for good.
        if (State == PopupName.Win)
        {
            OnClickCloseWinPopup();
            return;
        }
        LiveopsTracking.Instance.EventCounterLog(counterItems);
        counterItems.Clear();
        Dismiss();
    }

    public void OnClickCloseEndPopup()
    {
        // Medals of an earlier race leave the race that has begun since alone.
        if (!showingUnseenEnd)
            Race.EndEvent();
        OnClickClose();
    }

    /// <summary>Shows what a place on the podium wins, in place of the first prize.</summary>
    public void OnClickTopReward(int top)
    {
        if (top is < 1 or > LiveopsRankingExpConfig.PodiumPlaces || !Follows)
            return;
        AddCounterLog($"tap_rank_{top}");
        ShowPrize(top);
        // A place's prize is a glance: the first prize, what the race is run for, comes back after a while.
        prizeGlance?.Stop();
        prizeGlance = After(PrizeGlanceSeconds, () => ShowPrize(1));
    }

    public void OnClickTut()
    {
        if (!Follows)
        {
            Show();
            return;
        }
        popupTut.Active = true;
        AddCounterLog("tap_intro");
    }

    public void AddCounterLog(string counterName)
    {
        int index = counterItems.FindIndex(item => item.paramterName == counterName);
        if (index >= 0)
            counterItems[index] = counterItems[index] with { value = counterItems[index].value + 1 };
        else
            counterItems.Add(new CounterItem(counterName, 1));
    }

    protected override void Start()
    {
        base.Start();
        AddCounterLog("open_ranking");
        Show();
    }

    private void ShowMain()
    {
        Enter(PopupName.Main);
        float wait = playerElements[0].SetupData(null);
        for (int i = 1; i < playerElements.Count; i++)
        {
            var bot = Race.Data!.bots.ElementAtOrDefault(i - 1);
            playerElements[i].Node.Active = bot is not null;
            if (bot is not null)
                wait = Math.Max(wait, playerElements[i].SetupData(bot));
        }
        txtRound.Text = $"{Loc.Get("Round")} {Race.Board.rank}";
        textMaxPoint.Text = $"{Race.GetMaxPoint()}";
        textDes.Say(Phrase.Of("ranking_exp_main_des", RaceArt.Target(Race.GetMaxPoint())));
        UpdateTop();
        CountDown();
        ShowPrize(1);
        if (Race.Board.IsCompleted)
            AfterReal(wait, OnCompleteBoard);
    }

    private void ShowPrize(int top)
    {
        if (!Follows)
            return;
        prizeTitle.Say(top == 1 ? "race_first_prize" : Phrase.Of("race_place_prize", top));
        itemDisplayInfo.DestroyChildren();
        foreach (var reward in Race.RewardsOf(shownBoard!, top))
            itemDisplayInfo.AddChild(RaceArt.Slot(reward, 84));
    }

    private void ShowNewRace(string text)
    {
        Enter(PopupName.NewRace);
        textNewRace.Say(text);
        CountDown();
    }

    private void OnEndEvent()
    {
        Enter(PopupName.End);
        StopRoutines();
        textCountDown.Text = TimeUp;
        var race = Race.UnseenEnd ?? Race.Data;
        showingUnseenEnd = Race.UnseenEnd is not null;
        if (race is { ranks: [.., var last] })
            textTitle.Text = $"{Loc.Get("Ranking Exp")} {LiveopsUtils.ToRoman(last.rank)}";
        race?.isEndEvent = true;
        Race.UnseenEnd = null;
        Race.SaveData();
        topEndElements.DestroyChildren();
        var medals = (race?.ranks ?? []).TakeWhile(board => board.IsCompleted).Where(board => board.IsWon).ToList();
        foreach (var board in medals)
        {
            topEndElements.AddChild(Stack.Column(2,
                    Picture.Of(RaceArt.Medal(board.top), MedalSize),
                    Texts.Line(Phrase.Raw($"{Loc.Get("Round")} {board.rank}"), TextStyles.Note, MedalSize))
                .Named($"Medal{board.rank}"));
        }
        noMedals.Active = medals.Count == 0;
        medalled.Active = topEndScroll.Active = medals.Count > 0;
        bool scrolls = medals.Count > 5;
        topEndScroll.Get<ScrollView>().Horizontal = scrolls;
        // A short row stands in the middle; a long one starts at its first medal and scrolls.
        topEndElements.Docked(scrolls ? Anchor.Left : Anchor.Center);
    }

    private void Enter(PopupName name)
    {
        if (popupStateMachine.ChangeState((int)name) is { } state)
            MoveTimeInto(state);
    }

    private void CountDown()
    {
        StopRoutines();
        Run(IECountDown());
    }

    private IEnumerator<Wait> IECountDown()
    {
        while (Race.SecondsLeft > 0)
        {
            textCountDown.Text = LiveopsUtils.FormatTimeSingle(Race.SecondsLeft);
            yield return Wait.RealSeconds(1);
        }
        textCountDown.Text = TimeUp;
        popupTut.Active = false;
    }
}
