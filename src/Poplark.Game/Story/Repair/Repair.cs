/*
 * Takes one damaged item from offer to payment to thanks. RepairController calls Init, and a tap
 * runs OnUnlock, which either pays and saves or asks for more stars. After payment the animator
 * leads: clips built in StoryScene call OnUnlockNewObject, OnCompleteUnlock and OnCompleteStory at
 * set times, so the clip that is played decides which step follows. The static isRepairing stays
 * set from a paid tap until the next Init or the win popup. OnNewSetUpInHome must set indexItem
 * before Init, since the price and the saved flag are looked up by it.
 */
using KVX;

namespace Story;

/// <summary>One damaged thing in a story's place: offered, paid for with stars, repaired, and thanked for.</summary>
public class Repair : BaseRepair
{
    public const string HomeOld = "HomeOld", HomeNew = "HomeNew", DisplayOld = "DisplayOld", DisplayNewState = "DisplayNew",
        HiddenOld = "HiddenOld", UnlockNew = "UnlockNew", CompleteUnlock = "CompleteUnlock", FinalRepair = "FinalRepair",
        Display = "Display", Display1 = "Display 1";

    private IStoryCollectible? hammer;
    private Routine? waitHidden;

    public Node tfButtonRepair { get; set; } = null!;
    public Label txtPrice { get; set; } = null!;
    public Animator anim { get; set; } = null!;
    public Node? effectOfButton { get; set; }
    public Node? effectHammerForRepair { get; set; }
    public Node? effectDisplayNewRepair { get; set; }
    public AnimScale? animScale { get; set; }
    public Node? tfHand { get; set; }
    public Node? tutItem { get; set; }
    public Sprite? iconSprite { get; set; }
    public BaseRepair[] displayRepairConditions { get; set; } = [];

    public Action? onHiddenAllRepair { get; set; }
    public Action<Vector2>? onDisplayConversionThankyouAndLoadNewRepair { get; set; }
    public Action<int, Vector2, Action, Action>? onDisplayEffectToRepair { get; set; }
    public Action? onDisplayNoEnoughHammerPopup { get; set; }
    public Action<bool>? onControlUIGameplayStory { get; set; }

    /// <summary>The stars still to pay; 0 once repaired.</summary>
    public int valueResource { get; private set; }

    public Sprite? IconSprite => iconSprite;

    private IStoryCollectible Hammer => hammer ??= GetStar();

    private bool HandShown => tfHand?.Active ?? false;

    /// <summary>Sets the item up for the story view.</summary>
    public void Init(bool doneRepair, bool canShowRepair, Action? completeDisplayRepair)
    {
        valueResource = doneRepair ? 0 : storyConfig.GetAmountStory(storyData.indexCurrentStory, indexItem);
        effectOfButton?.Active = Hammer.Amount >= valueResource;
        if (doneRepair)
            anim.Play(DisplayNewState);
        else
            Offer(canShowRepair, completeDisplayRepair);
        // Frees the tap lock after a repair: the controller runs Init on the items again once the
        // dialogue and the reward are over.
        isRepairing = false;
    }

    /// <summary>Sets the item up for the home view, where nothing is offered.</summary>
    public void OnNewSetUpInHome(int index, bool doneRepair)
    {
        indexItem = index;
        valueResource = doneRepair ? 0 : storyConfig.GetAmountStory(storyData.indexCurrentStory, index);
        txtPrice.Text = $"{valueResource}";
        OnBackToStoryHome(doneRepair);
    }

    public void OnBackToStoryHome(bool doneRepair)
    {
        tfHand?.Active = false;
        anim.Play(doneRepair ? HomeNew : HomeOld);
    }

    public void OnBackToStoryHome() => OnBackToStoryHome(IsRepaired);

    /// <summary>The tap on the item.</summary>
    public void OnUnlock()
    {
        if (Clock.TimeScale == 0 || isRepairing)
            return;
        // Taken before paying, so that a second tap cannot pay again. Pay leaves it set,
        // AskForStars clears it.
        isRepairing = true;
        if (Hammer.Amount >= valueResource)
            Pay();
        else
            AskForStars();
    }

    public void CompleteCallBackEffectFlyToRepair()
    {
        // Each call takes one star off, so a price of 3 counts down 2, 1, 0 on the label. This is
        // display only: the stars were already taken in Pay.
        valueResource = Math.Max(0, valueResource - 1);
        txtPrice.Text = $"{valueResource}";
        storySoundController.OnPlayHammer();
        Buzz();
        effectHammerForRepair?.FindBelow<ParticleEmitter>()?.Play();
        animScale?.OnAnim();
    }

    public virtual void OnCompleteFinishEffectFlyToRepair()
    {
        anim.Play(UnlockNew);
        APIController.Instance.TrackFunnel("Khi kết thúc hiệu ứng bay sao và hiển thị item decor thứ 2");
    }

    public void OnCompleteDisplayOld() => effectOfButton?.FindBelow<ParticleEmitter>()?.Play();

    public void OnUnlockNewObject()
    {
        effectDisplayNewRepair?.Active = true;
        // RepairFire and RepairPeople play CompleteUnlock from within this call, while the other
        // kinds stay in UnlockNew until it ends.
        OnCompleteAnimUnlock();
        // Pay has already marked this item as done, so OnAnimHidden passes it over and only the
        // other offered buttons step aside.
        onHiddenAllRepair?.Invoke();
        onControlUIGameplayStory?.Invoke(false);
    }

    public virtual void OnCompleteAnimUnlock() { }

    public void OnCompleteUnlock()
    {
        TrackMiniLevel(LevelTrackingStatus.win);
        anim.Play(CompleteUnlock);
    }

    public void OnDisplayUI() => onControlUIGameplayStory?.Invoke(true);

    public virtual void OnCompleteStory() => onDisplayConversionThankyouAndLoadNewRepair?.Invoke(tfButtonRepair.Position);

    /// <summary>An offered button steps aside while another item is repaired, or to make room for a tutorial level.</summary>
    public void OnAnimHidden(bool doneRepair)
    {
        if (doneRepair || !tfButtonRepair.Active)
            return;
        anim.Play(HiddenOld);
        if (storyData.doneTutClickRepair)
            return;
        // After this flag is set, hiding a button no longer starts a tutorial level, and Offer
        // shows the price instead of the word.
        if (storyData.tutorialRepairStep == 2)
            storyData.doneTutClickRepair = true;
        tutItem?.Active = true;
        // Only one wait may run at a time, or the start message would be sent twice.
        waitHidden?.Stop();
        waitHidden = Run(StartTutorialLevelWhenHidden());
    }

    /// <summary>The new look of an item won in a tutorial level.</summary>
    public void DisplayNew()
    {
        // Both clips skip UnlockNew and CompleteUnlock and call OnCompleteStory at their end. At
        // any other step nothing plays, so nothing follows.
        var state = storyData.tutorialRepairStep switch { 1 => Display, 2 => Display1, _ => null };
        if (state is null)
            return;
        APIController.Instance.TrackFunnel($"Khi kết thúc quá trình fix decor {storyData.tutorialRepairStep}");
        anim.Play(state);
    }

    public void SaveHasRepaired()
    {
        // Throws if the list is too short for the index; RepairController.OnSetUpRepair pads it to
        // the number of items beforehand.
        storyData.doneRepairs[indexItem] = true;
        // The thanks are earned with the last repair and stored with it: closing the game before they are seen loses nothing.
        if (storyData.IsRepaired && !storyData.CurrentStory.thanked)
        {
            storyData.CurrentStory.thanked = true;
            GetStar().Amount++;
            storyDataManager.StarForThanks = 1;
        }
        SaveData(this);
    }

    protected override void Awake()
    {
        effectDisplayNewRepair?.Active = false;
        effectOfButton?.FindBelow<ParticleEmitter>()?.Stop();
        effectHammerForRepair?.FindBelow<ParticleEmitter>()?.Stop();
    }

    private void Offer(bool canShowRepair, Action? completeDisplayRepair)
    {
        bool inTutorial = !storyData.doneTutorial;
        tfHand?.Active = inTutorial;
        if (inTutorial && storyData.tutorialRepairStep is 1 or 2)
            APIController.Instance.TrackFunnel(storyData.tutorialRepairStep == 1
                ? "Khi có bàn tay chỉ vào icon decor thứ 2" : "Khi hiển thị button decor thứ 3");
        // An item without conditions passes, and a condition whose index lies past the saved list
        // counts as not repaired.
        bool offered = canShowRepair && displayRepairConditions.All(condition => storyData.doneRepairs.ElementAtOrDefault(condition.indexItem));
        txtPrice.Text = offered && !storyData.doneTutClickRepair ? Loc.Get("story_fix") : $"{valueResource}";
        if (offered)
        {
            TrackMiniLevel(LevelTrackingStatus.start);
            // Moves the controller's counter towards its limit, so it may run only for an item
            // that really is offered.
            completeDisplayRepair?.Invoke();
        }
        anim.Play(offered ? DisplayOld : HomeOld);
    }

    private void Pay()
    {
        if (!storyData.doneTutorial)
        {
            tfHand?.Active = false;
            if (++storyData.tutorialRepairStep >= StoryData.LastTutorialStep)
                FinishTutorial();
        }
        int price = valueResource;
        // With 5 stars and a price of 3, 2 remain. If this was the last item, SaveHasRepaired adds
        // 1 for the thanks, so 3 are stored.
        Hammer.Amount -= price;
        APIController.Instance.TrackResource(FlowType.spend, "Star", "mini_game", price, "star");
        // The stars and the repair are stored together, before anything plays: closing now loses neither.
        SaveHasRepaired();
        // Every branch has to lead to OnCompleteFinishEffectFlyToRepair, at once or through the
        // effect. It plays UnlockNew, without which the item stays broken on screen and the tap
        // lock stays set.
        if (price == 0)
            OnCompleteFinishEffectFlyToRepair();
        else if (onDisplayEffectToRepair is { } effect)
            effect(price, tfButtonRepair.Position, CompleteCallBackEffectFlyToRepair, OnCompleteFinishEffectFlyToRepair);
        else
            OnCompleteFinishEffectFlyToRepair();
    }

    private void AskForStars()
    {
        bool handWasShown = HandShown;
        if (storyData.tutorialRepairStep <= 2)
            storyData.tutorialRepairStep++;
        tfHand?.Active = handWasShown && storyData.tutorialRepairStep == StoryData.LastTutorialStep;
        if (storyData.tutorialRepairStep == StoryData.LastTutorialStep)
            FinishTutorial();
        // No repair plays after this, so no Init would free the lock.
        isRepairing = false;
        int step = storyData.tutorialRepairStep;
        onDisplayNoEnoughHammerPopup?.Invoke();
        // The message carries the shortfall: a price of 5 with 3 stars sends 2.
        MessageManager.Send(QovMessageType.OnPopupNotEnoughStar, valueResource - Hammer.Amount);
        if (step is 1 or 2)
            APIController.Instance.TrackFunnel(step == 1 ? "Khi user bấm vào nút decor" : "Khi user bấm vào nút decor 2");
    }

    private void FinishTutorial()
    {
        storyData.doneTutorial = true;
        SaveData(null);
        storyTutorialController.OnChangeDefault();
    }

    private IEnumerator<Wait> StartTutorialLevelWhenHidden()
    {
        // Also goes on when another clip has replaced HiddenOld, since waiting for its finish
        // alone might then hang.
        yield return Wait.Until(() => anim.Current != HiddenOld || anim.Playing() is { IsFinished: true });
        MessageManager.Send(QovMessageType.OnFTUEGameplayStart, this);
    }

    private void TrackMiniLevel(LevelTrackingStatus status)
    {
        // The item's number is read from its node name, which StoryScene.Item forms like
        // Item3_part, so renaming the nodes changes what is tracked.
        string story = HelperMethod.ExtractNumbers(storyConfig.GetIdStory(storyData.indexCurrentStory).ToString());
        APIController.Instance.MiniLevelTracking(status, $"story{story}", $"{story}_{HelperMethod.ExtractNumbers(Node.Name)}");
    }
}
