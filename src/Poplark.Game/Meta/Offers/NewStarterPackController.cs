namespace Poplark.Meta;

/// <summary>The starter pack popup in use: the pack on offer depends on the player's level, as the starter-pack table says.</summary>
public sealed partial class NewStarterPackController : StarterPackController
{
    public const string FirstPackName = "Starter Pack 1", SecondPackName = "Starter Pack 2";
    public const string FIRST_IAP = ShopController.FIRST_IAP;

    private Node starterPack1 = null!, starterPack2 = null!;

    /// <summary>The pack on offer, chosen by level; it stays chosen for the run once a level has passed every entry.</summary>
    public static Pack? currentPack { get => Chosen.Pack; private set => Chosen.Pack = value; }

    public static string currentPackId { get => Chosen.Id; private set => Chosen.Id = value; }

    private static ChosenPack Chosen => App.State<ChosenPack>();

    public override bool CanShowStarterPack()
    {
        Choose();
        return currentPack is not null && DataController.Instance.Player.CurrentLevel >= STARTER_PACK_UNLOCK_LEVEL
            && Remaining > 0 && !Spending.HasBought(currentPackId);
    }

    public override bool CanOpenAtThisLevel() => currentPack is { } pack && pack.level == DataController.Instance.Player.CurrentLevel;

    protected override void Start()
    {
        Choose();
        starterPack1.Active = currentPack?.pack == FirstPackName;
        starterPack2.Active = currentPack?.pack == SecondPackName;
        base.Start();
    }

    private static void Choose()
    {
        int level = DataController.Instance.Player.CurrentLevel;
        if (DataController.Instance.StarterPackDataSO.packList.packs.Find(pack => pack.level >= level) is not { } chosen)
            return;
        currentPack = chosen;
        currentPackId = chosen.pack == FirstPackName ? FIRST_STARTER_PACK_ID : SECOND_STARTER_PACK_ID;
    }

    /// <summary>Once the pack is bought the offer is over; a first purchase ever is thanked.</summary>
    private void OnPurchase()
    {
        if (!Node.ActiveInScene)
            return;
        Dismiss();
        RemoveAdsSucceedController.ThankForFirstPurchase();
    }

    private sealed class ChosenPack
    {
        public Pack? Pack;
        public string Id = "";
    }
}
