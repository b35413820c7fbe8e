using Story.Example;

namespace Story;

/// <summary>The one place where the story's components meet this game's services. Nothing is cached: each use asks anew.</summary>
public abstract class StoryBehaviour : Component
{
    internal static IStoryConfig storyConfig => GameResource.Instance;

    internal static IStoryDataManager storyDataManager => DataManager.Instance;

    internal static IStoryGameData storyGameData => storyDataManager.GameData;

    internal static IStoryCollectibles storyCollectibles => storyGameData.Collectibles;

    internal static StoryData storyData => storyGameData.StoryData;

    internal static IStoryTutorialController storyTutorialController => TutorialController.Instance;

    internal static IStorySoundController storySoundController => SoundController.Instance;

    internal static IStoryVibrate storyVibrate => VibratorController.Instance;

    /// <summary>Every caller shakes the same way: the numbers mean nothing on a desktop.</summary>
    internal static void Buzz() => storyVibrate.Vibrate(0.1f, 0, 0.05f);

    public void SaveData(object? invoker) => storyDataManager.SaveData(invoker);

    public static IStoryCollectible GetStar() => storyCollectibles.GetCollectibleById((int)CollectibleType.Star, 0);

    /// <summary>Keeps at most one run of a routine per slot.</summary>
    public void StartOneCoroutine(ref Routine? slot, IEnumerator<Wait> routine)
    {
        StopOneCoroutine(ref slot);
        slot = Run(routine);
    }

    public static void StopOneCoroutine(ref Routine? slot) => slot?.Stop();
}
