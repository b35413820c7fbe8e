using Poplark.Board;

namespace Poplark.Play;

/// <summary>
/// A band above the line: while hanging bubbles are in it the board sinks slowly, and while none are it sinks fast. It
/// also drops bubbles left alone in it, which no shot could reach.
/// </summary>
public sealed class EndlessSpeedAdjust : Component, IContactListener
{
    private const float CleanUpInterval = 1;

    private Routine? checkBubbleCoroutine;
    private Tween? warning;

    /// <summary>What glows while bubbles are near: the line's rope.</summary>
    public Node? Warning { get; set; }

    /// <summary>The hanging bubbles that came in; one that sinks out stays listed until it is destroyed.</summary>
    public List<BaseBubble> BubblesInArea { get; } = [];

    private static BubbleController Board => BubbleController.Instance;

    /// <summary>A zone that rides with the camera, of a height in canvas units, whose bottom edge is at its node.</summary>
    public static Node Build(float width, float height) => new Node("SpeedZone")
        .With(new TriggerZone { Size = new Vector2(width, height), Offset = new Vector2(0, height / 2), LayerMask = BubbleLayers.Hanging })
        .With(new EndlessSpeedAdjust());

    /// <summary>Starts again from an empty zone, as after the board was laid out anew.</summary>
    public void Forget()
    {
        warning?.Kill();
        Warning?.LocalScale = Vector2.One;
        BubblesInArea.Clear();
        checkBubbleCoroutine?.Stop();
        checkBubbleCoroutine = null;
    }

    void IContactListener.OnTriggerEnter(Collider2D other) => Count(other, always: true);

    // A bubble laid out anew where an old one was may reuse its object, and then it stays rather than enters.
    void IContactListener.OnTriggerStay(Collider2D other) => Count(other, always: false);

    void IContactListener.OnTriggerExit(Collider2D other)
    {
        // A bubble that only sank out is still a danger; one that is leaving the board is not.
        if (other.Node.Tag != Constants.Tag.Bubble || other.Node.Layer != (int)BubbleLayer.Default
            || other.Node.Find<BaseBubble>() is not { } bubble)
            return;
        BubblesInArea.Remove(bubble);
        if (BubblesInArea.Count > 0 || checkBubbleCoroutine is null)
            return;
        Forget();
        GameController.Instance.UpdateEndlessSpeed(isSlowDown: false);
    }

    protected override void OnDisable() => Forget();

    /// <summary>Lists a hanging bubble that is in the zone and asks for slow: on every entry, or when it was not listed.</summary>
    private void Count(Collider2D other, bool always)
    {
        if (other.Node.Tag != Constants.Tag.Bubble || other.Node.Layer != (int)BubbleLayer.Hanging
            || other.Node.Find<BaseBubble>() is not { IsHanging: true } bubble)
            return;
        var isNew = !BubblesInArea.Exists(bubble.Equals);
        if (isNew)
            BubblesInArea.Add(bubble);
        if (!isNew && !always)
            return;
        checkBubbleCoroutine ??= Run(CleanUp());
        GameController.Instance.UpdateEndlessSpeed(isSlowDown: true);
        if (Warning is { } rope && warning is not { IsActive: true })
            warning = rope.TweenScale(new Vector2(1, 1.35f), 0.45f).Ease(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
    }

    private IEnumerator<Wait> CleanUp()
    {
        while (true)
        {
            yield return Wait.Seconds(CleanUpInterval);
            foreach (var bubble in BubblesInArea.ToArray())
            {
                if (!IsGone(bubble) && Board.Matrix.GetNeighbors(bubble.GetMatrixPos()).All(neighbor => neighbor is null))
                {
                    yield return Wait.Frame;
                    if (IsGone(bubble))
                        continue;
                    BubblesInArea.Remove(bubble);
                    Board.DestroyBubble(bubble, explodes: false);
                }
            }
            BubblesInArea.RemoveAll(IsGone);
        }
    }

    private static bool IsGone(BaseBubble bubble) => bubble.IsKilled || !bubble.IsHanging;
}
