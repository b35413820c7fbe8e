namespace Poplark.Meta;

/// <summary>A product's price as the player's store writes it, once the store is ready; until then the catalogue's.</summary>
public sealed class TMPPrice(string productId) : Component
{
    public string productId { get; } = productId;

    protected override void OnEnable()
    {
        if (App.ServiceOrNull<IStore>() is { IsInitialized: true } store && store.LocalizedPrice(productId) is { } price
            && Node.FindBelow<Label>() is { } priceText)
            priceText.Text = price.Trim();
    }
}
