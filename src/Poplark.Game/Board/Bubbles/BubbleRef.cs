namespace Poplark.Board;

/// <summary>A bubble remembered for later. Its object may go back to the pool and serve another life meanwhile.</summary>
public readonly struct BubbleRef(BaseBubble bubble)
{
    private readonly int life = bubble.Node.Life;

    /// <summary>Null once the remembered life is over.</summary>
    public BaseBubble? Bubble => bubble.IsAlive() && bubble.Node.Life == life && !bubble.IsKilled ? bubble : null;

    public static List<BubbleRef> To(IEnumerable<BaseBubble> bubbles) => [.. bubbles.Select(bubble => new BubbleRef(bubble))];

    public static List<BaseBubble> Living(IEnumerable<BubbleRef> remembered) =>
        [.. remembered.Select(entry => entry.Bubble).OfType<BaseBubble>()];
}
