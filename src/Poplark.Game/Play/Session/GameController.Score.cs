using Poplark.Board;

namespace Poplark.Play;

public sealed partial class GameController
{
    /// <summary>Seconds for each world unit that a dropped bubble hung above the cannon, until its score shows.</summary>
    private const float DropScoreLag = 0.25f;

    private const float TargetFlightTime = 0.75f;

    /// <summary>Raised with the new running score.</summary>
    public event Action<int>? OnUpdateScore;

    /// <summary>The score that is judged and stored: the running score or, with combo bonuses, more.</summary>
    public int GameScore { get; set; }

    public int GameRate { get; set; }

    /// <summary>Counts the coloured bubbles popped in this turn, from -1.</summary>
    public int Combo { get; set; }

    /// <summary>The HUD's goal icon, to which freed targets fly.</summary>
    public Node? TargetIcon => UI?.TargetIcon;

    public void GainBubbleScore(int bubbleCount, bool exploded, Vector2 pos, float delay)
    {
        if (exploded)
            UpdateScore(bubbleCount * Game.ScoreExplosion, delay);
        else
            UpdateScore(bubbleCount * Game.ScoreDrop, (pos.Y - Cannon.Muzzle.Y) * DropScoreLag + delay);
    }

    /// <param name="delay">Seconds until the HUD shows it.</param>
    public void UpdateScore(int value, float delay)
    {
        Game.Score += value;
        Game.Rate = StarsFor(Game.Score) ?? Game.Rate;
        GameScore = Math.Max(GameScore, Game.Score);
        GameRate = Math.Max(GameRate, Game.Rate);
        UI?.UpdateScore(Game.Score, value, delay);
        if (ratingScores.Count > 2)
            UI?.UpdateRating((float)Game.Score / ratingScores[2], delay);
        if (value == Game.ScoreExplosion)
            MessageManager.Send(QovMessageType.OnCombo);
        OnUpdateScore?.Invoke(Game.Score);
    }

    public void AddAndCheckCombo(int addedScoreValue)
    {
        Combo += addedScoreValue;
        if (UI is { } hud)
            hud.Run(hud.ShowComboAnim(Combo));
    }

    /// <summary>Null below the first threshold.</summary>
    public int? StarsFor(int score)
    {
        for (var stars = ratingScores.Count; stars > 0; stars--)
        {
            if (score >= ratingScores[stars - 1])
                return stars;
        }
        return null;
    }

    private void OnKillBall(Message message)
    {
        if (message.Get<BubbleType>(0) == BubbleType.Target)
        {
            FlyTarget(from: message.Get<Vector2>(4));
            Game.TargetBallCount++;
            CheckEndGame(out _);
        }
        if (!Game.Mode.ClearsBoard())
            return;
        Game.TargetBallCount = Game.TargetBallTotalCount - Board.CountRemainingBubbles();
        RefreshTargetCount();
    }

    private void RefreshTargetCount() => UI?.UpdateTotalTargetCount(Game.TargetBallCount, Game.TargetBallTotalCount);

    private void FlyTarget(Vector2 from)
    {
        SoundController.Play("sfx/target_collect");
        if (TargetIcon is not { } icon)
            return;
        var lark = Pool.Spawn(FlyingTarget, icon);
        lark.ScreenPosition = GameCamera.WorldToScreen(from);
        lark.LocalScale = new Vector2(lark.LocalX > 0 ? -1 : 1, 1);
        lark.TweenLocalMove(default, TargetFlightTime).Ease(Ease.InOutStrong).OnComplete(() =>
        {
            lark.Get<EffectCallback>().OnFinished();
            RefreshTargetCount();
            Tween.Sequence(icon).Then(icon.TweenScale(1.1f, 0.12f)).Then(icon.TweenScale(1, 0.11f));
        });
    }

    private static Node FlyingTarget() => SpriteRenderer.Of("bubbles/bird#up").With(new Animator { Default = "Fly" }
        .With(new Clip("Fly", 0.18f).Looping().Sprite("", (0, "bubbles/bird#up"), (0.09f, "bubbles/bird#down")))).With(new EffectCallback());
}
