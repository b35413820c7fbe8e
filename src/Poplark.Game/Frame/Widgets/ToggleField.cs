namespace Poplark.Frame;

/// <summary>A button that unfolds and folds a column of small widgets, and answers the back key.</summary>
/// <param name="content">Holds the widgets at their unfolded heights; active while unfolded.</param>
public class ToggleField(Node content) : Component, IPressHandler
{
    private const float MoveSeconds = 0.2f;
    private const float Stagger = 0.01f;
    private const float FadeInSeconds = 0.02f;
    private const float FadeOutStagger = 0.1f;

    public bool CanToggle = true;

    /// <summary>Off for a field that lies over every screen, where the back key belongs to what is open below it.</summary>
    public bool AnswersBackKey = true;

    private float[] widgetPositions = [];

    public event Action? OnToggle;

    /// <summary>Whether a fold is running; an unfold may be interrupted.</summary>
    public bool isTweening { get; private set; }

    private IReadOnlyList<Node> Widgets => content.Children;

    private static bool BackKeyToggles => SceneSet.Current.Active.Name switch
    {
        SceneNames.Map => true,
        SceneNames.Game => Play.GameController.InstanceOrNull?.Game?.State == Play.GameState.Playing,
        _ => false,
    };

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        Toggle();
        OnToggle?.Invoke();
    }

    public void Toggle()
    {
        if (!CanToggle)
            return;
        if (content.Active)
        {
            Hide();
            return;
        }
        content.Active = true;
        Show();
    }

    public virtual void Show()
    {
        if (isTweening)
            return;
        foreach (var (i, widget) in Widgets.Index())
        {
            widget.KillTweens();
            widget.TweenFade(1, FadeInSeconds).Delay(i * Stagger).RealTime();
            widget.TweenLocalMoveY(widgetPositions[i], MoveSeconds).Delay(i * Stagger).Ease(Ease.OutBack).RealTime();
        }
    }

    public virtual void Hide()
    {
        if (isTweening)
            return;
        isTweening = true;
        foreach (var (i, widget) in Widgets.Index())
        {
            widget.KillTweens();
            widget.TweenFade(0, MoveSeconds).Delay(i * FadeOutStagger).RealTime();
            widget.TweenLocalMoveY(0, MoveSeconds).Delay(i * Stagger).Ease(Ease.InBack).RealTime()
                .OnComplete(widget == Widgets[^1] ? OnFolded : null);
        }
    }

    protected override void Start()
    {
        widgetPositions = [.. Widgets.Select(widget => widget.LocalY)];
        foreach (var widget in Widgets)
            (widget.LocalPosition, widget.Alpha) = (Vector2.Zero, 0);
    }

    protected override void Update()
    {
        // A popup over the field takes the back key for itself.
        if (!Input.BackPressed || !CanToggle || !AnswersBackKey || Input.NodeAt(Node.ScreenRect.Center)?.IsWithin(Node) != true)
            return;
        if (BackKeyToggles)
            Toggle();
        else
            Hide();
    }

    private void OnFolded() => isTweening = content.Active = false;
}
