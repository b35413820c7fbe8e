/*
 * Runs the box's cycle of showing and hiding on nodes that are switched off, not destroyed, so it
 * can be shown again. ShowUp sets the text and buttons and starts the tweens; when the slide in
 * ends, IsActive turns true and Update begins to heed the back key. The buttons and that key lead
 * by default to Hide, whose slide out ends in OnHideEnded. Awake must have read the resting height
 * before either slide.
 */
namespace Poplark.Frame;

/// <summary>A plain message box that stays in its scene, slides in when asked, and closes on Yes, No, OK or the back key.</summary>
public partial class SimplePopup : Component
{
    private const float Lift = 400;
    private const float CoverAlpha = 0.75f;

    /// <summary>During the first steps of the general tutorial the back key closes nothing.</summary>
    private const int LastGuidedStep = 3;

    public bool IsClosedOnEsc = true;

    /// <summary>Gets <see cref="parentCloseOnEsc"/> as its <see cref="IsClosedOnEsc"/> when this popup has hidden.</summary>
    public SimplePopup? ParentPopup;
    /// <summary>
    /// False unless set, so whoever sets ParentPopup must set this too if the parent is to heed the
    /// back key again.
    /// </summary>
    public bool parentCloseOnEsc;

    protected Node content = null!;
    protected Image cover = null!;
    protected Label? txtContent;
    protected UIButtonSimple? btnYes, btnNo, btnOK;
    protected Node? errorMark;

    /// <summary>
    /// Kept after it runs, so it is called at the end of each showing, unlike onHidden.
    /// </summary>
    private Action? onShown;
    private Action? onHidden;
    private float contentStartY;

    /// <summary>Whether it is fully shown.</summary>
    public bool IsActive { get; private set; }

    private float HiddenY => contentStartY + Lift;

    /// <param name="text">An empty one keeps the last message.</param>
    public virtual void ShowUp(string text = "", bool isYesNo = false, bool isStatus = false, bool isError = false)
    {
        content.TakesInput = true;
        if (text.Length > 0)
            txtContent?.Text = text;
        btnOK?.Node.Active = isStatus;
        // Removing before adding keeps one Hide however often the box is shown, and puts it after
        // callbacks already attached.
        btnOK?.onPress -= Hide;
        btnOK?.onPress += Hide;
        btnYes?.Node.Active = isYesNo;
        btnNo?.Node.Active = isYesNo;
        errorMark?.Active = isError;
        ShowUpAnimations();
    }

    public virtual void OnCloseButton() => Hide();

    public virtual void OnNoButton() => Hide();

    public virtual void OnYesButton() => Hide();

    public virtual void Hide()
    {
        StopAnimations();
        cover.TweenFade(0, 0.1f).RealTime();
        content.TweenFade(0, 0.1f).Delay(0.2f).RealTime();
        content.TweenLocalMoveY(HiddenY, 0.2f).Ease(Ease.InBack).RealTime().OnComplete(OnHideEnded);
        // Cleared before the call, so a callback that sets a new one or hides again neither loses
        // it nor runs twice.
        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }

    public void SetOnShown(Action? callback) => onShown = callback;

    /// <summary>Called once, as the next hiding begins.</summary>
    public void SetOnHidden(Action? callback) => onHidden = callback;

    /// <summary>
    /// Replaces OnYesButton, so the callback must hide the box itself; AddOnButtonYes keeps the
    /// default closing.
    /// </summary>
    public void SetOnButtonYes(Action callback) => btnYes?.onPress = callback;

    public void SetOnButtonNo(Action callback) => btnNo?.onPress = callback;

    public void SetOnButtonOK(Action callback) => btnOK?.onPress = callback;

    public void AddOnButtonYes(Action callback) => btnYes?.onPress += callback;

    public void AddOnButtonNo(Action callback) => btnNo?.onPress += callback;

    public void AddOnButtonOK(Action callback) => btnOK?.onPress += callback;

    protected override void Awake() => contentStartY = content.LocalY;

    protected override void Update()
    {
        // Steps 1 to 3 block the key; 0, 4 and a missing DataController do not. TryClaim comes
        // last, so the key is claimed only when this box will close.
        if (IsActive && IsClosedOnEsc && Input.BackPressed
            && (DataController.InstanceOrNull?.Tutorial.TutorialStepGeneral ?? 0) is 0 or > LastGuidedStep && BackKey.TryClaim())
            OnCloseButton();
    }

    private void ShowUpAnimations()
    {
        StopAnimations();
        cover.Node.Active = content.Active = true;
        cover.Alpha = content.Alpha = 0;
        content.LocalPosition = new Vector2(0, HiddenY);
        cover.TweenFade(CoverAlpha, 0.2f).RealTime();
        content.TweenFade(1, 0.15f).RealTime();
        content.TweenLocalMoveY(contentStartY, 0.3f).Ease(Ease.OutBack).RealTime().OnComplete(() =>
        {
            IsActive = true;
            onShown?.Invoke();
        });
    }

    private void StopAnimations()
    {
        cover.Node.KillTweens();
        content.KillTweens();
    }

    private void OnHideEnded()
    {
        IsActive = cover.Node.Active = content.TakesInput = content.Active = false;
        ParentPopup?.IsClosedOnEsc = parentCloseOnEsc;
    }
}
