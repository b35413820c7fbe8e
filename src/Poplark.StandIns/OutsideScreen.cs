using Poplark.Look;

namespace Poplark.StandIns;

/// <summary>A screen that on a phone would belong to another app: it lies over everything, and the game stands still.</summary>
internal abstract class OutsideScreen : Popup
{
    private float timeScaleBefore;

    protected override float CloseSeconds => 0.4f;

    protected void Present(Node popup)
    {
        (timeScaleBefore, Clock.TimeScale) = (Clock.TimeScale, 0);
        Open(popup.With(this), Depth.Outside, SceneSet.Current.Persistent);
    }

    /// <summary>Lets the game go on and then tells it the outcome, once.</summary>
    protected void Leave(Action report)
    {
        if (!Dismiss())
            return;
        if (Clock.TimeScale == 0)
            Clock.TimeScale = timeScaleBefore;
        report();
    }
}
