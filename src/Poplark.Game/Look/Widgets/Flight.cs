namespace Poplark.Look;

/// <summary>Rewards that fly to their counters, above everything and whichever view shows the two ends.</summary>
public static class Flight
{
    private const float Seconds = 0.65f, Stagger = 0.07f, Scatter = 60, Bow = 170;

    private static List<InAir> Skies => App.State<List<InAir>>();

    /// <summary>Whether anything is on its way to a counter; a popup that opens by itself waits, rather than be crossed.</summary>
    public static bool IsUp => Skies.Count > 0;

    /// <summary>Counts a flight of one's own making, such as the race's candy, as a reward in the air until it goes.</summary>
    public static Node Aloft(this Node node) => node.With(new InAir());

    /// <summary>Sends copies of a picture from a screen point to a node, which jumps as each lands. Ends with the target's scene.</summary>
    public static void Send(string art, Vector2 fromScreen, Node target, int count = 1, Action? onEach = null, Action? onDone = null, float size = 64)
    {
        var sky = target.Scene!.Root.AddChild(Canvas.Create("Flight", Depth.Flying).With(new InAir()));
        var from = sky.ScreenToLocal(fromScreen);
        int flying = count = Math.Max(1, count);
        for (int i = 0; i < count; i++)
        {
            var start = from + (count > 1 ? Chance.Decor.InsideCircle * Scatter : default);
            var bend = start + new Vector2(Chance.Decor.Range(-Bow, Bow), -Bow / 2);
            var icon = sky.AddChild(Picture.Of(art, size).At(from).Scaled(0));
            icon.TweenScale(1, 0.25f).Ease(Ease.OutBack).Delay(i * Stagger).RealTime();
            Tween.Value(icon, 0f, 1f, Seconds, t => icon.LocalPosition = Along(start, bend, sky.ScreenToLocal(target.ScreenRect.Center), t))
                .Ease(Ease.InQuad).Delay(0.2f + (i * Stagger)).RealTime().OnComplete(() => Land(icon));
            icon.LocalPosition = start;
        }

        void Land(Node icon)
        {
            icon.Destroy();
            if (target.IsAlive())
            {
                target.CompleteTweens();
                target.TweenPulse(1.2f, 0.16f).RealTime();
            }
            onEach?.Invoke();
            if (--flying > 0)
                return;
            sky.Destroy();
            onDone?.Invoke();
        }
    }

    private static Vector2 Along(Vector2 start, Vector2 bend, Vector2 end, float t) =>
        Vector2.Lerp(Vector2.Lerp(start, bend, t), Vector2.Lerp(bend, end, t), t);

    private sealed class InAir : Component
    {
        protected override void OnEnable() => Skies.Add(this);

        protected override void OnDisable() => Skies.Remove(this);
    }
}
