namespace Poplark.Tools;

public sealed record DriverOptions
{
    private static readonly Content Shipped = new(Content.Locate() ?? "content");

    public Content Content { get; init; } = Shipped;
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;
    public bool Tester { get; init; }
    public bool Editor { get; init; }
    public Uri? Backend { get; init; }
    public float FrameSeconds { get; init; } = 1f / 60;

    /// <summary>The local time at the first start: a Wednesday morning.</summary>
    public DateTime Date { get; init; } = new(2027, 3, 10, 10, 0, 0);

    public TimeSpan UtcOffset { get; init; }

    /// <summary>An engine with no game in it.</summary>
    public bool Bare { get; init; }

    /// <summary>Errors in the log are kept but do not fail the run. An exception always does.</summary>
    public bool AllowErrors { get; init; }

    /// <summary>Runs at every start, before the first scene: to write files or replace services.</summary>
    public Action<App>? Prepare { get; init; }
}
