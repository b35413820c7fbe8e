namespace Story;

/// <summary>The way into the story from the map: how far the story has come, and how many repairs the stars would pay for.</summary>
public sealed partial class ButtonPlayStory : StoryBehaviour, IMessageHandle
{
    private const int MostInBadge = 4, KeptBack = 2;

    private readonly List<int> requestValueRepairs = [];

    public Node? stateStory { get; set; }
    public Func<StateMachine?> storyStates { get; set; } = () => null;
    public Func<Node> listStoryPopupPrefab { get; init; } = ListStoryPopup.Build;
    public Node? listStoryPopup { get; private set; }
    public Node notify { get; private set; } = null!;
    public Label txtAmountCanRepair { get; private set; } = null!;
    public MaskProgress progressBar { get; private set; } = null!;
    public Label txtDoneRepair { get; private set; } = null!;
    public Node helpObject { get; private set; } = null!;
    public Node newStoryObject { get; private set; } = null!;
    public Label newStoryText { get; private set; } = null!;
    public Node? notifyNewStory { get; private set; }

    /// <summary>The way the scene loads another story and then runs the action.</summary>
    public Action<Action>? loadNewStory { get; set; }

    /// <summary>The chest launcher, for a story whose chest still waits.</summary>
    public DisplayAnimRewardWinStory? chestLauncher { get; set; }

    private Button Button => Node.Get<Button>();

    public void Handle(Message message) => OnSetUp();

    public void OnSetUp()
    {
        requestValueRepairs.Clear();
        var repairs = storyData.doneRepairs;
        int done = 0;
        foreach (var (index, repaired) in repairs.Index())
        {
            if (repaired)
                done++;
            else
                requestValueRepairs.Add(storyConfig.GetAmountStory(storyData.indexCurrentStory, index));
        }
        if (done == repairs.Count)
            ShowFinished();
        else
        {
            helpObject.Active = true;
            newStoryObject.Active = false;
            txtDoneRepair.Text = $"{done}/{repairs.Count}";
            progressBar.FillProgress((float)done / repairs.Count);
            Button.Interactable = true;
        }
        int canRepair = AffordableRepairs(requestValueRepairs, GetStar().Amount);
        notify.Active = canRepair > 0;
        txtAmountCanRepair.Text = $"{canRepair}";
    }

    /// <summary>
    /// How many of the undone repairs the stars would pay for, as the badge shows it: with one or two left, whether the
    /// next in line is covered; with more, counted from the cheapest and never the last two, at most four.
    /// </summary>
    public static int AffordableRepairs(IReadOnlyList<int> costs, int stars)
    {
        if (costs.Count is 1 or 2)
            return stars >= costs[0] ? 1 : 0;
        int count = 0;
        foreach (int cost in costs.Order())
        {
            if (count >= costs.Count - KeptBack || stars < cost)
                break;
            stars -= cost;
            count++;
        }
        return Math.Min(count, MostInBadge);
    }

    public void OnClick()
    {
        APIController.Instance.TrackFunnel("Khi user tap vào nút help");
        if (helpObject.Active)
            EnterStory();
        else if (DisplayAnimRewardWinStory.IsDue && chestLauncher is { } launcher)
            launcher.OnSetUp();
        else
        {
            if (!listStoryPopup.IsAlive())
                listStoryPopup = Popup.Open(listStoryPopupPrefab(), Depth.Popup);
            if (!listStoryPopup.Active)
                listStoryPopup.Get<PopupMenu>().Display();
            listStoryPopup.Get<InitEvent>().currentEvent = LoadNewStory;
        }
        PanelQueuedManager.InstanceOrNull?.DeleteAllChildren();
    }

    public void LoadNewStory() => loadNewStory?.Invoke(EnterStory);

    protected override void OnEnable()
    {
        var bus = MessageManager.Instance;
        bus.AddSubcriber(QovMessageType.OnLoadingStoryComplete, this);
        bus.AddSubcriber(QovMessageType.OnChangeLanguage, this);
        // The loader may wake after the map's HUD; by the next frame every part of the scene is there.
        NextFrame(() => StoryLoad.Instance?.LoadStory());
    }

    protected override void OnDisable()
    {
        var bus = MessageManager.Instance;
        bus.RemoveSubcriber(QovMessageType.OnLoadingStoryComplete, this);
        bus.RemoveSubcriber(QovMessageType.OnChangeLanguage, this);
    }

    /// <summary>The place is drawn only from here on; its pictures are readied first, so that the frame it opens in stays short.</summary>
    private void EnterStory()
    {
        if (stateStory is null)
            return;
        Node[] shown = StoryLoad.Instance?.currentStory?.Node is { } place ? [stateStory, place] : [stateStory];
        Run(Routine.Delayed(Wait.For(Art.Ready(shown)), () => storyStates()?.ChangeState(stateStory)));
    }

    private void ShowFinished()
    {
        helpObject.Active = false;
        bool last = storyData.doneStories.Count - 1 == storyData.indexCurrentStory;
        newStoryText.Say(DisplayAnimRewardWinStory.IsDue ? "story_chest_waiting" : last ? "txt_coming_soon" : "new_story");
        if (last && !DisplayAnimRewardWinStory.IsDue)
        {
            notifyNewStory?.Active = false;
            Button.Interactable = false;
        }
        newStoryObject.Active = true;
    }
}
