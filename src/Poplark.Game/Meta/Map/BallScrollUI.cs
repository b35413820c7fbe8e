namespace Poplark.Meta;

/// <summary>Hurries the bubble strip along for a second after the player has dragged the map.</summary>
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

    protected override void LateUpdate()
    {
        if (scrollRect.IsDragging == wasDragging)
            return;
        wasDragging = scrollRect.IsDragging;
        if (wasDragging)
            startDragPos = scrollRect.Content.LocalPosition;
        else if (scrollRect.Content.LocalPosition != startDragPos)
            StartBallDragAnim();
    }
}
