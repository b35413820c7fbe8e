using Poplark.Meta;

namespace Poplark.Play;

/// <summary>
/// The end of an endless game: it keeps the event's best rank and score, flies the player's card into its place on the
/// ranking board, fills the bar toward the next milestone, posts the score and offers to share the result.
/// </summary>
public sealed partial class EndlessGameEndState : State
{
    private const float TurnTime = 0.15f, TiltTime = 0.5f, FlipTime = 0.6f, PopTime = 0.5f, FillTime = 1;
    private const float FlyTilt = 10, StartDelay = 0.1f, ShareDelay = 0.2f, ContinueDelay = 0.4f;

    private readonly List<AnimatedOtherPlayerReward> otherPlayerRewards = [];
    private EndlessDataConfig config = new();
    private AnimatedPlayerReward? playerReward;
    private bool hasStarted;

    /// <summary>The final running score of the game.</summary>
    public int playerScore { get; private set; }

    /// <summary>The player's rank at the end.</summary>
    public int Rank { get; private set; }

    /// <summary>Seconds of the board's sweep to the player's place: longer the higher the player climbed.</summary>
    public static float ScrollSeconds(int rank, int rivals) => Math.Clamp(0.5f * (rivals + 2 - rank), 1, 2.5f);

    public void OnClickContinueButton()
    {
        LevelDataController.Instance.IsInEndlessMode = false;
        AdsController.Instance.ShowInterstitial(AdsFullType.FinishedLevel, () => NextFrame(LoadMenuScene));
    }

    public void OnClickShowReward() => rewardPopUp.Show(Race.GetCurrentRewardData());

    public void LoadMenuScene() => SceneController.Instance.LoadScene(SceneNames.Map);

    private static EndlessProgressController Race => EndlessProgressController.Instance;

    protected override void OnEnable()
    {
        SoundController.Play("sfx/popup_open");
        gemText.Text = $"{DataController.Instance.Gem}";
        otherPlayerRewards.Clear();
        config = Race.DataConfig;
        playerScore = GameController.Instance.Game.Score;
        Rank = Race.PlayerCurrentPosition;
        scoreText.Text = RaceScores.Full(playerScore);
        foreach (var element in new[] { progressBar, shareButton.Node, continueButton.Node })
            element.Scaled(0).Active = false;

        Record(Rank, playerScore);
        BuildBoard();
        var hasMilestone = Race.HasReward();
        if (hasMilestone)
        {
            var goal = config.Rewards[Race.CurrentRewardIndex].Score;
            (progressText.Text, progressBarSlider.NormalizedValue) = ($"0/{RaceScores.Full(goal)}", 0);
        }
        screenShot.Init(config, otherPlayerRewards);

        APIController.Instance.GetLeaderboardAndPostScore();
        DataController.Instance.Save();
        AdsController.Instance.finishedLevel++;
        MessageManager.Send(QovMessageType.OnEndlessGameplayEnd);
        if (!hasStarted)
        {
            hasStarted = true;
            Run(Present());
        }
    }

    /// <summary>Keeps the best rank and the best score of the event; an equal score is written again.</summary>
    private static void Record(int rank, int score)
    {
        var record = DataController.Instance.Player.EndlessData;
        if (rank < record.EndlessPosition)
            record.EndlessPosition = rank;
        if (score >= record.EndlessHighScore)
            record.EndlessHighScore = score;
    }

    /// <summary>Every rival from the lowest rank to rank 1, with the player's card, hidden edge-on, at the player's rank.</summary>
    private void BuildBoard()
    {
        foreach (var card in contentTransform.Children.ToArray())
            card.Destroy();
        playerReward = null;
        var factory = GeneralAnimatedFactory.Instance;
        var rivals = config.BotDatas.Count;
        if (Rank > rivals)
            AddPlayerCard();
        for (var i = 0; i < rivals; i++)
        {
            var card = (AnimatedOtherPlayerReward)factory.CreateEntity(GeneralEntityType.AnimatedOtherPlayerReward, null, contentTransform, config, i)!;
            if (card.Position == Rank && playerReward is null)
                AddPlayerCard();
            if (card.Position >= Rank)
                card.AdjustPositionByValue(card.Position + 1);
            otherPlayerRewards.Add(card);
        }
        if (playerReward is null)
            AddPlayerCard();
        // The sweep starts from the top of the board.
        NextFrame(() => board.NormalizedPosition = new Vector2(1, 0));
    }

    private void AddPlayerCard()
    {
        playerReward = (AnimatedPlayerReward)GeneralAnimatedFactory.Instance.CreateEntity(
            GeneralEntityType.AnimatedPlayerReward, null, contentTransform, config, 0)!;
        playerReward.Node.LocalScale = new Vector2(0, 1);
        playerReward.Node.Active = false;
    }

    private IEnumerator<Wait> Present()
    {
        yield return Wait.Frame;
        var session = GameController.Instance;
        APIController.Instance.CounterLog("Spend_gem", session.StartingGem - DataController.Instance.Gem, "Endless");
        session.StopCoutingTime();
        APIController.Instance.CounterLog("time_played", session.TimePlayed, "Endless");
        (shareButton.Interactable, continueButton.Interactable) = (false, false);
        APIController.Instance.TrackEndlessFunnel("User kết thúc level (win, lose, quit)");
        yield return Wait.Seconds(StartDelay);

        var flying = AnimatedPlayerReward.Create();
        // The flying card rides the board above its own place, so that it turns over where the player's card is
        // even when the board's ends stop the sweep short of the middle.
        var follow = new FollowingCamera { target = playerReward!.Node };
        var holder = contentTransform.AddChild(new Node("Flying").Floating().With(follow).Containing(flying.Node));
        flying.Initialize(config, 0);
        follow.Activate();
        var seconds = ScrollSeconds(Rank, config.BotDatas.Count);
        var sequence = Tween.Sequence(Node)
            .Then(flying.Node.TweenRotate(FlyTilt, TiltTime).Ease(Ease.InOutSine))
            .Then(Tween.Value(Node, board.Content.LocalX, ScrollTargetX(), seconds, x => board.Content.LocalX = x).Ease(Ease.InOutQuad))
            .Then(flying.Node.TweenRotate(0, TiltTime).Ease(Ease.InOutSine))
            .Call(follow.StopFollowing)
            .Then(flying.Node.TweenScale(new Vector2(0, 1), FlipTime).Ease(Ease.InOutSine))
            .Call(() =>
            {
                holder.Destroy();
                playerReward!.Node.Active = true;
                SoundController.Play("sfx/unlock");
            })
            .Then(Tween.Value(Node, 0f, 1f, FlipTime, x => playerReward!.Node.LocalScale = new Vector2(x, 1)).Ease(Ease.InOutSine))
            .Call(TurnElementsOn);
        yield return sequence.Wait();
        (shareButton.Interactable, continueButton.Interactable) = (true, true);
    }

    /// <summary>The board's offset that brings the player's place to the middle; the ends hold it in.</summary>
    private float ScrollTargetX()
    {
        var card = playerReward!.Node;
        var wanted = board.Content.LocalX + board.Node.Rect.Center.X - board.Node.ToLocal(card.ToWorld(card.Rect.Center)).X;
        var least = Math.Min(0, board.Node.Width - board.Content.Width);
        return Math.Clamp(wanted, least, 0);
    }

    private void TurnElementsOn()
    {
        playerReward?.Move(0);
        if (Race.HasReward())
        {
            progressBar.Active = true;
            progressBar.TweenScale(1, PopTime).Ease(Ease.OutBack).OnComplete(FillProgress);
        }
        Pop(shareButton.Node, ShareDelay);
        Pop(continueButton.Node, ContinueDelay);
    }

    private static void Pop(Node element, float delay)
    {
        element.Active = true;
        element.TweenScale(1, PopTime).Ease(Ease.OutBack).Delay(delay);
    }

    private void FillProgress()
    {
        var goal = config.Rewards[Race.CurrentRewardIndex].Score;
        var share = goal > 0 ? Math.Clamp((float)playerScore / goal, 0, 1) : 1;
        Tween.Value(Node, 0f, 1f, FillTime, t =>
        {
            progressBarSlider.NormalizedValue = share * t;
            progressText.Text = $"{RaceScores.Full((int)(playerScore * t))}/{RaceScores.Full(goal)}";
        }).Ease(Ease.OutQuad);
        APIController.Instance.PostScore(playerScore);
    }
}
