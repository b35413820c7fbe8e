/*
 * Draws one stage's badge and win bar, either set at once or filled step by step.
 * InitializedProgress looks up the stage by Index, then picks the empty or the reached look;
 * RunStreakProgress later fills the bar from wherever that left it. In these methods the index
 * argument is the player's current stage, while Index is the rung's own. Equal means in progress,
 * and a higher argument means the stage is passed.
 */
namespace Liveops;

/// <summary>One stage's rung on the ladder: a badge with its number, and a bar of the wins counted into it.</summary>
public sealed class StreakProgress : Component
{
    private const float Step = 0.01f, StepSeconds = 0.01f;

    public int Index { get; set; }
    public bool IsFinal { get; init; }
    public StageData? data;

    private Slider sliderProgress = null!;
    private Node sliderPopupArea = null!, badge = null!;
    private Label textStageValue = null!, textProgress = null!;

    public event Action? OnCompleteProgress;

    /// <summary>
    /// The floor of 1 keeps the divisions below from dividing by zero, and also serves a rung whose
    /// data was never set, such as the final one.
    /// </summary>
    private int Score => Math.Max(1, data?.score ?? 1);

    public static Node Create(int index, bool isFinal = false)
    {
        var slot = new StreakProgress { Index = index, IsFinal = isFinal };
        var node = Stack.Row(8,
                Picture.Of(Tone.Stone.ArtIn("rounds"), 64).Named("Badge").As(out slot.badge)
                    .Containing(Texts.Line(Phrase.Empty, TextStyles.On(Tone.Stone, 28), 56).Named("Stage").At(0, 2)),
                Bars.Progress(200, 34, Tone.Gold).Named("Bar").As(out Node bar))
            .Named(isFinal ? "Final" : $"Progress{index}").With(slot);
        slot.sliderProgress = bar.Get<Slider>();
        slot.textProgress = bar.FindBelow<Label>()!;
        slot.sliderPopupArea = slot.textProgress.Node;
        slot.textStageValue = slot.badge["Stage"].Get<Label>();
        return node;
    }

    public float Value => sliderProgress.Value;

    public void InitializedProgress(int index, int value)
    {
        data = WinStreakController.Instance.GetStageData(Index);
        SetProgressStageValue();
        if (index < Index)
            SetupNewStreak();
        else
            SetupInProgressStreak(index, value);
    }

    public void SetProgressStageValue() => textStageValue.Text = $"{Index}";

    public void SetupInProgressStreak(int index, int value)
    {
        // With a score of 5, 3 wins on the current stage give 0.6; a rung for another stage is
        // shown full. The cast avoids integer division, which would give 0.
        sliderProgress.Value = index == Index ? value / (float)Score : 1;
        sliderPopupArea.Active = index == Index && !IsFinal;
        textProgress.Text = $"{value}/{Score}";
        Reached(true);
    }

    public void SetupNewStreak()
    {
        sliderProgress.Value = 0;
        sliderPopupArea.Active = false;
        Reached(false);
    }

    public float GetNormalizedValue(int value) => value / (float)Score;

    /// <summary>Fills the bar up to the streak, or whole for a stage that has been passed.</summary>
    public IEnumerator<Wait> RunStreakProgress(int index, int value)
    {
        Reached(true);
        if (!IsFinal)
        {
            sliderPopupArea.Active = true;
            float target = index == Index ? GetNormalizedValue(value) : 1;
            // The count names the win being filled: with a score of 4 it reads 1/4 until the bar
            // reaches 0.25, then 2/4. A bar already at its target skips the loop.
            for (int shown = 1; sliderProgress.Value < target; sliderProgress.Value += Step)
            {
                if (sliderProgress.Value >= shown / (float)Score)
                    shown++;
                textProgress.Text = $"{Math.Min(shown, Score)}/{Score}";
                yield return Wait.RealSeconds(StepSeconds);
            }
            sliderPopupArea.Active = index == Index;
            textProgress.Text = $"{value}/{Score}";
        }
        if (index != Index)
            OnCompleteProgress?.Invoke();
    }

    private void Reached(bool reached)
    {
        badge.Get<Image>().Show((reached ? Tone.Gold : Tone.Stone).ArtIn("rounds"));
        textStageValue.Style = TextStyles.On(reached ? Tone.Gold : Tone.Stone, 28);
    }
}
