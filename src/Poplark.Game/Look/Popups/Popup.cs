namespace Poplark.Look;

/// <summary>How every popup comes and goes: with a sound, by its animator's two clips, and once. It sits on a <see cref="Dialog"/>.</summary>
public abstract class Popup : Component
{
    public bool IsClosing { get; private set; }

    /// <summary>The sounds of coming and going; a feature may give its popup sounds of its own.</summary>
    protected virtual string OpenClip => "sfx/popup_open";

    protected virtual string CloseClip => "sfx/popup_close";

    /// <summary>Seconds from closing until the node is destroyed.</summary>
    protected virtual float CloseSeconds => 0.5f;

    /// <summary>Whether those seconds are real ones, which pass while the game stands still.</summary>
    protected virtual bool ClosesInRealTime => true;

    /// <summary>
    /// Puts a popup on a canvas of its own, by default in the active scene, outside the queue; the canvas goes with it.
    /// One opened while the scene changes waits for the scene that comes in, since the one it would open in is going.
    /// </summary>
    public static Node Open(Node popup, int depth = Depth.Popup, Scene? scene = null)
    {
        var canvas = OnCanvas(popup, depth);
        if (PopupFront.IsChanging && DialogLayer.IsDialogDepth(depth) && PopupFront.InstanceOrNull is { } front)
            front.Hold(canvas, scene);
        else
            (scene ?? SceneSet.Current.Active).Root.AddChild(canvas);
        return popup;
    }

    /// <summary>The canvas of its own that a popup is shown on, not yet in any scene.</summary>
    public static Node OnCanvas(Node popup, int depth = Depth.Popup)
    {
        var canvas = Canvas.Create("Overlay", depth).Containing(popup.With(new TakesCanvasAlong()).With(new ShownWhenBaked()));
        return DialogLayer.IsDialogDepth(depth) ? canvas.With(DialogLayer.Holding()) : canvas;
    }

    /// <summary>Plays the popup out and destroys it; its buttons stop answering at once. False if it was closing already.</summary>
    public bool Dismiss()
    {
        if (IsClosing)
            return false;
        IsClosing = true;
        Node.FindNode("Stage")?.TakesInput = false;
        SoundController.Play(CloseClip);
        Node.FindBelow<Animator>()?.Play(PopupMotion.Disappear);
        Node.DestroyAfter(CloseSeconds, realTime: ClosesInRealTime);
        return true;
    }

    public virtual void OnClickClose() => Dismiss();

    /// <summary>Runs when the popup is first shown. An override calls this for the sound.</summary>
    protected override void Start() => SoundController.Play(OpenClip);

    private sealed class TakesCanvasAlong : Component
    {
        private Node? canvas;

        protected override void Awake() => canvas = Node.Parent;

        protected override void OnDestroy() => canvas?.Destroy();
    }
}
