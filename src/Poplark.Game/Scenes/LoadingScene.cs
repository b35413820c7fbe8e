namespace Poplark.Scenes;

/// <summary>The overlay that hides every change of scene.</summary>
public static class LoadingScene
{
    private const int TipCount = 6;
    private const float BarWidth = 520, BarHeight = 44, BarY = -440;

    public static Node Build()
    {
        var bar = Bars.Progress(BarWidth, BarHeight, Tone.Gold).At(0, BarY);
        bar["Text"].Get<Label>().Say("loading");
        var walker = Cat.Create("walk", realTime: true).Scaled(0.62f).At(0, BarY + (BarHeight / 2) - 2);
        string tip = $"loading_tip_{Chance.Decor.Range(1, TipCount + 1)}";
        // The backdrop covers the screen by itself; what stands on it grows with the screen's width as far as the screen's
        // shape allows, rather than keeping to the height on every screen squatter than a tall phone.
        var front = Canvas.Create("Front", Depth.Loading).With(new CanvasDynamicAdjust()).Containing(
            Grandma.Create("wave", realTime: true).At(0, -398).Scaled(0.9f),
            bar,
            walker,
            Panels.Night(620, 112).Named("Tip").At(0, -548).Containing(
                Texts.Box(tip, TextStyles.Body.Colored(Palette.Cream), 560, 84).At(0, 2)));
        return Splash("Overlay", Depth.Loading).Containing(front).With(new LoadingProgressBar(bar.Get<Slider>(), walker));
    }

    /// <summary>The logo over the village. The start-up scene shows it too, so that the first overlay fades in unnoticed.</summary>
    /// <remarks>The village stands on the bottom edge: on a screen squatter than the picture the bleed goes off the top, so
    /// its foot is pinned half a canvas below the middle, where the backdrop's fitting anchors it.</remarks>
    public static Node Splash(string name, int depth) => Canvas.Create(name, depth).With(new HitArea()).Containing(
        Picture.Backdrop("brand/splash").Docked(Anchor.Bottom, 0, -Canvas.DesignSize.Y / 2),
        Picture.Of("brand/logo").Named("Logo").At(0, 250),
        Effects.Sparkles(560, 260).At(0, 250));
}
