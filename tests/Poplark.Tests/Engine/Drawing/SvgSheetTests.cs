using SkiaSharp;

namespace Poplark.Tests.Engine;

public sealed class SvgSheetTests
{
    /// <summary>Each part reaches its paint through definitions: a gradient that takes its stops from another, and a shape in use.</summary>
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 20 10">
        <defs>
          <linearGradient id="stops"><stop offset="0" stop-color="#ff0000"/><stop offset="1" stop-color="#ff0000"/></linearGradient>
          <linearGradient id="red" xlink:href="#stops"/>
          <rect id="square" width="10" height="10"/>
          <linearGradient id="green"><stop offset="0" stop-color="#00ff00"/><stop offset="1" stop-color="#00ff00"/></linearGradient>
        </defs>
        <g id="left" data-box="0 0 10 10"><use xlink:href="#square" fill="url(#red)"/></g>
        <g id="right" data-box="10 0 10 10"><rect x="10" width="10" height="10" style="fill:url('#green')"/></g>
        </svg>
        """;

    [Fact]
    public void APartIsDrawnWithEveryDefinitionItReachesAndNoneOfTheOthersPaint()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("poplark-svg-").FullName, "sheet.svg");
        File.WriteAllText(path, Sheet);
        var sheet = new SvgSheet("sheet", path);

        Assert.Equal([SKColors.Red, SKColors.Lime], sheet.Parts.Select(part => Middle(Bakery.Bake(part, 1))));
    }

    [Fact]
    public void APictureReadAheadIsBakedTheSameWithoutReadingItAgain()
    {
        using var game = Driver.Bare();
        var village = Art.Get("story/intro#storm_village");
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var read = Bakery.Bake(village, 0.25f);
        long reading = GC.GetAllocatedBytesForCurrentThread() - before;

        village.Record();
        before = GC.GetAllocatedBytesForCurrentThread();
        using var replayed = Bakery.Bake(village, 0.25f);
        long replaying = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(replaying, 0, reading / 20);
        Assert.Equal(Pixels(read), Pixels(replayed));
    }

    private static SKColor Middle(SKImage image)
    {
        using (image)
        using (var bitmap = SKBitmap.FromImage(image))
            return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
