/*
 * Turns a tap into an armed ball and keeps the slot's look in step with the saved amounts in
 * DataController. OnSelect puts the ball in the cannon and moves the bar on, but takes nothing
 * from the stock; that waits for the message that a special ball was shot. With an empty stock it
 * opens BuyBoostPanel and hands itself over as the call-back. OnEnable decides whether the slot is
 * free, and most other methods depend on that answer.
 */
using KVX;
using Poplark.Board;

namespace Poplark.Play;

/// <summary>One special ball of the booster bar: arms it in front of the cannon's balls, or offers to buy one.</summary>
public sealed partial class BulletSlot(CollectibleType item, StateMachine bar) : Component
{
    /// <summary>Shots without the slot on its own level before the arrow nags.</summary>
    private const int ShotsBeforeHint = 2;

    private const float HintSeconds = 2, HintFadeSeconds = 0.5f;
    private const string SpendSource = "game_play";

    private Routine? unlockPopup;
    private bool isShowingReward;

    public CollectibleType boostId => item;

    /// <summary>This slot costs nothing in this level.</summary>
    public bool UnlimitedBoost { get; private set; }

    /// <summary>Shots since the slot was last used, counted only while it is unlimited.</summary>
    public int bulletCounter { get; private set; }

    /// <summary>Taps on the slot during the level.</summary>
    public int clickCounter { get; private set; }

    private static DataController Data => DataController.Instance;

    private int Amount => Data.GetCollectibleById(boostId).amount;

    private bool IsUnlocked => Data.IsCollectibleUnlocked(boostId);

    public void OnSelect()
    {
        var session = GameController.Instance;
        if (!session.isGameRunning)
            return;
        MessageManager.Send(QovMessageType.OnActiveBoostInGame);
        // Counted before the stock and the cannon are checked, so a tap that arms nothing counts
        // too, as does the call that follows a purchase.
        clickCounter++;
        SoundController.Play("sfx/power_up");
        if (Amount <= 0 && !UnlimitedBoost)
        {
            BuyBoostPanel.Spawn(boostId, OnSelect);
            return;
        }
        var cannon = ShooterController.Instance;
        if (!cannon.IsReadyToShoot || !cannon.CanBuySpecialBubble())
            return;
        // The cast needs both enums to give this ball the same number.
        cannon.SpawnSpecialBall((BubbleType)boostId);
        // Shows the count as if the ball were already gone: with 3 in stock it reads 2, while the
        // saved amount stays 3 until the shot.
        txtNum.Text = $"{Amount - 1}";
        bar.Next();
        arrowEffect.Active = false;
        bulletCounter = 0;
    }

    public void OnClickLock()
    {
        if (unlockPopup is { IsRunning: true })
            return;
        unlockPopup = Run(ShowUnlockLevel());
    }

    protected override void OnEnable()
    {
        // In a normal level the slot is free on the very level that unlocks its ball: unlocked at
        // 12, it is free at 12, but at 13 only if all boosters are unlimited. Must be set before
        // Refresh, which reads it.
        UnlimitedBoost = GameController.InstanceOrNull is { } session && session.IsNormalGameplay()
            ? Data.GetLevelUnlockCollectible(boostId) == Global.Level || Data.IsUnlimitedBooster
            : Data.IsUnlimitedBooster;
        Refresh();
    }

    private void OnShootSpecialBullet(Message message)
    {
        // Each listening slot gets this message, so those of other balls drop out here, as does a
        // message whose flag is false.
        if (message.Get<int>(0) != (int)boostId || !message.Get<bool>(1))
            return;
        if (!UnlimitedBoost)
        {
            var item = Data.GetCollectibleById(boostId);
            item.amount = Math.Max(0, item.amount - 1);
            FirebaseServiceController.Instance.LogCollectibleSpend($"{boostId}", 1, SpendSource, Global.Level);
            APIController.Instance.TrackResource(FlowType.spend, $"{boostId}", SpendSource, 1, "item");
        }
        Refresh();
        Data.Save();
    }

    private void OnBubbleShoot()
    {
        if (!UnlimitedBoost)
            return;
        // The count goes up before the test, so with a limit of 2 the arrow appears on the third
        // shot. OnSelect sets it back to 0 on arming.
        if (++bulletCounter > ShotsBeforeHint)
            arrowEffect.Active = true;
    }

    private void Refresh()
    {
        var amount = Amount;
        txtNum.Text = $"{amount}";
        // Just one of the three signs shows: infinity when the slot is free, else the count above
        // 0, else the plus.
        countBadge.Active = !UnlimitedBoost && amount > 0;
        iconInfinity.Active = UnlimitedBoost;
        btnPlus.Active = amount <= 0 && !UnlimitedBoost;
        unlockPanel.Active = IsUnlocked || UnlimitedBoost;
        lockFace.Active = !unlockPanel.Active;
    }

    private void HideUnlockLevel()
    {
        // A stopped routine does not reach its own last lines, so the popup, flag and reference
        // are reset here.
        if (unlockPopup is { } routine)
            routine.Stop();
        levelToUnlockPopup.Active = isShowingReward = false;
        unlockPopup = null;
    }

    private IEnumerator<Wait> ShowUnlockLevel()
    {
        if (!isShowingReward)
        {
            isShowingReward = true;
            levelToUnlockPopup.Active = true;
            levelToUnlockText.Say(Phrase.Of("unlock_boost", Data.GetLevelUnlockCollectible(boostId)));
            levelToUnlockPopup.Get<Animator>().Play(PopupMotion.Appear);
            yield return Wait.Seconds(HintSeconds);
            levelToUnlockPopup.Get<Animator>().Play(PopupMotion.Disappear);
            yield return Wait.Seconds(HintFadeSeconds);
        }
        levelToUnlockPopup.Active = isShowingReward = false;
        unlockPopup = null;
    }
}
