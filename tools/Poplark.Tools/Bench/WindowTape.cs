using System.Diagnostics;
using Poplark.Desktop;
using Poplark.Frame;

namespace Poplark.Tools;

/// <summary>
/// Draws every frame of a driven game in a real window and files what each cost (the game's step, the drawing and
/// the swap) under the name of the scene being shown. Frames behind a loading screen are filed apart.
/// </summary>
internal sealed class WindowTape(GameWindow window)
{
    public const string Loading = "loading";

    /// <summary>
    /// One frame in so many of a scene is followed by a bare one, filed under <see cref="BareDuring"/>: the machine's
    /// speed drifts with what else it runs, and a baseline taken only before and after a scene missed what the scene met.
    /// </summary>
    private const int BareEvery = 5;

    private readonly Dictionary<string, List<double>> frames = [];
    private string? scene;

    public IReadOnlyDictionary<string, List<double>> Frames => frames;

    /// <summary>Whether bare frames are taken among a scene's; off where a scene's processor time is weighed whole.</summary>
    public bool TakesBareAmong { get; set; }

    /// <summary>The slowest frame outside a loading screen, and where it was.</summary>
    public (double Ms, string Scene) Worst { get; private set; }

    /// <summary>Where the bare frames taken among a scene's are filed.</summary>
    public static string BareDuring(string scene) => $"bare, during {scene}";

    public void Follow(Driver game) => game.Stepped += step => Draw(game, step);

    /// <summary>Files the frames that the action steps under a name; frames outside any name are drawn but not kept.</summary>
    public void Film(string name, Action action)
    {
        scene = name;
        try
        {
            action();
        }
        finally
        {
            scene = null;
        }
    }

    /// <summary>Frames with nothing drawn on them: the cost of clearing and swapping alone.</summary>
    public void FilmBare(string name, int count)
    {
        var bare = Kept(name);
        for (int i = 0; i < count; i++)
            bare.Add(Bare());
    }

    private double Bare()
    {
        long start = Stopwatch.GetTimestamp();
        window.DrawBare();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.DropEvents();
        return ms;
    }

    private List<double> Kept(string name) => frames.TryGetValue(name, out var kept) ? kept : frames[name] = [];

    private void Draw(Driver game, TimeSpan step)
    {
        game.App.MakeCurrent();
        long start = Stopwatch.GetTimestamp();
        window.Draw(App.Service<Renderer>());
        double ms = step.TotalMilliseconds + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.DropEvents();
        if (scene is null)
            return;
        // The start-up scene shows the splash while the game loads: it is the first loading screen.
        bool loading = SceneController.InstanceOrNull?.isLoading == true || SceneSet.Current.Active.Name == SceneNames.Preload;
        var kept = Kept(loading ? Loading : scene);
        kept.Add(ms);
        if (loading)
            return;
        if (ms > Worst.Ms)
            Worst = (ms, scene);
        // The next frame copies the renderer's kept layer whole, so a bare frame between changes nothing it draws.
        if (TakesBareAmong && kept.Count % BareEvery == 0)
            Kept(BareDuring(scene)).Add(Bare());
    }
}
