namespace Poplark.Play;

/// <summary>The one line of motion of a piece on the race strip: a move starts it afresh, the rest queue behind it.</summary>
public sealed class StripMotion(Node node)
{
    private const float MoveTime = 0.5f;

    private Sequence? sequence;

    public Sequence Sequence => sequence is { IsActive: true } running ? running : sequence = Tween.Sequence(node);

    public void Restart()
    {
        sequence?.Kill();
        sequence = Tween.Sequence(node);
    }

    /// <summary>Stops what plays and slides along the strip to a local x position.</summary>
    public void Move(float positionX)
    {
        Restart();
        sequence!.Then(node.TweenAnchoredX(positionX, MoveTime).Ease(Ease.InOutCirc));
    }
}
