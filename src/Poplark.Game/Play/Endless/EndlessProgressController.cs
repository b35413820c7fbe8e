namespace Poplark.Play;

/// <summary>
/// The race of the endless game: the player passes the rivals one by one as the score goes past theirs, and opens the
/// milestones on the way. It works on its own copy of the rivals, so that a leaderboard that arrives mid-race changes
/// nothing until the next race.
/// </summary>
public sealed partial class EndlessProgressController : Singleton<EndlessProgressController>
{
    /// <summary>Points between two generated milestones, and the approach once the configured ones are used up.</summary>
    public const int SpecialScoreSegment = 100_000;

    /// <summary>Preference keys of the event: the window's end, the moment an ended event resets, and the first two games.</summary>
    public const string EVENT_TIME_STAMP = "endless_event_timestamp";
    public const string EVENT_END_TIME_STAMP = "endless_event_end_timestamp";
    public const string EVENT_FIRST_OPEN = "endless_event_first_open";
    public const string EVENT_SECOND_OPEN = "endless_event_second_open";

    private const string PaySource = "Endless Gameplay";

    private static readonly PayoutData[] GeneratedPayouts =
    [
        new("3000000", 10000), new("7000000", 1), new("8000000", 1),
    ];

    private IAnimated? currentBot;
    private IAnimated? currentReward;

    /// <summary>Raised with the new rank once the rival's exit has played.</summary>
    public event Action<int> UpdatePlayerPosition = _ => { };

    public int CurrentBotIndex { get; set; }

    public int CurrentRewardIndex { get; set; }

    /// <summary>The player's rank: one below the last rival at the start, 1 at best. A rival counts as passed at once.</summary>
    public int PlayerCurrentPosition { get; set; }

    /// <summary>Points before its score at which a rival or a milestone starts to come closer.</summary>
    public int scoreSegment { get; set; } = 20_000;

    /// <summary>The race's own copy of the configuration; its milestones are the shared list, which grows in the run.</summary>
    public EndlessDataConfig DataConfig { get; private set; } = new();

    public bool IsRewardMarkToDestroy { get; private set; }

    public static bool IsEventEnded() => DataController.Instance.Player.EndlessData.IsEventEnd;

    public static void SetEventEndState(bool value)
    {
        DataController.Instance.Player.EndlessData.IsEventEnd = value;
        DataController.Instance.Save();
    }

    public bool HasBotData() => CurrentBotIndex < DataConfig.BotDatas.Count;

    public EndlessBotData? GetCurrentBotData() => HasBotData() ? DataConfig.BotDatas[CurrentBotIndex] : null;

    public bool HasReward() => CurrentRewardIndex < DataConfig.Rewards.Count;

    public PayoutData[] GetCurrentRewardData() => HasReward() ? [.. DataConfig.Rewards[CurrentRewardIndex].rewards] : [];

    public void LoadEndlessData(EndlessDataConfig config) => DataConfig = new EndlessDataConfig
    {
        UnlockLevel = config.UnlockLevel,
        TimeEvent = config.TimeEvent,
        Rewards = config.Rewards,
        BotDatas = [.. config.BotDatas.Where(bot => bot is not null).OrderBy(bot => bot.FinalScore)],
    };

    public void HandleBotLogicOnUpdateScore(int score)
    {
        if (GetCurrentBotData() is not { } bot)
            return;
        if (score < bot.FinalScore)
        {
            if (bot.FinalScore - score <= scoreSegment)
                EnsureBot().Move(Along(score, bot.FinalScore, botCreateX));
            return;
        }
        var runner = EnsureBot();
        runner.Move(endX);
        if (score == bot.FinalScore)
        {
            runner.Shake();
            return;
        }
        (currentBot, CurrentBotIndex, PlayerCurrentPosition) = (null, CurrentBotIndex + 1, PlayerCurrentPosition - 1);
        var rank = PlayerCurrentPosition;
        runner.Explode(() =>
        {
            SoundController.Play("sfx/overtake");
            UpdatePlayerPosition(rank);
        });
        APIController.Instance.CounterLog($"{rank}", 1, "Endless");
    }

    public void HandleRewardLogicOnUpdateScore(int score)
    {
        if (!HasReward() || IsRewardMarkToDestroy)
            return;
        var milestone = DataConfig.Rewards[CurrentRewardIndex];
        if (score < milestone.Score)
        {
            if (milestone.Score - score <= scoreSegment)
                currentReward?.Move(Along(score, milestone.Score, rewardCreateX));
            return;
        }
        currentReward?.Move(endX);
        if (score == milestone.Score)
        {
            currentReward?.Shake();
            return;
        }
        if (currentReward is not { } box)
            return;
        IsRewardMarkToDestroy = true;
        Pay(milestone);
        box.Explode(OnMilestoneLeft);
    }

    protected override void Start()
    {
        UpdatePlayerPosition += player.UpdatePlayerPosition;
        var session = GameController.Instance;
        session.OnUpdateScore += HandleBotLogicOnUpdateScore;
        session.OnUpdateScore += HandleRewardLogicOnUpdateScore;
        LoadEndlessData(DataController.Instance.EndlessDataConfig);
        CreateReward();
        PlayerCurrentPosition = DataConfig.BotDatas.Count + 1;
        player.UpdatePlayerAvatar(RaceAvatars.PlayerArt());
        player.UpdatePlayerPosition(PlayerCurrentPosition);
    }

    protected override void OnDisable()
    {
        UpdatePlayerPosition -= player.UpdatePlayerPosition;
        if (GameController.InstanceOrNull is not { } session)
            return;
        session.OnUpdateScore -= HandleBotLogicOnUpdateScore;
        session.OnUpdateScore -= HandleRewardLogicOnUpdateScore;
    }

    /// <summary>Credits a passed milestone at once, so that leaving before its icons land loses nothing; they only show it.</summary>
    private static void Pay(EndlessRewardData milestone)
    {
        var payouts = milestone.rewards.Select(reward => reward.ToPayout()).Where(payout => Art.Has(payout.Icon())).ToArray();
        Rewards.Grant(payouts, PaySource);
        foreach (var payout in payouts)
            APIController.Instance.CounterLog($"Earn {payout.Item}", (int)payout.quantity, "Endless");
    }

    private void OnMilestoneLeft()
    {
        (IsRewardMarkToDestroy, CurrentRewardIndex, currentReward) = (false, CurrentRewardIndex + 1, null);
        if (!HasReward())
        {
            scoreSegment = SpecialScoreSegment;
            var last = DataConfig.Rewards.Count > 0 ? DataConfig.Rewards[^1].Score : 0;
            DataConfig.Rewards.Add(new EndlessRewardData(CurrentRewardIndex + 1, last + SpecialScoreSegment,
                [.. GeneratedPayouts.Select(payout => new PayoutData(payout.payoutSubtype, payout.quantity))]));
        }
        CreateReward();
    }

    private void CreateReward()
    {
        if (!HasReward())
            return;
        currentReward = GeneralAnimatedFactory.Instance.CreateEntity(
            GeneralEntityType.AnimatedReward, null, animatedParent, DataConfig, CurrentRewardIndex);
        currentReward?.Node.At(rewardCreateX, 0).BringToFront();
    }

    private IAnimated EnsureBot()
    {
        if (currentBot is { } shown)
            return shown;
        var bot = GeneralAnimatedFactory.Instance.CreateEntity(GeneralEntityType.AnimatedBot, null, animatedParent, DataConfig, CurrentBotIndex)!;
        bot.Node.At(botCreateX, 0);
        // Just below the milestone box, which stays on top.
        if (currentReward is { } box)
            bot.Node.SiblingIndex = Math.Max(0, box.Node.SiblingIndex - 1);
        return currentBot = bot;
    }

    /// <summary>How far along from its entry to the player a piece is when the score is so far below its own.</summary>
    private float Along(int score, int goal, float startX)
    {
        var progress = Math.Clamp((float)(score + scoreSegment - goal) / scoreSegment, 0.01f, 1);
        return startX + (progress * (endX - startX));
    }
}
