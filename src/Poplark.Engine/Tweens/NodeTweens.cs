/*
 * Builds tweens that read and write a node or graphic through small delegates. Plain properties go
 * through Number or Point into a PropertyTween, which works on four numbers whatever the property
 * is. Routes use RouteTween, and punches and shakes give WobbleTween a function from progress to
 * an offset. Where a movement starts from is read when the tween runs, not when it is made, so
 * tweens can be lined up in a sequence.
 */
namespace Poplark.Engine;

/// <summary>Tweens of a node's place, size and look. Unless the name says otherwise, positions are world positions.</summary>
public static class NodeTweens
{
    public static void KillTweens(this Node node) => App.State<TweenRunner>().Stop(node, complete: false);

    /// <summary>
    /// Differs from KillTweens only in the flag handed to Stop.
    /// </summary>
    public static void CompleteTweens(this Node node) => App.State<TweenRunner>().Stop(node, complete: true);

    public static bool IsTweening(this Node node) => App.State<TweenRunner>().Drives(node);

    public static Tween TweenMove(this Node node, Vector2 to, float seconds) =>
        Point(node, () => node.Position, value => node.Position = value, to, seconds);

    /// <summary>
    /// Y is read afresh at each write, so a TweenMoveY can run on the same node at the same time.
    /// The two would overwrite each other if the whole starting point were kept.
    /// </summary>
    public static Tween TweenMoveX(this Node node, float to, float seconds) =>
        Number(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds);

    public static Tween TweenMoveY(this Node node, float to, float seconds) =>
        Number(node, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds);

    public static Tween TweenLocalMove(this Node node, Vector2 to, float seconds) =>
        Point(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween TweenLocalMoveX(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalX, x => node.LocalX = x, to, seconds);

    public static Tween TweenLocalMoveY(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalY, y => node.LocalY = y, to, seconds);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        Point(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// As in TweenMoveX, the other axis is read at each write and left to whatever else moves it.
    /// </summary>
    public static Tween TweenAnchoredX(this Node node, float to, float seconds) =>
        Number(node, () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, seconds);

    public static Tween TweenAnchoredY(this Node node, float to, float seconds) =>
        Number(node, () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, seconds);

    /// <summary>
    /// A Label with HugsWithin set also writes Node.Size, whenever its text, style or limit is set,
    /// so the two compete for the same value.
    /// </summary>
    public static Tween TweenSize(this Node node, Vector2 to, float seconds) =>
        Point(node, () => node.Size, value => node.Size = value, to, seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        Point(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    /// <summary>Turns through the whole difference: from 0 to 720 is two full turns.</summary>
    public static Tween TweenRotate(this Node node, float degrees, float seconds) =>
        Number(node, () => node.LocalRotation, value => node.LocalRotation = value, degrees, seconds);

    /// <summary>Fades the node together with everything under it.</summary>
    public static Tween TweenFade(this Node node, float alpha, float seconds) =>
        Number(node, () => node.Alpha, value => node.Alpha = Math.Clamp(value, 0, 1), alpha, seconds);

    /// <summary>
    /// The clamp is for eases that overshoot: halfway through OutBack, a fade from 0 to 1 would
    /// stand at about 1.09. The owner is the node that the graphic has at the time of this call.
    /// </summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float seconds) =>
        Number(graphic.Node, () => graphic.Alpha, value => graphic.Alpha = Maths.Clamp01(value), alpha, seconds);

    /// <summary>
    /// All four channels, alpha included, move by the same progress. They are not clamped here, so
    /// an ease that overshoots passes values beyond the target to Color.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) => new PropertyTween(
        graphic.Node, () => Channels(graphic.Color), c => graphic.Color = new(c.X, c.Y, c.Z, c.W), Channels(to), seconds);

    /// <summary>Straight from where the node stands through each point in turn.</summary>
    public static Tween TweenPath(this Node node, IEnumerable<Vector2> points, float seconds, bool local = false)
    {
        // Copied at once, so the sequence is read a single time and later changes to the caller's
        // list do not alter the path.
        Vector2[] stops = [.. points];
        // Runs in the tween's Begin, so the path starts where the node is then. TweenAlong hands
        // over a finished route instead, and its node jumps to the start of that route.
        Spline Plan() => Spline.Straight([local ? node.LocalPosition : node.Position, .. stops]);
        return new RouteTween(node, Plan, seconds, local, face: false);
    }

    /// <summary>With <paramref name="face"/> the node's x axis points along the route.</summary>
    public static Tween TweenAlong(this Node node, Spline route, float seconds, bool face = false, bool local = false) =>
        new RouteTween(node, () => route, seconds, local, face);

    /// <summary>A parabola that rises <paramref name="height"/> above the straight line.</summary>
    public static Tween TweenJump(this Node node, Vector2 to, float height, float seconds, bool local = false)
    {
        // Filled by the first step and kept, since the node's own position changes with every step
        // after it.
        Vector2? from = null;
        return Tween.Progress(node, seconds, t =>
        {
            from ??= local ? node.LocalPosition : node.Position;
            // The added term is 0 at both ends and highest halfway: with height 50 it gives 37.5
            // at t = 0.25 and 50 at t = 0.5. Another ease than Linear would distort the arc in
            // time.
            var point = Vector2.Lerp(from.Value, to, t) + new Vector2(0, 4 * height * t * (1 - t));
            if (local) node.LocalPosition = point;
            else node.Position = point;
        }).Ease(Ease.Linear);
    }

    /// <summary>Swells to <paramref name="peak"/> and settles at scale 1, each in half the time.</summary>
    public static Tween TweenPulse(this Node node, float peak, float seconds) =>
        Tween.Sequence(node).Then(node.TweenScale(peak, seconds / 2)).Then(node.TweenScale(1, seconds / 2).Ease(Ease.InQuad));

    /// <summary>Springs out by <paramref name="amount"/> and rings down. Elasticity is how far it swings the other way.</summary>
    public static Tween TweenPunchScale(this Node node, float amount, float seconds, int vibrations = 10, float elasticity = 1)
    {
        // Each swing is half a sine wave, so odd swings go outwards and even ones back.
        int swings = Swings(vibrations, seconds);
        return Wobble(node, () => node.LocalScale, value => node.LocalScale = value, seconds, t =>
        {
            // The fade is held at 1 up to the top of the first swing, which so reaches the full
            // amount, then falls evenly to 0 at the end. With 5 swings the first top is at t =
            // 0.1, where 0.9 / 0.9 = 1, and the second at t = 0.3, where 0.7 / 0.9 gives about
            // -0.78 before elasticity.
            float wave = MathF.Sin(t * swings * MathF.PI) * Math.Min(1, (1 - t) / (1 - 0.5f / swings));
            // Both axes get the same offset, and elasticity scales only the negative swings; at 0
            // they vanish.
            return new Vector2(amount * (wave < 0 ? wave * elasticity : wave));
        });
    }

    /// <summary>A fading tremble, <paramref name="strength"/> local units wide, with so many vibrations a second.</summary>
    public static Tween TweenShake(this Node node, float seconds, float strength, int vibrations = 10) =>
        Wobble(node, () => node.LocalPosition, value => node.LocalPosition = value, seconds, Tremble(seconds, strength, vibrations));

    /// <summary>
    /// Strength is in units of scale here, and the two axes get different offsets, so the node
    /// stretches as well as swells.
    /// </summary>
    public static Tween TweenShakeScale(this Node node, float seconds, float strength, int vibrations = 10) =>
        Wobble(node, () => node.LocalScale, value => node.LocalScale = value, seconds, Tremble(seconds, strength, vibrations));

    /// <summary>
    /// The angle is doubled into a point to suit Wobble, and only X is written back. X is the
    /// sideways part of each stop, so a swing is often smaller than the degrees given.
    /// </summary>
    public static Tween TweenShakeRotation(this Node node, float seconds, float degrees, int vibrations = 10) =>
        Wobble(node, () => new Vector2(node.LocalRotation), value => node.LocalRotation = value.X, seconds,
            Tremble(seconds, degrees, vibrations));

    /// <summary>
    /// Rolls all the stops when the tween is made; the returned function only looks them up, so the
    /// same t gives the same offset.
    /// </summary>
    private static Func<float, Vector2> Tremble(float seconds, float strength, int vibrations)
    {
        var stops = new Vector2[Swings(vibrations, seconds) + 1];
        float angle = Chance.Decor.Range(0f, MathF.Tau);
        // The first and last stops are skipped and stay zero, so the shake starts and ends with no
        // offset.
        for (int i = 1; i < stops.Length - 1; i++)
        {
            // Each swing goes roughly back across the one before.
            angle += MathF.PI * Chance.Decor.Range(0.5f, 1.5f);
            // With 6 stops the inner four have 1, 0.8, 0.6 and 0.4 of the strength, and the last
            // one none.
            stops[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * strength * (1 - (i - 1f) / (stops.Length - 1));
        }
        return t =>
        {
            float place = Math.Max(0, t) * (stops.Length - 1);
            // At t = 1 with 6 stops, place is 5 and stop is held at 4, so stop + 1 is still in the
            // array and the blend lands on the last stop.
            int stop = Math.Min((int)place, stops.Length - 2);
            return Vector2.Lerp(stops[stop], stops[stop + 1], place - stop);
        };
    }

    /// <summary>
    /// Rounds down: 10 vibrations over 0.25 seconds make 2. Fewer than 2 would leave Tremble with
    /// nothing but its two zero stops.
    /// </summary>
    private static int Swings(int vibrations, float seconds) => Math.Max(2, (int)(vibrations * seconds));

    /// <summary>
    /// The order must match the one in which TweenColor builds its Color from X, Y, Z and W.
    /// </summary>
    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Linear, because the offset functions already hold their own timing and fading.
    /// </summary>
    private static Tween Wobble(Node node, Func<Vector2> get, Action<Vector2> set, float seconds, Func<float, Vector2> offsetAt) =>
        new WobbleTween(node, get, set, offsetAt, seconds).Ease(Ease.Linear);

    /// <summary>
    /// The unused numbers are 0 at both the start and the target, so the distance that Begin
    /// returns is the plain difference: 6 for a move from 10 to 4.
    /// </summary>
    private static PropertyTween Number(Node node, Func<float> get, Action<float> set, float to, float seconds) =>
        new(node, () => new Vector4(get(), 0, 0, 0), value => set(value.X), new Vector4(to, 0, 0, 0), seconds);

    private static PropertyTween Point(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(node, () => new Vector4(get(), 0, 0), value => set(value.AsVector2()), new Vector4(to, 0, 0), seconds);
}
