using Poplark.Board;
using Poplark.Engine;
using Poplark.Frame;
using SkiaSharp;

namespace Poplark.Tools;

/// <summary>
/// Pictures of the shipped levels as a player first sees them, drawn by the game at the start of play, and contact
/// sheets of them side by side, so that a dull or muddled board stands out among its neighbours.
/// </summary>
internal static class LevelSheet
{
    private const int Across = 6, Down = 5;

    /// <summary>Of the screen's size: small enough for thirty on a sheet, large enough to tell the colours apart.</summary>
    private const float Scale = 0.4f;

    /// <summary>Of the screen's height from the top: the board, without the cannon and the bar beneath.</summary>
    private const float BoardShare = 0.7f;

    private const int Caption = 28;

    public static int Run(string folder, LevelRange range)
    {
        Directory.CreateDirectory(folder);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        var captions = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        Parallel.ForEach(range.Levels, options, level => captions[level] = Snap(level, PictureOf(folder, level)));

        var levels = range.Levels.ToList();
        var sheets = 0;
        for (var first = 0; first < levels.Count; first += Across * Down, sheets++)
        {
            var page = levels.Skip(first).Take(Across * Down).ToList();
            Compose(Path.Combine(folder, $"sheet-{page[0]:000}-{page[^1]:000}.png"), page.Select(level => (PictureOf(folder, level), captions[level])));
        }
        Console.WriteLine($"{levels.Count} levels on {sheets} sheets in {folder}");
        return 0;
    }

    private static string PictureOf(string folder, int level) => Path.Combine(folder, $"level-{level:000}.png");

    /// <summary>Opens the level in a game of its own and takes its picture once the board has settled.</summary>
    private static string Snap(int level, string path)
    {
        using var game = new Driver(new DriverOptions { FrameSeconds = BotGames.FrameSeconds });
        game.OpenLevel(level);
        game.Wait(1);
        game.App.MakeCurrent();
        var top = Screen.SafeArea with { Height = Screen.SafeArea.Height * BoardShare };
        File.WriteAllBytes(path, Renderer.Capture(top with { Y = Screen.SafeArea.Top - top.Height }, Scale).ToPng());
        var record = LevelDataController.Instance.GetLevelData(level);
        var goal = (Play.GameMode)record.Mode == Play.GameMode.CollectCake ? "larks" : "clear";
        return $"{level} {(Difficulty)record.Difficulty} {goal} {record.TotalBalls} balls {record.Rows} rows";
    }

    private static void Compose(string path, IEnumerable<(string Picture, string Caption)> cells)
    {
        var pictures = cells.Select(cell => (Bitmap: SKBitmap.Decode(cell.Picture), cell.Caption)).ToList();
        var (width, height) = (pictures[0].Bitmap.Width, pictures[0].Bitmap.Height);
        using var surface = SKSurface.Create(new SKImageInfo(Across * width, Down * (height + Caption)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(40, 30, 40));
        using var face = SKTypeface.FromFile(Content.Locate() is { } content ? Path.Combine(content, "Fonts/Nunito_700Bold.ttf") : "");
        using var font = new SKFont(face ?? SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var (x, y) = (i % Across * width, i / Across * (height + Caption));
            using (var picture = SKImage.FromBitmap(pictures[i].Bitmap))
                canvas.DrawImage(picture, x, y + Caption, SKSamplingOptions.Default);
            canvas.DrawText(pictures[i].Caption, x + 6, y + Caption - 8, SKTextAlign.Left, font, ink);
            pictures[i].Bitmap.Dispose();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
