using System.Globalization;
using Poplark.Play;

namespace Poplark.Meta;

/// <summary>
/// One pre-level boost in the level popup. A tap arms a boost the player owns, or one that is free on its first level;
/// another tap disarms it. Arming takes nothing: the level takes one of each armed boost as it starts.
/// </summary>
public sealed partial class BoostElement : Component, IMessageHandle
{
    public const string TutorialKeyPrefix = "tut_";
    private const float BubbleSeconds = 2;
    private const string ToggleSound = "sfx/toggle";

    private CollectibleType boostId;
    private Label textBoostAmount = null!;
    private Node lockPanel = null!, unlockPanel = null!, activePanel = null!, iconTick = null!, iconPlus = null!, amountPanel = null!;
    private Node levelToUnlockPopup = null!;
    private bool isShowingReward;

    /// <summary>On the boost's own unlock level it may be armed without owning one.</summary>
    public bool unlimitedBoost { get; private set; }

    public bool IsArmed => Global.GameBoosts.Contains((GameBoost)boostId);

    private static DataController Data => DataController.Instance;

    private int Amount => Data.GetCollectibleById(boostId).amount;

    private bool IsUnlocked => Data.IsCollectibleUnlocked(boostId);

    public void OnClick()
    {
        if (!IsUnlocked)
        {
            if (!isShowingReward)
                Run(ShowUnlockLevel());
            return;
        }
        if (IsArmed)
            Global.GameBoosts.Remove((GameBoost)boostId);
        else if (Amount > 0 || unlimitedBoost)
            Global.GameBoosts.Add((GameBoost)boostId);
        else
        {
            Play.BuyBoostPanel.Spawn(boostId, OnClick);
            return;
        }
        Refresh();
        activePanel.TweenPunchScale(0.18f, 0.35f, vibrations: 5).RealTime();
    }

    /// <summary>A boost bought or given while the popup is open counts at once.</summary>
    public void Handle(Message message) => Refresh();

    protected override void OnEnable()
    {
        unlimitedBoost = Data.GetLevelUnlockCollectible(boostId) == Global.Level;
        MessageManager.Instance.AddSubcriber(QovMessageType.OnDataChange, this);
        Refresh();
    }

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnDataChange, this);

    /// <summary>On the boost's first level the player is given one, and a first-time hint arms it when closed.</summary>
    protected override void Start()
    {
        string key = TutorialKeyPrefix + ((int)boostId).ToString(CultureInfo.InvariantCulture);
        if (!unlimitedBoost || Prefs.GetInt(key, -1) != -1)
            return;
        Prefs.SetInt(key, 1);
        Data.Add(boostId, 1);
        Data.Save();
        Refresh();
        // Beside a boost in the middle of the row the bubble would cover the very boost it speaks of.
        var hint = Play.CallbackTutorial.PointingAt(Node, Phrase.Of("boost_tutorial_" + (int)boostId), TakeAlongAndPlay, bubbleBelow: true);
        Popup.Open(hint.Node, Depth.Tutorial);
    }

    private void TakeAlongAndPlay()
    {
        // The hint closes without a sound, so the arming sounds here as a tap on the boost would.
        OnClick();
        SoundController.Play(ToggleSound);
        if (IsArmed && Node.FindAbove<LevelPopup>() is { } popup)
            LevelPanelTutorial.PointAtPlay(popup);
    }

    private void Refresh()
    {
        bool unlocked = IsUnlocked, armed = IsArmed;
        int amount = Amount;
        unlockPanel.Active = unlocked;
        lockPanel.Active = !unlocked;
        textBoostAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
        activePanel.Active = armed;
        iconTick.Active = armed;
        // The count stays in sight at 0 too, with the plus over it that offers more.
        amountPanel.Active = unlocked && !armed;
        iconPlus.Active = unlocked && !armed && amount <= 0 && !unlimitedBoost;
        // One sound a tap: the toggle for one that arms or disarms, in place of the click for one that tells or sells.
        bool toggles = unlocked && (armed || amount > 0 || unlimitedBoost);
        Node.Get<ButtonClickAudio>().btnClickAudio = toggles ? ToggleSound : ButtonClickAudio.Click;
    }

    private IEnumerator<Wait> ShowUnlockLevel()
    {
        isShowingReward = true;
        levelToUnlockPopup.FindBelow<Label>()!.Say(Phrase.Of("unlock_boost", Data.GetLevelUnlockCollectible(boostId)));
        levelToUnlockPopup.Active = true;
        levelToUnlockPopup.Scaled(0).TweenScale(1, 0.3f).Ease(Ease.OutBack).RealTime();
        yield return Wait.RealSeconds(BubbleSeconds);
        levelToUnlockPopup.TweenScale(0, 0.2f).Ease(Ease.InBack).RealTime();
        yield return Wait.RealSeconds(0.5f);
        levelToUnlockPopup.Active = false;
        isShowingReward = false;
    }
}
