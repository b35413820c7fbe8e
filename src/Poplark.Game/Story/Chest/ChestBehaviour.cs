using Story.Example;

namespace Chest;

/// <summary>What every part of a chest reaches the game's services through.</summary>
public abstract class ChestBehaviour : Component
{
    protected static IChestSoundController chestSoundController => SoundController.Instance;

    protected static IChestVibrate chestVibrate => VibratorController.Instance;

    protected static IChestManager chestManager => DataManager.Instance;

    public void SaveData(object? invoker) => chestManager.SaveData(invoker);
}

/// <summary>The picture of each item that a chest can hold.</summary>
public static class ItemSO
{
    public static string? GetSprite(int id) =>
        Enum.IsDefined((CollectibleType)id) && Art.Has(((CollectibleType)id).Icon()) ? ((CollectibleType)id).Icon() : null;
}
