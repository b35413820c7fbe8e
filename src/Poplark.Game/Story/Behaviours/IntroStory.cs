/*
 * Controls the opening film from set-up to removal. OnSetUp switches to the film's music and keeps
 * the caller's callback; the film's clip calls OnCheckComplete at its end, which saves progress
 * and reveals the button. That button leads to OnSkip, which runs the callback, starts the home
 * music and destroys the node.
 */
namespace Story;

/// <summary>The short film that opens the first story. It can be closed once it has played.</summary>
public sealed partial class IntroStory : StoryBehaviour
{
    private const float ButtonPopSeconds = 0.35f;

    private Action? completeIntro;
    private bool closed;

    public Button Button { get; private set; } = null!;

    public void OnSetUp(Action? completeIntro)
    {
        SoundController.Instance.PlayCutSceneMusic();
        storySoundController.SetBackGroundSound(false);
        this.completeIntro = completeIntro;
    }

    /// <summary>The film has played to its end.</summary>
    public void OnCheckComplete()
    {
        OnComplete();
        Button.Interactable = true;
        Button.Node.Active = true;
        Button.Node.Scaled(0).TweenScale(1, ButtonPopSeconds).Ease(Ease.OutBack);
    }

    public void OnComplete()
    {
        // Saved as soon as the film ends, so the intro counts as seen even if the button is never
        // pressed. OnSkip saves it again.
        storyData.doneIntro = true;
        SaveData(this);
        storySoundController.SetBackGroundSound(true);
    }

    public void OnSkip()
    {
        if (closed)
            return;
        closed = true;
        OnComplete();
        // The field is cleared before the call, so the callback can run only once.
        var complete = completeIntro;
        completeIntro = null;
        complete?.Invoke();
        APIController.Instance.TrackFunnel("Khi ẩn cutscene và hiển thị màn hình home và có tut bàn tay chỉ vào nút help");
        SoundController.Instance.PlayMusic(MainUIManager.backgroundMusic, isLoop: true);
        Node.Destroy();
    }

    protected override void OnDestroy() => completeIntro = null;
}
