namespace Story;

/// <summary>The frame of the story screen: its buttons and counters come in and go out, and its back button leaves it.</summary>
public sealed class StoryUI : StoryBehaviour
{
    public const string In = "In", Out = "Out";

    public Action? ChangeState { get; set; }
    public Animator animControl { get; init; } = null!;
    public Node btnBackStoryToHome { get; init; } = null!;
    public Action? OnAnimOut { get; set; }

    public void Back()
    {
        if (BaseRepair.isRepairing)
            return;
        OnChangeState(false);
    }

    public void OnChangeState(bool useAnimOut)
    {
        OnDisplayAll(useAnimOut);
        OnAnimOut = () => ChangeState?.Invoke();
    }

    public void OnDisplayAll(bool isActive) => animControl.Play(isActive ? In : Out);

    /// <summary>The end of "Out".</summary>
    public void OnCompleteOut()
    {
        var action = OnAnimOut;
        OnAnimOut = null;
        action?.Invoke();
    }

    protected override void OnEnable() => OnAnimOut = null;

    protected override void OnDisable() => OnAnimOut = null;
}

/// <summary>Starts the story's play as its screen opens: the opening dialogue the first time, the repairs after it.</summary>
public sealed class StoryBeginGameplay : StoryBehaviour
{
    public StoryLoad storyLoad { get; init; } = null!;
    public Action? startEvent { get; set; }

    protected override void OnEnable()
    {
        startEvent?.Invoke();
        if (storyData.doneIntroBeginGameplay)
            storyLoad.OnPlayStoryGameplay();
        else
            storyLoad.OnIntroBeginGameplay();
    }
}

/// <summary>Shows what belongs to a player who has finished the guided visit.</summary>
public sealed class HandleToTutorial : StoryBehaviour
{
    public Node[] gameObjectsControl { get; init; } = [];

    public void HandleAnimIn()
    {
        bool done = storyData.doneTutorial && storyData.doneTutClickStory;
        foreach (var node in gameObjectsControl)
            node.Active = done;
    }
}

/// <summary>Holds one action for a template to run when its moment comes.</summary>
public sealed class InitEvent : Component
{
    public Action? currentEvent { get; set; }

    public void OnPlayCurrentEvent()
    {
        Log.Info($"Click event {Node.Name}");
        currentEvent?.Invoke();
    }
}
