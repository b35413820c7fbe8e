namespace Poplark.Frame;

/// <summary>A waiting popup. Lower priorities are shown first.</summary>
public sealed record QueueablePanelData(Node panel, int priority);

/// <summary>
/// Shows a scene's popups one at a time. They wait hidden as its children, in order,
/// and each makes way for the next by destroying itself.
/// </summary>
public sealed class PanelQueuedManager : Singleton<PanelQueuedManager>
{
    private readonly List<QueueablePanelData> queuedPanels = [];
    private readonly StateMachine stateMachine = new();
    private DialogLayer layer = null!;

    /// <summary>The popup on show, if any.</summary>
    public Node? activePanel { get => field.IsAlive() ? field : null; private set; }

    public static Node Create()
    {
        var queue = new PanelQueuedManager();
        queue.layer = new DialogLayer(() => queue.activePanel);
        return Canvas.Create("PanelQueue", Depth.Popup).With(queue.stateMachine).With(queue).With(queue.layer);
    }

    public Node Spawn(Func<Node> template, int priority) => Push(template(), priority);

    /// <summary>Queues a popup in its priority's place; while another is showing, behind all that wait.</summary>
    public Node Push(Node panel, int priority)
    {
        queuedPanels.RemoveAll(waiting => waiting.panel == panel || !waiting.panel.IsAlive());
        int place = queuedPanels.Count(waiting => waiting.priority <= priority);
        queuedPanels.Add(new QueueablePanelData(panel, priority));
        if (panel.Find<ShownWhenBaked>() is null)
            panel.Add(new ShownWhenBaked());
        panel.Active = false;
        panel.SetParent(Node);
        if (activePanel is null)
            panel.SiblingIndex = place;
        return panel;
    }

    /// <summary>Looks at the queue now; it is looked at every frame anyway. The next waits while any popup is up.</summary>
    public void ShowAllQueuedPanel() => ShowNext();

    public void DeleteAllChildren() => Node.DestroyChildren();

    public void SwitchToNextPanel()
    {
        if (stateMachine.Next() is { } next)
            MarkShown(next);
        Log.Info("Switch");
    }

    public QueueablePanelData? GetPanelData(Node panel) => queuedPanels.Find(waiting => waiting.panel == panel);

    protected override void Update() => ShowNext();

    private void ShowNext()
    {
        if (activePanel is not null || Node.Children is not [var first, ..] || !PopupFront.IsClear(besides: layer))
            return;
        // Marked first, since a popup may push another as it wakes.
        MarkShown(first);
        stateMachine.ChangeState(first);
    }

    private void MarkShown(Node panel)
    {
        activePanel = panel;
        queuedPanels.RemoveAll(waiting => waiting.panel == panel);
    }
}
