namespace Story;

/// <summary>The chapters of the story, newest at the top: it plays the finish of the story just done and opens the next.</summary>
public sealed class ListStoryPopup : PopupMenu
{
    private const float CompletionDelay = 1, ScrollSeconds = 1, UnlockDelay = 0.1f;

    /// <summary>
    /// The view holds three rows exactly, with half a gap to spare at each edge: a row brought to the middle shows whole
    /// between its two neighbours, and so do the three rows at either end of the list. No row at rest is cut.
    /// </summary>
    private const float Gap = 24, Edge = 10, ViewHeight = (3 * InforElementStoryUI.CardHeight) + (2 * Gap) + (2 * Edge);

    private readonly List<InforElementStoryUI> listInfor = [];
    private InforStoryComingSoon storyComingSoon = null!;
    private ScrollView scrollRect = null!;
    private Button btnClose = null!;
    private int beforeIndexStory, nextIndexStory;
    private Tween? tweenBase;

    public Action? completeHelp { get; set; }
    public Action? loadNewStory { get; set; }

    public static Node Build()
    {
        var list = new ListStoryPopup();
        var content = new Node("Content").With(new Stack(isRow: false, Gap) { Padding = new Vector4(0, Edge, 0, Edge) });
        var stories = StoryBehaviour.storyConfig.StoryConfig.storyDataConfigs.Length;
        var coming = InforStoryComingSoon.Build();
        list.storyComingSoon = coming.Get<InforStoryComingSoon>();
        content.AddChild(coming);
        for (int index = stories - 1; index >= 0; index--)
        {
            var card = InforElementStoryUI.Build(index);
            var info = card.Get<InforElementStoryUI>();
            info.comleteHelp = () => list.completeHelp?.Invoke();
            info.loadNewStory = () => list.loadNewStory?.Invoke();
            list.listInfor.Insert(0, info);
            content.AddChild(card);
        }
        // The spacer only marks the end: a row of its own would leave the last rows cut at the bottom.
        content.AddChild(new Node("Empty").Do(node => node.IgnoresLayout = true));
        var view = ScrollView.Upright(content).Sized(640, ViewHeight).Named("Scroll");
        list.scrollRect = view.Get<ScrollView>();
        var popup = (Dialog.Titled("story_list_title", list.OnClickClose) with { ContentWidth = 640 }).Containing(view)
            .Named(nameof(ListStoryPopup)).With(new InitEvent()).With(list);
        list.btnClose = popup.FindNode("Close")!.Get<Button>();
        list.loadNewStory = popup.Get<InitEvent>().OnPlayCurrentEvent;
        list.completeHelp = list.Close;
        return popup;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var (index, card) in listInfor.Index())
            card.OnNormalSetUp(index, StoryItemInforSO.GetInfo(StoryBehaviour.storyConfig.GetIdStory(index)));
        storyComingSoon.OnNormalSetUp(-1, null);
        Run(SetUpWhenLaidOut());
    }

    /// <summary>The cards have their places only once the list has been laid out.</summary>
    private IEnumerator<Wait> SetUpWhenLaidOut()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        OnSetup();
    }

    private void OnSetup()
    {
        Lock(true);
        var data = StoryBehaviour.storyData;
        bool done = data.CurrentStory.done;
        beforeIndexStory = data.indexCurrentStory;
        nextIndexStory = beforeIndexStory + 1 < listInfor.Count ? beforeIndexStory + 1 : beforeIndexStory;
        for (int i = 0; i < listInfor.Count; i++)
        {
            if (i < beforeIndexStory)
                listInfor[i].OnSetUpStoryToCompleted(true);
            else if (i > nextIndexStory)
                listInfor[i].OnSetUpStoryToLock();
        }
        var current = listInfor[beforeIndexStory];
        if (beforeIndexStory == listInfor.Count - 1)
        {
            if (done)
            {
                Utils.SnapTo(scrollRect, storyComingSoon.Node);
                current.OnSetUpStoryToCompleted(true);
            }
            else
            {
                Utils.SnapTo(scrollRect, current.Node);
                current.OnSetUpStoryToCompleted(false);
                Run(Completion(continues: false));
            }
            Lock(false);
            return;
        }
        var next = listInfor[nextIndexStory];
        if (done)
        {
            Utils.SnapTo(scrollRect, Destination().Node);
            current.OnSetUpStoryToCompleted(true);
            next.OnCompleteaAnimUnlockNewStory();
            Lock(false);
        }
        else
        {
            Utils.SnapTo(scrollRect, next.Node);
            current.OnSetUpStoryToCompleted(false);
            next.OnSetUpStoryToLock();
            Run(Completion(continues: true));
        }
    }

    private InforElementStoryUI Destination() => listInfor[Math.Min(nextIndexStory + 1, listInfor.Count - 1)];

    private void Lock(bool locked)
    {
        btnClose.Interactable = !locked;
        // Scrolling is held by keeping the finger off the list; turning the view's axis off would also pin its content.
        scrollRect.Node.TakesInput = !locked;
    }

    private IEnumerator<Wait> Completion(bool continues)
    {
        yield return Wait.RealSeconds(CompletionDelay);
        var current = listInfor[beforeIndexStory];
        current.OnHandleCompleteStory();
        if (!continues)
            yield return Wait.Frame;
        yield return Wait.Until(() => current.doneComplete);
        var destination = Destination();
        if (destination == current)
        {
            yield return Wait.Frame;
            yield return Wait.For(ScrollTo(storyComingSoon.Node));
            Lock(false);
            yield break;
        }
        yield return Wait.For(ScrollTo(destination.Node));
        Utils.SnapTo(scrollRect, destination.Node);
        Lock(false);
        yield return Wait.RealSeconds(UnlockDelay);
        listInfor[nextIndexStory].OnUnlock();
    }

    private IEnumerator<Wait> ScrollTo(Node target)
    {
        tweenBase?.Kill();
        var content = scrollRect.Content;
        var goal = Utils.GetAnchoredPositionSnapMove(scrollRect, target);
        tweenBase = content.TweenAnchoredY(goal.Y, ScrollSeconds).Ease(Ease.Linear).RealTime();
        yield return tweenBase.Wait();
    }
}
