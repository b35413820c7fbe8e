/*
 * Builds the nodes of one slot and ties its buttons and bus messages to the methods of the other
 * half of the class. Build must run before the component wakes, because it fills the node and
 * label fields that Refresh and the unlock hint use without a null check.
 */
namespace Poplark.Play;

public sealed partial class BulletSlot
{
    public const float Size = 96;

    private Label txtNum = null!, levelToUnlockText = null!;
    private Node countBadge = null!, iconInfinity = null!, btnPlus = null!, unlockPanel = null!, lockFace = null!;
    private Node arrowEffect = null!, levelToUnlockPopup = null!;

    /// <summary>A slot for one special ball, named by its item.</summary>
    /// <summary>
    /// Lets the slot hear the bus on a node that stays active while the bar shows its other state, since a booster
    /// is paid for while it is armed.
    /// </summary>
    public Node Listen(Node always) => always
        .On(QovMessageType.OnShootSpecialBullet, OnShootSpecialBullet)
        .On(QovMessageType.OnDataChange, Refresh)
        .On(QovMessageType.OnActiveBoostInGame, HideUnlockLevel)
        .On(QovMessageType.OnBubbleShoot, OnBubbleShoot);

    /// <summary>
    /// The component comes first, since the buttons need its methods. Both faces are built here,
    /// and Refresh then shows just one of them.
    /// </summary>
    public static Node Build(CollectibleType boostId, StateMachine bar)
    {
        var slot = new BulletSlot(boostId, bar);
        var face = Buttons.Round(boostId.Icon(), Tone.Wood, slot.OnSelect, Size).Named("Face").Containing(
            slot.countBadge = Badges.Count(),
            slot.btnPlus = Picture.Of(Tone.Go.ArtIn("rounds"), 40).Named("Plus").Floating().Pinned(Anchor.BottomRight, -8, 10)
                .Containing(Picture.Of("icons/plus", 24).At(0, 2)),
            slot.iconInfinity = Picture.Of("board/infinity", 34).Named("Infinity").Floating().Pinned(Anchor.BottomRight, -8, 10),
            slot.arrowEffect = Picture.Of("icons/down", 44).Named("Arrow").Floating().Pinned(Anchor.Top, 0, 30).Bobbing(10, 0.8f).Hidden());
        slot.txtNum = slot.countBadge.FindBelow<Label>()!;
        // The whole face counts as the unlocked look, so turning it off also takes away its count,
        // plus, infinity sign and arrow.
        slot.unlockPanel = face;
        slot.lockFace = Buttons.Round("icons/lock", Tone.Stone, slot.OnClickLock, Size).Named("Lock");
        // Hangs beside the two faces and not inside one, so Refresh can switch them without
        // touching the hint. Its closing clip takes 0.3 seconds, which fits in the 0.5 that
        // ShowUnlockLevel waits before hiding the node.
        slot.levelToUnlockPopup = Panels.Speech(230, 70).Named("UnlockLevel").Floating().Pinned(Anchor.Top, 40, 50)
            .Containing(Texts.Line(Phrase.Empty, TextStyles.Strong.Sized(24), 200).Named("Text").At(0, 6))
            .With(new Animator().With(
                new Clip(PopupMotion.Appear, 0.3f).Scale("", (0, 0.5f), (0.3f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1)),
                new Clip(PopupMotion.Disappear, 0.3f).Scale("", (0, 1), (0.3f, 0.6f)).Alpha("", (0, 1), (0.3f, 0))))
            .Hidden();
        slot.levelToUnlockText = slot.levelToUnlockPopup["Text"].Get<Label>();
        return Picture.Space(Size, Size).Named($"{boostId}").With(slot).Containing(slot.lockFace, face, slot.levelToUnlockPopup);
    }
}
