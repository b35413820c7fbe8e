namespace Story.Example;

/// <summary>
/// The module's own stand-in for the interface service, for a game that has none of its own. This game's story reaches
/// no interface service, so nothing registers this one.
/// </summary>
public sealed class UIController : Singleton<UIController>, IStoryUIController
{
    public List<Action<int>> UpdateTextHammerStory { get; set; } = [];

    public void RegisterUpdateTextHammerStory(Action<int> action)
    {
        if (!UpdateTextHammerStory.Contains(action))
            UpdateTextHammerStory.Add(action);
    }

    public void UnRegisterUpdateTextHammerStory(Action<int> action) => UpdateTextHammerStory.Remove(action);
}
