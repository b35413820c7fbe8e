namespace Story;

/// <summary>Plays a level inside the story screen to win an item, for a player who has no stars yet.</summary>
public sealed class FTUETutorial : StoryBehaviour, IMessageHandle
{
    private const float CleanUpDelay = 0.5f;

    public Node gameplayParent { get; init; } = null!;
    public Func<Sprite?, Node> gameplayPrefab { get; init; } = null!;
    public Action? NotFinishTutorialEvent { get; set; }
    public Action? OnStartTutorialGameplay { get; set; }
    public Action? OnEndTutorialGameplay { get; set; }
    public Repair? currentRepair { get; private set; }
    public Node? currentGameplayPrefab { get; private set; }

    public void Handle(Message message)
    {
        switch (message.type)
        {
            case QovMessageType.OnFTUEGameplayStart:
                StartGameplay(message.Get<Repair>(0));
                break;
            case QovMessageType.OnFTUEGameplayEnd:
                EndGameplay();
                break;
            case QovMessageType.OnLoadingStoryComplete:
                ResumeIfUnfinished();
                break;
        }
    }

    protected override void OnEnable()
    {
        foreach (var type in Messages)
            MessageManager.Instance.AddSubcriber(type, this);
    }

    protected override void OnDisable()
    {
        foreach (var type in Messages)
            MessageManager.Instance.RemoveSubcriber(type, this);
    }

    private static QovMessageType[] Messages =>
        [QovMessageType.OnFTUEGameplayStart, QovMessageType.OnFTUEGameplayEnd, QovMessageType.OnLoadingStoryComplete];

    private void StartGameplay(Repair repair)
    {
        OnStartTutorialGameplay?.Invoke();
        currentRepair = repair;
        if (currentGameplayPrefab.IsAlive())
            return;
        currentGameplayPrefab = gameplayPrefab(repair.IconSprite);
        gameplayParent.AddChild(currentGameplayPrefab);
    }

    private void EndGameplay()
    {
        if (currentRepair is not { } repair)
            return;
        currentRepair = null;
        OnEndTutorialGameplay?.Invoke();
        repair.DisplayNew();
        repair.SaveHasRepaired();
        currentGameplayPrefab?.DestroyAfter(CleanUpDelay, realTime: true);
        currentGameplayPrefab = null;
        DataController.Instance.Save();
        SaveData(null);
    }

    /// <summary>
    /// A game closed in the middle of the guided visit comes back to the step that was cut short. The step counter only
    /// reaches the file with a later save, so it is set again from the items won so far; and the way back into the
    /// story is offered whenever the visit is unfinished, not only before its first level, or a player closed during the
    /// second level would find nothing pointing the way.
    /// </summary>
    private void ResumeIfUnfinished()
    {
        var data = storyData;
        if (!data.doneTutClickStory || data.doneTutorial)
            return;
        int won = Math.Min(data.RepairCount, StoryData.LastTutorialStep - 1);
        data.tutorialRepairStep = won;
        data.doneTutClickRepair = won >= StoryData.LastTutorialStep - 1;
        NotFinishTutorialEvent?.Invoke();
    }
}
