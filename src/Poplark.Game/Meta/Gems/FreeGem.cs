/*
 * Offers gems for a watched ad through an icon on the map. OnEnable hides the icon below the
 * unlock level and otherwise starts Refresh, which checks every second whether the ad is offered
 * and the network reachable, and switches between offer and countdown. A tap starts the ad, whose
 * callback opens the reward panel; at the unlock level, Start also queues a one-time hint that
 * leads to the same handler.
 */
using System.Globalization;

namespace Poplark.Meta;

/// <summary>Gems for an ad, from the map, from level 4; between ads the icon counts down to the next.</summary>
public sealed class FreeGem : Component
{
    public const int UNLOCK_LEVEL = 4;
    public const string FIRST_POPUP = "First_FreeGem_Popup";

    private readonly string adsName = Placements.FreeGems;
    private Node gemPopup = null!, notiAnimation = null!, iconAnimation = null!;
    private Label countDownText = null!, gemText = null!;
    /// <summary>
    /// Starts as true so that an offer present at the first refresh does not punch the icon; a
    /// change from unavailable to available does.
    /// </summary>
    private bool wasAvailable = true;

    public int gemValue { get; init; } = 50;

    public static Node Create()
    {
        var free = new FreeGem();
        var node = FeatureIcon.Of("features/free_gems", "free_gem_icon", free.OnClick).Named(nameof(FreeGem)).With(free);
        free.countDownText = node["Caption"].Get<Label>();
        free.notiAnimation = node["Badge"];
        free.iconAnimation = node["Icon"];
        node.Containing(Panels.Speech(78, 44).Named("Offer").Floating().Pinned(Anchor.TopLeft, 41, -26).As(out free.gemPopup).Hidden()
            .Containing(Texts.Line(Phrase.Empty, TextStyles.Strong.Sized(24), 76).At(0, 2).As<Label>(out free.gemText)));
        return node;
    }

    public void OnClick()
    {
        // Asked again at the tap, since what the icon shows can be up to a second old.
        if (AdsController.Instance.IsOffered(adsName))
            AdsController.Instance.WatchFor(adsName, () =>
                RewardPanelController.Spawn([new PayoutDefinition(CollectibleType.Gem, gemValue)], adsName));
    }

    protected override void OnEnable()
    {
        Node.Active = DataController.Instance.Player.CurrentLevel >= UNLOCK_LEVEL;
        if (Node.Active)
            Run(Refresh());
    }

    protected override void Start()
    {
        // The hint belongs to exactly the unlock level, so a player first seen here at level 5
        // gets none; any stored value but 0 counts as shown.
        if (DataController.Instance.Player.CurrentLevel != UNLOCK_LEVEL || Prefs.GetFloat(FIRST_POPUP) != 0)
            return;
        // Stored before the hint is queued, so it is not queued again even if the player leaves
        // before seeing it.
        Prefs.SetFloat(FIRST_POPUP, 1);
        var hint = Play.CallbackTutorial.PointingAt(Node, "free_gem_tutorial", OnClick);
        PanelQueuedManager.Instance.Push(hint.Node, 1);
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            bool available = AdsController.Instance.IsOffered(adsName) && App.Service<INetwork>().IsReachable;
            notiAnimation.Active = available;
            gemPopup.Active = available;
            if (available)
            {
                countDownText.Say("free_gem_icon");
                gemText.Text = string.Create(CultureInfo.InvariantCulture, $"x{gemValue}");
                if (!wasAvailable)
                    iconAnimation.TweenPunchScale(0.25f, 0.5f).RealTime();
            }
            else
            {
                countDownText.Text = TimeLeft.PaddedMinutes(AdsController.Instance.GetAdsCooldownSecond(adsName));
            }
            iconAnimation.Alpha = available ? 1 : 0.75f;
            wasAvailable = available;
            yield return Wait.Seconds(1);
        }
    }
}
