namespace Chest;

/// <summary>What the chest sequence asks of the game's sound service.</summary>
public interface IChestSoundController
{
    void PlayOpenChest();
}
