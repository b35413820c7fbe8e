/*
 * Gives the opening chest its vibration, whatever service provides it.
 */
namespace Chest;

public interface IChestVibrate
{
    void Vibrate(float time1, float time2, float timeRun);
}
