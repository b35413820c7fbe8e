namespace Story.Example;

/// <summary>A word followed by one, two, then three dots, over and over, while something loads.</summary>
public sealed class LoadingText : Component
{
    private const float StepSeconds = 0.3f;
    private static readonly string[] Dots = [".", "..", "..."];

    private Label? txtLoading;

    public bool randomColorText { get; init; }

    /// <summary>The word before the dots, in the player's language.</summary>
    public string word { get; set; } = "Loading";

    protected override void OnEnable()
    {
        txtLoading ??= Node.Get<Label>();
        if (randomColorText)
        {
            var chance = Chance.Decor;
            txtLoading.Color = new Color(chance.Value, chance.Value, chance.Range(0.5f, 1f), 1);
        }
        Run(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        for (int step = 0; Node.ActiveInScene; step = (step + 1) % Dots.Length)
        {
            txtLoading!.Text = word + Dots[step];
            yield return Wait.RealSeconds(StepSeconds);
        }
    }
}
