namespace Poplark.Look;

/// <summary>A gloved hand that shows where to touch. Its origin is the fingertip.</summary>
public static class TutorialHand
{
    private const float DefaultReach = 150;

    /// <param name="clip">"tap" (also called "animation") or "drag".</param>
    /// <param name="drag">How far the finger travels in "drag".</param>
    public static Node Create(string clip = "animation", bool realTime = true, Vector2? drag = null)
    {
        var rig = new Rig("characters/hand", origin: "glove", name: "Hand")
            .Joint("touch", "", at: "glove").Parts("touch", "ripple", "glove");
        rig.Animate([Press("tap", 1.1f, 0.5f), Press("animation", 1.1f, 0.5f), Drag(drag ?? new(DefaultReach, 0))], clip, realTime);
        return rig.Root;
    }

    private static Clip Press(string name, float seconds, float lift) => new Clip(name, seconds).Looping()
        .X("glove", (0, 14), (0.3f, 0), (lift, 0), (seconds, 14))
        .Y("glove", (0, -20), (0.3f, 0), (lift, 0), (seconds, -20))
        .Scale("glove", (0, 1), (0.32f, 0.86f), (lift, 0.86f), (seconds, 1))
        .Scale("ripple", (0.3f, 0.2f), (0.9f, 1.25f, Ease.OutQuad))
        .Alpha("ripple", (0.28f, 0), (0.34f, 1), (0.9f, 0, Ease.InQuad));

    private static Clip Drag(Vector2 reach) => Press("drag", 2, 1.5f)
        .X("touch", (0.5f, 0), (1.4f, reach.X)).Y("touch", (0.5f, 0), (1.4f, reach.Y))
        .Alpha("touch", (0, 0), (0.2f, 1), (1.7f, 1), (2, 0));
}
