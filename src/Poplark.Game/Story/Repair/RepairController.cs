/*
 * Leads a story's place from its opening to its end. OnSetUpRepair matches the saved flags to the
 * items, OnSetUp plays the film or skips it, and OnPlayStoryGameplay offers items. The repairs
 * report back through the handlers that StoryScene.Bind attaches. OnThankYouAndLoadNewRepair then
 * either runs dialogue, reward and a new offer, or ends the story with the win popup. Where a view
 * handler or the dialogue panel is absent, the step completes at once so that the chain goes on.
 */
namespace Story;

/// <summary>Runs one story's place: which items are offered, what follows a repair, and its three dialogues.</summary>
public sealed class RepairController : StoryBehaviour, IMessageHandle
{
    public IDScene id { get; init; }
    public Repair[] repairs { get; init; } = [];

    /// <summary>Makes the cut-scene, for a story that opens with one.</summary>
    public Func<Node>? introBeginStory { get; init; }

    /// <summary>Makes the dialogue panel.</summary>
    public Func<Node>? introBeginGameplay { get; init; }
    public int maxDisplayRepair { get; init; } = 4;
    public ScriptableConversation dataConversation { get; init; } = null!;
    public StoryIntroBeginGameplay? introGameplay { get; private set; }

    public Action<int, Vector2, Action, Action>? onDisplayEffectToRepair { get; set; }
    public Action? onDisplayNoEnoughHammerPopup { get; set; }
    public Action<bool>? onControlAllUIGameplayStory { get; set; }
    public Action<Vector2, Action>? onEffectToReceiveRewardFromRepairStory { get; set; }
    public Action? onDisplayWinStory { get; set; }

    /// <summary>Shown each item that a repair has just brought within reach.</summary>
    public Action<Node>? onNewRepairOffered { get; set; }

    /// <summary>
    /// Items whose button has been shown since the last return home, used to tell new offers from
    /// old ones.
    /// </summary>
    private readonly HashSet<Repair> offered = [];

    public void Handle(Message message) => dataConversation.SetUpData();

    /// <summary>
    /// Shows every item as broken and returns one false per item; storing the list is left to the
    /// caller.
    /// </summary>
    public List<bool> GetNewListRepairs()
    {
        foreach (var (index, repair) in repairs.Index())
            repair.OnNewSetUpInHome(index, false);
        return [.. repairs.Select(_ => false)];
    }

    public void OnSetUpRepair()
    {
        var done = storyData.doneRepairs;
        // Read once, before flags are added. Items without a saved flag count as repaired in a
        // finished story and as broken in an unfinished one.
        bool finished = storyData.CurrentStory.IsFinished;
        foreach (var (index, repair) in repairs.Index())
        {
            if (index >= done.Count)
                done.Add(finished);
            repair.OnNewSetUpInHome(index, done[index]);
        }
        // Surplus flags left at false would keep RepairCount below the list's length, and the
        // story could not end.
        if (done.Count > repairs.Length)
            done.RemoveRange(repairs.Length, done.Count - repairs.Length);
        SaveData(this);
    }

    public void OnSetUp(Action? completeIntro)
    {
        Node.LocalPosition = Vector2.Zero;
        MessageManager.Instance.AddSubcriber(QovMessageType.OnChangeLanguage, this);
        dataConversation.SetUpData();
        if (!storyData.doneIntro && storyConfig.StoryConfig.storyDataConfigs[storyData.indexCurrentStory].useIntroStory)
            OnIntroStory(completeIntro);
        else
            NoCutScene(completeIntro);
    }

    public void OnIntroStory(Action? completeIntro)
    {
        APIController.Instance.TrackFunnel("Khi hiển thị lên màn hình cutscene");
        if (introBeginStory is null)
        {
            NoCutScene(completeIntro);
            return;
        }
        var intro = introBeginStory();
        // Beside the places rather than among them: the film fits the screen itself, and must not grow with a place.
        (Node.Parent?.Parent ?? Node).AddChild(intro);
        intro.Get<IntroStory>().OnSetUp(completeIntro);
    }

    /// <summary>Offers the next items: four at most, and only one while the tutorial runs.</summary>
    public void OnPlayStoryGameplay()
    {
        // The position the next offer would take; Offer calls Count only when an item's conditions
        // are met. With a limit of 4 and six broken items that qualify, the fifth finds 4 >= 5
        // false and gets no button.
        int counter = 1;
        void Count() => counter++;
        foreach (var (index, repair) in repairs.Index())
        {
            if (storyData.doneRepairs.ElementAtOrDefault(index))
                repair.Init(true, false, null);
            else if (storyData.doneTutorial)
                repair.Init(false, maxDisplayRepair >= counter, Count);
            else if (counter == 1)
            {
                // If this item's conditions are not met the counter stays at 1, and the next
                // broken item gets its turn.
                repair.Init(false, true, Count);
                storyTutorialController.OnChangeTutFirstRepair(null);
            }
            else
                repair.Init(false, false, null);
        }
        bool first = offered.Count == 0;
        // Add has to run before the test of first: the first pass then fills the set without
        // announcing anything, and later passes announce only new buttons.
        foreach (var repair in repairs.Where(repair => repair.tfButtonRepair.Active && offered.Add(repair) && !first))
            onNewRepairOffered?.Invoke(repair.tfButtonRepair);
    }

    public void OnBackToStoryHome()
    {
        // Makes the next offer count as a first pass again, so nothing is announced on the way in.
        offered.Clear();
        foreach (var repair in repairs)
            repair.OnBackToStoryHome();
    }

    public void OnThankYouAndLoadNewRepair(Vector2 posUnlock)
    {
        // The repair just made is already saved and counted: 3 of 5 goes on, 5 of 5 ends the
        // story. At the end the reward comes before the dialogue; between repairs it comes after.
        int count = storyData.RepairCount;
        if (count < storyData.doneRepairs.Count)
        {
            Run(NextAfterRepair(count, posUnlock));
            return;
        }
        OnEffectToReceiveRewardFromRepairStory(posUnlock, () => OnIntroCompleteStory(OnDisplayWinStory));
    }

    public void OnHiddenStoryRepair()
    {
        foreach (var repair in repairs)
            repair.OnAnimHidden(storyData.doneRepairs.ElementAtOrDefault(repair.indexItem));
    }

    public void OnDisplayEffectToRepair(int amountRequest, Vector2 taget, Action completeCallback, Action completeFinish)
    {
        if (onDisplayEffectToRepair is { } effect)
            effect(amountRequest, taget, completeCallback, completeFinish);
        else
            completeFinish();
    }

    public void OnDisplayNoEnoughHammerPopup() => onDisplayNoEnoughHammerPopup?.Invoke();

    public void OnControlUIGameplayStory(bool isActive) => onControlAllUIGameplayStory?.Invoke(isActive);

    public void OnDisplayWinStory() => onDisplayWinStory?.Invoke();

    public void OnEffectToReceiveRewardFromRepairStory(Vector2 start, Action complete)
    {
        if (onEffectToReceiveRewardFromRepairStory is { } fly)
            fly(start, complete);
        else
            complete();
    }

    public void OnIntroBeginGameplay(Action completeFinish)
    {
        APIController.Instance.TrackFunnel("Khi bắt đầu show dialog hội thoại trong story");
        if (Panel() is { } panel)
            panel.OnOpen(dataConversation, Quieted(completeFinish));
        else
            completeFinish();
    }

    public void OnIntroCompleteStory(Action complete)
    {
        if (Panel() is { } panel)
            panel.OnOpen(dataConversation, Quieted(complete));
        else
            complete();
    }

    public void OnIntroCompleteARepair(int amountDoneRepair, Action unsuccessful, Action completeFinish)
    {
        if (Panel() is { } panel)
            panel.OnOpen(dataConversation, amountDoneRepair, Quieted(unsuccessful), Quieted(completeFinish));
        else
            unsuccessful();
    }

    protected override void OnDestroy()
    {
        // The panel is placed beside the story's place where it can be, not below it, so it would
        // otherwise outlive this node.
        introGameplay?.Node.Destroy();
        MessageManager.Instance.RemoveSubcriber(QovMessageType.OnChangeLanguage, this);
    }

    /// <summary>
    /// A story that opens without a film counts its film as seen: the opening dialogue waits for that mark, and would
    /// otherwise wait for ever.
    /// </summary>
    private void NoCutScene(Action? completeIntro)
    {
        if (!storyData.doneIntro)
        {
            storyData.doneIntro = true;
            SaveData(this);
        }
        completeIntro?.Invoke();
        PlayMapMusic();
    }

    private static void PlayMapMusic() => SoundController.Instance.PlayMusic(MainUIManager.backgroundMusic, isLoop: true);

    /// <summary>
    /// The counterpart of Panel, which turns the background sound off. Every callback handed to
    /// OnOpen goes through here, or the sound would stay off.
    /// </summary>
    private Action Quieted(Action action) => () =>
    {
        action();
        storySoundController.SetBackGroundSound(true);
    };

    /// <summary>
    /// Makes the panel at first need and reuses it afterwards. Null means there is no dialogue, and
    /// the sound is then left alone.
    /// </summary>
    private StoryIntroBeginGameplay? Panel()
    {
        if (introGameplay is null && introBeginGameplay is not null)
        {
            var panel = introBeginGameplay();
            (Node.Parent?.Parent ?? Node).AddChild(panel);
            introGameplay = panel.Get<StoryIntroBeginGameplay>();
        }
        if (introGameplay is null)
            return null;
        introGameplay.Node.Active = false;
        storySoundController.SetBackGroundSound(false);
        return introGameplay;
    }

    private IEnumerator<Wait> NextAfterRepair(int count, Vector2 posUnlock)
    {
        bool dialogueDone = false, rewardDone = false;
        void Continue()
        {
            dialogueDone = true;
            OnEffectToReceiveRewardFromRepairStory(posUnlock, () => rewardDone = true);
        }
        // Either outcome of the dialogue leads to Continue, so the reward comes in both cases. New
        // items are offered only after it, and their Init frees the tap lock.
        OnIntroCompleteARepair(count, Continue, Continue);
        yield return Wait.Until(() => dialogueDone && rewardDone);
        OnPlayStoryGameplay();
    }
}
