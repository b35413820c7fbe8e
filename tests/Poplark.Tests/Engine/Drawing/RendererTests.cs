using SkiaSharp;

namespace Poplark.Tests.Engine;

public sealed class RendererTests
{
    [Fact]
    public void OrderMasksFadeAndTheLetterboxReachThePixels()
    {
        using var game = Driver.Bare();
        game.Show(new Node().Filling().Containing(
            Block(new Color(0, 0, 1)).Sized(100, 100).Sorted(20001),
            Block(Color.Black).Filling(),
            new Node().Sized(400, 400).With(new Mask()).Containing(Block(new Color(1, 0, 0)).Sized(700, 700)),
            new Node().Faded(0.5f).Containing(Block(Color.White).Sized(100, 100).At(0, 500))));
        using var bitmap = new SKBitmap(1000, 640);
        using var canvas = new SKCanvas(bitmap);

        Renderer.Attach(game.App).Draw(canvas, 1000, 640);

        Assert.Equal(SKColors.Blue, bitmap.GetPixel(500, 320));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(590, 320));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(610, 320));
        Assert.InRange(bitmap.GetPixel(500, 70).Green, 126, 129);
        Assert.Equal(new Vector2(360, 1140), new Letterbox(Screen.Size, new Vector2(1000, 640)).ToScreen(new Vector2(500, 70)));
    }

    /// <summary>Pure red loses its colour by the amount asked, the deepest greyscale of its tree winning.</summary>
    [Theory]
    [InlineData(0, 0, 255, 0)]
    [InlineData(0.5f, 0, 166, 38)]
    [InlineData(1, 0, 77, 77)]
    [InlineData(0.5f, 1, 77, 77)]
    public void GreyscaleTakesAnAmount(float amount, float parent, byte red, byte green)
    {
        using var game = Driver.Bare();
        game.Show(new Node().Filling().Do(node => node.GreyscaleAmount = parent)
            .Containing(Block(new Color(1, 0, 0)).Filling().Do(node => node.GreyscaleAmount = amount)));
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);

        Renderer.Attach(game.App).Draw(canvas, 100, 100);

        var pixel = bitmap.GetPixel(50, 50);
        Assert.InRange(pixel.Red, red - 2, red + 2);
        Assert.InRange(pixel.Green, green - 2, green + 2);
    }

    [Fact]
    public void EveryShippedPicturePaintsSomething()
    {
        using var game = Driver.Bare();
        var sprites = Content.Current.List("Art", "*.svg").Select(file => file["Art/".Length..^".svg".Length])
            .SelectMany(key => Art.Parts(key) is { Count: > 0 } parts ? parts : [Art.Get(key)]).ToList();

        Assert.NotEmpty(sprites);
        Assert.Empty(sprites.AsParallel().Where(sprite => Renderer.Pixels(sprite, 24).All(channel => channel == 0)));
    }

    [Fact]
    public void AFarStretchedPictureIsBakedInTheShapeItIsShown()
    {
        using var game = Driver.Bare();
        game.Show(new Node().Filling().Containing(
            new Node().Sized(100, 1200).With(new Image { Sprite = Art.Get("streak/trunk"), PreserveAspect = false })));
        using var bitmap = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(bitmap);

        var renderer = Renderer.Attach(game.App);
        renderer.Draw(canvas, 720, 1280);

        // Baked square, sharp along its height, the trunk would take about 4 MB; in its own shape, well under 1 MB.
        Assert.InRange(renderer.BakedBytes, 1, 4 * 100 * 1200 * 1.5);
        var background = bitmap.GetPixel(700, 640);
        Assert.NotEqual(background, bitmap.GetPixel(360, 640));
        Assert.Equal(background, bitmap.GetPixel(420, 640));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TidyingAfterASceneChangeDropsOnlyThePicturesNoLongerShown(bool inTheSameFrame)
    {
        using var game = Driver.Bare();
        var tidying = game.App.Provide(new Tidying());
        var kept = Picture("brand/icon").At(-200, 0);
        var left = Picture("streak/ground").At(200, 0);
        game.Show(new Node().Filling().Containing(kept, left));
        using var bitmap = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(bitmap);
        var renderer = Renderer.Attach(game.App);
        renderer.Draw(canvas, 720, 1280);
        long both = renderer.BakedBytes;

        Tidying.SceneClosed();
        left.Destroy();
        if (inTheSameFrame)
        {
            // As at the first start, when the loading screen lifts in the frame its scene closes: nothing has been
            // drawn since, so nothing can be told unused yet, and dropping all would bake the next scene again.
            tidying.Run();
            Assert.Equal(both, renderer.BakedBytes);
        }
        game.Step();
        renderer.Draw(canvas, 720, 1280);
        if (!inTheSameFrame)
            tidying.Run();

        Assert.InRange(renderer.BakedBytes, 1, both - 1);
    }

    [Fact]
    public void KeptLayersGiveThePixelsOfWholeFramesWhileThingsMoveFadeComeGoAndChangePlacesWithOrWithoutACover()
    {
        using var game = Driver.Bare();
        Node mover = Block(new Color(0, 1, 0)).Sized(80, 80), cover = Block(new Color(0, 0, 0, 0.5f)).Filling(-2);
        Node onCover = Block(new Color(0, 0, 1)).Sized(120, 120).At(100, 200), under = Block(new Color(1, 1, 0)).Sized(200, 90).At(-60, -200);
        Node last = Block(new Color(0, 1, 1, 0.8f)).Sized(150, 150).At(-90, 360);
        // Turning round pictures change only the pixels within their circles, beneath the cover and on it.
        Node turning = Rays().At(120, -120), turningOnCover = Rays().At(-100, 60);
        var stage = game.Show(new Node().Filling().Containing(
            Block(new Color(1, 0, 0)).Sized(300, 300),
            Block(new Color(0.2f, 0.3f, 0.4f)).Filling(),
            mover, under, turning, Block(Color.White).Sized(300, 60).At(0, -300), cover, onCover, turningOnCover,
            Block(new Color(1, 0, 1, 0.8f)).Sized(150, 150).At(-150, 300), last));
        var renderer = Renderer.Attach(game.App);
        using SKBitmap kept = new(360, 640), whole = new(360, 640);
        using SKCanvas onKept = new(kept), onWhole = new(whole);

        for (int frame = 0; frame < 40; frame++)
        {
            mover.AnchoredPosition = new Vector2((frame * 7) - 140, frame * 3);
            turning.LocalRotation = turningOnCover.LocalRotation = frame * 13;
            cover.Alpha = frame < 10 ? frame / 10f : 1;
            if (frame == 15)
                onCover.Get<Image>().Color = new Color(1, 0.5f, 0);
            if (frame == 20)
                stage.AddChild(Block(new Color(0.5f, 0, 1)).Sized(60, 60).At(-200, -100));
            if (frame == 25)
                under.Destroy();
            if (frame == 30)
                last.SiblingIndex = last.SiblingIndex - 1;
            if (frame == 35)
                cover.Destroy();
            game.Step();
            renderer.KeepsLayers = true;
            renderer.Draw(onKept, 360, 640);
            renderer.KeepsLayers = false;
            renderer.Draw(onWhole, 360, 640);
            // A turned picture filtered up to a region's edge may differ by a step or two; a stale one by far more.
            Assert.True(LargestGap(kept, whole) <= 2, $"frame {frame} differs");
        }
    }

    [Theory]
    [InlineData("fx/rays", true)]
    [InlineData("fx/glow", true)]
    [InlineData("features/starter_pack", false)]
    [InlineData("brand/splash", false)]
    public void APictureIsRoundWhenNothingShowsOutsideItsEllipse(string key, bool round)
    {
        using var game = Driver.Bare();
        using var image = Bakery.Bake(Art.Get(key), 96 / Art.Get(key).Size.X);

        Assert.Equal(round, Roundness.Of(image));
    }

    [Fact]
    public void UnderADarkCoverMotionIsHeldUntilSomethingElseChangesOrTheCoverLightens()
    {
        using var game = Driver.Bare();
        Node mover = Block(new Color(0, 1, 0)).Sized(80, 80), cover = Block(new Color(0, 0, 0, 0.8f)).Filling(-2);
        Node sign = Block(new Color(1, 1, 0)).Sized(200, 90).At(-60, -200);
        game.Show(new Node().Filling().Containing(Block(new Color(0.2f, 0.3f, 0.4f)).Filling(), mover, sign, cover,
            Block(Color.White).Sized(100, 100)));
        var renderer = Renderer.Attach(game.App);
        using SKBitmap kept = new(360, 640), whole = new(360, 640);
        using SKCanvas onKept = new(kept), onWhole = new(whole);
        byte[] Frame(int step, Action? change = null)
        {
            mover.AnchoredPosition = new Vector2(step * 9, 0);
            change?.Invoke();
            game.Step();
            renderer.KeepsLayers = true;
            renderer.Draw(onKept, 360, 640);
            renderer.KeepsLayers = false;
            renderer.Draw(onWhole, 360, 640);
            return kept.GetPixelSpan().ToArray();
        }

        Frame(0);
        var held = Frame(1);
        Assert.True(Frame(2).SequenceEqual(held));
        Assert.False(whole.GetPixelSpan().SequenceEqual(held));
        Frame(3, () => sign.Get<Image>().Color = new Color(1, 0, 0));
        Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
        Frame(4);
        Frame(5, () => cover.Alpha = 0.4f);
        Assert.True(kept.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
    }

    [Theory]
    [InlineData(0.8f, false, 0.8f)] // fitted to the screen: baked as small as it is drawn
    [InlineData(0.8f, true, 1)] // growing in, like a popup: baked at its size at rest
    [InlineData(0, false, 1)] // waiting to pop in: baked at its size at rest
    [InlineData(1.5f, true, 1.5f)]
    public void PicturesReadiedAheadAreSizedAsTheirCanvasShowsThem(float scale, bool growing, float expected)
    {
        using var game = Driver.Bare();
        var shown = Picture("brand/icon");
        var fitted = game.Show(new Node().Filling().Containing(new Node().Filling().Containing(shown)));
        fitted.LocalScale = new Vector2(scale);
        fitted.Parent!.LocalScale = new Vector2(2); // the canvas's own scale is the bakery's density, and counts apart
        float atRest = shown.Get<Image>().Pictures().Single().Scale;

        var (sprite, asShown) = shown.Get<Image>().PicturesAsShown(growing).Single();

        Assert.Equal(Art.Get("brand/icon"), sprite);
        Assert.Equal(expected * atRest, asShown, 4);
    }

    private static Node Picture(string art) => new Node().Sized(200, 200).With(new Image { Sprite = Art.Get(art) });

    private static int LargestGap(SKBitmap one, SKBitmap other)
    {
        ReadOnlySpan<byte> a = one.GetPixelSpan(), b = other.GetPixelSpan();
        int largest = 0;
        for (int i = 0; i < a.Length; i++)
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        return largest;
    }

    private static Node Block(Color color) => new Node().With(new Image { Color = color });

    private static Node Rays() => new Node().Sized(200, 200).With(new Image { Sprite = Art.Get("fx/rays"), Color = new Color(1, 0.8f, 0.2f) });
}
