using Microsoft.Extensions.Logging;

namespace Poplark.Tests.Engine;

/// <summary>An empty app that is stepped by hand. Any error it logs fails the next step.</summary>
internal sealed class MotionStage : IDisposable, ILogger
{
    private const float Frame = 0.01f;

    private static readonly Content Shipped = new(Content.Locate()!);

    private readonly string folder = Directory.CreateTempSubdirectory("poplark-").FullName;
    private readonly App app;

    public MotionStage(int width = 720, int height = 1280) =>
        app = new App(new AppOptions(Shipped, folder) { ScreenWidth = width, ScreenHeight = height, Log = this });

    public List<string> Errors { get; } = [];
    public Node Root => app.Scenes.Active.Root;

    public Node Add(Node? node = null) => Root.AddChild(node ?? new Node());

    public void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--)
            app.Step(Frame);
        if (Errors.Count > 0)
            Assert.Fail(string.Join('\n', Errors));
    }

    public void Dispose()
    {
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error)
            Errors.Add($"{format(state, cause)} {cause}");
    }
}
