/*
 * Shows each chapter of the story list as a card that is finished, open or locked, and moves it
 * between those looks. ListStoryPopup calls OnNormalSetUp first, because the other set-ups read
 * currentInfor, then chooses a look by comparing the card's index with the current story.
 * Finishing a chapter starts in OnHandleCompleteStory and ends in OnComplete, which saves and
 * raises doneComplete for the waiting popup. OnHelp then makes an open card's chapter the current
 * story and reports back through the two callbacks.
 */
using Story.Example;

namespace Story;

/// <summary>A card of the story list: the base of the chapter cards and the coming-soon card.</summary>
public abstract class InforStoryPopupBase : StoryBehaviour
{
    public IDScene id { get; protected set; }
    public Node rectTransform => Node;
    public Action? comleteHelp { get; set; }
    public Action? loadNewStory { get; set; }
    public bool doneComplete { get; protected set; }

    /// <summary>
    /// With a null infor a chapter card looks its entry up by index; the coming-soon card is called
    /// with -1 and null.
    /// </summary>
    public virtual void OnNormalSetUp(int index, StoryInfor? infor) { }

    public virtual void OnSetUpStoryToCompleted(bool done) { }

    public virtual void OnSetUpStoryToLock() { }

    public virtual void OnCompleteaAnimUnlockNewStory() { }

    public virtual void OnHandleCompleteStory() { }

    public virtual void OnUnlock() { }
}

/// <summary>One chapter of the story list: done, open to play, or locked.</summary>
public sealed partial class InforElementStoryUI : InforStoryPopupBase
{
    public const string Idle = "idle", Complete = "complete";
    private const float HelpSeconds = 1, UnlockFade = 0.15f;

    private Tween? tween;
    /// <summary>
    /// Cleared by the first accepted press, so a second one cannot start loading twice; only
    /// opening the card sets it again.
    /// </summary>
    private bool canHelp = true;
    /// <summary>
    /// Never set back: a card that was laid out as locked keeps that layout when it opens, and only
    /// the lock, the grey and the button change.
    /// </summary>
    private bool doneSetUpInforToLock;

    public int currentIndex { get; private set; }

    public StoryInfor currentInfor { get; private set; } = StoryItemInforSO.storyInfors[0];

    public override void OnNormalSetUp(int index, StoryInfor? infor)
    {
        currentIndex = index;
        currentInfor = infor ?? StoryItemInforSO.GetInfo(storyConfig.GetIdStory(index));
        id = currentInfor.id;
        txtTitle.Text = $"{Loc.Get("txt_chapter")} {index + 1}";
        // The popup repeats this call each time it is enabled, so the pictures are added once
        // while index, id and title are renewed.
        if (imgIconStory.Children.Count > 0)
            return;
        imgIconStory.AddChild(currentInfor.sprOld(imgIconStory.Width));
        imgIconStoryNew.AddChild(currentInfor.sprNew(imgIconStory.Width));
    }

    public void OnBaseSetUp()
    {
        anim.Play(Idle);
        tfArrow.Active = imgIconStoryNew.Active = false;
        HideEffects();
        fillAmount.FillAmount = 0;
    }

    public override void OnSetUpStoryToCompleted(bool done)
    {
        Grey(false);
        fillAmount.FillAmount = 0;
        // With done false the old picture stays under the finish mark, ready for the "complete"
        // animation to reveal the new one.
        imgIconStory.Active = !done;
        imgIconStoryNew.Active = done;
        txtDes.Say(done ? currentInfor.NewDesKey : currentInfor.OldDesKey);
        skeLock.Active = btnHelp.Active = false;
        tfFinish.Active = true;
    }

    public override void OnSetUpStoryToLock()
    {
        SetUpUnrepaired();
        Grey(true);
        skeLock.Active = true;
        btnHelp.Get<Button>().Interactable = false;
    }

    /// <summary>
    /// Reached directly when the current chapter was already done, or at the end of the fade in
    /// AfterUnlock, so it has to cope with a card never laid out before.
    /// </summary>
    public override void OnCompleteaAnimUnlockNewStory()
    {
        skeLock.Active = particleUnlock.Active = false;
        SetUpUnrepaired();
        Grey(false);
        btnHelp.Get<Button>().Interactable = true;
        canHelp = true;
        tfArrow.Active = true;
    }

    public override void OnHandleCompleteStory()
    {
        // Cleared before the animation starts, or the popup's wait could pass on the result of an
        // earlier run.
        doneComplete = false;
        effectComplete.Active = true;
        anim.Play(Complete);
    }

    /// <summary>Halfway through "complete": the mended picture shows.</summary>
    public void OnChangeDone()
    {
        imgIconStoryNew.Active = true;
        txtDes.Say(currentInfor.NewDesKey);
    }

    /// <summary>The end of "complete".</summary>
    public void OnComplete()
    {
        // Marked and saved before doneComplete rises, so the list scrolls on only after the save
        // call.
        storyData.doneStories[currentIndex].done = true;
        SaveData(this);
        doneComplete = true;
        effectComplete.Active = false;
    }

    public override void OnUnlock()
    {
        particleUnlock.Active = tfEffectUnlockNewStory.Active = true;
        skeLock.Active = true;
        // Only the lock regains its colour here; the rest of the card stays grey until
        // AfterUnlock.
        skeLock.Greyscale = false;
        anim.Play(UnlockClip);
    }

    /// <summary>While the chapter is made ready its button fills, with a spark at the edge and dots after "Loading".</summary>
    private void ShowLoading(bool loading)
    {
        fillSpark.Active = loading;
        loadingCaption.Get<LoadingText>().word = Loc.Get("story_list_loading");
        loadingCaption.Active = loading;
        helpCaption.Active = !loading;
    }

    /// <summary>The help button: this chapter becomes the story to play.</summary>
    public void OnHelp()
    {
        if (!canHelp || DisplayAnimRewardWinStory.IsDue)
            return;
        canHelp = false;
        tfArrow.Active = false;
        // Set and saved before loadNewStory runs, so that its handlers find this chapter as the
        // current one.
        storyData.indexCurrentStory = currentIndex;
        storyData.AgainStartIntro();
        SaveData(this);
        tween?.Kill();
        loadNewStory?.Invoke();
        ShowLoading(true);
        // Runs on real time because PopupMenu holds the game's clock at 0 by default while the
        // list shows.
        tween = Tween.Value(Node, 0, 1, HelpSeconds, value => fillAmount.FillAmount = value).RealTime().OnComplete(() =>
        {
            ShowLoading(false);
            comleteHelp?.Invoke();
            Tween.After(null, 0, () =>
            {
                // A clock already running keeps its scale; only a stopped one is set to 1.
                if (Clock.TimeScale == 0)
                    Clock.TimeScale = 1;
            }).RealTime();
        });
    }

    protected override void OnEnable() => OnBaseSetUp();

    protected override void OnDisable() => HideEffects();

    private void HideEffects() => particleUnlock.Active = tfEffectUnlockNewStory.Active = effectComplete.Active = false;

    private void SetUpUnrepaired()
    {
        if (doneSetUpInforToLock)
            return;
        doneSetUpInforToLock = true;
        imgIconStory.Active = true;
        imgIconStoryNew.Active = false;
        fillAmount.FillAmount = 0;
        txtDes.Say(currentInfor.OldDesKey);
        btnHelp.Active = true;
        tfFinish.Active = false;
    }

    private void Grey(bool grey)
    {
        GreyAmount(grey ? 1 : 0);
        skeLock.Greyscale = grey;
        txtTitle.Color = grey ? currentInfor.colorTextLock : currentInfor.colorTextUnlock;
        txtDes.Color = grey ? currentInfor.colorTextLock : currentInfor.colorTextDesUnlock;
    }

    /// <summary>
    /// Takes a fraction so that the unlock tween can drive it: 1 is fully grey, 0 full colour. The
    /// text colours have no such steps and switch in Grey.
    /// </summary>
    private void GreyAmount(float amount) => layer0.GreyscaleAmount = imgIconStory.GreyscaleAmount = btnHelp.GreyscaleAmount = amount;

    /// <summary>Once the lock has gone, the chapter's colour comes back.</summary>
    private void AfterUnlock()
    {
        skeLock.Active = particleUnlock.Active = false;
        tween?.Kill();
        tween = Tween.Value(Node, 1f, 0f, UnlockFade, GreyAmount).RealTime().OnComplete(OnCompleteaAnimUnlockNewStory);
    }
}
