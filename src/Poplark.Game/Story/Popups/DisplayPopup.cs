namespace Story;

/// <summary>Opens a story popup, making it the first time and again after it has gone.</summary>
public class DisplayPopup : StoryBehaviour
{
    public Func<Node> popupPrefab { get; init; } = null!;
    public Node? popup { get; protected set; }

    public virtual void OnDisplay()
    {
        if (!popup.IsAlive())
            popup = Popup.Open(popupPrefab(), Depth.Popup);
        if (!popup.Active)
            popup.Get<PopupMenu>().Display();
    }
}

/// <summary>Opens the popup that asks for more stars. During the guided visit it opens nothing and goes straight on.</summary>
public sealed class DisplayNoEnoughHammerPopup : DisplayPopup
{
    public Action? onContinue { get; set; }

    public override void OnDisplay()
    {
        if (!storyTutorialController.DoneTutFirstRepair)
        {
            onContinue?.Invoke();
            return;
        }
        base.OnDisplay();
        popup!.Get<InitEvent>().currentEvent = () => onContinue?.Invoke();
    }
}

/// <summary>Opens the popup that celebrates a finished story; closing it leads on to the chest.</summary>
public sealed class DisplayWinStoryPopup : DisplayPopup
{
    public Action? closeWinPopup { get; set; }

    public override void OnDisplay()
    {
        base.OnDisplay();
        var menu = popup!.Get<PopupMenu>();
        menu.OnPopupClose += () => closeWinPopup?.Invoke();
    }
}
