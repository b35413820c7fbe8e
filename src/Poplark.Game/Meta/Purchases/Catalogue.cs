namespace Poplark.Meta;

/// <summary>What the store sells, with the price in US dollars and what each product grants.</summary>
public sealed class Catalogue
{
    public List<Product> products = [];

    public static Catalogue Shipped => Content.Current.Cached("catalogue", static (_, _) => ShippedData.Read<Catalogue>("catalogue"));

    public Product? this[string id] => products.Find(product => product.id == id);

    /// <summary>The ids starting with this text, in catalogue order: "poplark.gems_" are the gem packs.</summary>
    public IEnumerable<Product> StartingWith(string prefix) => products.Where(product => product.id.StartsWith(prefix, StringComparison.Ordinal));
}
