namespace Story;

/// <summary>Pays for a repair before the player's eyes: one star flies from the counter to the item for each star spent.</summary>
public sealed class EffectResourceToRepair : StoryBehaviour
{
    private const int FirstBatch = 10, Growth = 4, Room = 20;

    private DynamicPool<HammerFlyWithRotationIcon> effects = null!;
    private IStoryCollectible? star;

    public float timeSpawn { get; set; } = 0.25f;
    public AnimScale? animScale { get; init; }
    public Label txtAmout { get; init; } = null!;
    public Node tfStart { get; init; } = null!;
    public Node effectContainer { get; init; } = null!;
    public Func<HammerFlyWithRotationIcon> effectStarPrefab { get; init; } = null!;

    private IStoryCollectible Star => star ??= GetStar();

    /// <summary>The last repair's star of thanks is counted in when it lands, not while the repair is paid.</summary>
    private int Shown => Star.Amount - storyDataManager.StarForThanks;

    /// <param name="completeCallBack">Runs as each star lands.</param>
    /// <param name="completeFinish">Runs once every star has landed and gone.</param>
    public void Display(int amount, Vector2 posAttractor, Action completeCallBack, Action completeFinish) =>
        Run(Send(amount, posAttractor, completeCallBack, completeFinish));

    protected override void Awake()
    {
        effects = new DynamicPool<HammerFlyWithRotationIcon>(effectStarPrefab, Vector2.Zero, effectContainer, Growth, Room);
        effects.CreateObjects(FirstBatch);
    }

    private IEnumerator<Wait> Send(int amount, Vector2 target, Action completeCallBack, Action completeFinish)
    {
        var sent = new List<HammerFlyWithRotationIcon>();
        while (amount > 0)
        {
            txtAmout.Text = $"{Shown + amount - 1}";
            animScale?.OnAnim();
            var icon = effects.GetObject();
            icon.Node.Position = tfStart.Position;
            sent.Add(icon);
            icon.Node.Active = true;
            icon.Play(target, completeCallBack);
            amount--;
            yield return amount > 0 ? Wait.RealSeconds(timeSpawn) : Wait.Frame;
        }
        txtAmout.Text = $"{Shown}";
        foreach (var icon in sent)
            yield return Wait.Until(() => !icon.Node.Active);
        completeFinish();
    }
}

/// <summary>One star on its way to an item: it arcs, spins and shrinks, and lingers a moment after landing.</summary>
public sealed class HammerFlyWithRotationIcon : Component
{
    private const float Tail = 0.5f;

    private Tween? sequence;

    public bool canAutoRotate { get; set; } = true;
    public Animator? icon { get; init; }
    public Node picture { get; init; } = null!;

    /// <summary>World units a second.</summary>
    public float speed { get; set; } = 1;
    public Vector2 originScale { get; set; } = Vector2.One;
    public Vector2 completeScale { get; set; } = Vector2.One;

    public void Play(Vector2 posTaget, Action? onComplete)
    {
        Node.LocalScale = originScale;
        picture.LocalScale = originScale;
        picture.Active = true;
        icon?.Speed = canAutoRotate ? 1 : 0;
        sequence?.Kill();
        var start = Node.Position;
        var dice = Chance.Decor;
        var bend = ((start + posTaget) / 2) + new Vector2(dice.Range(-2f, 2f), dice.Range(1f, 3f));
        _ = dice.Range(-2f, 2f);
        float seconds = Vector2.Distance(start, posTaget) / speed;
        picture.TweenScale(completeScale, seconds).Ease(Ease.Linear);
        sequence = Node.TweenAlong(Spline.Through([start, bend, posTaget]), seconds).Ease(Ease.Linear).OnComplete(() =>
        {
            onComplete?.Invoke();
            picture.Active = false;
            Tween.After(Node, Tail, () => Node.Active = false).RealTime();
        });
    }

    protected override void OnDisable() => sequence?.Kill();
}
