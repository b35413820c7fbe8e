using System.Globalization;
using Poplark.Board;

namespace Poplark.Play;

/// <summary>The head-up display of a level: title, score, stars, the goal's counter, the combo calls and the dimming.</summary>
public sealed partial class GameUI : Singleton<GameUI>
{
    private const float ScoreCountSeconds = 0.4f;
    private const float StarPulse = 2, StarPulseSeconds = 0.2f;
    private const float DimSeconds = 0.2f;

    /// <summary>A later call waits while an earlier one is still this young, in seconds.</summary>
    private const float ComboSpacing = 1;

    /// <summary>Scores group their digits with full stops: 12.400.</summary>
    private static readonly NumberFormatInfo ScoreFormat = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    private static readonly Color Dimmed = new(0.2f, 0.2f, 0.2f, 1);

    private float[] ratingScorePercent = [];
    private bool hasSetupRating;
    private Tween? scoreCount;
    private float shownScore;
    private DelayedCount? scoreGoal, ratingGoal;
    private float comboStartedAt = float.NegativeInfinity;

    /// <summary>The picture that dims while a special shot plays.</summary>
    public SpriteRenderer? bg { get; set; }

    public int activeRatingStar { get; private set; }

    /// <summary>Where a freed target flies.</summary>
    public Node TargetIcon => imageTarget.Node;

    public static string FormatScore(int score) => score.ToString("N0", ScoreFormat);

    public void SetupLevelTitle()
    {
        foreach (var star in ratingStars)
            star.Active = false;
        activeRatingStar = 0;
        comboSpine.Node.Active = false;
        levelText.Say(Phrase.Of("level_popup_1", Global.Level));
    }

    /// <summary>Places the three star marks along the bar, as fractions of it.</summary>
    public void SetUpRatingScores(float[] percents)
    {
        ratingScorePercent = percents;
        float width = ratingBar.GetFillWidth();
        for (int i = 0; i < Math.Min(percents.Length, ratingStars.Length); i++)
        {
            var x = (width * percents[i]) - (width / 2);
            ratingStars[i].AnchoredPosition = ratingStars[i].AnchoredPosition with { X = x };
            ratingStarsBG[i].AnchoredPosition = ratingStarsBG[i].AnchoredPosition with { X = x };
        }
        hasSetupRating = true;
    }

    public void UpdateTargetIcon(GameMode mode) => imageTarget.Show(TargetArt(mode));

    public void UpdateTotalTargetCount(int current, int total) =>
        txtTargetCount?.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, current)}/{total}");

    private DelayedCount ScoreGoal => scoreGoal ??= new DelayedCount(Node, CountScoreTo);

    private DelayedCount RatingGoal => ratingGoal ??= new DelayedCount(Node, FillRatingTo);

    /// <param name="addedAmount">Counted up to the total over a moment; 0 shows the total at once.</param>
    public void UpdateScore(int totalValue, int addedAmount, float delay)
    {
        if (addedAmount != 0)
        {
            ScoreGoal.Add(totalValue, delay);
            return;
        }
        ScoreGoal.Set(totalValue);
        scoreCount?.Kill();
        ShowScore(totalValue);
    }

    /// <summary>Fills the star bar toward a fraction, lighting each star as the fill reaches its mark.</summary>
    public void UpdateRating(float percent, float delay)
    {
        if (hasSetupRating)
            RatingGoal.Add(percent, delay);
    }

    public void ChangeBgBrightness(bool isDark)
    {
        if (bg is null)
            return;
        bg.Node.KillTweens();
        bg.TweenColor(isDark ? Dimmed : Color.White, DimSeconds);
    }

    /// <summary>Calls out a run of pops in one turn and pays its bonus into the level score.</summary>
    public IEnumerator<Wait> ShowComboAnim(int combo)
    {
        int level = Array.IndexOf(Combos, combo);
        if (level < 0)
            yield break;
        yield return Wait.Frame;
        if (level > 0)
        {
            while (Clock.Time - comboStartedAt < ComboSpacing)
                yield return Wait.Frame;
        }
        var session = GameController.Instance;
        if (level < Combos.Length - 1 && session.Combo > Combos[level + 1] - 1)
            yield break;
        comboStartedAt = Clock.Time;
        ShowCombo(level);
        session.GameScore += ComboBonus[level];
    }

    /// <summary>The combo values that are called out, and their bonuses.</summary>
    private static readonly int[] Combos = [6, 9, 12, 15];

    private static readonly int[] ComboBonus = [300, 500, 700, 900];

    private void ShowScore(float score)
    {
        shownScore = score;
        txtScore.Text = FormatScore((int)MathF.Round(score));
    }

    private void CountScoreTo(float goal)
    {
        scoreCount?.Kill();
        scoreCount = Tween.Value(Node, shownScore, goal, ScoreCountSeconds, ShowScore).Ease(Ease.Linear);
    }

    private void FillRatingTo(float goal) =>
        ratingBar.UpdateValue(goal, () => LightNextStar(goal))?.OnComplete(() => Run(LightPassedStars(goal)));

    /// <summary>A fill that passed two marks in its last step lights the second on the next frame.</summary>
    private IEnumerator<Wait> LightPassedStars(float percent)
    {
        while (NextStarReached(percent))
        {
            LightNextStar(percent);
            yield return Wait.Frame;
        }
    }

    private bool NextStarReached(float percent) =>
        activeRatingStar < Math.Min(ratingScorePercent.Length, ratingStars.Length)
        && percent >= ratingScorePercent[activeRatingStar] && ratingBar.Amount >= ratingScorePercent[activeRatingStar] - 0.001f;

    private void LightNextStar(float percent)
    {
        if (!NextStarReached(percent))
            return;
        var star = ratingStars[activeRatingStar++];
        star.Active = true;
        star.KillTweens();
        Tween.Sequence(star).Then(star.TweenScale(StarPulse, StarPulseSeconds).Ease(Ease.OutQuad))
            .Then(star.TweenScale(1, StarPulseSeconds).Ease(Ease.InQuad));
        SoundController.Play($"sfx/star_{activeRatingStar}");
    }

    public static string TargetArt(GameMode mode) => mode switch
    {
        GameMode.CollectCake => "bubbles/bird#up",
        _ => "bubbles/normal_red",
    };
}
