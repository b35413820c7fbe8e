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

    [Fact]
    public void EveryShippedPicturePaintsSomething()
    {
        using var game = Driver.Bare();
        var sprites = Content.Current.List("Art", "*.svg").Select(file => file["Art/".Length..^".svg".Length])
            .SelectMany(key => Art.Parts(key) is { Count: > 0 } parts ? parts : [Art.Get(key)]).ToList();

        Assert.NotEmpty(sprites);
        Assert.Empty(sprites.AsParallel().Where(sprite => Renderer.Pixels(sprite, 24).All(channel => channel == 0)));
    }

    private static Node Block(Color color) => new Node().With(new Image { Color = color });
}
