namespace Poplark.Meta;

/// <summary>
/// Hurries the bubble strip along for a second after the player has dragged the map. A drag ends where the finger
/// lets go: the map does not coast on, so the strip's hurry is all the motion that follows.
/// </summary>
public sealed class BallScrollUI(ScrollView scrollRect, BallMoveAnimation ballAnim) : Component
{
    private const float HurrySeconds = 1;

    private Vector2 startDragPos;
    private bool wasDragging;

    public void StartBallDragAnim()
    {
        ballAnim.speed = BallMoveAnimation.FastSpeed;
        StopRoutines();
        After(HurrySeconds, () => ballAnim.speed = BallMoveAnimation.NormalSpeed);
    }

    public void OnBeginDrag()
    {
        Log.Info("OnStartDrag");
        startDragPos = scrollRect.Content.LocalPosition;
    }

    public void OnEndDrag()
    {
        Log.Info("OnEndDrag");
        scrollRect.Velocity = Vector2.Zero;
        if (scrollRect.Content.LocalPosition != startDragPos)
            StartBallDragAnim();
    }

    protected override void LateUpdate()
    {
        if (scrollRect.IsDragging == wasDragging)
            return;
        wasDragging = scrollRect.IsDragging;
        if (wasDragging)
            OnBeginDrag();
        else
            OnEndDrag();
    }
}
