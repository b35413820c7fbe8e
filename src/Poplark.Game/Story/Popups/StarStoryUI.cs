using System.Globalization;

namespace Story;

/// <summary>
/// The story's stars in the map's top bar. Coming back from a won level, the stars it earned fly in one by one and the
/// count runs up to what the player now owns.
/// </summary>
public sealed class StarStoryUI : StoryBehaviour, IMessageHandle
{
    public const float Width = 136;
    private const float Spacing = 0.55f, FlightSeconds = 0.5f, CountDelay = 0.5f, Punch = 1.15f, PunchSeconds = 0.2f;

    /// <summary>Where a star's path first heads, from its start, in world units.</summary>
    private static readonly Vector2 OutTangent = new(-4, 0);

    private IStoryCollectible? star;

    /// <summary>The stars flown in by the last fly-in.</summary>
    public int deltaStars { get; private set; }

    /// <summary>What the counter showed before the fly-in.</summary>
    public int currentStarAmount { get; private set; }

    public Label txtStarAmount { get; init; } = null!;
    public Node starIcon { get; init; } = null!;
    public Func<Node> starPrefab { get; init; } = () => Picture.Of("items/star", 64);
    public Node? spawnPosition { get; set; }
    public Func<SplinePath> splinePathPrefab { get; init; } = () => new SplinePath();

    private IStoryCollectible Star => star ??= GetStar();

    public static Node Create()
    {
        var counter = Counters.Of("items/star", Width).Named("StarField");
        return counter.With(new StarStoryUI { txtStarAmount = counter["Amount"].Get<Label>(), starIcon = counter["Icon"] });
    }

    public void IncreaseAmountEffect()
    {
        deltaStars = storyDataManager.StarForWinTemplate;
        int total = Star.Amount;
        if (deltaStars > 0 && spawnPosition is { } spawn)
        {
            for (int i = 0; i < deltaStars; i++)
                Fly(spawn.Position, i * Spacing);
            int from = currentStarAmount;
            Tween.Value(Node, 0f, 1f, deltaStars * Spacing, t => Show((int)(from + ((total - from) * t)))).Delay(CountDelay);
            var text = txtStarAmount.Node;
            text.TweenScale(Punch, PunchSeconds).Ease(Ease.OutQuad).Delay(CountDelay);
            text.TweenScale(1, PunchSeconds).Ease(Ease.InQuad).Delay(CountDelay + PunchSeconds);
        }
        currentStarAmount = total;
        storyDataManager.StarForWinTemplate = 0;
    }

    /// <summary>A change made elsewhere; one that carries data is held back for a fly-in that will follow.</summary>
    public void Handle(Message message)
    {
        if (message.data is not { Length: > 0 })
            Show(Star.Amount);
    }

    protected override void OnEnable()
    {
        SetUp();
        MessageManager.Instance.AddSubcriber(QovMessageType.OnDataChange, this);
    }

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnDataChange, this);

    // No fly-in while the story's guide is on: its levels pay nothing the map should celebrate.
    protected override void Start()
    {
        if (storyData.doneTutClickStory && !storyData.doneTutorial)
        {
            storyDataManager.StarForWinTemplate = 0;
            SetUp();
        }
    }

    private void SetUp()
    {
        currentStarAmount = Star.Amount - storyDataManager.StarForWinTemplate;
        Show(currentStarAmount);
    }

    private void Show(int amount) => txtStarAmount.Text = amount.ToString(CultureInfo.InvariantCulture);

    private void Fly(Vector2 start, float delay)
    {
        var flyer = starPrefab();
        flyer.IgnoresLayout = true;
        (Node.Parent ?? Node).AddChild(flyer);
        flyer.Position = start;
        var path = splinePathPrefab();
        path.Anchors = (start, starIcon.Position);
        path.OutTangent = OutTangent;
        Tween.Value(flyer, 0f, 1f, FlightSeconds, t => flyer.Position = path.At(t)).Ease(Ease.InOutQuad).Delay(delay)
            .OnComplete(flyer.Destroy);
    }
}

/// <summary>A path between two anchors that leaves the first along its out tangent.</summary>
public sealed class SplinePath
{
    public (Vector2 Start, Vector2 End) Anchors { get; set; }
    public Vector2 OutTangent { get; set; }

    public Vector2 At(float t) => Utils.CalculateBezierPoint(t, Anchors.Start, Anchors.Start + OutTangent, Anchors.End, Anchors.End);
}
