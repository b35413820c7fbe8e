using Poplark.Meta;

namespace Poplark.Play;

/// <summary>A tutorial's button that swaps the cannon's balls, as a tap on the cannon would.</summary>
public static class SwitchBubbleTutorial
{
    public static void OnClick()
    {
        var cannon = ShooterController.Instance;
        cannon.SwapBallInCannon();
        cannon.shooterSpine.PlayAnimation("tap", isLoop: false);
        cannon.shooterSpine.AddAnimation("idle", isLoop: true);
        cannon.RotateCannon(null, isClockWise: true);
        MessageManager.Send(QovMessageType.OnCloseTutorial);
    }
}

/// <summary>A tutorial's button that arms the booster it teaches, through its slot.</summary>
public static class GamePlayBoosterTutorial
{
    public static void EquipBooster(CollectibleType boostId) =>
        SceneSet.Current.Active.Root.FindAllBelow<BulletSlot>().Find(slot => slot.boostId == boostId)?.OnSelect();
}

/// <summary>A tutorial's Play button, which starts the level of the popup behind it.</summary>
public static class LevelPanelTutorial
{
    public static void OnClickPlayBtn() => SceneSet.Current.Active.Root.FindBelow<LevelPopup>()?.OnClickPlay();

    /// <summary>Points at the popup's Play button, so that the boost just taken along is used at once.</summary>
    public static void PointAtPlay(LevelPopup popup)
    {
        if (popup.Node.FindNode("PlayLevel") is not { } play || popup.IsClosing)
            return;
        var hint = CallbackTutorial.PointingAt(play, Phrase.Of("level_popup_play_tutorial"), bubbleBelow: true).PassingTapsToTarget(OnClickPlayBtn);
        Popup.Open(hint.Node, Depth.Tutorial);
    }
}

/// <summary>Raises its call-back on every shot while it is enabled.</summary>
public sealed class TutorialGameplayCallback(Action callback) : Component
{
    protected override void Awake() => Node.On(QovMessageType.OnBubbleShoot, callback);
}

/// <summary>Hands taps on a tutorial's picture of the cannon to the cannon itself.</summary>
public sealed class FTUECannonRotatte : Component, IPressHandler
{
    public void OnPointerClick(PointerEvent pointer) => ShooterController.Instance.OnPointerClick(pointer);
}

/// <summary>The counter of the story's first gameplay: the item being repaired, and "1/1" once it is done.</summary>
public sealed class FTUETutorialUI(Image itemDecorImage, Label itemDecorText) : Component
{
    // The goal is counted as the bubble that meets it goes, not when the level's end has played out a moment later.
    protected override void Awake() => Node.On(QovMessageType.OnFTUEGameplayEnd, UpdateDecorText).On(QovMessageType.OnKillBall, () =>
    {
        if (GameController.InstanceOrNull?.IsWinGame() == true)
            UpdateDecorText();
    });

    public void UpdateDecorText() => itemDecorText.Text = "1/1";

    public void UpdateIconImage(Sprite repairSprite) => itemDecorImage.Sprite = repairSprite;
}
