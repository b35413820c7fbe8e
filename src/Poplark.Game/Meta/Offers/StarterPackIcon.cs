namespace Poplark.Meta;

/// <summary>
/// The starter pack's icon, while the offer lasts. It also opens the offer by itself on the pack's own level: on the
/// first visit of a run, after a run of wins or losses, after a first loss, and once each as the last two hours and
/// the last fifteen minutes begin.
/// </summary>
public sealed class StarterPackIcon : Component
{
    public const string FIRST_POPUP = "First_Starter_Pack_Popup", LastMinutesKey = "starter_1", LastHoursKey = "starter_2";
    private const int BadgeLevel = 25, WinsInARow = 4, LossesInARow = 2;
    private const double LastMinutes = 900, LastHours = 7200;

    private readonly NewStarterPackController template = new();
    private Node badge = null!, face = null!;
    private Label caption = null!;

    public bool autoOpen { get; init; } = true;

    public bool shouldShowIcon { get; private set; }

    private static Streaks Counts => App.State<Streaks>();

    public static Node Create()
    {
        var icon = new StarterPackIcon();
        var node = FeatureIcon.Of("features/starter_pack", Phrase.Empty, icon.OnClick).Named(nameof(StarterPackIcon));
        icon.badge = node["Badge"];
        icon.caption = node["Caption"].Get<Label>();
        icon.face = node;
        // The holder stays awake to watch the offer, and takes no room while the icon is hidden.
        return new Node("StarterPack").With(new Stack(isRow: false, 0)).With(icon).Containing(node);
    }

    public static void IncreaseWinCount() => (Counts.Wins, Counts.Losses) = (Counts.Wins + 1, 0);

    public static void IncreaseLoseCount(bool isFirstLose) => (Counts.Losses, Counts.Wins, Counts.FirstLose) = (Counts.Losses + 1, 0, isFirstLose);

    public void OnClick() => NewStarterPackController.Spawn();

    protected override void OnEnable()
    {
        shouldShowIcon = template.CanShowStarterPack();
        face.Active = shouldShowIcon;
        if (!shouldShowIcon)
            return;
        StarterPackController.StampIfAbsent();
        Run(Watch());
    }

    protected override void Start() => Run(MaybeOpen());

    private IEnumerator<Wait> Watch()
    {
        while (template.Remaining > 0)
        {
            caption.Text = TimeLeft.Hours(template.Remaining);
            face.Active = template.CanShowStarterPack();
            yield return Wait.Seconds(1);
        }
        face.Active = false;
    }

    private IEnumerator<Wait> MaybeOpen()
    {
        yield return Wait.RealSeconds(0.5f);
        double left = template.Remaining;
        var counts = Counts;
        bool due = counts.FirstTime || counts.Wins > WinsInARow || counts.Losses > LossesInARow || counts.FirstLose
            || (Prefs.GetInt(LastMinutesKey) == 0 && left < LastMinutes) || (Prefs.GetInt(LastHoursKey) == 0 && left < LastHours);
        if (template.CanOpenAtThisLevel() && shouldShowIcon && autoOpen && due)
            OnClick();
        if (Prefs.GetFloat(FIRST_POPUP) == 0 && DataController.Instance.Player.CurrentLevel == BadgeLevel)
        {
            badge.Active = true;
            Prefs.SetFloat(FIRST_POPUP, 1);
        }
        if (counts.Wins > WinsInARow)
            counts.Wins = 0;
        if (counts.Losses > LossesInARow)
            counts.Losses = 0;
        if (left < LastMinutes && Prefs.GetInt(LastMinutesKey) == 0)
            Prefs.SetInt(LastMinutesKey, 1);
        if (left < LastHours && Prefs.GetInt(LastHoursKey) == 0)
            Prefs.SetInt(LastHoursKey, 1);
        (counts.FirstTime, counts.FirstLose) = (false, false);
    }

    private sealed class Streaks
    {
        public bool FirstTime = true, FirstLose;
        public int Wins, Losses;
    }
}
