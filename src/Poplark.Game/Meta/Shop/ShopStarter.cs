namespace Poplark.Meta;

/// <summary>Holds a starter pack's entry in the shop, and shows it only while that pack is the one on offer.</summary>
public sealed class ShopStarter(bool isFirstPack) : Component
{
    public bool isFirstPack { get; } = isFirstPack;

    protected override void OnEnable()
    {
        if (NewStarterPackController.currentPack is not { } pack || pack.level < DataController.Instance.Player.CurrentLevel)
            return;
        Node.Children[0].Active = pack.pack == (isFirstPack ? NewStarterPackController.FirstPackName : NewStarterPackController.SecondPackName)
            && !Spending.HasBought(isFirstPack ? GameSettings.Current.Store.FirstStarterPackId : GameSettings.Current.Store.SecondStarterPackId);
    }
}
