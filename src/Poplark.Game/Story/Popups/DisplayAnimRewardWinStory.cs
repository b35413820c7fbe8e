namespace Story;

/// <summary>Offers a finished story's chest each time the story is shown until it has been claimed.</summary>
public sealed class DisplayAnimRewardWinStory : StoryBehaviour, IMessageHandle
{
    public Func<Node>? animReceiveReward { get; init; }
    public Node parent { get; init; } = null!;
    public Node? chest { get; private set; }

    /// <summary>Runs once the chest has been claimed, for whatever still speaks of it.</summary>
    public Action? onRewardTaken { get; set; }

    /// <summary>A finished story whose reward waits: nothing else may move the player on until it is taken.</summary>
    public static bool IsDue => storyData.IsChestDue;

    public void Handle(Message message) => OnSetUp();

    public void OnSetUp()
    {
        if (animReceiveReward is null)
        {
            storyData.CurrentStory.doneReceiveReward = true;
            return;
        }
        if (!IsDue)
            return;
        if (!chest.IsAlive())
        {
            chest = animReceiveReward();
            parent.AddChild(chest);
        }
        chest.Active = true;
        int story = storyData.indexCurrentStory;
        chest.Get<InitEvent>().currentEvent = () =>
        {
            storyData.doneStories[story].doneReceiveReward = true;
            onRewardTaken?.Invoke();
        };
    }

    protected override void OnEnable() => MessageManager.Instance.AddSubcriber(QovMessageType.OnLoadingStoryComplete, this);

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnLoadingStoryComplete, this);
}
