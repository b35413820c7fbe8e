namespace Poplark.Look;

/// <summary>Small endless movements that keep a screen alive. Each takes the node's own animator.</summary>
public static class Idling
{
    public static Node Beating(this Node node, float peak = 1.12f, float seconds = 1.1f) =>
        Looping(node, new Clip("Idle", seconds).Scale("", (0, 1), (seconds / 2, peak, Ease.InOutSine), (seconds, 1, Ease.InOutSine)));

    public static Node Bobbing(this Node node, float rise = 8, float seconds = 2.2f) =>
        Looping(node, new Clip("Idle", seconds).Y("", (0, 0), (seconds / 2, rise, Ease.InOutSine), (seconds, 0, Ease.InOutSine)));

    private static Node Looping(Node node, Clip clip) => node.With(new Animator { Default = clip.Name, RealTime = true }.With(clip.Looping()));
}
