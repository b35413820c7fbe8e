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
        float ceiling = Drawn(top).Select(part => part.Y).DefaultIfEmpty(float.MaxValue).Min();
        float floor = Drawn(bottom).Concat(hud.FindNode("BannerFrame") is { } banner ? Drawn(banner) : [])
            .Select(part => part.Top).DefaultIfEmpty(float.MinValue).Max();
        foreach (var node in levels.Children)
        {
            var rect = node.ScreenRect;
            float clear = MathF.Min(rect.Y - floor, ceiling - rect.Top), fade = rect.Height / 2;
            node.Alpha = Math.Clamp(clear / fade, 0, 1);
            node.TakesInput = clear > 0;
        }
    }

    /// <summary>The screen rectangles of what the part draws, itself and beneath it, but for the soft light around a button
    /// that calls for a tap, which nodes may pass under.</summary>
    private static IEnumerable<Rect> Drawn(Node part) =>
        !part.ActiveInScene || part.Alpha <= 0 || part.Name == Effects.GlowName ? []
        : part.Children.SelectMany(Drawn).Concat(part.Find<Graphic>() is { Enabled: true } && part.Size is { X: > 0, Y: > 0 } ? [part.ScreenRect] : []);
}
