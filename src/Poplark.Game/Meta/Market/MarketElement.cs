using System.Globalization;

namespace Poplark.Meta;

/// <summary>One offer of the daily market: an item for gems, a few times a day, dearer each time.</summary>
public sealed partial class MarketElement : Component
{
    public const string StatusKeyPrefix = "market_status_", BoughtKeyPrefix = "market_";
    private const float BoughtSeconds = 1;

    private PayoutDefinition payout = new();
    private int[] priceSteps = [];
    private Label boosterPrice = null!, remainItem = null!;
    private Button buyBtn = null!;
    private Node bought = null!;

    public PayoutDefinition Payout => payout;

    /// <summary>The offer's own part of the preference keys: its item, and its amount when several offers share an item.</summary>
    public string Id { get; private set; } = "";

    public int Purchases => Prefs.GetInt(BoughtKeyPrefix + Id);

    public bool IsActive => Prefs.GetInt(StatusKeyPrefix + Id) == 1;

    public bool IsAvailable => Purchases < priceSteps.Length;

    private static DataController Data => DataController.Instance;

    public int GetCurrentPrice() => priceSteps[Math.Min(Purchases, priceSteps.Length - 1)];

    public void ActiveElement()
    {
        Prefs.SetInt(StatusKeyPrefix + Id, 1);
        Prefs.SetInt(BoughtKeyPrefix + Id, 0);
    }

    public void ResetElement()
    {
        Prefs.SetInt(BoughtKeyPrefix + Id, 0);
        Prefs.SetInt(StatusKeyPrefix + Id, 0);
    }

    public void InitElement()
    {
        Node.Active = IsActive;
        int left = priceSteps.Length - Purchases;
        bool available = IsAvailable;
        boosterPrice.Text = GetCurrentPrice().ToString(CultureInfo.InvariantCulture);
        buyBtn.Interactable = available;
        buyBtn.SetTone(available ? Tone.Go : Tone.Stone);
        Node["Card"].Alpha = available ? 1 : 0.6f;
        remainItem.Say(available ? Phrase.Of("market_left", left) : "sold_out");
    }

    /// <summary>Too few gems lead to the shop's gem packs.</summary>
    public void OnClick()
    {
        if (!IsAvailable)
            return;
        if (!GemSpending.TrySpend(GetCurrentPrice(), "market"))
            return;
        string item = $"{payout.Item}";
        FirebaseServiceController.Instance.LogCollectibleEarn(item, 1, "market");
        APIController.Instance.TrackResource(KVX.FlowType.earn, item, "market", 1, "item");
        Grant();
        Data.Save();
        Prefs.SetInt(BoughtKeyPrefix + Id, Purchases + 1);
        SoundController.Play("sfx/purchase");
        bought.Active = true;
        bought.Scaled(0.4f).TweenScale(1, 0.3f).Ease(Ease.OutBack).RealTime();
        AfterReal(BoughtSeconds, () => bought.Active = false);
        InitElement();
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    /// <summary>Unlimited life runs on from what is left; lives stop at the most a player can hold.</summary>
    private void Grant()
    {
        int amount = (int)payout.quantity;
        switch (payout.Item)
        {
            case CollectibleType.Unlimited_Life:
                Data.UnlimitedLife += amount;
                break;
            case CollectibleType.Life:
                Data.Life += amount;
                break;
            default:
                Data.Add(payout.Item, amount);
                break;
        }
    }
}
