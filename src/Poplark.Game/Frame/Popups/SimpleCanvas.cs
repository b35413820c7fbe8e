namespace Poplark.Frame;

/// <summary>The behaviour of a notice whose closing announces the end of the win-streak event.</summary>
public sealed class SimpleCanvas : Popup
{
    protected override float CloseSeconds => 0.75f;

    public override void OnClickClose()
    {
        if (Dismiss())
            MessageManager.Send(QovMessageType.OnFinishEventWinStreak);
    }
}
