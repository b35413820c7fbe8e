/*
 * Draws the bar from a sorted copy of the saved repairs, so it fills from the left whichever
 * repair was done first. RewardRepairStory refreshes that copy when enabled and marks it one step
 * at a time as repairs finish; PointReward draws or animates a single step, and
 * FollowFillAmoutImage moves a marker along a bar's fill.
 */
namespace Story;

/// <summary>The bar at the top of the story screen: a point for each repair, and the story's chest at its end.</summary>
public sealed class RewardRepairStory : StoryBehaviour
{
    private List<bool> doneRepairsTemplate = [];

    public AnimScaleAndEffect? taget { get; set; }
    public PointReward[] pointRewards { get; init; } = [];

    public void OnSetUp()
    {
        // Done repairs come first: false, true, false becomes true, false, false.
        doneRepairsTemplate = [.. storyData.doneRepairs.OrderByDescending(done => done)];
        int n = doneRepairsTemplate.Count;
        if (n == 0)
            return;
        // The last element must be the chest; the loop below stops short of it.
        var chest = pointRewards[^1];
        for (int i = 0; i < pointRewards.Length - 1; i++)
        {
            // The chest stands for the last repair, so n repairs need n - 1 points. With 5 repairs
            // and 8 elements, points 0 to 3 are set up, 4 to 6 are hidden and the chest takes the
            // fifth.
            if (i < n - 1)
                pointRewards[i].OnSetUp(i, doneRepairsTemplate[i]);
            else
                pointRewards[i].Node.Active = false;
        }
        // After the sort the last entry is true only when all repairs are done.
        chest.OnSetUp(pointRewards.Length, doneRepairsTemplate[^1]);
    }

    /// <summary>Fills the next point after a repair; the last repair fills the chest.</summary>
    public void OnDisplayIntroCompleteStory(Action onIntroComplete)
    {
        int next = doneRepairsTemplate.IndexOf(false);
        if (next < 0)
        {
            // With nothing left to fill, the callback still runs, so a caller waiting on it goes
            // on.
            onIntroComplete();
            return;
        }
        // Only the copy is marked, so the next call moves on to the following point; the saved
        // list is not touched here.
        doneRepairsTemplate[next] = true;
        var point = next == doneRepairsTemplate.Count - 1 ? pointRewards[^1] : pointRewards[next];
        point.OnCompleteReceiveReward(onIntroComplete);
    }

    protected override void OnEnable() => OnSetUp();
}

/// <summary>One point of the reward bar.</summary>
public sealed class PointReward : StoryBehaviour
{
    private const float FillSeconds = 0.5f;

    private Tween? tweenBase;

    public Image fillAmount { get; init; } = null!;
    public Image icon { get; init; } = null!;
    public Label txtValue { get; init; } = null!;
    public string sprDone { get; init; } = "";
    public string sprEmpty { get; init; } = "";
    public bool isEnd { get; init; }
    public int index { get; private set; }

    public void OnSetUp(int index, bool doneRepair)
    {
        this.index = index;
        if (isEnd)
        {
            txtValue.Node.Active = icon.Node.Active = false;
            fillAmount.FillAmount = doneRepair ? 1 : 0;
        }
        else if (doneRepair)
        {
            txtValue.Node.Active = false;
            icon.Node.Active = true;
            icon.Show(sprDone);
            fillAmount.FillAmount = 1;
        }
        else
        {
            txtValue.Text = $"{index + 1}";
            txtValue.Node.Active = icon.Node.Active = true;
            icon.Show(sprEmpty);
            fillAmount.FillAmount = 0;
        }
        Node.Active = true;
    }

    public void OnCompleteReceiveReward(Action onComplete)
    {
        // Stops a fill still running on this point, so two tweens never write the same image.
        tweenBase?.Kill();
        bool marked = false;
        tweenBase = Tween.Value(Node, 0, 1, FillSeconds, value =>
        {
            fillAmount.FillAmount = value;
            // The icon changes once, when the fill passes half; marked keeps later ticks from
            // repeating it, and the end point has no icon to change.
            if (isEnd || marked || value <= 0.5f)
                return;
            marked = true;
            icon.Show(sprDone);
            txtValue.Node.Active = false;
        }).RealTime().OnComplete(() =>
        {
            onComplete();
            // Settles the point in its done state after the callback has run.
            OnSetUp(index, true);
        });
    }
}

/// <summary>Keeps a marker at the leading edge of a filling bar.</summary>
public sealed class FollowFillAmoutImage : StoryBehaviour
{
    public Image taget { get; init; } = null!;
    public Node current { get; init; } = null!;

    protected override void LateUpdate()
    {
        float width = taget.Node.Width;
        // Measures from the bar's centre: at width 200 and fill 0.25 the marker sits at 50 - 100 =
        // -50.
        current.AnchoredPosition = current.AnchoredPosition with { X = (width * Math.Clamp(taget.FillAmount, 0, 1)) - (width / 2) };
    }
}
