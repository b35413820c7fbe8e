/*
 * Lets a chest request a save; the default body does nothing.
 */
namespace Chest;

public interface IChestManager
{
    void SaveData(object? invoker) { }
}
