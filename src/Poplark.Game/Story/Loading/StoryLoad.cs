/*
 * Runs a load as a coroutine: it reuses or builds the place of the saved story index, restores or
 * creates the repair list, hands the place its callbacks, then saves and sends
 * OnLoadingStoryComplete. Awake prepares the saved data for this by fitting it to the number of
 * configured stories. The play methods pass on to currentStory and do nothing while no load has
 * set it.
 */
namespace Story;

/// <summary>Brings the current story's place into the map, wires it to the screen's shared effects and popups, and announces it.</summary>
public sealed class StoryLoad : StoryBehaviour
{
    /// <summary>Starts every load from the first story, for trying the story out. Off in a shipped game.</summary>
    public bool useNewData { get; init; }
    public Node? tfStory { get; set; }
    public RepairController? currentStory { get; private set; }
    public Action? startEvent { get; set; }
    public EffectResourceToRepair? effectForRepair { get; set; }
    public EffectToRewardStory? effectToRewardStory { get; set; }
    public DisplayPopup? notEnoughHammersPopup { get; set; }
    public DisplayPopup? winStoryPopup { get; set; }
    public ControlUIGameplayStory? controlUIGameplayStory { get; set; }
    public Action<Node>? onNewRepairOffered { get; set; }

    /// <summary>Makes the place of the story with that id.</summary>
    public Func<IDScene, Node> storyPrefabs { get; init; } = StoryScene.Build;

    /// <summary>
    /// Null until a loader has registered in Awake, and null again once that loader is destroyed,
    /// so callers must allow for both.
    /// </summary>
    public static StoryLoad? Instance => App.State<Registration>().Loader is { } loader && loader.IsAlive() ? loader : null;

    public IEnumerator<Wait> LoadCurrentStory(Action? completeIntro)
    {
        if (useNewData)
            storyData.SetNewStory();
        // A place is reused only while it is alive and its story's index equals the saved one; a
        // first load, a destroyed place or a changed index builds a new one.
        if (currentStory is null || !currentStory.IsAlive() || storyConfig.GetIndexStory(currentStory.id) != storyData.indexCurrentStory)
        {
            // Only a story that replaces another starts its repairs afresh. A map that has just opened shows the story
            // that was saved, and its repairs are that story's own.
            if (currentStory.IsAlive())
            {
                currentStory.Node.Destroy();
                // Emptying the list makes the count check below ask the new place for a fresh
                // list; otherwise the new story would inherit the old one's progress.
                storyData.doneRepairs.Clear();
            }
            var place = storyPrefabs(storyConfig.GetIdStory(storyData.indexCurrentStory));
            (tfStory ?? Node).AddChild(place);
            // The load waits here for as long as the new place is inactive in the scene, and
            // currentStory is replaced only afterwards.
            yield return Wait.Until(() => place.ActiveInScene);
            currentStory = place.Get<RepairController>();
        }
        yield return Wait.Frame;
        if (storyData.doneRepairs.Count > 0)
            currentStory.OnSetUpRepair();
        else
            storyData.doneRepairs = currentStory.GetNewListRepairs();
        // These callbacks are assigned, not added, so loading again replaces them instead of
        // stacking them. An effect or popup that is not set leaves its callback null.
        currentStory.onDisplayEffectToRepair = effectForRepair is { } pay ? pay.Display : null;
        currentStory.onEffectToReceiveRewardFromRepairStory = effectToRewardStory is { } fly ? fly.OnDisplay : null;
        currentStory.onControlAllUIGameplayStory = controlUIGameplayStory is { } ui ? ui.OnDisplayAll : null;
        currentStory.onDisplayNoEnoughHammerPopup = notEnoughHammersPopup is { } notEnough ? notEnough.OnDisplay : null;
        currentStory.onDisplayWinStory = winStoryPopup is { } win ? win.OnDisplay : null;
        currentStory.onNewRepairOffered = onNewRepairOffered;
        currentStory.OnSetUp(completeIntro);
        SaveData(this);
        MessageManager.Send(QovMessageType.OnLoadingStoryComplete);
    }

    public void LoadStory() => Run(LoadCurrentStory(null));

    public void LoadNewStory(Action? changeState) => Run(LoadCurrentStory(changeState));

    public void OnPlayStoryGameplay() => currentStory?.OnPlayStoryGameplay();

    public void OnIntroBeginGameplay() => currentStory?.OnIntroBeginGameplay(() =>
    {
        APIController.Instance.TrackFunnel("Khi kết thúc hội thoại và hiển thị nút decor và có bàn tay chỉ vào");
        // Once this is set and saved, StoryBeginGameplay goes straight to the repairs the next
        // time it is enabled.
        storyData.doneIntroBeginGameplay = true;
        currentStory?.OnPlayStoryGameplay();
        SaveData(this);
    });

    public void OnBackToStoryHome()
    {
        if (BaseRepair.isRepairing)
            return;
        if (storyData.doneTutorial && storyData.doneTutClickStory)
            PanelQueuedManager.InstanceOrNull?.ShowAllQueuedPanel();
        currentStory?.OnBackToStoryHome();
    }

    protected override void Awake()
    {
        var registration = App.State<Registration>();
        // The first live loader keeps the registration; a later one takes it only when that one is
        // gone.
        if (!registration.Loader.IsAlive())
            registration.Loader = this;
        startEvent?.Invoke();
        tfStory ??= Node;
        var data = storyData;
        int stories = storyConfig.StoryConfig.storyDataConfigs.Length;
        data.FitTo(stories);
        // Tops the list up to one entry per configured story: with 10 stories and 7 entries it
        // adds 3.
        while (data.doneStories.Count < stories)
            data.doneStories.Add(new DoneStory());
        // A finished story keeps its number of repairs, but every one is marked done.
        if (data.CurrentStory.IsFinished)
            data.doneRepairs = [.. data.doneRepairs.Select(_ => true)];
        SaveData(this);
    }

    private sealed class Registration
    {
        public StoryLoad? Loader;
    }
}
