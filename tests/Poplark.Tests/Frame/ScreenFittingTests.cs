/*
 * Checks that backgrounds, canvases, colliders and the loading screens fit screens of different
 * shapes. ScreenFittingTests puts single adjusting components on a MotionStage of a given size and
 * lets a moment pass for them to act. SplashFittingTests shows the real loading scenes in a bare
 * Driver and compares their rectangles with the screen's.
 */
using Poplark.Frame;
using Poplark.Tests.Engine;
using Poplark.Tools;

namespace Poplark.Tests.Frame;

public class ScreenFittingTests
{
    /// <summary>
    /// The expected sizes keep a 16:9 shape, not the node's own 10 by 10. On 1080 by 2400, matching
    /// the width would give a height of only 607.5, so the height decides: 2400 × 16 / 9 = 4266.7.
    /// On 2400 by 1080 the width decides, giving 1350.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 4266.7f, 2400)]
    [InlineData(2400, 1080, 2400, 1350)]
    public void A_background_covers_the_screen_in_its_own_shape(int width, int height, float coveredWidth, float coveredHeight)
    {
        using var stage = MotionStage.Open(width, height);
        var picture = stage.Add().Sized(width, height).AddChild(new Node().Sized(10, 10).With(new BgAdjust()));
        stage.Wait(0.01f);
        Assert.Equal(0, Vector2.Distance(picture.Size, new(coveredWidth, coveredHeight)), 0.1f);
    }

    /// <summary>
    /// The match falls as the screen gets taller for its width: 1 at a ratio of 1.33, 0.79 at 1.5,
    /// 0.43 at 1.78 and 0 at 2.22. The two screens wider than 1080 get a pixel scale of 2 and a
    /// width limit of 1080; the others keep scale 1 and no limit.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.43f, 720, 1, null)]
    [InlineData(1440, 3200, 0, 720, 2, 1080)]
    [InlineData(1536, 2048, 1, 960, 2, 1080)]
    [InlineData(540, 810, 0.79f, 720, 1, null)]
    public void Canvases_adapt_to_the_screen(int width, int height, float match, float reference, float pixels, int? limit)
    {
        using var stage = MotionStage.Open(width, height);
        var renderer = Renderer.Attach(App.Current);
        var canvas = stage.Add(Canvas.Create("Canvas", 0).With(new CanvasDynamicAdjust()).With(new EndlessCanvasAdjust())
            .With(new ConstantPixelScaleAdjust()).With(new ResolutionLimiter())).Get<Canvas>();
        stage.Wait(0.01f);
        Assert.Equal(match, canvas.MatchWidthOrHeight!.Value, 0.01f);
        Assert.Equal((reference, pixels, limit), (canvas.ReferenceResolution.X, canvas.ScaleFactor, renderer.WidthLimit));
    }

    [Fact]
    public void A_collider_takes_the_size_of_its_rectangle_even_from_no_size()
    {
        using var stage = MotionStage.Open();
        var box = new BoxCollider2D { Size = new(100, 0), Offset = new(10, 5) };
        stage.Add(new Node().Sized(300, 40).With(box).With(new ColliderFitRect()));
        stage.Step();
        // The offset scales with the size: the width grows from 100 to 300, so 10 becomes 30. The
        // old height is 0 and gives no ratio, so the vertical offset stays 5.
        Assert.Equal((new Vector2(300, 40), new Vector2(30, 5)), (box.Size, box.Offset));
    }
}

public sealed class SplashFittingTests
{
    /// <summary>On any screen the splash covers it whole, with the village's foot on the bottom edge.</summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void The_splash_covers_the_screen_and_stands_on_its_bottom_edge(int width, int height)
    {
        using var game = new Driver(new DriverOptions { Bare = true, ScreenWidth = width, ScreenHeight = height });
        var splash = game.Show(Poplark.Scenes.LoadingScene.Splash("Splash", 0))["Backdrop"];
        game.Step();
        var (picture, screen) = (splash.ScreenRect, new Rect(0, 0, width, height));
        // The intersection equals the screen only if the picture contains all of it, so a gap at
        // any edge fails.
        Assert.True(picture.Intersect(screen) == screen, $"{picture} leaves part of {screen} bare");
        Assert.Equal(0, picture.Y, 0.5f);
    }

    /// <summary>The overlay's front scales between width and height on screens of middling shape, and stays on them.</summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    [InlineData(1200, 1920)]
    [InlineData(1080, 2160)]
    public void The_loading_overlay_keeps_its_bar_and_tip_on_screen(int width, int height)
    {
        using var game = new Driver(new DriverOptions { Bare = true, ScreenWidth = width, ScreenHeight = height });
        var overlay = game.Show(Poplark.Scenes.LoadingScene.Build());
        game.Step();
        foreach (var part in new[] { "Bar", "Tip" })
        {
            var rect = overlay[part].ScreenRect;
            // Tests all four edges, so a part pushed off by the wrong scale fails whichever side
            // it leaves by.
            Assert.True(rect is { X: >= 0, Y: >= 0 } && rect.Right <= width && rect.Top <= height, $"{part} at {rect} leaves the screen");
        }
    }
}
