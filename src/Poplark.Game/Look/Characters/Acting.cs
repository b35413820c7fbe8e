namespace Poplark.Look;

/// <summary>
/// Movements that suit any character whose rig has the joints "figure" (all but the shadow) and "head", the choices
/// "eyes" and "mouth", and paired parts ending in _l and _r, as seen on screen.
/// </summary>
public static class Acting
{
    public const string Idle = "idle";

    private const float Blend = 0.15f;
    private const int BlinkTrack = 1;

    /// <summary>Gives a rigged figure its clips, starts it on one of them, and sets it blinking.</summary>
    public static Node Alive(Rig rig, IEnumerable<Clip> clips, string first, bool realTime)
    {
        var animator = rig.Animate(clips, first, realTime).With(Blink());
        animator.Mix = Blend;
        animator.Play("blink", track: BlinkTrack);
        return rig.Root;
    }

    /// <summary>Keys that go from one value to another and back, so many times over the clip.</summary>
    public static Keyframe[] Swing(float seconds, float from, float to, int times = 1) =>
        [.. Enumerable.Range(0, 2 * times + 1).Select(i => new Keyframe(seconds * i / (2 * times), i % 2 == 0 ? from : to))];

    /// <summary>Turns the right one of a pair by the keys, and the left one in mirror image.</summary>
    public static Clip Both(this Clip clip, string pair, params Keyframe[] keys) =>
        clip.Rotate($"{pair}_r", keys).Rotate($"{pair}_l", [.. keys.Select(key => key with { Value = -key.Value })]);

    public static Clip Face(this Clip clip, string eyes, string mouth) =>
        clip.Pick("eyes", (0, $"eyes_{eyes}")).Pick("mouth", (0, $"mouth_{mouth}"));

    public static Clip Frown(this Clip clip) => clip.Both("brow", (0, -20));

    public static Clip Chatter(this Clip clip)
    {
        string[] shapes = ["open", "smile", "round", "open", "smile", "open", "round", "smile", "open", "smile"];
        return clip.Pick("mouth", [.. shapes.Select((shape, i) => (clip.Length * i / shapes.Length, $"mouth_{shape}"))]);
    }

    /// <summary>A drop that wells up, runs down and dries.</summary>
    public static Clip Drip(this Clip clip, string drop) => clip
        .Active(drop, (0, true))
        .Y(drop, (0.2f * clip.Length, 0), (clip.Length, -24, Ease.InQuad))
        .Alpha(drop, (0, 0), (0.15f * clip.Length, 1), (0.8f * clip.Length, 1), (clip.Length, 0));

    /// <summary>Crouches until <paramref name="takeOff"/>, flies until <paramref name="landing"/>, and recovers.</summary>
    public static Clip Hop(this Clip clip, float takeOff, float landing, float height)
    {
        float top = (takeOff + landing) / 2;
        return clip
            .Y("figure", (takeOff, 0), (top, height, Ease.OutQuad), (landing, 0, Ease.InQuad))
            .Squash("figure", (0, 1), (takeOff * 0.8f, 0.88f), (takeOff + 0.06f, 1.1f), (top, 1), (landing, 1.05f),
                (landing + 0.07f, 0.9f), (clip.Length, 1))
            .Scale("shadow", (takeOff, 1), (top, 0.7f, Ease.OutQuad), (landing, 1, Ease.InQuad));
    }

    /// <summary>Pops into view. Joins the idle loop unless something is queued.</summary>
    public static Clip Entrance() => new Clip("open", 0.6f).Then(Idle).Face("happy", "open")
        .Scale("figure", (0, 0), (0.4f, 1, Ease.OutBack)).Scale("shadow", (0, 0), (0.3f, 1));

    public static Clip Exit() => new Clip("close", 0.4f).Face("happy", "smile")
        .Scale("figure", (0, 1), (0.4f, 0, Ease.InBack)).Scale("shadow", (0.15f, 1), (0.4f, 0));

    private static Clip Blink()
    {
        float[] moments = [2.3f, 5.6f, 5.95f];
        return new Clip("blink", 7.3f).Looping().ScaleY("eyes_open",
            [.. moments.SelectMany(time => new Keyframe[] { (time, 1), (time + 0.07f, 0.08f), (time + 0.18f, 1) })]);
    }
}
