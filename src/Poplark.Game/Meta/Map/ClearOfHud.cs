namespace Poplark.Meta;

/// <summary>
/// Fades the level nodes out as they scroll towards the counters along the top or the buttons along the bottom, and
/// takes them out of reach once they touch them: no node stands half under a button, where a tap would find the button.
/// </summary>
public sealed class ClearOfHud(Node levels) : Component
{
    protected override void LateUpdate()
    {
        if (MapHud.InstanceOrNull?.Node is not { } hud || hud.FindNode("TopBar") is not { } top || hud.FindNode("Bottom") is not { } bottom)
            return;
        // Screen rectangles grow upwards: the counters reach down to the ceiling, the buttons up to the floor.
        float ceiling = float.MaxValue, floor = float.MinValue;
        Reach(top, ref ceiling, up: false);
        Reach(bottom, ref floor, up: true);
        if (hud.FindNode("BannerFrame") is { } banner)
            Reach(banner, ref floor, up: true);
        var nodes = levels.Children;
        for (int i = 0; i < nodes.Count; i++)
        {
            var rect = nodes[i].ScreenRect;
            float clear = MathF.Min(rect.Y - floor, ceiling - rect.Top), fade = rect.Height / 2;
            nodes[i].Alpha = Math.Clamp(clear / fade, 0, 1);
            nodes[i].TakesInput = clear > 0;
        }
    }

    /// <summary>
    /// How far up (or down) what the part draws reaches, itself and beneath it, but for the soft light around a button
    /// that calls for a tap, which nodes may pass under.
    /// </summary>
    private static void Reach(Node part, ref float edge, bool up)
    {
        if (!part.ActiveInScene || part.Alpha <= 0 || part.Name == Effects.GlowName)
            return;
        if (part.Find<Graphic>() is { Enabled: true } && part.Size is { X: > 0, Y: > 0 })
        {
            var rect = part.ScreenRect;
            edge = up ? MathF.Max(edge, rect.Top) : MathF.Min(edge, rect.Y);
        }
        var children = part.Children;
        for (int i = 0; i < children.Count; i++)
            Reach(children[i], ref edge, up);
    }
}
