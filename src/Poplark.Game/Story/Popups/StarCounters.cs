/*
 * Counts stars owned against StarForWinTemplate, the newly won ones not yet celebrated.
 * StarStoryUI starts from the total without them, and IncreaseAmountEffect flies them in, runs the
 * label up to the full total and clears the pending number. HammerStoryUI shows the total less the
 * pending stars and redraws on OnDataChange, while ReceiveHammer adds one star and saves whenever
 * it is enabled.
 */
namespace Story;

/// <summary>The stars on the map. After a win it flies the new stars in one by one and counts up.</summary>
public sealed class StarStoryUI : StoryBehaviour, IMessageHandle
{
    private const float Spacing = 0.55f, FlightSeconds = 0.5f, CountDelay = 0.5f, PulsePeak = 1.15f, PulseHalf = 0.2f;

    private IStoryCollectible? star;

    public int deltaStars { get; private set; }
    public int currentStarAmount { get; private set; }
    public Label txtStarAmount { get; init; } = null!;
    public Node starIcon { get; init; } = null!;
    public Func<Node> starPrefab { get; init; } = () => Picture.Of("items/star", 64);
    public Node spawnPosition { get; init; } = null!;

    private IStoryCollectible Star => star ??= GetStar();

    public void Handle(Message message) => txtStarAmount.Text = $"{Star.Amount}";

    public void IncreaseAmountEffect()
    {
        deltaStars = storyDataManager.StarForWinTemplate;
        if (deltaStars > 0)
        {
            // Departures are spaced out: 3 stars leave at 0, 0.55 and 1.1 seconds.
            for (int i = 0; i < deltaStars; i++)
                Fly(i * Spacing);
            // The old count must be read before currentStarAmount is overwritten below, or the
            // label would have nothing to run up from.
            int from = currentStarAmount, to = Star.Amount;
            // For 3 stars the count starts after 0.5 seconds, as the first star lands, and runs
            // for 1.65.
            Tween.Value(Node, from, to, deltaStars * Spacing, value => txtStarAmount.Text = $"{(int)value}").Delay(CountDelay);
            var text = txtStarAmount.Node;
            Tween.Sequence(text).Pause(CountDelay)
                .Then(text.TweenScale(PulsePeak, PulseHalf).Ease(Ease.OutQuad))
                .Then(text.TweenScale(1, PulseHalf).Ease(Ease.InQuad));
        }
        currentStarAmount = Star.Amount;
        // Clearing the pending stars keeps a second call from flying them again; it happens at
        // once, while the tweens are still running.
        storyDataManager.StarForWinTemplate = 0;
    }

    protected override void OnEnable()
    {
        // With 10 owned and 3 pending the label opens at 7, leaving the 3 for the fly-in.
        currentStarAmount = Star.Amount - storyDataManager.StarForWinTemplate;
        txtStarAmount.Text = $"{currentStarAmount}";
        MessageManager.Instance.AddSubcriber(QovMessageType.OnDataChange, this);
    }

    protected override void Start()
    {
        if (!storyData.doneTutClickStory || storyData.doneTutorial)
            return;
        // While the guide is under way the pending stars are dropped first, so the label set up
        // next shows the full total and no fly-in follows.
        storyDataManager.StarForWinTemplate = 0;
        OnEnable();
    }

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnDataChange, this);

    private void Fly(float delay)
    {
        var flyer = starPrefab();
        // The flyer becomes a sibling of this node, which must therefore have a parent.
        Node.Parent!.AddChild(flyer);
        flyer.Position = spawnPosition.Position;
        var start = spawnPosition.Position;
        var end = starIcon.Position;
        // The first control point pulls the path left as it leaves; the second lies on the end
        // itself.
        var route = Spline.Bezier(start, start + new Vector2(-4, 0), end, end);
        flyer.TweenAlong(route, FlightSeconds).Ease(Ease.InOutSine).Delay(delay);
        // The flyer lives for its wait plus its flight: one delayed by 1.1 seconds goes at 1.6.
        flyer.DestroyAfter(delay + FlightSeconds);
    }
}

/// <summary>The stars on the story screen.</summary>
public sealed class HammerStoryUI : StoryBehaviour, IMessageHandle
{
    private IStoryCollectible? hammer;

    public Label txtHammer { get; init; } = null!;

    private IStoryCollectible Hammer => hammer ??= GetStar();

    public void Handle(Message message) => OnSetUp();

    /// <summary>
    /// Pending stars stay out of this count until the fly-in clears them: 10 owned with 3 pending
    /// shows 7.
    /// </summary>
    public void OnSetUp() => DisplayAmountHammer(Hammer.Amount - storyDataManager.StarForWinTemplate);

    public void DisplayAmountHammer(int resourceStory) => txtHammer.Text = $"{resourceStory}";

    public void OnRegister() => MessageManager.Instance.AddSubcriber(QovMessageType.OnDataChange, this);

    public void OnUnRegister() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnDataChange, this);

    protected override void OnEnable()
    {
        OnRegister();
        OnSetUp();
    }

    protected override void OnDisable() => OnUnRegister();
}

/// <summary>A star for the finder, each time this is shown.</summary>
public sealed class ReceiveHammer : StoryBehaviour
{
    protected override void OnEnable()
    {
        // Enabling is what grants the star, so showing the object twice gives two.
        GetStar().Amount++;
        SaveData(this);
    }
}
