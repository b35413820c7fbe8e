using Chest;

namespace Story.Example;

/// <summary>Where a device's vibrator would be driven. A desktop has none.</summary>
public sealed class VibratorController : Singleton<VibratorController>, IStoryVibrate, IChestVibrate
{
    protected override bool KeepAlive => true;

    public void Vibrate(float time1, float time2, float timeRun) { }
}
