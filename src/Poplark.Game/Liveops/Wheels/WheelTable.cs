namespace Liveops;

/// <summary>The shipped packs of both wheels: eight slots each, some fixed and the rest drawn from a pool.</summary>
public sealed class WheelTable
{
    public WheelPacks free = new();
    public WheelPacks golden = new();

    public static WheelTable Load() => LiveopsUtils.Shipped<WheelTable>("wheels") ?? new WheelTable();

    public sealed class WheelPacks
    {
        public List<RewardPack> rewards = [];
        public List<RewardPack> rewardsBluePrint = [];
    }
}
