using System.Globalization;

namespace Poplark.Meta;

/// <summary>The gems. A win's gems fly in from the level's end, counting up from what the player last saw.</summary>
public sealed partial class GemField : Component
{
    private const int MostFlying = 4;
    private const float CountDelay = 0.8f, CountStep = 0.05f;

    private Label gemCountText = null!;
    private Node gemIcon = null!;
    private bool isMapLevelIcon;

    /// <summary>What the gem counters show, shared by all of them, so that a count-up starts from what was last seen.</summary>
    public static int curentGemAmount { get => Shown.Amount; set => Shown.Amount = value; }

    private static DisplayedGems Shown => App.State<DisplayedGems>();

    private static DataController Data => DataController.Instance;

    /// <summary>Where flying gems land.</summary>
    public Node GemIcon => gemIcon;

    public void OnClickGemBtn() => ShopController.Spawn();

    /// <summary>Flies up to four gems from a screen point and counts up to what the player owns.</summary>
    public void DoIncreaseGemEffect(Vector2 fromScreen)
    {
        int from = curentGemAmount, to = Data.Gem, gained = to - from;
        curentGemAmount = to;
        if (gained <= 0)
        {
            Write(to);
            return;
        }
        int flying = Math.Min(gained, MostFlying);
        Flight.Send("items/gem", fromScreen, gemIcon, Math.Max(flying, 1));
        Tween.Value(Node, 0f, 1f, flying * CountStep, t => Write((int)MathF.Round(from + (gained * t))))
            .Delay(CountDelay).RealTime();
        gemCountText.Node.TweenPulse(1.15f, 0.4f).Delay(CountDelay).RealTime();
    }

    protected override void OnEnable()
    {
        var story = DataManager.InstanceOrNull;
        bool canShowAnim = story is { GemForWin: > 0 };
        if (Data.Player.CurrentLevel > 1 && curentGemAmount != Data.Gem)
            curentGemAmount = Data.Gem;
        if (Data.Player.CurrentLevel > 1 && canShowAnim && isMapLevelIcon)
        {
            curentGemAmount = Data.Gem - story!.GemForWin;
            story.GemForWin = 0;
        }
        Write(curentGemAmount);
    }

    /// <summary>A change announced with data is held back for a fly-in that will follow.</summary>
    private void OnDataChange(Message message)
    {
        if (message.data is { Length: > 0 })
            return;
        curentGemAmount = Data.Gem;
        Write(curentGemAmount);
    }

    private void Write(int amount) => gemCountText.Text = amount.ToString("N0", CultureInfo.InvariantCulture);

    private sealed class DisplayedGems
    {
        public int Amount;
    }
}
