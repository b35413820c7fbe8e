namespace Story;

/// <summary>A story popup: it stops the game's clock while it shows, and runs its close action as it goes.</summary>
public class PopupMenu : Popup
{
    public bool freezeTimeOnEnable { get; init; } = true;
    public bool unFreezeTimeOndisable { get; init; } = true;
    public virtual Action? OnPopupClose { get; set; }

    public virtual void Display() => Node.Active = true;

    public virtual void Close()
    {
        if (!Dismiss())
            return;
        AfterReal(CloseSeconds - 0.05f, DisableRoutine);
    }

    public virtual void Hide() => Node.Active = false;

    public override void OnClickClose() => Close();

    /// <summary>The end of the closing: the close action runs once.</summary>
    public void DisableRoutine()
    {
        var close = OnPopupClose;
        OnPopupClose = null;
        close?.Invoke();
    }

    protected override void OnEnable()
    {
        if (freezeTimeOnEnable)
            Clock.TimeScale = 0;
    }

    protected override void OnDisable()
    {
        OnPopupClose = null;
        if (unFreezeTimeOndisable)
            Clock.TimeScale = 1;
    }
}
