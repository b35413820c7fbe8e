namespace Poplark.Meta;

/// <summary>Queues the consent popup, if it is due, on the first arrival at the level map, which follows the tutorial.</summary>
public sealed class ConsentPrompt : Component
{
    private Node? popup;

    protected override void Awake() => Node.On(QovMessageType.OnLoadingCompleted, () =>
    {
        if (SceneSet.Current.Active.Name == SceneNames.Map && !popup.IsAlive() && GDPRPopup.CanDisplayGDPRPopup())
            popup = PanelQueuedManager.Instance.Spawn(GDPRPopup.Create, priority: 0);
    });
}
