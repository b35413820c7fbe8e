namespace Poplark.Frame;

/// <summary>From which level the starter packs are offered, and which pack up to which level.</summary>
public sealed class StarterPackDataSO : BaseConfigScriptable
{
    public PackList packList = new();

    public override void LoadData() => packList = ShippedData.ReadIfShipped<PackList>("starter_packs") ?? packList;
}

public sealed class PackList
{
    public int levelUnlock;
    public List<Pack> packs = [];
}

public sealed class Pack
{
    public int level;
    public string pack = "";
}
